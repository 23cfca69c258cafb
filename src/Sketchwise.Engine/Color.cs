/*
 * Holds a colour as four float channels that the constructor, indexer and arithmetic operators
 * leave unclamped, so sums and products may lie outside 0..1. Clamping and rounding to bytes
 * happen in the conversion to Color32, through ToByte. FromHex goes the other way: it reads bytes
 * into a Color32, which converts back to floats on return. HSVToRGB and RGBToHSV treat hue as a
 * fraction of a full turn cut into six sectors.
 */
namespace Sketchwise.Engine;

public struct Color : IEquatable<Color>
{
    public float r;
    public float g;
    public float b;
    public float a;

    public Color(float r, float g, float b, float a = 1f) { this.r = r; this.g = g; this.b = b; this.a = a; }

    public static Color white => new(1f, 1f, 1f, 1f);
    public static Color black => new(0f, 0f, 0f, 1f);
    public static Color clear => new(0f, 0f, 0f, 0f);
    public static Color red => new(1f, 0f, 0f, 1f);
    public static Color green => new(0f, 1f, 0f, 1f);
    public static Color blue => new(0f, 0f, 1f, 1f);
    public static Color yellow => new(1f, 0.921568632f, 0.0156862754f, 1f);
    public static Color cyan => new(0f, 1f, 1f, 1f);
    public static Color magenta => new(1f, 0f, 1f, 1f);
    public static Color gray => new(0.5f, 0.5f, 0.5f, 1f);
    public static Color grey => gray;

    public float this[int i]
    {
        readonly get => i switch { 0 => r, 1 => g, 2 => b, 3 => a, _ => throw new IndexOutOfRangeException() };
        set
        {
            switch (i)
            {
                case 0: r = value; break;
                case 1: g = value; break;
                case 2: b = value; break;
                case 3: a = value; break;
                default: throw new IndexOutOfRangeException();
            }
        }
    }

    /// <summary>
    /// Since t is clamped first, a t of 1.5 gives y and a negative t gives x; alpha is blended like
    /// the rest.
    /// </summary>
    public static Color Lerp(Color x, Color y, float t)
    {
        t = Mathf.Clamp01(t);
        return new Color(x.r + (y.r - x.r) * t, x.g + (y.g - x.g) * t, x.b + (y.b - x.b) * t, x.a + (y.a - x.a) * t);
    }

    /// <summary>Hue, saturation and value (each 0..1) to an opaque colour.</summary>
    public static Color HSVToRGB(float h, float s, float v)
    {
        // Keeps only the fraction of the hue, so 1.25 and -0.75 both act as 0.25, then scales it
        // to six sectors. With s and v at 1, 0.25 becomes 1.5: sector 1, f 0.5, giving (0.5, 1,
        // 0).
        h = (h - MathF.Floor(h)) * 6f;
        // A tiny negative hue can round up to exactly 6 above; the remainder sends it to sector 0,
        // which is red again.
        var i = (int)MathF.Floor(h) % 6;
        var f = h - MathF.Floor(h);
        float p = v * (1f - s), q = v * (1f - s * f), t = v * (1f - s * (1f - f));
        return i switch
        {
            0 => new Color(v, t, p),
            1 => new Color(q, v, p),
            2 => new Color(p, v, t),
            3 => new Color(p, q, v),
            4 => new Color(t, p, v),
            _ => new Color(v, p, q),
        };
    }

    public static void RGBToHSV(Color c, out float h, out float s, out float v)
    {
        var max = MathF.Max(c.r, MathF.Max(c.g, c.b));
        var min = MathF.Min(c.r, MathF.Min(c.g, c.b));
        var d = max - min;
        v = max;
        // Black has no saturation, and the test avoids dividing by zero.
        s = max > 0f ? d / max : 0f;
        // Greys have no hue, so 0 is reported. Otherwise the largest channel picks the sector; the
        // 6 added for reds with more blue than green keeps the hue from going negative, so (1, 0,
        // 0.5) gives 5.5 / 6, about 0.917.
        if (d <= 0f)
            h = 0f;
        else if (max == c.r)
            h = ((c.g - c.b) / d + (c.g < c.b ? 6f : 0f)) / 6f;
        else if (max == c.g)
            h = ((c.b - c.r) / d + 2f) / 6f;
        else
            h = ((c.r - c.g) / d + 4f) / 6f;
    }

    /// <summary>Parses "#RRGGBB" or "#RRGGBBAA".</summary>
    public static Color FromHex(string hex)
    {
        var s = hex.TrimStart('#');
        if (s.Length != 6 && s.Length != 8)
            throw new FormatException($"Not a colour: {hex}");
        // Reads the pair of hex digits at index i, so "FF8000" gives 255, 128, 0; a non-hex letter
        // makes Convert throw a FormatException.
        byte Part(int i) => Convert.ToByte(s.Substring(i * 2, 2), 16);
        return new Color32(Part(0), Part(1), Part(2), s.Length == 8 ? Part(3) : (byte)255);
    }

    public static Color operator *(Color x, Color y) => new(x.r * y.r, x.g * y.g, x.b * y.b, x.a * y.a);
    /// <summary>
    /// Scales alpha along with the other channels.
    /// </summary>
    public static Color operator *(Color x, float d) => new(x.r * d, x.g * d, x.b * d, x.a * d);
    public static Color operator +(Color x, Color y) => new(x.r + y.r, x.g + y.g, x.b + y.b, x.a + y.a);
    public static Color operator -(Color x, Color y) => new(x.r - y.r, x.g - y.g, x.b - y.b, x.a - y.a);
    public static bool operator ==(Color x, Color y) => x.Equals(y);
    public static bool operator !=(Color x, Color y) => !x.Equals(y);

    /// <summary>Channel by channel: round(clamp(c, 0, 1) × 255), ties to even.</summary>
    public static implicit operator Color32(Color c) => new(ToByte(c.r), ToByte(c.g), ToByte(c.b), ToByte(c.a));

    /// <summary>
    /// For example 0.5 becomes 127.5 and rounds to 128, while 1.2 is clamped and gives 255.
    /// </summary>
    internal static byte ToByte(float c) => (byte)MathF.Round(Mathf.Clamp01(c) * 255f, MidpointRounding.ToEven);

    /// <summary>
    /// Exact comparison with no tolerance; float.Equals treats NaN as equal to NaN, which == on
    /// floats would not.
    /// </summary>
    public readonly bool Equals(Color o) => r.Equals(o.r) && g.Equals(o.g) && b.Equals(o.b) && a.Equals(o.a);
    public override readonly bool Equals(object? obj) => obj is Color c && Equals(c);
    public override readonly int GetHashCode() => HashCode.Combine(r, g, b, a);
    public override readonly string ToString() => FormattableString.Invariant($"RGBA({r:F3}, {g:F3}, {b:F3}, {a:F3})");
}
