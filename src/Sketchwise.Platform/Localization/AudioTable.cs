namespace Sketchwise.Platform.Localization;

/// <summary>The clips of one audio table in one locale: entry key to clip file, and the words each clip says.</summary>
public sealed class AudioTable
{
    private readonly Dictionary<string, AudioTableEntry> _entries;

    public AudioTable(string name, string localeCode, IReadOnlyDictionary<string, AudioTableEntry> entries)
    {
        Name = name;
        LocaleCode = localeCode;
        _entries = new Dictionary<string, AudioTableEntry>(entries, StringComparer.Ordinal);
    }

    public string Name { get; }

    public string LocaleCode { get; }

    public IReadOnlyCollection<string> Keys => _entries.Keys;

    public bool TryGetEntry(string key, out AudioTableEntry entry) => _entries.TryGetValue(key, out entry!);
}
