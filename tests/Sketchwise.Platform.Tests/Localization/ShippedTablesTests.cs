/*
 * Holds the shipped localisation data against its manifest: locales, keys, smart flags,
 * placeholders, clips and total clip size. Manifest is the raw JSON and gives the expected values,
 * while Folder reads the same data through LocalizationFolder, so a mismatch between the two fails
 * a test. The theories run once per locale in LocaleCodes and loop over the manifest's tables, so
 * a new locale or table is checked without new code. Both static fields are loaded once and only
 * read.
 */
using System.Text.RegularExpressions;
using Newtonsoft.Json.Linq;
using Sketchwise.Platform.Localization;

namespace Sketchwise.Platform.Tests.Localization;

/// <summary>The tables and clips shipped under assets/localization, checked against the key manifest.</summary>
public sealed partial class ShippedTablesTests
{
    private static readonly JObject Manifest = JObject.Parse(File.ReadAllText(Path.Combine(RepoLocalizationFolder.Path, "manifest.json")));
    private static readonly LocalizationFolder Folder = new(RepoLocalizationFolder.Path);

    public static TheoryData<string> LocaleCodes => new(Folder.Locales.Select(l => l.Code));

    private static IEnumerable<JObject> Tables(string kind) =>
        Manifest["tables"]!.Cast<JObject>().Where(t => (string)t["kind"]! == kind);

    /// <summary>
    /// A table may have no unmappedKeys, which then counts as an empty list; where present, those
    /// keys are expected in the tables too.
    /// </summary>
    private static List<string> Keys(JObject table) =>
        table["keys"]!.Select(k => (string)k!).Concat(table["unmappedKeys"]?.Select(k => (string)k!) ?? []).ToList();

    [Fact]
    public void The_four_locales_are_offered_with_english_as_default()
    {
        Assert.Equal(["en", "es", "de", "ru"], Folder.Locales.Select(l => l.Code));
        Assert.Equal("en", Folder.DefaultLocale.Code);
    }

    [Theory]
    [MemberData(nameof(LocaleCodes))]
    public void Every_string_entry_has_a_text_and_the_manifest_smart_flags(string locale)
    {
        foreach (var table in Tables("string"))
        {
            var name = (string)table["name"]!;
            var strings = Folder.ReadStringTable(name, locale);
            Assert.True(strings is not null, $"{locale}/{name} is missing");
            // Sorting both sides makes the order in the files irrelevant, while a missing or an
            // extra key still fails.
            Assert.Equal(Keys(table).Order(StringComparer.Ordinal), strings!.Keys.Order(StringComparer.Ordinal));
            Assert.Equal(table["smart"]!.Select(s => (string)s!).Order(StringComparer.Ordinal), strings.SmartKeys.Order(StringComparer.Ordinal));
            foreach (var key in strings.Keys)
            {
                strings.TryGetText(key, out var text);
                Assert.False(string.IsNullOrWhiteSpace(text), $"{locale}/{name}/{key} has no text");
                // Rejects leading and trailing white space.
                Assert.Equal(text, text.Trim());
            }
        }
    }

    [Theory]
    [MemberData(nameof(LocaleCodes))]
    public void Translations_keep_the_placeholders_of_english_and_plain_texts_have_none(string locale)
    {
        foreach (var table in Tables("string"))
        {
            var name = (string)table["name"]!;
            // English is the yardstick. In the en run it is compared with itself, so only the
            // check on plain texts can fail there.
            var english = Folder.ReadStringTable(name, "en")!;
            var local = Folder.ReadStringTable(name, locale)!;
            foreach (var key in local.Keys)
            {
                local.TryGetText(key, out var text);
                english.TryGetText(key, out var englishText);
                // Smart texts may move their placeholders around but must hold the same ones the
                // same number of times; other texts may hold no opening brace.
                if (local.IsSmart(key))
                    Assert.Equal(Placeholders(englishText), Placeholders(text));
                else
                    Assert.DoesNotContain('{', text);
            }
        }
    }

    [Theory]
    [MemberData(nameof(LocaleCodes))]
    public void Every_audio_entry_has_a_clip_that_speaks_the_caption_text(string locale)
    {
        // This locale's string tables by name, used below to find the caption for each clip.
        var strings = Tables("string").ToDictionary(t => (string)t["name"]!, t => Folder.ReadStringTable((string)t["name"]!, locale)!);
        foreach (var table in Tables("audio"))
        {
            var name = (string)table["name"]!;
            var clips = Folder.ReadAudioTable(name, locale);
            Assert.True(clips is not null, $"{locale}/{name} is missing");
            Assert.Equal(Keys(table).Order(StringComparer.Ordinal), clips!.Keys.Order(StringComparer.Ordinal));
            // spokenFrom names the string tables that supply the captions, and its order decides
            // which one is searched first.
            var sources = table["spokenFrom"]!.Select(s => strings[(string)s!]).ToList();
            foreach (var key in clips.Keys)
            {
                clips.TryGetEntry(key, out var entry);
                var info = new FileInfo(entry.Path);
                Assert.True(info.Exists, $"{locale}/{name}/{key}: {entry.Path} is missing");
                Assert.True(info.Length > 500, $"{entry.Path} is too short to hold speech");
                using (var stream = info.OpenRead())
                {
                    // An Ogg file starts with the four bytes OggS, so a file of another format
                    // under the .ogg name fails here.
                    var magic = new byte[4];
                    stream.ReadExactly(magic);
                    Assert.Equal("OggS"u8.ToArray(), magic);
                }
                // Takes the text from the first source table that has the key; First throws if
                // none of them has it.
                var caption = sources.Select(s => s.TryGetText(key, out var t) ? t : null).First(t => t is not null);
                // Compares the text recorded beside the clip with the caption, not the sound
                // itself, so a reworded caption fails until the clip's entry is brought into line.
                Assert.Equal(caption, entry.Text);
            }
        }
    }

    [Fact]
    public void The_clips_stay_small()
    {
        var bytes = new DirectoryInfo(Path.Combine(RepoLocalizationFolder.Path, "audio"))
            .EnumerateFiles("*.ogg", SearchOption.AllDirectories).Sum(f => f.Length);
        // The limit is 30 MiB, or 31,457,280 bytes; the lower bound of 1 fails when no clip is
        // found at all.
        Assert.InRange(bytes, 1, 30L * 1024 * 1024);
    }

    [Theory]
    [InlineData("en", "shared", "endGameDesc", "Drawings guessed: 4/6")]
    [InlineData("de", "shared", "endGameDesc", "Erratene Bilder: 4/6")]
    [InlineData("ru", "aiChallengeDrawScene", "timerChallenge", "Набери 40% за 12 секунд!")]
    [InlineData("es", "aiChallengeDrawScene", "probBetween", "¡Consigue que la IA esté segura entre un 20% y un 25%!")]
    public void Shipped_smart_strings_fill_their_variables(string locale, string table, string key, string expected)
    {
        var service = new LocalizationService(Folder, new MemoryLocaleStore(locale), null);
        // One set serves all four cases, since a text takes only the variables it names:
        // probBetween uses PROBBOT 20 and PROBTOP 25 and ignores the rest.
        var variables = new Dictionary<string, string> { ["COUNT"] = "4/6", ["PROB"] = "40", ["TIME"] = "12", ["PROBBOT"] = "20", ["PROBTOP"] = "25" };

        Assert.Equal(expected, service.GetString(table, key, variables));
    }

    /// <summary>
    /// Sorted but with repeats kept, so two texts compare equal whatever the order of their
    /// placeholders.
    /// </summary>
    private static List<string> Placeholders(string text) =>
        PlaceholderPattern().Matches(text).Select(m => m.Value).Order(StringComparer.Ordinal).ToList();

    /// <summary>
    /// Matches an opening brace up to the next closing one with no brace between, so "Score:
    /// {COUNT}" gives {COUNT}.
    /// </summary>
    [GeneratedRegex(@"\{[^{}]*\}")]
    private static partial Regex PlaceholderPattern();
}
