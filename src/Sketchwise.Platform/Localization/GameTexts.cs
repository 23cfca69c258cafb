using System.Globalization;

namespace Sketchwise.Platform.Localization;

/// <summary>
/// The game's own texts (the service screens, the damaged-save notice) in the table "gameTexts", which sits
/// beside the vocabulary's tables in every locale; a text missing there shows its English.
/// </summary>
public static class GameTexts
{
    public const string Table = "gameTexts";

    /// <summary>The entry in the selected locale with its "{0}"-style arguments filled, else the English given.</summary>
    public static string Get(string key, string english, params object?[] arguments)
    {
        var text = LocalizationSettings.Service.GetString(Table, key, arguments: arguments.Length > 0 ? arguments : null);
        if (text != key)
            return text;
        return arguments.Length > 0 ? string.Format(CultureInfo.InvariantCulture, english, arguments) : english;
    }

    /// <summary>The selected locale's culture, for numbers and dates on the game's own screens.</summary>
    public static CultureInfo Culture
    {
        get
        {
            try
            {
                return CultureInfo.GetCultureInfo(LocalizationSettings.SelectedLocale.Code);
            }
            catch (CultureNotFoundException)
            {
                return CultureInfo.InvariantCulture;
            }
        }
    }
}
