/*
 * Lays out manifest.json, strings/{locale}/shared.json and audio/{locale}/{table}.json for tests
 * that build a LocalizationService on the folder. The constructor uses the same write methods that
 * tests call later to replace a table, and they all end in WriteRaw. Tests that alter a table do
 * so before they create the service that reads it.
 */
using Newtonsoft.Json.Linq;

namespace Sketchwise.Platform.Tests.Localization;

/// <summary>A small localisation folder in a temp directory: locales en (default) and de, one string and one audio table.</summary>
internal sealed class FixtureFolder : IDisposable
{
    public FixtureFolder()
    {
        Path = Directory.CreateTempSubdirectory("sketchwise-loc-").FullName;
        Write("manifest.json", new JObject
        {
            ["defaultLocale"] = "en",
            ["locales"] = new JArray(
                new JObject { ["code"] = "en", ["name"] = "English" },
                new JObject { ["code"] = "de", ["name"] = "Deutsch" }),
            ["tables"] = new JArray(
                new JObject { ["name"] = "shared", ["kind"] = "string" },
                new JObject { ["name"] = "sounds", ["kind"] = "audio" }),
        });
        // German lacks onlyEnglish, which gives the fallback to English something to show.
        WriteStrings("en", ("pause", "Paused"), ("score", "Score: {COUNT}"), ("onlyEnglish", "Only here"), ("plain", "Hello {0}"));
        WriteStrings("de", ("pause", "Pausiert"), ("score", "Punkte: {COUNT}"), ("plain", "Hallo {0}"));
        // The file is relative to audio/{locale}. No clip is created, so paths can be resolved but
        // there is no sound to load.
        WriteAudio("en", "sounds", ("hello", "sounds/hello.ogg"));
        WriteAudio("de", "sounds", ("hello", "sounds/hello.ogg"));
    }

    /// <summary>
    /// Hides System.IO.Path inside this class, which is why the code here spells out the full name.
    /// </summary>
    public string Path { get; }

    /// <summary>
    /// Replaces the whole table and marks score as smart whatever entries are passed.
    /// </summary>
    public void WriteStrings(string locale, params (string Key, string Text)[] entries)
    {
        var obj = new JObject();
        foreach (var (key, text) in entries)
            obj[key] = text;
        Write($"strings/{locale}/shared.json", new JObject
        {
            ["table"] = "shared", ["locale"] = locale, ["smart"] = new JArray("score"), ["entries"] = obj,
        });
    }

    public void WriteAudio(string locale, string table, params (string Key, string File)[] entries)
    {
        var obj = new JObject();
        foreach (var (key, file) in entries)
            obj[key] = new JObject { ["file"] = file, ["text"] = key };
        Write($"audio/{locale}/{table}.json", new JObject { ["table"] = table, ["locale"] = locale, ["entries"] = obj });
    }

    public void WriteRaw(string relative, string text)
    {
        var file = System.IO.Path.Combine(Path, relative);
        // File.WriteAllText does not create missing parent folders.
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(file)!);
        File.WriteAllText(file, text);
    }

    private void Write(string relative, JObject doc) => WriteRaw(relative, doc.ToString());

    public void Dispose() => Directory.Delete(Path, true);
}
