/*
 * Checks the game's own text tables at two levels: the files on disk, and the screens and notices
 * that show them. The file tests compare locales with English and English with the texts held in
 * code, reading through one shared LocalizationFolder. The screen test replaces the global
 * LocalizationSettings.Service, so the constructor remembers the earlier one and Dispose puts it
 * back before the host goes.
 */
using System.Text.RegularExpressions;
using Sketchwise.Engine;
using Sketchwise.Engine.Hosting;
using Sketchwise.Engine.UI;
using Sketchwise.Foundation;
using Sketchwise.Platform.GameService;
using Sketchwise.Platform.Localization;
using Sketchwise.Platform.Saves;

namespace Sketchwise.Tests.Vocabulary;

/// <summary>
/// The game's own tables of texts beside the vocabulary's (the service screens, the damaged-save notice, the tool
/// panel, the menu's and the lobby's texts) in the four languages.
/// </summary>
public sealed partial class GameTextsTests : IDisposable
{
    /// <summary>
    /// Static because the static theory data lists its locales before a test instance exists.
    /// </summary>
    private static readonly LocalizationFolder Folder = new(RepoLocalizationFolder.Path);
    private readonly HeadlessHost _host = HeadlessHost.ForTest();
    private readonly LocalizationService? _previous;

    public GameTextsTests()
    {
        Debug.WriteToConsole = false;
        _previous = LocalizationSettings.Service;
    }

    public void Dispose()
    {
        if (_previous != null)
            LocalizationSettings.Service = _previous;
        _host.Dispose();
    }

    /// <summary>Our own tables beside the vocabulary's, in every locale.</summary>
    public static TheoryData<string, string> TablesAndLocales()
    {
        // Pairs each table with each locale, so a failing translation shows up as its own test
        // case. A new table of the game's own must be added to this list to be covered.
        var data = new TheoryData<string, string>();
        foreach (var table in new[] { GameTexts.Table, Sketchwise.Menu.MenuTexts.TABLE_NAME, Sketchwise.Lobby.LobbyPanelTexts.TABLE_NAME })
            foreach (var locale in Folder.Locales)
                data.Add(table, locale.Code);
        return data;
    }

    [Theory]
    [MemberData(nameof(TablesAndLocales))]
    public void Every_locale_has_every_entry_with_the_placeholders_of_english(string table, string locale)
    {
        var english = Folder.ReadStringTable(table, "en")!;
        var local = Folder.ReadStringTable(table, locale);
        Assert.NotNull(local);
        // Sorting both sides makes the order of entries irrelevant, while a missing key and a
        // surplus key both fail.
        Assert.Equal(english.Keys.Order(StringComparer.Ordinal), local!.Keys.Order(StringComparer.Ordinal));
        foreach (var key in english.Keys)
        {
            english.TryGetText(key, out var source);
            local.TryGetText(key, out var text);
            Assert.False(string.IsNullOrWhiteSpace(text), $"{locale}/{key} has no text");
            // Placeholders are compared as sorted lists, so a translation may move {1} before {0}
            // but may not drop, add or repeat one.
            Assert.Equal(Placeholders(source), Placeholders(text));
        }
    }

    [Fact]
    public void Every_fixed_lobby_text_a_player_reads_has_its_english_entry_word_for_word()
    {
        var english = Folder.ReadStringTable(Sketchwise.Lobby.LobbyPanelTexts.TABLE_NAME, "en")!;
        // KeyOfText goes from the English wording to its key, so the wording in code and the
        // English entry must stay identical; editing one alone fails here.
        foreach (var (text, key) in Sketchwise.Lobby.LobbyPanelTexts.KeyOfText)
            Assert.True(english.TryGetText(key, out var entry) && entry == text, $"{key}: '{entry}' is not '{text}'");
        // every refusal the lobby sends a player is among them
        var refusals = typeof(Sketchwise.Lobby.LobbyTexts).GetFields()
            .Where(f => f.IsLiteral)
            .Select(f => (string)f.GetRawConstantValue()!)
            .Except(ServerWarnings);
        // The refusals are gathered by reflection from the public constants of LobbyTexts, so a
        // new constant fails here until it is given a key in KeyOfText or listed among the server
        // warnings. The string cast also requires each of those constants to be a string.
        Assert.All(refusals, text => Assert.Contains(text, Sketchwise.Lobby.LobbyPanelTexts.KeyOfText.Keys));
    }

    // what the lobby writes to the server's log, never to a player
    private static readonly string[] ServerWarnings =
    [
        Sketchwise.Lobby.LobbyTexts.ClientInstanceNotFound, Sketchwise.Lobby.LobbyTexts.KickAcrossRooms,
        Sketchwise.Lobby.LobbyTexts.KickerOrTargetNotInRoom, Sketchwise.Lobby.LobbyTexts.NotInRoomForReady,
        Sketchwise.Lobby.LobbyTexts.NoLobbyCanvases,
    ];

    [Fact]
    public void The_english_entries_are_the_catalogs_and_every_achievement_and_leaderboard_has_them()
    {
        var english = Folder.ReadStringTable(GameTexts.Table, "en")!;
        // The catalog holds the English wording and the table repeats it under the id plus
        // ".title" or ".description". Both copies have to change together.
        foreach (var a in GameServiceCatalog.Achievements)
        {
            Assert.True(english.TryGetText(a.Id + ".title", out var title) && title == a.Title, a.Id);
            Assert.True(english.TryGetText(a.Id + ".description", out var description) && description == a.Description, a.Id);
        }
        foreach (var board in GameServiceCatalog.Leaderboards)
            Assert.True(english.TryGetText(board.Id + ".title", out var title) && title == board.Title, board.Id);
    }

    [Fact]
    public void The_service_screens_and_the_damaged_save_notice_speak_the_selected_language()
    {
        // The locale store starts at "de", so the first screen is expected in German without a
        // call to select a language.
        LocalizationSettings.Service = new LocalizationService(RepoLocalizationFolder.Path, new MemoryLocaleStore("de"), null);
        // The service's file lies in this host's own data folder, so progress starts empty and the
        // title can count 0 of 24.
        var service = new LocalGameService(Path.Combine(_host.OwnedDataPath!, "gameservice.json"),
            GameServiceCatalog.Achievements, GameServiceCatalog.Leaderboards, () => DateTime.UtcNow) { Screens = new GameServiceScreens() };
        service.Authenticate(_ => { });
        service.ShowAchievementsUI();
        // A frame runs between opening a screen and reading its labels.
        _host.Step();
        var screen = GameServiceScreens.AchievementsScreenName;
        Assert.Equal("Erfolge  0 / 24", _host.LabelText($"{screen}/Panel/Title"));
        var row = $"{screen}/Panel/List/Viewport/Content/{GameIds.Achievements.Make_10_drawings}";
        Assert.Equal("Kritzler", _host.LabelText(row + "/Title"));
        Assert.Equal("Lass 10 Bilder erkennen.", _host.LabelText(row + "/Description"));
        Assert.Equal("Schließen", _host.LabelText($"{screen}/Panel/Close/Text"));

        // Switches language on the running service: the leaderboard screen opened next must be
        // Spanish, with the same game service and screens object.
        LocalizationSettings.SelectedLocale = LocalizationSettings.Service.FindLocale("es")!;
        service.ShowLeaderboardUI();
        _host.Step();
        var boards = $"{GameServiceScreens.LeaderboardsScreenName}/Panel";
        Assert.Equal("Clasificaciones", _host.LabelText(boards + "/Title"));
        Assert.Equal("Mejor retador", _host.LabelText($"{boards}/List/Viewport/Content/{GameIds.Leaderboard_best_challenger}"));

        // The second argument is the English default. Getting Spanish back shows that the table
        // entry wins over it, with {0} replaced by the file name.
        Assert.Equal("Se apartó un archivo de guardado dañado (GameStatsData.json); sus datos empiezan de cero.",
            GameTexts.Get("damagedSave", "A damaged save file ({0}) was set aside; its data starts afresh.", "GameStatsData.json"));
    }

    /// <summary>
    /// Keeps duplicates and sorts by ordinal value, so "{1} of {0}" and "{0} of {1}" both give {0},
    /// {1}.
    /// </summary>
    private static List<string> Placeholders(string text) =>
        PlaceholderPattern().Matches(text).Select(m => m.Value).Order(StringComparer.Ordinal).ToList();

    /// <summary>
    /// Matches a pair of braces with no brace between them, so of nested braces only the innermost
    /// pair is found.
    /// </summary>
    [GeneratedRegex(@"\{[^{}]*\}")]
    private static partial Regex PlaceholderPattern();
}
