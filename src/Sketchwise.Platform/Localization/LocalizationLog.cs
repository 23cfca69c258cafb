using Sketchwise.Engine;

namespace Sketchwise.Platform.Localization;

/// <summary>Where the localisation layer reports damaged files.</summary>
internal static class LocalizationLog
{
    public static void Warning(string message) => Debug.LogWarning("Localisation: " + message);
}
