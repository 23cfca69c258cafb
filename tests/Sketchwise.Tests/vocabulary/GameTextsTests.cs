using System.Text.RegularExpressions;
using Sketchwise.Engine;
using Sketchwise.Engine.Hosting;
using Sketchwise.Engine.UI;
using Sketchwise.Foundation;
using Sketchwise.Platform.GameService;
using Sketchwise.Platform.Localization;
using Sketchwise.Platform.Saves;

namespace Sketchwise.Tests.Vocabulary;

/// <summary>The game's own table of texts: the service screens and the damaged-save notice in the four languages.</summary>
public sealed partial class GameTextsTests : IDisposable
{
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

    public static TheoryData<string> Locales => new(Folder.Locales.Select(l => l.Code));

    [Theory]
    [MemberData(nameof(Locales))]
    public void Every_locale_has_every_entry_with_the_placeholders_of_english(string locale)
    {
        var english = Folder.ReadStringTable(GameTexts.Table, "en")!;
        var local = Folder.ReadStringTable(GameTexts.Table, locale);
        Assert.NotNull(local);
        Assert.Equal(english.Keys.Order(StringComparer.Ordinal), local!.Keys.Order(StringComparer.Ordinal));
        foreach (var key in english.Keys)
        {
            english.TryGetText(key, out var source);
            local.TryGetText(key, out var text);
            Assert.False(string.IsNullOrWhiteSpace(text), $"{locale}/{key} has no text");
            Assert.Equal(Placeholders(source), Placeholders(text));
        }
    }

    [Fact]
    public void The_english_entries_are_the_catalogs_and_every_achievement_and_leaderboard_has_them()
    {
        var english = Folder.ReadStringTable(GameTexts.Table, "en")!;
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
        LocalizationSettings.Service = new LocalizationService(RepoLocalizationFolder.Path, new MemoryLocaleStore("de"), null);
        var service = new LocalGameService(Path.Combine(_host.OwnedDataPath!, "gameservice.json"),
            GameServiceCatalog.Achievements, GameServiceCatalog.Leaderboards, () => DateTime.UtcNow) { Screens = new GameServiceScreens() };
        service.Authenticate(_ => { });
        service.ShowAchievementsUI();
        _host.Step();
        var screen = GameServiceScreens.AchievementsScreenName;
        Assert.Equal("Erfolge  0 / 24", _host.LabelText($"{screen}/Panel/Title"));
        var row = $"{screen}/Panel/List/Viewport/Content/{GameIds.Achievements.Make_10_drawings}";
        Assert.Equal("Kritzler", _host.LabelText(row + "/Title"));
        Assert.Equal("Lass 10 Bilder erkennen.", _host.LabelText(row + "/Description"));
        Assert.Equal("Schließen", _host.LabelText($"{screen}/Panel/Close/Text"));

        LocalizationSettings.SelectedLocale = LocalizationSettings.Service.FindLocale("es")!;
        service.ShowLeaderboardUI();
        _host.Step();
        var boards = $"{GameServiceScreens.LeaderboardsScreenName}/Panel";
        Assert.Equal("Clasificaciones", _host.LabelText(boards + "/Title"));
        Assert.Equal("Mejor retador", _host.LabelText($"{boards}/List/Viewport/Content/{GameIds.Leaderboard_best_challenger}"));

        Assert.Equal("Se apartó un archivo de guardado dañado (GameStatsData.json); sus datos empiezan de cero.",
            GameTexts.Get("damagedSave", "A damaged save file ({0}) was set aside; its data starts afresh.", "GameStatsData.json"));
    }

    private static List<string> Placeholders(string text) =>
        PlaceholderPattern().Matches(text).Select(m => m.Value).Order(StringComparer.Ordinal).ToList();

    [GeneratedRegex(@"\{[^{}]*\}")]
    private static partial Regex PlaceholderPattern();
}
