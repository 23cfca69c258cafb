using System.Globalization;

namespace Sketchwise.Modes;

/// <summary>The countdown's text: one second added, then whole minutes and seconds as "mm:ss".</summary>
public static class TimeText
{
    public static string Format(float t)
    {
        float u = t + 1;
        float minutes = MathF.Floor(u / 60);
        float seconds = MathF.Floor(u % 60);
        return string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}", minutes, seconds);
    }
}
