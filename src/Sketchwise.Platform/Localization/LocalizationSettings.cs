using Sketchwise.Engine;

namespace Sketchwise.Platform.Localization;

/// <summary>
/// The process-wide localisation service that localised references read through. It is made on first
/// use from the assets' localisation folder; tests and the app may put their own in place.
/// </summary>
public static class LocalizationSettings
{
    private static LocalizationService? _service;

    /// <summary>Raised after the selected locale of the current service changed.</summary>
    public static event Action<Locale>? SelectedLocaleChanged;

    public static LocalizationService Service
    {
        get => _service ?? Use(CreateDefault());
        set => Use(value ?? throw new ArgumentNullException(nameof(value)));
    }

    public static Locale SelectedLocale
    {
        get => Service.SelectedLocale;
        set => Service.SelectedLocale = value;
    }

    public static IReadOnlyList<Locale> AvailableLocales => Service.AvailableLocales;

    public static string DefaultFolder => Path.Combine(AssetsFolder.Path, "localization");

    private static LocalizationService CreateDefault()
    {
        var folder = DefaultFolder;
        if (!File.Exists(Path.Combine(folder, "manifest.json")))
        {
            // Without its tables the game still runs, showing entry keys in place of texts.
            Debug.LogError($"Localisation tables not found in {folder}; texts show their keys.");
            return new LocalizationService(LocalizationFolder.Empty(folder), new PreferencesLocaleStore(), null);
        }
        return new LocalizationService(folder, new PreferencesLocaleStore(), SystemLanguage.Detect());
    }

    private static LocalizationService Use(LocalizationService service)
    {
        if (ReferenceEquals(service, _service))
            return service;
        var previous = _service;
        if (previous is not null)
            previous.SelectedLocaleChanged -= OnSelectedLocaleChanged;
        _service = service;
        service.SelectedLocaleChanged += OnSelectedLocaleChanged;
        // Bound labels follow a swap of services as they follow a change of locale.
        if (previous is not null && !previous.SelectedLocale.Equals(service.SelectedLocale))
            SelectedLocaleChanged?.Invoke(service.SelectedLocale);
        return service;
    }

    private static void OnSelectedLocaleChanged(Locale locale) => SelectedLocaleChanged?.Invoke(locale);
}
