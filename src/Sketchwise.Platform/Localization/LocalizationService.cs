using System.Globalization;
using Sketchwise.Engine;

namespace Sketchwise.Platform.Localization;

/// <summary>
/// String and audio tables per locale, looked up by table name and entry key, and the selected locale.
/// The selected locale starts as the saved choice, else the desktop's language when a table set is
/// written in it, else the default locale; every change is saved and announced.
/// </summary>
public sealed class LocalizationService
{
    private readonly ILocaleStore _store;
    private readonly SmartStrings _smart = new();
    private readonly Dictionary<(string Table, string Locale), StringTable?> _strings = new();
    private readonly Dictionary<(string Table, string Locale), AudioTable?> _audio = new();
    private readonly Dictionary<string, AudioClip> _clips = new(StringComparer.Ordinal);
    private Locale _selected;

    public LocalizationService(string folder, ILocaleStore store, string? systemLanguage)
        : this(new LocalizationFolder(folder), store, systemLanguage)
    {
    }

    public LocalizationService(LocalizationFolder folder, ILocaleStore store, string? systemLanguage)
    {
        Folder = folder;
        _store = store;
        _selected = FindLocale(store.Load()) ?? FindLocale(systemLanguage) ?? folder.DefaultLocale;
    }

    public event Action<Locale>? SelectedLocaleChanged;

    public LocalizationFolder Folder { get; }

    public IReadOnlyList<Locale> AvailableLocales => Folder.Locales;

    public Locale DefaultLocale => Folder.DefaultLocale;

    public Locale SelectedLocale
    {
        get => _selected;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            var offered = FindLocale(value.Code) ?? throw new ArgumentException($"Locale '{value.Code}' is not offered.", nameof(value));
            if (offered.Equals(_selected))
                return;
            _selected = offered;
            _store.Save(offered.Code);
            SelectedLocaleChanged?.Invoke(offered);
        }
    }

    public Locale? FindLocale(string? code) =>
        string.IsNullOrEmpty(code) ? null : Folder.Locales.FirstOrDefault(l => string.Equals(l.Code, code, StringComparison.OrdinalIgnoreCase));

    /// <summary>
    /// The entry's text in the selected locale (else the default locale's, else the key itself), smart
    /// strings filled from the variables and arguments.
    /// </summary>
    public string GetString(string table, string key, IReadOnlyDictionary<string, string>? variables = null, IReadOnlyList<object?>? arguments = null)
    {
        foreach (var locale in LookupOrder())
        {
            var strings = GetStringTable(table, locale);
            if (strings is null || !strings.TryGetText(key, out var text))
                continue;
            var culture = CultureFor(locale);
            if (strings.IsSmart(key))
                return _smart.Format(text, culture, variables, arguments);
            return arguments is { Count: > 0 } ? FormatPlain(text, culture, arguments) : text;
        }
        return key;
    }

    /// <summary>The entry's clip in the selected locale, else the default locale's, else null.</summary>
    public AudioTableEntry? GetAudioEntry(string table, string key)
    {
        foreach (var locale in LookupOrder())
        {
            if (GetAudioTable(table, locale) is { } clips && clips.TryGetEntry(key, out var entry))
                return entry;
        }
        return null;
    }

    /// <summary>
    /// The entry's clip for the selected locale (else the default locale's), loaded once and then kept;
    /// null when there is none or its file cannot be read.
    /// </summary>
    public AudioClip? LoadAudioClip(string table, string key)
    {
        if (GetAudioEntry(table, key) is not { } entry)
            return null;
        if (_clips.TryGetValue(entry.Path, out var kept) && !Sketchwise.Engine.Object.IsDestroyed(kept))
            return kept;
        try
        {
            var clip = AudioClip.Load(entry.Path);
            clip.name = key;
            _clips[entry.Path] = clip;
            return clip;
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            LocalizationLog.Warning($"clip {table}/{key} ({entry.Path}) could not be loaded: {e.Message}");
            return null;
        }
    }

    public StringTable? GetStringTable(string table, Locale locale)
    {
        var id = (table, locale.Code);
        if (!_strings.TryGetValue(id, out var loaded))
            _strings[id] = loaded = Load(() => Folder.ReadStringTable(table, locale.Code));
        return loaded;
    }

    public AudioTable? GetAudioTable(string table, Locale locale)
    {
        var id = (table, locale.Code);
        if (!_audio.TryGetValue(id, out var loaded))
            _audio[id] = loaded = Load(() => Folder.ReadAudioTable(table, locale.Code));
        return loaded;
    }

    private IEnumerable<Locale> LookupOrder()
    {
        yield return _selected;
        if (!_selected.Equals(Folder.DefaultLocale))
            yield return Folder.DefaultLocale;
    }

    private static T? Load<T>(Func<T?> read) where T : class
    {
        try
        {
            return read();
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            // A damaged table counts as missing, so its entries fall back instead of breaking the frame.
            LocalizationLog.Warning(e.Message);
            return null;
        }
    }

    private static string FormatPlain(string text, CultureInfo culture, IReadOnlyList<object?> arguments)
    {
        try
        {
            return string.Format(culture, text, arguments.ToArray());
        }
        catch (FormatException)
        {
            return text;
        }
    }

    // Every formatted text asks for its locale's culture; the runtime's own cache takes a lock each time.
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<string, CultureInfo> Cultures = new(StringComparer.Ordinal);

    private static CultureInfo CultureFor(Locale locale) => Cultures.GetOrAdd(locale.Code, static code =>
    {
        try
        {
            return CultureInfo.GetCultureInfo(code);
        }
        catch (CultureNotFoundException)
        {
            return CultureInfo.InvariantCulture;
        }
    });
}
