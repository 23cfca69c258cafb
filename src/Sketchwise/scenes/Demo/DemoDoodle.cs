/*
 * Paints straight into a new texture's pixel array, indexed as x + y * width, and calls Apply once
 * the pixels are written. The house is built from thick strokes laid down in order, later ones
 * covering earlier ones, while the sun is decided pixel by pixel from its distance and angle to
 * the centre.
 */
using Sketchwise.Engine;
using Sketchwise.Engine.UI;

namespace Sketchwise.Scenes.Demo;

/// <summary>Pictures drawn in code for the gallery: a doodled house and a sun.</summary>
public static class DemoDoodle
{
    /// <summary>
    /// The house has fixed coordinates and does not scale: its strokes reach 406 on both axes, so a
    /// smaller texture crops it. Only the grass follows the width.
    /// </summary>
    public static Texture2D Make(int width, int height)
    {
        var t = new Texture2D(width, height);
        Array.Fill(t.GetPixelData(), new Color32(255, 255, 255, 255));
        var ink = (Color32)Theme.Ink;
        // House: walls, roof, door and a window, as thick strokes.
        Line(t, 130, 100, 380, 100, 6, ink);
        Line(t, 130, 100, 130, 270, 6, ink);
        Line(t, 380, 100, 380, 270, 6, ink);
        Line(t, 110, 270, 400, 270, 6, ink);
        Line(t, 110, 270, 255, 400, 6, ink);
        Line(t, 400, 270, 255, 400, 6, ink);
        Line(t, 220, 100, 220, 190, 5, (Color32)Theme.Coral);
        Line(t, 220, 190, 280, 190, 5, (Color32)Theme.Coral);
        Line(t, 280, 190, 280, 100, 5, (Color32)Theme.Coral);
        Line(t, 310, 200, 350, 200, 4, (Color32)Theme.Blue);
        Line(t, 310, 240, 350, 240, 4, (Color32)Theme.Blue);
        Line(t, 310, 200, 310, 240, 4, (Color32)Theme.Blue);
        Line(t, 350, 200, 350, 240, 4, (Color32)Theme.Blue);
        // Grass.
        for (int x = 20; x < width - 20; x += 24)
            Line(t, x, 60, x + 10, 84, 4, (Color32)Theme.Mint);
        t.Apply();
        return t;
    }

    public static Texture2D Sun(int size)
    {
        var t = new Texture2D(size, size);
        var data = t.GetPixelData();
        var yellow = (Color32)Theme.Yellow;
        float c = (size - 1) / 2f;
        for (int y = 0; y < size; y++)
        for (int x = 0; x < size; x++)
        {
            float dx = x - c, dy = y - c, r = MathF.Sqrt(dx * dx + dy * dy);
            float angle = MathF.Atan2(dy, dx);
            // The cosine of eight times the angle peaks eight times per turn, giving eight rays
            // about 13 degrees wide. At size 100 the disc ends at radius 30 and the rays at 48.
            bool ray = r < size * 0.48f && MathF.Cos(angle * 8) > 0.6f;
            data[x + y * size] = r < size * 0.3f || ray ? yellow : new Color32(0, 0, 0, 0);
        }
        t.Apply();
        return t;
    }

    private static void Line(Texture2D t, int x0, int y0, int x1, int y1, int radius, Color32 color)
    {
        var data = t.GetPixelData();
        int steps = Math.Max(Math.Abs(x1 - x0), Math.Abs(y1 - y0));
        for (int i = 0; i <= steps; i++)
        {
            // Stepping along the longer axis leaves no gaps; the divisor of at least 1 lets a
            // zero-length line draw one dot.
            int cx = x0 + (x1 - x0) * i / Math.Max(1, steps), cy = y0 + (y1 - y0) * i / Math.Max(1, steps);
            for (int y = -radius; y <= radius; y++)
            for (int x = -radius; x <= radius; x++)
            {
                int px = cx + x, py = cy + y;
                // Without the px bounds a stroke over the side edge would wrap into a neighbouring
                // row.
                if (x * x + y * y <= radius * radius && px >= 0 && py >= 0 && px < t.width && py < t.height)
                    data[px + py * t.width] = color;
            }
        }
    }
}
