/*
 * Checks how LocalizationService picks its starting locale, saves a new choice, looks up texts and
 * clips, and copes with damaged or absent tables. Most tests build a service from the fixture
 * folder, a MemoryLocaleStore holding the saved code, and a system language; the selected locale
 * follows from those three. Tests of damaged tables overwrite a fixture table first and then build
 * the service. The last theory stands apart and only maps POSIX locale names to language codes.
 */
using Sketchwise.Platform.Localization;

namespace Sketchwise.Platform.Tests.Localization;

public sealed class LocalizationServiceTests : IDisposable
{
    private readonly FixtureFolder _fixture = new();

    public void Dispose() => _fixture.Dispose();

    /// <summary>
    /// The last case shows that a saved code matches regardless of letter case and that the result
    /// carries the manifest's spelling, so DE gives de.
    /// </summary>
    [Theory]
    [InlineData("de", "en", "de")] // the saved choice wins over the desktop language
    [InlineData(null, "de", "de")] // no choice yet: the desktop language when it is offered
    [InlineData(null, "fr", "en")] // not offered: English
    [InlineData(null, null, "en")]
    [InlineData("xx", "de", "de")] // a saved code that is no longer offered is passed over
    [InlineData("DE", null, "de")]
    public void Start_locale_is_saved_choice_else_system_language_else_english(string? saved, string? system, string expected)
    {
        var service = new LocalizationService(_fixture.Path, new MemoryLocaleStore(saved), system);

        Assert.Equal(expected, service.SelectedLocale.Code);
    }

    [Fact]
    public void Choosing_a_locale_saves_it_and_raises_the_change_once()
    {
        var store = new MemoryLocaleStore();
        var service = new LocalizationService(_fixture.Path, store, null);
        var changes = new List<string>();
        service.SelectedLocaleChanged += l => changes.Add(l.Code);

        service.SelectedLocale = service.FindLocale("de")!;
        // A locale with the same code counts as the current one even under another name, so this
        // raises no second event.
        service.SelectedLocale = new Locale("de", "again");

        Assert.Equal(["de"], changes);
        Assert.Equal("de", store.Saved);
        // The system language is en here, so de can only come from the store.
        Assert.Equal("de", new LocalizationService(_fixture.Path, store, "en").SelectedLocale.Code);
    }

    [Fact]
    public void A_locale_that_is_not_offered_is_refused_and_nothing_changes()
    {
        var store = new MemoryLocaleStore();
        var service = new LocalizationService(_fixture.Path, store, null);

        // The refusal must come before anything is changed: the selection stays en and the store
        // stays empty.
        Assert.Throws<ArgumentException>(() => service.SelectedLocale = new Locale("fr", "Français"));
        Assert.Equal("en", service.SelectedLocale.Code);
        Assert.Null(store.Saved);
    }

    [Fact]
    public void Lookup_by_table_and_key_follows_the_selected_locale_and_falls_back_to_english_then_the_key()
    {
        var service = new LocalizationService(_fixture.Path, new MemoryLocaleStore(), "de");

        // Four outcomes in turn: the German text, the English text where German has none, and the
        // bare key for an unknown key and for an unknown table.
        Assert.Equal("Pausiert", service.GetString("shared", "pause"));
        Assert.Equal("Only here", service.GetString("shared", "onlyEnglish"));
        Assert.Equal("noSuchKey", service.GetString("shared", "noSuchKey"));
        Assert.Equal("noSuchKey", service.GetString("noSuchTable", "noSuchKey"));
        service.SelectedLocale = service.FindLocale("en")!;
        Assert.Equal("Paused", service.GetString("shared", "pause"));
    }

    [Fact]
    public void Smart_entries_take_named_variables_and_keep_a_missing_one_visible()
    {
        var service = new LocalizationService(_fixture.Path, new MemoryLocaleStore(), "de");

        Assert.Equal("Punkte: 4/6", service.GetString("shared", "score", new Dictionary<string, string> { ["COUNT"] = "4/6" }));
        // Without a value for COUNT the placeholder stays in the text, where a blank would hide
        // the mistake.
        Assert.Equal("Punkte: {COUNT}", service.GetString("shared", "score"));
        // Not smart: braces stand as written unless positional arguments are given.
        Assert.Equal("Hallo {0}", service.GetString("shared", "plain", new Dictionary<string, string> { ["COUNT"] = "1" }));
        // Positional arguments fill {0} even though this entry is not marked smart.
        Assert.Equal("Hallo Welt", service.GetString("shared", "plain", arguments: ["Welt"]));
    }

    [Fact]
    public void Audio_entries_resolve_to_the_locale_clip_file_and_missing_ones_to_null()
    {
        var service = new LocalizationService(_fixture.Path, new MemoryLocaleStore("de"), null);

        // The entry's file is joined to audio/de under the fixture folder. The result is a path
        // only, as the fixture holds no such clip.
        Assert.Equal(Path.Combine(_fixture.Path, "audio", "de", "sounds", "hello.ogg"), service.GetAudioEntry("sounds", "hello")!.Path);
        Assert.Null(service.GetAudioEntry("sounds", "nothing"));
        Assert.Null(service.GetAudioEntry("noTable", "hello"));
    }

    /// <summary>
    /// Names with path parts and the empty name behave like an unknown table: the text lookup
    /// returns the key and the audio lookup returns null.
    /// </summary>
    [Theory]
    [InlineData("../strings/en/shared", "pause")]
    [InlineData("shared/../../x", "pause")]
    [InlineData("", "pause")]
    public void Table_names_cannot_reach_outside_the_localisation_folder(string table, string key)
    {
        var service = new LocalizationService(_fixture.Path, new MemoryLocaleStore(), null);

        Assert.Equal(key, service.GetString(table, key));
        Assert.Null(service.GetAudioEntry(table, key));
    }

    [Fact]
    public void A_clip_path_leaving_its_locale_folder_marks_the_table_as_damaged()
    {
        // Counted from audio/de, four steps up end above the fixture folder, so the path leaves
        // the locale's folder.
        _fixture.WriteAudio("de", "sounds", ("hello", "../../../../etc/passwd"));
        var service = new LocalizationService(_fixture.Path, new MemoryLocaleStore("de"), null);

        // The damaged German table is passed over for the English clip.
        Assert.Equal(Path.Combine(_fixture.Path, "audio", "en", "sounds", "hello.ogg"), service.GetAudioEntry("sounds", "hello")!.Path);
    }

    [Fact]
    public void A_damaged_table_falls_back_instead_of_throwing()
    {
        // This is not valid JSON, so the German table yields nothing and the lookup goes on to
        // English.
        _fixture.WriteRaw("strings/de/shared.json", "{ not json");
        var service = new LocalizationService(_fixture.Path, new MemoryLocaleStore("de"), null);

        Assert.Equal("Paused", service.GetString("shared", "pause"));
    }

    [Fact]
    public void Without_tables_texts_show_their_keys_and_clips_are_absent()
    {
        // The empty folder offers no German, so de is passed over both as saved choice and as
        // system language, and en remains.
        var service = new LocalizationService(LocalizationFolder.Empty(Path.Combine(_fixture.Path, "nowhere")), new MemoryLocaleStore("de"), "de");

        Assert.Equal("en", service.SelectedLocale.Code);
        Assert.Equal("pause", service.GetString("shared", "pause"));
        Assert.Null(service.LoadAudioClip("sounds", "hello"));
    }

    /// <summary>
    /// The language is what precedes the territory, charset or modifier: en_US.UTF-8@euro gives en.
    /// C and POSIX name no language and give null, with or without a charset.
    /// </summary>
    [Theory]
    [InlineData("de_DE.UTF-8", "de")]
    [InlineData("ru_RU", "ru")]
    [InlineData("es", "es")]
    [InlineData("en_US.UTF-8@euro", "en")]
    [InlineData("C", null)]
    [InlineData("C.UTF-8", null)]
    [InlineData("POSIX", null)]
    [InlineData("", null)]
    [InlineData(null, null)]
    public void Posix_locale_names_give_their_language(string? value, string? expected)
    {
        Assert.Equal(expected, SystemLanguage.FromPosixLocale(value));
    }
}
