/*
 * Keeps three things in step: the manifest of localization tables, the LocalizationMap class with
 * its accessors, and the table files of each locale. The manifest and the map are compared by name
 * and order through reflection, and the map's keys are then looked up in the locale files. Further
 * tests pin the naming rule, what an accessor returns, and that the classifier's labels and the
 * colouring pictures have entries. The manifest and folder are read once into static fields, which
 * the tests only read.
 */
using System.Reflection;
using System.Text;
using Newtonsoft.Json.Linq;
using Sketchwise.Foundation;
using Sketchwise.Foundation.Localization;
using Sketchwise.Platform.Localization;
using Sketchwise.Vocabulary;

namespace Sketchwise.Tests.Vocabulary;

public sealed class LocalizationMapTests
{
    private static readonly JObject Manifest = JObject.Parse(File.ReadAllText(Path.Combine(RepoLocalizationFolder.Path, "manifest.json")));
    private static readonly LocalizationFolder Folder = new(RepoLocalizationFolder.Path);

    private static List<JObject> ManifestTables => Manifest["tables"]!.Cast<JObject>().ToList();

    /// <summary>
    /// Reflection promises no order for nested types, so they are sorted by metadata token, which
    /// stands for their order of declaration. The comparison with the manifest's order depends on
    /// this.
    /// </summary>
    private static List<Type> MapTables =>
        typeof(LocalizationMap).GetNestedTypes().OrderBy(t => t.MetadataToken).ToList();

    private static List<PropertyInfo> Accessors(Type table) =>
        table.GetProperties(BindingFlags.Public | BindingFlags.Static).OrderBy(p => p.MetadataToken).ToList();

    /// <summary>
    /// Reads the raw constant, so TABLE_NAME has to be a public const in each table class; a static
    /// readonly field would throw here.
    /// </summary>
    private static string TableName(Type table) => (string)table.GetField("TABLE_NAME")!.GetRawConstantValue()!;

    /// <summary>Every character that is not an ASCII letter or digit becomes "_", then the first is upper-cased.</summary>
    private static string PropertyName(string key)
    {
        var name = new StringBuilder(key.Length);
        foreach (var c in key)
            name.Append(char.IsAsciiLetterOrDigit(c) ? c : '_');
        // The key must not be empty, since there would be no first character to replace. A first
        // character without an upper case, such as "_" or a digit, stays as it is.
        name[0] = char.ToUpperInvariant(name[0]);
        return name.ToString();
    }

    [Fact]
    public void The_manifest_holds_14_string_tables_of_445_entries_8_smart_and_2_audio_tables_of_352()
    {
        var strings = ManifestTables.Where(t => (string)t["kind"]! == "string").ToList();
        var audio = ManifestTables.Where(t => (string)t["kind"]! == "audio").ToList();

        // These totals are fixed numbers, so adding or removing a table, key or smart entry means
        // changing them and the test's name. Each string table must have a "smart" list, even an
        // empty one, or the sum throws.
        Assert.Equal((14, 445, 8), (strings.Count, strings.Sum(t => t["keys"]!.Count()), strings.Sum(t => t["smart"]!.Count())));
        Assert.Equal((2, 352), (audio.Count, audio.Sum(t => t["keys"]!.Count())));
        // Writes each smart entry as table/key and sorts by ordinal value, so the expected list
        // must be kept in that order whatever the manifest's order is.
        var smart = strings.SelectMany(t => t["smart"]!.Select(k => $"{t["name"]}/{k}")).Order(StringComparer.Ordinal);
        Assert.Equal([
            "ads/noHintLeft", "aiChallengeDrawScene/limitDrawDistance", "aiChallengeDrawScene/noRewindsLeft",
            "aiChallengeDrawScene/percentMoreThan", "aiChallengeDrawScene/probBetween", "aiChallengeDrawScene/timerChallenge",
            "blitzDrawScene/currDesc", "shared/endGameDesc",
        ], smart);
    }

    [Fact]
    public void The_generated_map_has_one_class_per_manifest_table_and_one_accessor_per_key_in_order()
    {
        // Has to come before the loop: Zip stops at the shorter list, so without this check a
        // surplus table on either side would go unnoticed. The same holds for the accessor names
        // compared inside the loop.
        Assert.Equal(ManifestTables.Select(t => ((string)t["className"]!, (string)t["name"]!)),
            MapTables.Select(t => (t.Name, TableName(t))));
        foreach (var (table, type) in ManifestTables.Zip(MapTables))
        {
            var keys = table["keys"]!.Select(k => (string)k!).ToList();
            // Audio tables may leave out "smart", which then counts as an empty set.
            var smart = table["smart"]?.Select(k => (string)k!).ToHashSet() ?? [];
            var accessors = Accessors(type);
            Assert.Equal(keys.Select(PropertyName), accessors.Select(p => p.Name));
            foreach (var (key, accessor) in keys.Zip(accessors))
            {
                // Accessors are static, hence the null target. The type of container returned must
                // agree with the table's kind in the manifest, and a null or another type falls
                // through to the failure.
                switch (accessor.GetValue(null))
                {
                    case LocalizedStringContainer text:
                        Assert.Equal("string", (string)table["kind"]!);
                        Assert.Equal((TableName(type), key, smart.Contains(key)), (text.LocalizedString.TableReference, text.Key, text.IsSmart));
                        break;
                    case LocalizedAudioClipContainer clip:
                        Assert.Equal("audio", (string)table["kind"]!);
                        Assert.Equal((TableName(type), key), (clip.LocalizedAudioClip.TableReference, clip.Key));
                        break;
                    default:
                        Assert.Fail($"{type.Name}.{accessor.Name} returns no container");
                        break;
                }
            }
        }
    }

    [Fact]
    public void Every_accessor_key_is_in_the_table_of_every_locale()
    {
        foreach (var locale in Folder.Locales)
        {
            foreach (var type in MapTables)
            {
                var name = TableName(type);
                // The kind decides which reader applies. A missing table gives null keys and is
                // reported by name before the keys are used.
                var keys = Folder.TableKinds[name] == TableKind.String
                    ? Folder.ReadStringTable(name, locale.Code)?.Keys
                    : Folder.ReadAudioTable(name, locale.Code)?.Keys;
                Assert.True(keys is not null, $"{locale.Code}/{name} is missing");
                // Text and audio containers are both read through the interface over object, so
                // one line serves both kinds. Only keys the map has and the locale lacks are
                // collected; surplus keys in a locale pass here.
                var missing = Accessors(type).Select(p => ((ILocalizedContainer<object?>)p.GetValue(null)!).Key).Where(k => !keys!.Contains(k!)).ToList();
                Assert.True(missing.Count == 0, $"{locale.Code}/{name} lacks {string.Join(", ", missing)}");
            }
        }
    }

    /// <summary>
    /// In "Draw !" the space and the exclamation mark each become their own "_", giving "Draw__",
    /// and runs are not merged. The second assertion looks for the name among the accessors of the
    /// whole map, so the examples must be real keys and not just fit the rule.
    /// </summary>
    [Theory]
    [InlineData("adShowFailed", "AdShowFailed")]
    [InlineData("Draw !", "Draw__")]
    [InlineData("quitTheGame?", "QuitTheGame_")]
    [InlineData("Are you sure?", "Are_you_sure_")]
    [InlineData("The Eiffel Tower", "The_Eiffel_Tower")]
    [InlineData("t-shirt", "T_shirt")]
    [InlineData("or", "Or")]
    public void Property_names_follow_the_naming_rule(string key, string expected)
    {
        Assert.Equal(expected, PropertyName(key));
        Assert.Contains(MapTables.SelectMany(Accessors), p => p.Name == expected);
    }

    [Fact]
    public void Accessors_address_their_entries_by_name()
    {
        var draw = LocalizationMap.AiChallengeDrawScene.Draw__;
        Assert.Equal(("aiChallengeDrawScene", "Draw !", false), (draw.LocalizedString.TableReference, draw.Key, draw.IsSmart));
        Assert.True(LocalizationMap.Shared.EndGameDesc.IsSmart);
        // Two tables can have an accessor of the same name. Achievements in Shared and in
        // MenuScene must each refer to its own table, and so must the two MaybeIts clips below.
        Assert.Equal(("shared", "menuScene"),
            (LocalizationMap.Shared.Achievements.LocalizedString.TableReference, LocalizationMap.MenuScene.Achievements.LocalizedString.TableReference));
        Assert.Equal("t-shirt", LocalizationMap.ClassNames.T_shirt.Key);
        Assert.Equal("The Great Wall of China", LocalizationMap.ClassNames.The_Great_Wall_of_China.Key);
        Assert.Equal(("classNameSounds", "aiModesSpeechSounds"),
            (LocalizationMap.ClassNameSounds.MaybeIts.LocalizedAudioClip.TableReference, LocalizationMap.AiModesSpeechSounds.MaybeIts.LocalizedAudioClip.TableReference));
        // These names must have no accessor in the map.
        Assert.Null(typeof(LocalizationMap.CollectableItems).GetProperty("CuteEquinox"));
        Assert.Null(typeof(LocalizationMap.CollectableItems).GetProperty("StylishGirl"));
    }

    /// <summary>
    /// An accessor builds its container on each read, so code that changes a container or its
    /// reference does not affect another reader. Caching the containers would break this, and
    /// comparing two reads by reference does not work.
    /// </summary>
    [Fact]
    public void Every_read_hands_out_a_new_container_and_reference()
    {
        var first = LocalizationMap.Shared.Pause;
        var second = LocalizationMap.Shared.Pause;

        Assert.NotSame(first, second);
        Assert.NotSame(first.LocalizedString, second.LocalizedString);
        Assert.NotSame(LocalizationMap.AiModesSpeechSounds.ThisIsA.LocalizedAudioClip, LocalizationMap.AiModesSpeechSounds.ThisIsA.LocalizedAudioClip);
    }

    /// <summary>
    /// The lookup is given only a table and a key and reports IsSmart as false even for
    /// endGameDesc, which the map marks as smart. Code that depends on the flag has to go through
    /// the accessor.
    /// </summary>
    [Fact]
    public void A_lookup_by_table_and_key_differs_from_the_accessor_only_in_the_smart_flag()
    {
        var looked = LocalizedStringContainer.GetContainerByTableAndKey("shared", "endGameDesc");
        var mapped = LocalizationMap.Shared.EndGameDesc;

        Assert.Equal((mapped.LocalizedString.TableReference, mapped.Key), (looked.LocalizedString.TableReference, looked.Key));
        Assert.Equal((true, false), (mapped.IsSmart, looked.IsSmart));
    }

    [Fact]
    public void Every_colouring_picture_and_every_class_the_classifier_knows_has_a_text()
    {
        var classifierKeys = Sketchwise.Recognition.LabelList.Parse(
            File.ReadAllText(Path.Combine(RepoLocalizationFolder.Path, "..", "model", "labels.txt")));
        // Checking all keys of an empty list would pass, so an empty label file must fail here
        // first.
        Assert.NotEmpty(classifierKeys);
        foreach (var locale in Folder.Locales)
        {
            var classNames = Folder.ReadStringTable("classNames", locale.Code)!;
            var sounds = Folder.ReadAudioTable("classNameSounds", locale.Code)!;
            var pictures = Folder.ReadStringTable("collectableItems", locale.Code)!;
            // A label needs both a written name and a spoken one in each locale, under the label
            // itself as key.
            Assert.All(classifierKeys, k => Assert.True(classNames.TryGetText(k, out _) && sounds.TryGetEntry(k, out _), $"{locale.Code}: {k}"));
            // The enum's member names serve as keys in collectableItems, so renaming a member
            // means renaming its entry in each locale.
            Assert.All(Enum.GetNames<Constants.ColoringCollectableItemId>(), id => Assert.True(pictures.TryGetText(id, out _), $"{locale.Code}: {id}"));
        }
    }
}
