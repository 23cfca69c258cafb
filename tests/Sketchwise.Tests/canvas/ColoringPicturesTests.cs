/*
 * Checks that the colouring pictures work as line art for the flood fill, both as files and once
 * drawn on a canvas. Load reads a picture, Surface fits and draws it the way the canvas does and
 * returns a mapping from picture points to surface pixels, and the fills then run on that surface.
 * The picture's rows count down from the top while the surface's count up from the bottom, so
 * points taken from a picture have to go through that mapping.
 */
using Sketchwise.Drawing;
using Sketchwise.Engine;
using Sketchwise.Foundation;

namespace Sketchwise.Tests.Canvas;

/// <summary>
/// The colouring pictures as the free-drawing canvas takes them: line art of the canvas's size whose regions the
/// fill colours one by one, the ground around the picture never reaching inside it.
/// </summary>
public class ColoringPicturesTests
{
    /// <summary>
    /// The pictures' full size; the mapping in Surface also uses Height to flip points, so it has
    /// to match the files.
    /// </summary>
    public const int Width = 1000, Height = 800;

    // Points inside each picture (x right, y down, as drawn): a fill of the ground around the picture reaches none.
    public static readonly TheoryData<string, int[]> Pictures = new()
    {
        { nameof(Constants.ColoringCollectableItemId.GoodBoy), [500, 205, 420, 540, 300, 300, 500, 600] },
        { nameof(Constants.ColoringCollectableItemId.FriendlyWitch), [500, 320, 500, 640, 450, 150, 380, 600] },
        { nameof(Constants.ColoringCollectableItemId.SweetCat), [500, 220, 400, 600, 150, 705] },
        { nameof(Constants.ColoringCollectableItemId.CuteGhost), [500, 500, 790, 650] },
        { nameof(Constants.ColoringCollectableItemId.RocketRabit), [500, 262, 560, 470, 400, 250, 330, 600] },
        { nameof(Constants.ColoringCollectableItemId.CuteEquinox), [130, 250, 800, 300, 300, 560, 500, 720] },
        { nameof(Constants.ColoringCollectableItemId.StylishGirl), [500, 300, 470, 620, 450, 510, 372, 690] },
    };

    private static Texture2D Load(string id)
    {
        var path = Path.Combine(Recognition.RepoPaths.Assets, "coloring", id + ".png");
        Assert.True(File.Exists(path), $"no picture at {path}");
        return Texture2D.LoadFromFile(path)!;
    }

    /// <summary>
    /// Both sides are sorted because a directory listing has no promised order. A picture without
    /// an enum name fails as surely as a name without a picture.
    /// </summary>
    [Fact]
    public void Every_colouring_picture_has_its_file()
    {
        var files = Directory.GetFiles(Path.Combine(Recognition.RepoPaths.Assets, "coloring"), "*.png").Select(Path.GetFileNameWithoutExtension).Order();
        Assert.Equal(Enum.GetNames<Constants.ColoringCollectableItemId>().Order(), files);
    }

    [Theory]
    [MemberData(nameof(Pictures))]
    public void A_picture_is_dark_line_art_on_a_transparent_ground_of_the_canvas_size(string id, int[] _)
    {
        var picture = Load(id);
        Assert.Equal((Width, Height), (picture.width, picture.height));
        int line = 0;
        foreach (var p in picture.GetPixelData())
        {
            // Pixels with alpha below 100 count as ground, whatever their colour.
            if (p.a < 100)
                continue;
            line++;
            Assert.True(p.r + p.g + p.b < 200, $"{id}: a line pixel of colour {p}");
        }
        // Between 3 and 20 percent of the 800,000 pixels may be line, which catches a picture that
        // is nearly empty or mostly solid.
        Assert.InRange(line * 100.0 / (Width * Height), 3, 20);
        Assert.Equal(0, picture.GetPixel32(0, 0).a);
        Assert.Equal(0, picture.GetPixel32(Width - 1, Height - 1).a);
    }

    /// <summary>
    /// The order of the two passes matters little to the ground: after the first it is one region
    /// of a single colour, so the red fill from the corner recolours it as a whole. The limits of
    /// 15 to 80 regions and at least 40 pixels catch open outlines, which merge regions, and specks
    /// too small to tap.
    /// </summary>
    [Theory]
    [MemberData(nameof(Pictures))]
    public void Every_region_fills_on_its_own_and_the_ground_stays_outside(string id, int[] inside)
    {
        var surface = Surface(Load(id), Width, Height, out var place);
        var regions = FillEveryRegion(surface);
        Assert.InRange(regions.Count, 15, 80);
        Assert.True(regions.Min() >= 40, $"{id}: a region of {regions.Min()} pixels");
        AssertGroundOutside(surface, inside, place, id);
    }

    /// <summary>
    /// Shrinking can thin a line until it breaks. Only the ground's reach is checked here, since
    /// small regions may well fall below the size limit used at full size.
    /// </summary>
    [Theory]
    [MemberData(nameof(Pictures))]
    public void On_a_smaller_canvas_the_shrunk_lines_still_close_every_region(string id, int[] inside)
    {
        var surface = Surface(Load(id), 800, 600, out var place);
        AssertGroundOutside(surface, inside, place, id);
    }

    // The canvas's own generation: the presets fit the line art and draw it over a white surface.
    private static TextureDrawingAux Surface(Texture2D picture, int width, int height, out Func<int, int, (int X, int Y)> place)
    {
        var presets = new CanvasPresetsService { Coloring = picture };
        var (x, y) = presets.AdaptColoringForCanvas(width, height);
        // Read after the fitting call, which can put a resized picture in the presets; the scale
        // below depends on the width of the picture actually drawn.
        var drawn = presets.Coloring!;
        var surface = new TextureDrawingAux(width, height);
        surface.DrawColoringTexture(x, y, drawn);
        float scale = drawn.width / (float)picture.width;
        // A point as drawn (y down) to the surface's pixel (row 0 at the bottom).
        place = (px, py) => (x + (int)(px * scale), y + (int)((Height - 1 - py) * scale));
        return surface;
    }

    private static void AssertGroundOutside(TextureDrawingAux surface, int[] inside, Func<int, int, (int X, int Y)> place, string id)
    {
        // The fill starts at (0, 0), which must be ground. Red then marks whatever the ground is
        // connected to, so a red inside point means an outline has a gap. The points come as x, y
        // pairs in one flat array.
        var ground = new Color32(255, 0, 0, 255);
        new FloodFill(surface).Do(0, 0, ground, IPixelColorableTool.ToolName.FloodFill);
        for (int i = 0; i < inside.Length; i += 2)
        {
            var (x, y) = place(inside[i], inside[i + 1]);
            var pixel = surface.Pixels[x + y * surface.Width];
            Assert.False(surface.CheckIsPixelBelongsToColoring(x + y * surface.Width), $"{id}: ({inside[i]}, {inside[i + 1]}) is on a line");
            Assert.True(!pixel.Equals(ground), $"{id}: the ground's fill reached ({inside[i]}, {inside[i + 1]})");
        }
    }

    // Fills each white region with a colour of its own, as a player tapping every area would; their sizes.
    private static List<int> FillEveryRegion(TextureDrawingAux surface)
    {
        var white = new Color32(255, 255, 255, 255);
        var fill = new FloodFill(surface);
        var sizes = new List<int>();
        // The array shows the fills as they happen, so a pixel reached by an earlier fill is no
        // longer white and does not start a second region.
        var pixels = surface.Pixels;
        for (int i = 0; i < pixels.Length; i++)
        {
            if (surface.CheckIsPixelBelongsToColoring(i) || !pixels[i].Equals(white))
                continue;
            // The region's number is split over red and green, so region 1 gets (1, 0, 7) and
            // region 256 would get (0, 1, 7). The blue of 7 keeps these colours from ever being
            // white, which the scan takes for unfilled.
            int n = sizes.Count + 1;
            var colour = new Color32((byte)(n & 255), (byte)(n >> 8), 7, 255);
            // Line art may already hold this colour, so those pixels are subtracted from the
            // region's size.
            int before = CountOf(pixels, colour);
            fill.Do(i % surface.Width, i / surface.Width, colour, IPixelColorableTool.ToolName.FloodFill);
            sizes.Add(CountOf(pixels, colour) - before);
        }
        Assert.DoesNotContain(pixels.Select((p, i) => (p, i)), t => t.p.Equals(white) && !surface.CheckIsPixelBelongsToColoring(t.i));
        return sizes;
    }

    private static int CountOf(Color32[] pixels, Color32 colour)
    {
        int n = 0;
        foreach (var p in pixels)
            if (p.Equals(colour))
                n++;
        return n;
    }
}
