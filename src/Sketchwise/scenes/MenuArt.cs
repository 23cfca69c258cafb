/*
 * Paints the menu's sprites on first request and keeps them by name for later requests. Each
 * picture property hands a name and a paint action to Icon, Small or Background, which pick the
 * canvas size and the pixels per unit and pass everything to Make. Make returns the kept sprite
 * or, under a lock, paints a new one. Paint actions use pixel coordinates of their own canvas,
 * with y growing downwards. The name is the cache key, so two pictures sharing a name would both
 * show whichever was painted first.
 */
using Sketchwise.Engine;
using Sketchwise.Engine.UI;

namespace Sketchwise.Scenes;

/// <summary>
/// The menu's pictures, drawn in code once per process: the mode icons, the small button icons and the two
/// layers of the drifting doodle background. Icons are white (tinted by their image) on transparent.
/// </summary>
public static class MenuArt
{
    /// <summary>
    /// The large icons are drawn with absolute coordinates in this square, with the centre at 80.
    /// Changing the size alone would not scale the drawings. The small icons depend on their size
    /// in the same way, with the centre at 36.
    /// </summary>
    public const int IconSize = 160;
    public const int SmallIconSize = 72;

    /// <summary>The background layers: three equal repeats side by side, so they can scroll without end.</summary>
    public const int TileWidth = 900, TileHeight = 540, Repeats = 3;

    /// <summary>Background pixels per world unit: a 900-pixel tile spans 18 units, more than the view's width.</summary>
    public const float BackgroundPixelsPerUnit = 50f;

    /// <summary>
    /// Read and written only inside the lock in Make. An entry is replaced when its texture has
    /// been destroyed.
    /// </summary>
    private static readonly Dictionary<string, Sprite> Made = new();
    private static readonly Color White = Color.white;

    public static Sprite Lightning => Icon("lightning", p =>
        p.Polygon(White, 92, 14, 38, 92, 74, 92, 62, 146, 122, 62, 86, 62, 104, 14));

    public static Sprite Stopwatch => Icon("stopwatch", p =>
    {
        p.Ring(80, 90, 50, 14, White);
        p.RoundRect(66, 14, 28, 18, 5, White);
        p.Line(80, 28, 80, 40, 10, White);
        p.Line(118, 46, 128, 36, 10, White);
        p.Line(80, 90, 80, 60, 10, White);
        p.Line(80, 90, 102, 100, 10, White);
    });

    public static Sprite Bulb => Icon("bulb", p =>
    {
        p.Ring(80, 70, 38, 12, White);
        p.Polygon(White, 58, 98, 102, 98, 96, 116, 64, 116);
        p.RoundRect(62, 116, 36, 10, 4, White);
        p.RoundRect(66, 130, 28, 10, 4, White);
        p.Line(80, 14, 80, 20, 8, White);
        p.Line(30, 36, 36, 40, 8, White);
        p.Line(130, 36, 124, 40, 8, White);
        p.Line(22, 76, 28, 76, 8, White);
        p.Line(138, 76, 132, 76, 8, White);
    });

    public static Sprite Trophy => Icon("trophy", p =>
    {
        p.Polygon(White, 44, 24, 116, 24, 112, 70, 96, 92, 64, 92, 48, 70);
        p.Ring(40, 48, 16, 9, White);
        p.Ring(120, 48, 16, 9, White);
        p.RoundRect(72, 90, 16, 26, 3, White);
        p.RoundRect(50, 114, 60, 14, 5, White);
        p.RoundRect(42, 128, 76, 14, 5, White);
    });

    public static Sprite Bubbles => Icon("bubbles", p =>
    {
        p.RoundRect(16, 26, 84, 58, 22, White);
        p.Polygon(White, 30, 76, 52, 80, 26, 100);
        p.RoundRect(64, 70, 80, 54, 22, White with { a = 0.75f });
        p.Polygon(White with { a = 0.75f }, 118, 116, 136, 136, 100, 120);
        // Not white: a tint would colour white dots just like the bubble under them and hide them.
        var dot = new Color(0, 0, 0, 0.25f);
        p.Circle(40, 55, 7, dot).Circle(58, 55, 7, dot).Circle(76, 55, 7, dot);
    });

    public static Sprite Palette => Icon("palette", p =>
    {
        // Theme colours are painted into this icon, so it keeps its look only under a white tint,
        // which is what ModeCard gives it.
        p.Circle(76, 84, 60, White);
        p.Circle(108, 112, 16, new Color(0, 0, 0, 0.22f));
        p.Circle(50, 60, 11, Theme.Coral);
        p.Circle(78, 46, 11, Theme.Yellow);
        p.Circle(106, 58, 11, Theme.Mint);
        p.Circle(46, 96, 11, Theme.Blue);
        p.Line(112, 132, 148, 20, 10, Theme.Ink);
        p.Line(116, 126, 124, 104, 16, Theme.Coral);
    });

    public static Sprite StarIcon => Small("star", p => p.Star(36, 38, 32, 14, 5, White));

    public static Sprite Podium => Small("podium", p =>
    {
        p.RoundRect(6, 30, 18, 36, 3, White);
        p.RoundRect(27, 12, 18, 54, 3, White);
        p.RoundRect(48, 40, 18, 26, 3, White);
    });

    public static Sprite Globe => Small("globe", p =>
    {
        p.Ring(36, 36, 28, 6, White);
        p.Line(36, 8, 36, 64, 5, White);
        p.Line(8, 36, 64, 36, 5, White);
        var meridian = new List<float>();
        // Nineteen points in steps of 10 degrees trace the right half of an ellipse 13 wide and 28
        // high around (36, 36): from (36, 8) through (49, 36) to (36, 64).
        for (var a = -90; a <= 90; a += 10)
            meridian.AddRange([36 + 13 * MathF.Cos(a * MathF.PI / 180), 36 + 28 * MathF.Sin(a * MathF.PI / 180)]);
        p.Lines(5, White, false, meridian.ToArray());
        // The list holds x, y pairs, so a step of two touches only the x values. 72 - x mirrors
        // them about the centre line at 36, turning 49 into 23, which gives the left meridian.
        for (var i = 0; i < meridian.Count; i += 2)
            meridian[i] = 72 - meridian[i];
        p.Lines(5, White, false, meridian.ToArray());
    });

    public static Sprite Shield => Small("shield", p =>
    {
        p.Polygon(White, 36, 6, 62, 16, 58, 44, 36, 66, 14, 44, 10, 16);
        p.Lines(6, Theme.Ink with { a = 0.35f }, false, 24, 36, 33, 45, 49, 27);
    });

    public static Sprite Door => Small("door", p =>
    {
        // The frame runs from (40, 16) round the left side to (40, 56), leaving the right side
        // open between those heights for the arrow that passes out at y 36.
        p.Lines(6, White, false, 40, 16, 40, 8, 10, 8, 10, 64, 40, 64, 40, 56);
        p.Line(26, 36, 62, 36, 7, White);
        p.Lines(7, White, false, 50, 24, 62, 36, 50, 48);
    });

    public static Sprite Plus => Icon("plus", p =>
    {
        p.Line(80, 36, 80, 124, 20, White);
        p.Line(36, 80, 124, 80, 20, White);
    });

    public static Sprite Pictures => Icon("pictures", p =>
    {
        p.RoundRect(40, 22, 100, 80, 10, White with { a = 0.7f });
        p.RoundRect(18, 52, 104, 86, 10, White);
        var ink = Theme.Ink with { a = 0.35f };
        p.Polygon(ink, 30, 126, 62, 88, 84, 112, 96, 100, 112, 126);
        p.Circle(96, 74, 9, ink);
    });

    public static Sprite Trash => Small("trash", p =>
    {
        p.RoundRect(10, 14, 52, 8, 3, White);
        p.RoundRect(26, 6, 20, 10, 3, White);
        p.Polygon(White, 16, 26, 56, 26, 52, 66, 20, 66);
        var slot = Theme.Coral;
        p.Line(30, 34, 30, 58, 4, slot).Line(42, 34, 42, 58, 4, slot);
    });

    public static Sprite Arrow => Small("back", p =>
    {
        p.Line(14, 36, 60, 36, 9, White);
        p.Lines(9, White, false, 34, 14, 12, 36, 34, 58);
    });

    public static Sprite Cross => Small("close", p =>
    {
        p.Line(16, 16, 56, 56, 9, White);
        p.Line(56, 16, 16, 56, 9, White);
    });

    public static Sprite Tick => Small("tick", p => p.Lines(10, White, false, 12, 38, 30, 56, 60, 18));

    /// <summary>Far layer: large blobs in the accent colours, painted opaque (the scene fades the layer as a whole).</summary>
    public static Sprite BackgroundFar => Background("background-far", 11, (p, r, ox) =>
    {
        Color[] colours = [Theme.Yellow, Theme.Mint, Theme.Blue, Theme.Coral];
        for (var i = 0; i < 7; i++)
        {
            var c = colours[i % colours.Length];
            // The random numbers are drawn in the order x, y, radius, so an extra draw would move
            // all later blobs. Centres lie 40 to 500 pixels down and radii run from 40 to 110, so
            // a blob can cross a tile's side edge; Background makes the seams match.
            p.Circle(ox + (float)r.NextDouble() * TileWidth, 40 + (float)r.NextDouble() * (TileHeight - 80), 40 + (float)r.NextDouble() * 70, c);
        }
    });

    /// <summary>Near layer: small doodles (stars, hearts, spirals, squiggles, rings), opaque like the far layer.</summary>
    public static Sprite BackgroundNear => Background("background-near", 5, (p, r, ox) =>
    {
        Color[] colours = [Theme.Coral, Theme.Blue, Theme.Mint, Theme.Yellow, Theme.Coral];
        for (var i = 0; i < 16; i++)
        {
            var c = colours[i % colours.Length];
            // Sixteen doodles fill two rows of eight columns, 112.5 pixels apart, which spreads
            // them out while chance moves them within their cell. The first row lies at y 40 to
            // 240, the second at 300 to 500; the last column starts at 817.5 and shifts by less
            // than 50, so centres stay inside the 900-pixel tile.
            float x = ox + 30 + (i % 8) * (TileWidth / 8f) + (float)r.NextDouble() * 50, y = (i < 8 ? 40 : 300) + (float)r.NextDouble() * 200;
            var s = 16 + (float)r.NextDouble() * 14;
            // There are five shapes and five colour entries, so each shape keeps one colour: stars
            // coral, hearts blue, spirals mint, squiggles yellow, rings coral. A sixth colour
            // entry would break that pairing.
            switch (i % 5)
            {
                case 0:
                    p.Star(x, y, s, s * 0.45f, 5, c, 4);
                    break;
                case 1:
                    p.Heart(x, y, s * 1.6f, c);
                    break;
                case 2:
                    var spiral = new List<float>();
                    // Two full turns, with the radius growing in step with the angle. The last
                    // angle is about 12.3, so the spiral ends at roughly 1.03 times s.
                    for (var a = 0f; a < 4 * MathF.PI; a += 0.3f)
                        spiral.AddRange([x + a * s / 12 * MathF.Cos(a), y + a * s / 12 * MathF.Sin(a)]);
                    p.Lines(4, c, false, spiral.ToArray());
                    break;
                case 3:
                    var wave = new List<float>();
                    // Thirteen points a quarter of s apart run from x - 1.5s to x + 1.5s, centring
                    // the squiggle on x.
                    for (var k = 0; k <= 12; k++)
                        wave.AddRange([x - s * 1.5f + k * s / 4, y + MathF.Sin(k * 0.9f) * s / 3]);
                    p.Lines(4, c, false, wave.ToArray());
                    break;
                default:
                    p.Ring(x, y, s * 0.8f, 4, c);
                    break;
            }
        }
    });

    private static Sprite Icon(string name, Action<Painter> paint) => Make(name, IconSize, IconSize, paint, 100f);

    private static Sprite Small(string name, Action<Painter> paint) => Make(name, SmallIconSize, SmallIconSize, paint, 100f);

    // One tile's doodles repeated at each tile's offset, from the same seed, so the repeats match exactly.
    private static Sprite Background(string name, int seed, Action<Painter, System.Random, float> paint) =>
        Make(name, TileWidth * Repeats, TileHeight, p =>
        {
            // Five passes for three repeats, at offsets -900, 0, 900, 1800 and 2700. The first and
            // last lie outside the 2700-pixel canvas, but their doodles that cross its edge spill
            // in, so the outer edges match the inner seams. Each pass needs a fresh generator with
            // the same seed, or the tiles would differ.
            for (var t = -1; t <= Repeats; t++)
                paint(p, new System.Random(seed), t * TileWidth);
        }, BackgroundPixelsPerUnit);

    private static Sprite Make(string name, int width, int height, Action<Painter> paint, float pixelsPerUnit)
    {
        // The lock also covers the painting, so two threads asking for the same picture cannot
        // both paint it; the second waits and gets the kept sprite.
        lock (Made)
        {
            // A kept sprite counts only while its texture is alive. If the texture was destroyed,
            // the picture is painted again and the dead entry is overwritten below.
            if (Made.TryGetValue(name, out var kept) && kept.texture != null && !Sketchwise.Engine.Object.IsDestroyed(kept.texture))
                return kept;
            var painter = new Painter(width, height);
            paint(painter);
            var texture = painter.ToTexture(name);
            // The background's repeats are painted into the texture, so no wrapping is needed, and
            // clamping keeps one edge from bleeding into the opposite one.
            texture.wrapMode = TextureWrapMode.Clamp;
            var sprite = Sprite.Create(texture, new Rect(0, 0, width, height), new Vector2(0.5f, 0.5f), pixelsPerUnit);
            Made[name] = sprite;
            return sprite;
        }
    }
}
