using Sketchwise.Engine;

namespace Sketchwise.Drawing;

/// <summary>Byte and float colour helpers with the canvas's rounding rule.</summary>
public static class Color32Extensions
{
    /// <summary>All four bytes equal.</summary>
    public static bool IsEqualTo(this Color32 self, Color32 other) =>
        self.r == other.r && self.g == other.g && self.b == other.b && self.a == other.a;

    /// <summary>round(clamp(c, 0, 1) × 255) per channel, ties to even; NaN and negatives give 0.</summary>
    public static Color32 ToColor32(this Color color) =>
        new(ToByte(color.r), ToByte(color.g), ToByte(color.b), ToByte(color.a));

    /// <summary>b ÷ 255 per channel.</summary>
    public static Color ToColor(this Color32 color) =>
        new(color.r / 255f, color.g / 255f, color.b / 255f, color.a / 255f);

    public static byte ToByte(float channel)
    {
        if (!(channel > 0f))
            return 0; // NaN lands here too
        if (channel >= 1f)
            return 255;
        return (byte)MathF.Round(channel * 255f, MidpointRounding.ToEven);
    }
}
