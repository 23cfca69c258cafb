/*
 * Copies one table's texts and smart keys at construction and answers lookups by exact,
 * case-sensitive key. LocalizationService calls TryGetText first and IsSmart only for a key it
 * found, to choose between smart and plain formatting.
 */
namespace Sketchwise.Platform.Localization;

/// <summary>The texts of one string table in one locale, and which of them are smart strings.</summary>
public sealed class StringTable
{
    private readonly Dictionary<string, string> _entries;
    private readonly HashSet<string> _smart;

    public StringTable(string name, string localeCode, IReadOnlyDictionary<string, string> entries, IEnumerable<string> smartKeys)
    {
        Name = name;
        LocaleCode = localeCode;
        _entries = new Dictionary<string, string>(entries, StringComparer.Ordinal);
        _smart = new HashSet<string>(smartKeys, StringComparer.Ordinal);
    }

    public string Name { get; }

    public string LocaleCode { get; }

    public IReadOnlyCollection<string> Keys => _entries.Keys;

    public IReadOnlyCollection<string> SmartKeys => _smart;

    /// <summary>
    /// On a miss text is null despite its non-null type, so read it only after a true result.
    /// </summary>
    public bool TryGetText(string key, out string text) => _entries.TryGetValue(key, out text!);

    public bool IsSmart(string key) => _smart.Contains(key);
}
