/*
 * Rasterises shapes in software into a pixel buffer. Each shape method reduces to a bounding box
 * and a signed distance function, negative inside; Shape turns the distance at every pixel centre
 * into coverage, and Blend lays the colour over what is there. Drawing calls return the painter so
 * they can be chained, and later shapes cover earlier ones. ToTexture and ToSprite copy the
 * finished buffer out.
 */
using Sketchwise.Engine;

namespace Sketchwise.Scenes;

/// <summary>
/// Paints smooth shapes into a picture for art made in code (icons, backgrounds, placeholder line art).
/// Coordinates are pixels from the top-left corner, y down, as in a drawing program; the picture is stored
/// with row 0 at the bottom like every texture. Edges are anti-aliased from each shape's signed distance.
/// </summary>
public sealed class Painter
{
    /// <summary>
    /// Rows run from the top, so pixel (x, y) is at x + y * Width; ToTexture does the flip. All
    /// pixels start fully transparent.
    /// </summary>
    private readonly Color32[] _pixels;

    public Painter(int width, int height)
    {
        Width = width;
        Height = height;
        _pixels = new Color32[width * height];
    }

    public int Width { get; }
    public int Height { get; }

    public Painter Circle(float cx, float cy, float r, Color color) =>
        Shape(cx - r, cy - r, cx + r, cy + r, color, (x, y) => MathF.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy)) - r);

    /// <summary>
    /// The radius is that of the middle of the band: r 20 and width 4 cover distances from 18 to
    /// 22.
    /// </summary>
    public Painter Ring(float cx, float cy, float r, float width, Color color) =>
        Shape(cx - r - width, cy - r - width, cx + r + width, cy + r + width, color,
            (x, y) => MathF.Abs(MathF.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy)) - r) - width / 2f);

    /// <summary>A stroke with round ends from (ax, ay) to (bx, by).</summary>
    public Painter Line(float ax, float ay, float bx, float by, float width, Color color)
    {
        var h = width / 2f;
        return Shape(MathF.Min(ax, bx) - h, MathF.Min(ay, by) - h, MathF.Max(ax, bx) + h, MathF.Max(ay, by) + h, color,
            (x, y) => SegmentDistance(x, y, ax, ay, bx, by) - h);
    }

    /// <summary>Strokes through the points (x0, y0, x1, y1, ...), closed back to the first when asked.</summary>
    public Painter Lines(float width, Color color, bool closed, params float[] xy)
    {
        // A leftover odd number at the end is ignored. Segments are blended one by one, so a
        // translucent colour comes out denser where their round ends overlap.
        var n = xy.Length / 2;
        for (var i = 0; i + 1 < n; i++)
            Line(xy[2 * i], xy[2 * i + 1], xy[2 * i + 2], xy[2 * i + 3], width, color);
        // With two points the closing stroke would only repeat the first one.
        if (closed && n > 2)
            Line(xy[2 * n - 2], xy[2 * n - 1], xy[0], xy[1], width, color);
        return this;
    }

    /// <summary>A filled polygon through the points (x0, y0, x1, y1, ...).</summary>
    public Painter Polygon(Color color, params float[] xy)
    {
        var n = xy.Length / 2;
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        for (var i = 0; i < n; i++)
        {
            x0 = MathF.Min(x0, xy[2 * i]);
            x1 = MathF.Max(x1, xy[2 * i]);
            y0 = MathF.Min(y0, xy[2 * i + 1]);
            y1 = MathF.Max(y1, xy[2 * i + 1]);
        }
        return Shape(x0, y0, x1, y1, color, (x, y) =>
        {
            var d = float.MaxValue;
            var inside = false;
            // j trails i by one and starts at the last point, so the closing edge is included.
            for (int i = 0, j = n - 1; i < n; j = i++)
            {
                float xi = xy[2 * i], yi = xy[2 * i + 1], xj = xy[2 * j], yj = xy[2 * j + 1];
                d = MathF.Min(d, SegmentDistance(x, y, xi, yi, xj, yj));
                // Even-odd test: each edge crossed by a ray to the right flips the state.
                // Comparing both ends with the same > counts a shared corner once and skips level
                // edges, so yj - yi is never zero in the division.
                if ((yi > y) != (yj > y) && x < (xj - xi) * (y - yi) / (yj - yi) + xi)
                    inside = !inside;
            }
            return inside ? -d : d;
        });
    }

    public Painter RoundRect(float x, float y, float width, float height, float radius, Color color)
    {
        // hx and hy are half the sides of the inner box whose corners are the arc centres, so the
        // radius should not exceed half the shorter side. A 100 by 60 box with radius 10 gives 40
        // and 20.
        float cx = x + width / 2, cy = y + height / 2, hx = width / 2 - radius, hy = height / 2 - radius;
        return Shape(x, y, x + width, y + height, color, (px, py) =>
        {
            float qx = MathF.Abs(px - cx) - hx, qy = MathF.Abs(py - cy) - hy;
            float outside = MathF.Sqrt(MathF.Max(qx, 0) * MathF.Max(qx, 0) + MathF.Max(qy, 0) * MathF.Max(qy, 0));
            // The first term counts outside the inner box, the second inside it. In that example
            // the middle of the right edge has qx 10 and qy -20, so 10 + 0 - 10 = 0, exactly on
            // the border.
            return outside + MathF.Min(MathF.Max(qx, qy), 0) - radius;
        });
    }

    /// <summary>A regular star of <paramref name="points"/> points, the first pointing up.</summary>
    public Painter Star(float cx, float cy, float outer, float inner, int points, Color color, float? outline = null)
    {
        var xy = StarPoints(cx, cy, outer, inner, points);
        // With an outline width the star is only stroked, not filled.
        return outline is { } w ? Lines(w, color, true, xy) : Polygon(color, xy);
    }

    /// <summary>
    /// Returns the corners as x, y pairs, alternating outer and inner radius; five points give ten
    /// corners and 20 numbers.
    /// </summary>
    public static float[] StarPoints(float cx, float cy, float outer, float inner, int points)
    {
        var xy = new float[points * 4];
        for (var i = 0; i < points * 2; i++)
        {
            // With y down, the quarter turn back puts the first corner at (cx, cy - outer).
            var angle = MathF.PI * i / points - MathF.PI / 2;
            var r = i % 2 == 0 ? outer : inner;
            xy[2 * i] = cx + r * MathF.Cos(angle);
            xy[2 * i + 1] = cy + r * MathF.Sin(angle);
        }
        return xy;
    }

    /// <summary>A heart whose point is at (cx, cy + size / 2).</summary>
    public Painter Heart(float cx, float cy, float size, Color color)
    {
        // Two circles form the lobes and a triangle the lower part. For size 100 the radius is 27,
        // the lobe centres lie 18 above cy, and the triangle runs from 10 above to 50 below.
        var r = size * 0.27f;
        Circle(cx - r * 0.95f, cy - size * 0.18f, r, color);
        Circle(cx + r * 0.95f, cy - size * 0.18f, r, color);
        return Polygon(color, cx - size * 0.5f, cy - size * 0.1f, cx + size * 0.5f, cy - size * 0.1f, cx, cy + size * 0.5f);
    }

    public Texture2D ToTexture(string name)
    {
        var texture = new Texture2D(Width, Height) { name = name };
        var target = texture.GetPixelData();
        // Buffer row 0 is the top one but goes to the texture's last row. Apply must follow the
        // copy.
        for (var y = 0; y < Height; y++)
            Array.Copy(_pixels, y * Width, target, (Height - 1 - y) * Width, Width);
        texture.Apply();
        return texture;
    }

    public Sprite ToSprite(string name)
    {
        var texture = ToTexture(name);
        return Sprite.Create(texture, new Rect(0, 0, Width, Height), new Vector2(0.5f, 0.5f), 100f);
    }

    private Painter Shape(float x0, float y0, float x1, float y1, Color color, Func<float, float, float> distance)
    {
        // One extra pixel on each side leaves room for the soft edge. Clamping crops shapes to the
        // picture, and one wholly outside gives an empty loop.
        int left = Math.Max(0, (int)MathF.Floor(x0 - 1)), right = Math.Min(Width - 1, (int)MathF.Ceiling(x1 + 1));
        int top = Math.Max(0, (int)MathF.Floor(y0 - 1)), bottom = Math.Min(Height - 1, (int)MathF.Ceiling(y1 + 1));
        for (var y = top; y <= bottom; y++)
            for (var x = left; x <= right; x++)
            {
                // Distance is measured at the pixel's centre: -0.5 or less covers it fully, 0
                // half, 0.5 or more not at all.
                var coverage = Math.Clamp(0.5f - distance(x + 0.5f, y + 0.5f), 0f, 1f);
                if (coverage > 0)
                    Blend(ref _pixels[x + y * Width], color, coverage * color.a);
            }
        return this;
    }

    /// <summary>
    /// Puts the colour over the pixel with unmultiplied alpha, hence the division by the resulting
    /// alpha oa; the early return avoids dividing by zero. Red at 0.5 over opaque white gives (255,
    /// 128, 128) and stays opaque.
    /// </summary>
    private static void Blend(ref Color32 dst, Color src, float a)
    {
        var da = dst.a / 255f;
        var oa = a + da * (1 - a);
        if (oa <= 0)
            return;
        byte Mix(float s, byte d) => (byte)Math.Clamp(MathF.Round((s * a + d / 255f * da * (1 - a)) / oa * 255f), 0, 255);
        dst = new Color32(Mix(src.r, dst.r), Mix(src.g, dst.g), Mix(src.b, dst.b), (byte)Math.Clamp(MathF.Round(oa * 255f), 0, 255));
    }

    private static float SegmentDistance(float px, float py, float ax, float ay, float bx, float by)
    {
        float dx = bx - ax, dy = by - ay;
        var len = dx * dx + dy * dy;
        // t is the nearest spot along the segment, clamped to its ends, which makes strokes round.
        // A segment of no length uses its start point, so Line then draws a dot.
        var t = len <= 0 ? 0 : Math.Clamp(((px - ax) * dx + (py - ay) * dy) / len, 0f, 1f);
        float ex = px - (ax + t * dx), ey = py - (ay + t * dy);
        return MathF.Sqrt(ex * ex + ey * ey);
    }
}
