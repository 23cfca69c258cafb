/*
 * Checks the containers that tie a table and key to a localized text or audio clip. A container
 * holds no fixed value: LocalizedValue answers for the locale selected at the moment it is read,
 * so the tests fetch one container and change the locale around it. Every test shares the static
 * LocalizationSettings, which the constructor points at a new service.
 */
using Sketchwise.Foundation.Localization;
using Sketchwise.Platform.Localization;
using Sketchwise.Vocabulary;

namespace Sketchwise.Tests.Vocabulary;

public sealed class LocalizedContainerTests : IDisposable
{
    private readonly LocalizationService _service;

    public LocalizedContainerTests()
    {
        _service = new LocalizationService(RepoLocalizationFolder.Path, new MemoryLocaleStore("en"), null);
        LocalizationSettings.Service = _service;
    }

    // Other suites read texts too: leave them the default locale.
    public void Dispose() => LocalizationSettings.SelectedLocale = _service.DefaultLocale;

    [Fact]
    public void A_container_by_table_and_key_has_that_key_and_no_smart_flag()
    {
        var container = LocalizedStringContainer.GetContainerByTableAndKey("classNames", "light bulb");

        Assert.Equal(("light bulb", false), (container.Key, container.IsSmart));
        Assert.Equal("light bulb", LocalizedAudioClipContainer.GetContainerByTableAndKey("classNameSounds", "light bulb").Key);
    }

    [Fact]
    public void The_same_container_reads_the_text_of_each_selected_locale()
    {
        var apple = LocalizedStringContainer.GetContainerByTableAndKey("classNames", "apple");
        // Read before any switch, so the list opens with the English text. The loop then adds
        // Spanish, German and Russian from the same container.
        var texts = new List<string> { apple.LocalizedValue };
        foreach (var code in new[] { "es", "de", "ru" })
        {
            LocalizationSettings.SelectedLocale = _service.FindLocale(code)!;
            texts.Add(apple.LocalizedValue);
        }

        Assert.Equal(["apple", "manzana", "Apfel", "яблоко"], texts);
    }

    [Fact]
    public void Audio_containers_load_the_clip_of_the_selected_locale()
    {
        var thisIsA = LocalizationMap.AiModesSpeechSounds.ThisIsA;

        var english = thisIsA.LocalizedValue!;
        LocalizationSettings.SelectedLocale = _service.FindLocale("de")!;
        var german = thisIsA.LocalizedValue!;

        Assert.Contains("/en/", english.Path);
        Assert.Contains("/de/", german.Path);
        // A range instead of an exact length leaves room for a different recording, while an empty
        // clip still fails.
        Assert.InRange(english.length, 0.4f, 3f);
        Assert.Equal("thisIsA", german.name);
        // Reached through the map a second time, the German clip must be the same instance, not a
        // second load of the file.
        Assert.Same(german, LocalizationMap.AiModesSpeechSounds.ThisIsA.LocalizedValue);
    }

    [Fact]
    public void Smart_map_entries_show_their_variables()
    {
        LocalizationSettings.SelectedLocale = _service.FindLocale("ru")!;
        var score = LocalizationMap.Shared.EndGameDesc;
        // COUNT has to be set before LocalizedValue is read, since the text is expected with the
        // variable already filled in.
        score.LocalizedString.Add("COUNT", new StringVariable("12"));

        Assert.Equal("Угадано рисунков: 12", score.LocalizedValue);
    }

    [Fact]
    public void A_missing_entry_passes_the_service_fallback_through()
    {
        // A missing text comes back as its own key, but a missing clip comes back as null, so
        // readers of audio containers must check for it.
        Assert.Equal("CuteUnknown", LocalizedStringContainer.GetContainerByTableAndKey("collectableItems", "CuteUnknown").LocalizedValue);
        Assert.Null(LocalizedAudioClipContainer.GetContainerByTableAndKey("classNameSounds", "no such class").LocalizedValue);
    }

    /// <summary>
    /// The cut falls at the last slash: "animals/pets/cat" gives "cat", not "pets/cat", and
    /// "animals/" leaves an empty string.
    /// </summary>
    [Theory]
    [InlineData("cat", "cat")]
    [InlineData("animals/pets/cat", "cat")]
    [InlineData("animals/", "")]
    [InlineData("", "")]
    public void The_group_prefix_is_stripped_from_a_term(string term, string expected)
    {
        Assert.Equal(expected, I2Helper.GetTermWithoutGroup(term));
    }
}
