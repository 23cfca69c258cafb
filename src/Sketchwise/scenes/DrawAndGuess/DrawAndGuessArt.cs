using Sketchwise.Engine;
using Sketchwise.Engine.UI;

namespace Sketchwise.Scenes.DrawAndGuess;

/// <summary>
/// The draw-and-guess pictures, painted in code with soft edges: the place badges of the score board (gold,
/// silver and bronze discs with their number), the winners' medals on a ribbon, and the artist's pencil marker.
/// </summary>
public static class DrawAndGuessArt
{
    public static readonly Color Gold = Theme.Hex(0xFFC43D);
    public static readonly Color Silver = Theme.Hex(0xC3CAD4);
    public static readonly Color Bronze = Theme.Hex(0xD98E4A);

    private static readonly Sprite?[] Badges = new Sprite?[3];
    private static readonly Sprite?[] Medals = new Sprite?[3];
    private static Sprite? _pencil;

    private static Color MetalOf(int place) => place switch { 1 => Gold, 2 => Silver, _ => Bronze };

    /// <summary>The badge of places 1 to 3: a disc with a darker rim and the number in white.</summary>
    public static Sprite PlaceBadge(int place) => Badges[place - 1] ??= Paint($"place-{place}", 96, 96, (c, x, y) =>
        Disc(c, x, y, 48, 48, 44, MetalOf(place), place));

    /// <summary>A winner's medal of places 1 to 3: the disc with its number hanging from a two-coloured ribbon.</summary>
    public static Sprite Medal(int place) => Medals[place - 1] ??= Paint($"medal-{place}", 160, 208, (c, x, y) =>
    {
        // Ribbon: two straps from the top corners down to the disc.
        var left = Segment(x, y, 40, 200, 74, 92);
        var right = Segment(x, y, 120, 200, 86, 92);
        Blend(c, Theme.Darker(Theme.Blue, 0.1f), Coverage(left, 19));
        Blend(c, Theme.Coral, Coverage(right, 19));
        Disc(c, x, y, 80, 70, 64, MetalOf(place), place);
    });

    /// <summary>The artist's marker: a small yellow pencil leaning to the right.</summary>
    public static Sprite Pencil => _pencil ??= Paint("artist-pencil", 64, 64, (c, x, y) =>
    {
        var shaft = Segment(x, y, 16, 16, 46, 46);
        Blend(c, Theme.Ink, Coverage(shaft, 12));
        Blend(c, Theme.Yellow, Coverage(shaft, 8.5f));
        var tip = Segment(x, y, 12, 12, 19, 19);
        Blend(c, Theme.Ink, Coverage(tip, 6f));
        var end = Segment(x, y, 44, 44, 50, 50);
        Blend(c, Theme.Coral, Coverage(end, 8.5f));
    });

    private static void Disc(Color[] c, float x, float y, float cx, float cy, float r, Color metal, int place)
    {
        var d = MathF.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy));
        Blend(c, Theme.Darker(metal, 0.28f), Coverage(d, r));
        Blend(c, metal, Coverage(d, r - r * 0.12f));
        // A soft highlight in the upper left.
        var h = MathF.Sqrt((x - cx + r * 0.3f) * (x - cx + r * 0.3f) + (y - cy - r * 0.3f) * (y - cy - r * 0.3f));
        Blend(c, Theme.Lighter(metal, 0.35f), 0.5f * Coverage(h, r * 0.35f));
        var s = r / 44f;
        var digit = DigitDistance(place, (x - cx) / s, (y - cy) / s) * s;
        Blend(c, Theme.Darker(metal, 0.45f), Coverage(digit, 9f * s));
        Blend(c, Color.white, Coverage(digit, 6f * s));
    }

    /// <summary>Distance to the strokes of the digits 1 to 3 drawn in a box of ±12 by ±22 (y up).</summary>
    private static float DigitDistance(int digit, float x, float y)
    {
        Vector2[] path = digit switch
        {
            1 => [new(-8, 14), new(1, 22), new(1, -22)],
            2 => [new(-12, 12), new(-7, 20), new(0, 22), new(7, 20), new(12, 12), new(10, 3), new(-12, -22), new(13, -22)],
            _ => [new(-12, 15), new(-5, 22), new(5, 22), new(11, 16), new(11, 8), new(4, 1), new(-3, 1), new(4, 1), new(12, -7), new(12, -14), new(5, -22), new(-5, -22), new(-12, -15)],
        };
        var best = float.MaxValue;
        for (var i = 0; i + 1 < path.Length; i++)
            best = MathF.Min(best, Segment(x, y, path[i].x, path[i].y, path[i + 1].x, path[i + 1].y));
        if (digit == 1)
            best = MathF.Min(best, Segment(x, y, -9, -22, 11, -22));
        return best;
    }

    private static float Segment(float px, float py, float ax, float ay, float bx, float by)
    {
        float dx = bx - ax, dy = by - ay;
        var t = Math.Clamp(((px - ax) * dx + (py - ay) * dy) / (dx * dx + dy * dy), 0f, 1f);
        float ex = px - (ax + t * dx), ey = py - (ay + t * dy);
        return MathF.Sqrt(ex * ex + ey * ey);
    }

    // One pixel of soft edge at the given radius.
    private static float Coverage(float distance, float radius) => Math.Clamp(radius - distance + 0.5f, 0f, 1f);

    private static void Blend(Color[] cell, Color color, float coverage)
    {
        if (coverage <= 0)
            return;
        var a = color.a * coverage;
        var under = cell[0];
        var outA = a + under.a * (1 - a);
        if (outA <= 0)
            return;
        cell[0] = new Color(
            (color.r * a + under.r * under.a * (1 - a)) / outA,
            (color.g * a + under.g * under.a * (1 - a)) / outA,
            (color.b * a + under.b * under.a * (1 - a)) / outA,
            outA);
    }

    private static Sprite Paint(string name, int width, int height, Action<Color[], float, float> paint)
    {
        var texture = new Texture2D(width, height) { name = name };
        var pixels = texture.GetPixelData();
        var cell = new Color[1];
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
            {
                cell[0] = Color.clear;
                paint(cell, x + 0.5f, y + 0.5f);
                pixels[x + y * width] = cell[0];
            }
        texture.Apply();
        return Sprite.Create(texture);
    }
}
