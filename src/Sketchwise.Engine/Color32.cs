/*
 * Stores a colour as four bytes, converting implicitly to Color for blending and back again with
 * clamping and rounding.
 */
namespace Sketchwise.Engine;

public struct Color32 : IEquatable<Color32>
{
    public byte r;
    public byte g;
    public byte b;
    public byte a;

    public Color32(byte r, byte g, byte b, byte a) { this.r = r; this.g = g; this.b = b; this.a = a; }

    /// <summary>Channel by channel: b ÷ 255.</summary>
    public static implicit operator Color(Color32 c) => new(c.r / 255f, c.g / 255f, c.b / 255f, c.a / 255f);

    /// <summary>
    /// Blends as floats and rounds on return, so 0 and 255 at t 0.5 give 128.
    /// </summary>
    public static Color32 Lerp(Color32 x, Color32 y, float t) => Color.Lerp(x, y, t);

    public static bool operator ==(Color32 x, Color32 y) => x.Equals(y);
    public static bool operator !=(Color32 x, Color32 y) => !x.Equals(y);
    public readonly bool Equals(Color32 o) => r == o.r && g == o.g && b == o.b && a == o.a;
    public override readonly bool Equals(object? obj) => obj is Color32 c && Equals(c);
    /// <summary>
    /// Packs each channel into its own eight bits, so different colours never share a hash.
    /// </summary>
    public override readonly int GetHashCode() => r | (g << 8) | (b << 16) | (a << 24);
    public override readonly string ToString() => $"RGBA({r}, {g}, {b}, {a})";
}
