/*
 * Parses the manifest once, at construction, into the locale list, the default locale and the kind
 * of each table. Table files are read from disk on each request instead, with no caching here. A
 * table that is absent, or whose name or locale code is not plain, yields null, while malformed
 * content throws InvalidDataException naming the file. Clip paths are resolved against the folder
 * of their table file and must stay within it.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Sketchwise.Platform.Localization;

/// <summary>
/// Reads the localisation folder: manifest.json (locales and tables), strings/&lt;locale&gt;/&lt;table&gt;.json
/// and audio/&lt;locale&gt;/&lt;table&gt;.json with the clips beside them.
/// </summary>
public sealed class LocalizationFolder
{
    public LocalizationFolder(string path)
    {
        Path = path;
        var manifestPath = System.IO.Path.Combine(path, "manifest.json");
        var manifest = ReadObject(manifestPath);
        // A missing or non-array "locales" throws here; an empty array gets through and is caught
        // by the count check below, which Locales[0] relies on.
        Locales = (manifest["locales"] as JArray ?? throw Invalid(manifestPath, "no locales"))
            .Select(l => new Locale((string?)l["code"] ?? throw Invalid(manifestPath, "a locale without code"), (string?)l["name"] ?? ""))
            .ToList();
        if (Locales.Count == 0)
            throw Invalid(manifestPath, "no locales");
        var defaultCode = (string?)manifest["defaultLocale"];
        // Case is ignored, so "DE" finds "de"; a missing or unlisted default falls back to the
        // first locale in the manifest.
        DefaultLocale = Locales.FirstOrDefault(l => string.Equals(l.Code, defaultCode, StringComparison.OrdinalIgnoreCase)) ?? Locales[0];
        // A manifest without "tables" gives an empty map, and any kind other than exactly "audio"
        // counts as a string table.
        TableKinds = (manifest["tables"] as JArray ?? new JArray())
            .ToDictionary(t => (string?)t["name"] ?? throw Invalid(manifestPath, "a table without name"),
                t => (string?)t["kind"] == "audio" ? TableKind.Audio : TableKind.String, StringComparer.Ordinal);
    }

    /// <summary>
    /// Touches no disk, so Empty works even when the path does not exist.
    /// </summary>
    private LocalizationFolder(string path, Locale only)
    {
        Path = path;
        Locales = [only];
        DefaultLocale = only;
        TableKinds = new Dictionary<string, TableKind>();
    }

    /// <summary>A folder without tables, in which every lookup falls back (texts show their keys).</summary>
    public static LocalizationFolder Empty(string path) => new(path, new Locale("en", "English"));

    public string Path { get; }

    public IReadOnlyList<Locale> Locales { get; }

    public Locale DefaultLocale { get; }

    public IReadOnlyDictionary<string, TableKind> TableKinds { get; }

    /// <summary>The string table in that locale, or null when the locale has no such table.</summary>
    public StringTable? ReadStringTable(string table, string localeCode)
    {
        var file = TableFile("strings", table, localeCode);
        if (file is null)
            return null;
        var doc = ReadObject(file);
        // A JSON null value becomes an empty text rather than a missing key.
        var entries = (doc["entries"] as JObject ?? throw Invalid(file, "no entries"))
            .Properties().ToDictionary(p => p.Name, p => (string?)p.Value ?? "", StringComparer.Ordinal);
        var smart = (doc["smart"] as JArray ?? new JArray()).Select(s => (string?)s ?? "").ToList();
        return new StringTable(table, localeCode, entries, smart);
    }

    /// <summary>The audio table in that locale, or null when the locale has no such table.</summary>
    public AudioTable? ReadAudioTable(string table, string localeCode)
    {
        var file = TableFile("audio", table, localeCode);
        if (file is null)
            return null;
        var folder = System.IO.Path.GetDirectoryName(file)!;
        var doc = ReadObject(file);
        var entries = new Dictionary<string, AudioTableEntry>(StringComparer.Ordinal);
        foreach (var p in (doc["entries"] as JObject ?? throw Invalid(file, "no entries")).Properties())
        {
            var relative = (string?)p.Value["file"] ?? throw Invalid(file, $"entry '{p.Name}' has no file");
            entries[p.Name] = new AudioTableEntry(ResolveInside(folder, relative, file), (string?)p.Value["text"] ?? "");
        }
        return new AudioTable(table, localeCode, entries);
    }

    /// <summary>
    /// Both readers pass this null on to their caller as "no such table".
    /// </summary>
    private string? TableFile(string kind, string table, string localeCode)
    {
        // Table names and locale codes come from code and saved settings: keep them to plain names.
        if (!IsPlainName(table) || !IsPlainName(localeCode))
            return null;
        var file = System.IO.Path.Combine(Path, kind, localeCode, table + ".json");
        return File.Exists(file) ? file : null;
    }

    /// <summary>
    /// Dots and separators are refused, so "de-AT" passes while "../de" and an empty name do not.
    /// </summary>
    private static bool IsPlainName(string name) =>
        name.Length > 0 && name.All(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_');

    private static string ResolveInside(string folder, string relative, string file)
    {
        var full = System.IO.Path.GetFullPath(System.IO.Path.Combine(folder, relative));
        // The trailing separator makes the prefix test stop at a folder boundary: with folder
        // /audio/de, "../de2/a.ogg" resolves to /audio/de2/a.ogg, which starts with /audio/de but
        // not with /audio/de/. GetFullPath has already collapsed any ".." by then.
        var root = System.IO.Path.GetFullPath(folder) + System.IO.Path.DirectorySeparatorChar;
        if (!full.StartsWith(root, StringComparison.Ordinal))
            throw Invalid(file, $"clip '{relative}' lies outside its locale folder");
        return full;
    }

    /// <summary>
    /// Bad syntax or a root that is not an object becomes InvalidDataException; errors from reading
    /// the file itself pass through unchanged.
    /// </summary>
    private static JObject ReadObject(string file)
    {
        try
        {
            return JObject.Parse(File.ReadAllText(file));
        }
        catch (JsonException e)
        {
            throw Invalid(file, e.Message);
        }
    }

    /// <summary>
    /// Returns the exception instead of throwing it, so callers can write it after ?? as a throw
    /// expression.
    /// </summary>
    private static InvalidDataException Invalid(string file, string why) => new($"Localisation file {file}: {why}");
}
