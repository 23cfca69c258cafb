/*
 * Holds the message wordings as constants, which serve both as the English text and as the lookup
 * keys of LobbyPanelTexts.KeyOfText. Localize compares the whole sentence by ordinal value, so
 * peers built with different wordings no longer match and the reader sees the received English
 * text. A new message that players should read in their language needs an entry in KeyOfText as
 * well.
 */
namespace Sketchwise.Lobby;

/// <summary>The lobby's fixed English texts: refusals sent to clients, panel notices and server warnings.</summary>
public static class LobbyTexts
{
    public const string SignInFailed = "Sign in failed.";
    /// <summary>
    /// The limits in these sentences are plain text. Editing a number here changes what the player
    /// reads, not what is checked.
    /// </summary>
    public const string UsernameTooShort = "Username must be at least 3 letters long.";
    public const string UsernameTooLong = "Username must be at most 15 letters long.";
    public const string UsernameLettersOnly = "Username may only contain letters.";
    public const string AlreadyInRoom = "You are already in a room.";
    public const string RoomNameTooLong = "Room name must be at most 25 characters long.";
    public const string RoomNameTooShort = "Room name must be at least 3 characters long.";
    public const string RoomNameCharacters = "Room name may only contain letters and numbers.";
    public const string InvalidPlayerCount = "Invalid player count.";
    public const string RoomNameExists = "Room name already exist.";
    public const string RoomDoesNotExist = "Room does not exist.";
    public const string IncorrectPassword = "Incorrect room password.";
    public const string RoomFull = "Room is full.";
    /// <summary>
    /// This sentence is also the beginning of RoomStartedTryAnother. The two stay apart because the
    /// lookup takes the whole string, giving "roomStarted" for this one and "roomStartedTryAnother"
    /// for the longer one.
    /// </summary>
    public const string RoomStarted = "Room has already started.";
    public const string Kicked = "You are kicked from that room.";
    public const string OnlyHostKicks = "Only host may kick.";
    public const string KickFailed = "Kick failed.";

    // Refusals of what the rules above leave open: a caller without a name, an unusable password, a full server.
    public const string SignInFirst = "Sign in before you create or join a room.";
    public const string PasswordTooLong = "Password must be at most 32 characters long.";
    public const string InvalidPassword = "Invalid password.";
    public const string TooManyRooms = "The server has no space for more rooms. Try again later.";

    public const string RoomInformationMissing = "Room information is missing.";
    public const string RoomStartedTryAnother = "Room has already started. Try another room.";
    public const string NotTheHost = "You are not the host of your current room.";
    public const string TwoPlayersNeeded = "There must be at least two players to start a game.";
    public const string NoGameScenes = "No scenes are specified as the game scene.";
    public const string NotAllReady = "Not all players are ready.";
    public const string ServerFailedToLoad = "Server failed to load game scene.";

    public const string PasswordRequired = "A password is required to join this room.";
    public const string WaitingForConnection = "Waiting for connection to server.";

    /// <summary>
    /// The texts from here down have no entry in KeyOfText, so Localize would return them
    /// unchanged, in English.
    /// </summary>
    public const string ClientInstanceNotFound = "ClientInstance not found for connection.";
    public const string KickAcrossRooms = "Client is trying to kick members from a different room.";
    public const string KickerOrTargetNotInRoom = "Kicker or target is not in a room.";
    public const string NotInRoomForReady = "Cannot ready client as they are not in a room.";
    public const string NoLobbyCanvases = "LobbyCanvases script not found. LobbyNetwork cannot initialize.";
}
