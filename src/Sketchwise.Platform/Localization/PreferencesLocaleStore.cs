using Sketchwise.Engine;

namespace Sketchwise.Platform.Localization;

/// <summary>Keeps the chosen locale code in the engine's preferences file.</summary>
public sealed class PreferencesLocaleStore : ILocaleStore
{
    public const string Key = "selected-locale";

    public string? Load()
    {
        var code = Preferences.GetString(Key, "");
        return code.Length == 0 ? null : code;
    }

    public void Save(string localeCode)
    {
        Preferences.SetString(Key, localeCode);
        Preferences.Save();
    }
}
