/*
 * Two kinds of text lead to one table here. A label whose key is fixed in code is read through its
 * property, which calls Entry with that key. A message that arrives as an English sentence goes
 * through Localize, which finds its key in KeyOfText, calls Entry and returns the LocalizedValue
 * as a plain string. The English sentence itself is the lookup key, so a message can only be
 * translated while its wording equals the constant used in KeyOfText.
 */
using Sketchwise.Foundation.Localization;

namespace Sketchwise.Lobby;

/// <summary>
/// The lobby's texts in the player's language, from the game's own table "lobbyTexts": the panels' labels, and the
/// fixed English texts that the panels and the server write (notices, refusals, prefixes). Those travel and are kept
/// in English; only what a player reads is looked up.
/// </summary>
public static class LobbyPanelTexts
{
    /// <summary>
    /// Entry passes this name with every key, so the labels and the translated messages share one
    /// set of keys. Renaming it without renaming the table cuts off both.
    /// </summary>
    public const string TABLE_NAME = "lobbyTexts";

    /// <summary>
    /// Each label property has an expression body, so every read asks for the container again and
    /// nothing is cached in this class. The properties hand out the container rather than a string,
    /// which leaves the caller to read the text from it. The key must match the table's entry
    /// exactly; the compiler cannot check it.
    /// </summary>
    public static LocalizedStringContainer SignInTitle => Entry("signInTitle");
    public static LocalizedStringContainer NameHint => Entry("nameHint");
    public static LocalizedStringContainer YourName => Entry("yourName");
    public static LocalizedStringContainer Account => Entry("account");
    public static LocalizedStringContainer Rooms => Entry("rooms");
    public static LocalizedStringContainer NewRoom => Entry("newRoom");
    public static LocalizedStringContainer NoRooms => Entry("noRooms");
    public static LocalizedStringContainer Passworded => Entry("passworded");
    public static LocalizedStringContainer RoomName => Entry("roomName");
    public static LocalizedStringContainer PasswordOptional => Entry("passwordOptional");
    public static LocalizedStringContainer LockOnStart => Entry("lockOnStart");
    public static LocalizedStringContainer Players => Entry("players");
    public static LocalizedStringContainer Create => Entry("create");
    public static LocalizedStringContainer LeaveRoom => Entry("leaveRoom");
    public static LocalizedStringContainer StartGame => Entry("startGame");
    public static LocalizedStringContainer Playing => Entry("playing");
    public static LocalizedStringContainer Ready => Entry("ready");
    /// <summary>
    /// This is the button's key, "kick". The messages about kicking have their own keys in
    /// KeyOfText, such as "kicked" and "kickFailed", so changing the label leaves them alone.
    /// </summary>
    public static LocalizedStringContainer Kick => Entry("kick");
    public static LocalizedStringContainer PasswordTitle => Entry("passwordTitle");
    public static LocalizedStringContainer Password => Entry("password");
    public static LocalizedStringContainer Join => Entry("join");
    public static LocalizedStringContainer Server => Entry("server");
    public static LocalizedStringContainer Address => Entry("address");
    public static LocalizedStringContainer Port => Entry("port");
    public static LocalizedStringContainer Connect => Entry("connect");
    public static LocalizedStringContainer Reconnect => Entry("reconnect");
    public static LocalizedStringContainer Leave => Entry("leave");
    /// <summary>
    /// The connection labels have no counterpart in KeyOfText, where no entry leads to "connected"
    /// or "connecting". They are reached through these properties, not by passing an English word
    /// to Localize.
    /// </summary>
    public static LocalizedStringContainer Connected => Entry("connected");
    public static LocalizedStringContainer Connecting => Entry("connecting");
    public static LocalizedStringContainer NoAnswer => Entry("noAnswer");
    public static LocalizedStringContainer NotConnected => Entry("notConnected");
    public static LocalizedStringContainer BadAddress => Entry("badAddress");

    /// <summary>The entry of each fixed English text that a player may read.</summary>
    public static readonly IReadOnlyDictionary<string, string> KeyOfText = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        [UserActionsCanvas.SIGNED_IN_PREFIX] = "signedInAs",
        [RoomActionsCanvas.CURRENT_ROOM_PREFIX] = "currentlyIn",
        [UIAuthPopup.PlatformPrefix] = "platformAccount",
        [UIAuthPopup.AnonymousPrefix] = "anonymousAccount",
        [UIAuthPopup.NotSignedIn] = "notSignedIn",
        [ClientInstance.OutOfDateText] = "outOfDate",
        [LobbyTexts.WaitingForConnection] = "waitingForConnection",
        [LobbyTexts.PasswordRequired] = "passwordRequired",
        [LobbyTexts.KickFailed] = "kickFailed",
        [LobbyTexts.SignInFailed] = "signInFailed",
        [LobbyTexts.UsernameTooShort] = "usernameTooShort",
        [LobbyTexts.UsernameTooLong] = "usernameTooLong",
        [LobbyTexts.UsernameLettersOnly] = "usernameLettersOnly",
        [LobbyTexts.AlreadyInRoom] = "alreadyInRoom",
        [LobbyTexts.RoomNameTooLong] = "roomNameTooLong",
        [LobbyTexts.RoomNameTooShort] = "roomNameTooShort",
        [LobbyTexts.RoomNameCharacters] = "roomNameCharacters",
        [LobbyTexts.InvalidPlayerCount] = "invalidPlayerCount",
        [LobbyTexts.RoomNameExists] = "roomNameExists",
        [LobbyTexts.RoomDoesNotExist] = "roomDoesNotExist",
        [LobbyTexts.IncorrectPassword] = "incorrectPassword",
        [LobbyTexts.RoomFull] = "roomFull",
        [LobbyTexts.RoomStarted] = "roomStarted",
        [LobbyTexts.Kicked] = "kicked",
        [LobbyTexts.OnlyHostKicks] = "onlyHostKicks",
        [LobbyTexts.SignInFirst] = "signInFirst",
        [LobbyTexts.PasswordTooLong] = "passwordTooLong",
        [LobbyTexts.InvalidPassword] = "invalidPassword",
        [LobbyTexts.TooManyRooms] = "tooManyRooms",
        [LobbyTexts.RoomInformationMissing] = "roomInformationMissing",
        [LobbyTexts.RoomStartedTryAnother] = "roomStartedTryAnother",
        [LobbyTexts.NotTheHost] = "notTheHost",
        [LobbyTexts.TwoPlayersNeeded] = "twoPlayersNeeded",
        [LobbyTexts.NoGameScenes] = "noGameScenes",
        [LobbyTexts.NotAllReady] = "notAllReady",
        [LobbyTexts.ServerFailedToLoad] = "serverFailedToLoad",
    };

    /// <summary>A fixed English text in the selected language; a text the table does not know (a newer server's
    /// reason, a player's name) stays as it is.</summary>
    public static string Localize(string text) =>
        KeyOfText.TryGetValue(text, out var key) ? Entry(key).LocalizedValue : text;

    /// <summary>
    /// Shared last step of the label properties and Localize. It expects a table key, not an
    /// English sentence: Localize("Room is full.") first finds "roomFull" in KeyOfText and then
    /// calls Entry("roomFull"). The key is passed on unchecked, so a misspelt one is not caught
    /// here.
    /// </summary>
    public static LocalizedStringContainer Entry(string key) => LocalizedStringContainer.GetContainerByTableAndKey(TABLE_NAME, key);
}
