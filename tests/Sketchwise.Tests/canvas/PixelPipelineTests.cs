/*
 * Pins down the pixel rules beneath the drawing tools: colour conversion, disc and segment shapes,
 * clipping, line-art protection, clearing, and the limits on replayed input. The tests draw
 * straight on a TextureDrawingAux, without a scene, and compare its pixels and events. Pixel
 * writes are reported through SetPixelNotify, whole operations through MethodAdded, and uploads
 * through TextureUpdatedNotify. A pixel's index is x + y * width, and the Painted helper turns
 * indices back into coordinates.
 */
using Sketchwise.Drawing;
using Sketchwise.Engine;
using ToolName = Sketchwise.Drawing.IPixelColorableTool.ToolName;

namespace Sketchwise.Tests.Drawing;

public class PixelPipelineTests
{
    private static readonly Color32 Black = new(0, 0, 0, 255);
    private static readonly Color32 White = new(255, 255, 255, 255);

    /// <summary>
    /// The channel is multiplied by 255, rounded with ties to even and kept within 0 to 255: 0.998
    /// gives 254.49 and so 254, while 1.7 stops at 255. NaN compares false with everything, so it
    /// needs a defined result of its own, 0.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 128)] // 127.5 ties to the even 128
    [InlineData(0.009803922f, 2)] // 2.5 ties down to 2
    [InlineData(0.01764706f, 4)] // 4.5 -> 4
    [InlineData(0.3f, 76)] // 76.5 -> 76
    [InlineData(0.1f, 26)] // 25.5 -> 26
    [InlineData(0.9f, 230)] // 229.5 -> 230
    [InlineData(0.998f, 254)]
    [InlineData(1f, 255)]
    [InlineData(1.7f, 255)]
    [InlineData(-0.2f, 0)]
    [InlineData(float.NaN, 0)]
    [InlineData(float.PositiveInfinity, 255)]
    public void Float_channels_become_bytes_with_ties_to_even(float channel, int expected)
    {
        var c = new Color(channel, channel, channel, channel).ToColor32();
        Assert.Equal(new Color32((byte)expected, (byte)expected, (byte)expected, (byte)expected), c);
    }

    [Fact]
    public void Byte_colour_becomes_float_by_division()
    {
        var c = new Color32(255, 0, 51, 128).ToColor();
        Assert.Equal((1f, 0f, 51 / 255f, 128 / 255f), (c.r, c.g, c.b, c.a));
    }

    /// <summary>
    /// A cell belongs to the disc when its squared distance from the centre is below the squared
    /// radius. For radius 2 that takes distances 0, 1 and 2 but not 4, which gives 1 + 4 + 4 = 9
    /// cells; radius 0 gives none. The mask and the drawn disc must agree.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(2, 9)]
    [InlineData(3, 25)]
    [InlineData(4, 45)]
    [InlineData(5, 69)]
    public void Disc_mask_cell_counts(int radius, int cells)
    {
        Assert.Equal(cells, new DiscMask(radius).CountCells());
        var surface = new TextureDrawingAux(30, 30);
        surface.DrawCircleFill(15, 15, radius, Black, ToolName.Pencil);
        Assert.Equal(cells, Painted(surface, Black).Count);
    }

    [Fact]
    public void Segment_worked_example_paints_the_capsule()
    {
        var surface = new TextureDrawingAux(40, 20);
        IDrawMethod? record = null;
        surface.MethodAdded += m => record = m;

        surface.DrawPencil(new Vector2(10.7f, 5.2f), new Vector2(20.0f, 5.2f), 2, Black, ToolName.Pencil);

        // The end discs sit on the truncated points (10, 5) and (20, 5), and at radius 2 they are
        // 3 x 3 blocks covering columns 9 to 11 and 19 to 21. The quad between them reaches from y
        // 3.2 to 7.2, which adds row 7, but only for columns 11 to 19, between the untruncated
        // ends.
        var expected = new HashSet<(int, int)>();
        for (var y = 4; y <= 6; y++)
            for (var x = 9; x <= 21; x++)
                expected.Add((x, y));
        for (var x = 11; x <= 19; x++)
            expected.Add((x, 7));
        Assert.Equal(expected, Painted(surface, Black));
        var pencil = Assert.IsType<DrawPencilMethod>(record);
        // The record keeps the points as given, not the truncated ones, so a replay can repeat the
        // same shape.
        Assert.Equal((10.7f, 5.2f, 20.0f, 5.2f, 2), (pencil.From.x, pencil.From.y, pencil.To.x, pencil.To.y, pencil.Radius));
    }

    /// <summary>
    /// The line falls from (10, 80) to (70, 20), so (70, 80) and (10, 20) are the two corners
    /// farthest from it and must stay white.
    /// </summary>
    [Fact]
    public void Diagonal_segment_has_no_gaps_between_its_end_discs()
    {
        var surface = new TextureDrawingAux(100, 100);
        surface.DrawPencil(new Vector2(10f, 80f), new Vector2(70f, 20f), 3, Black, ToolName.Pencil);
        // Every point of the centre line lies inside the painted capsule.
        for (var t = 0f; t <= 1f; t += 0.01f)
        {
            var x = (int)MathF.Round(10f + 60f * t);
            var y = (int)MathF.Round(80f - 60f * t);
            Assert.Equal(Black, surface.Pixels[x + y * 100]);
        }
        // And nothing far from it: the quad is 3 pixels to each side of the line.
        Assert.Equal(White, surface.Pixels[70 + 80 * 100]);
        Assert.Equal(White, surface.Pixels[10 + 20 * 100]);
    }

    /// <summary>
    /// An empty shape still runs through the whole operation, so listeners get one record and one
    /// upload even though no pixel changes.
    /// </summary>
    [Fact]
    public void Radius_zero_changes_nothing_but_still_records_and_uploads()
    {
        var surface = new TextureDrawingAux(20, 20);
        int records = 0, uploads = 0;
        surface.MethodAdded += _ => records++;
        surface.TextureUpdatedNotify += () => uploads++;
        surface.DrawPencil(new Vector2(2, 2), new Vector2(15, 9), 0, Black, ToolName.Pencil);
        Assert.Empty(Painted(surface, Black));
        Assert.Equal((1, 1), (records, uploads));
    }

    [Fact]
    public void Disc_at_the_corner_paints_only_the_quarter_on_the_surface()
    {
        var surface = new TextureDrawingAux(20, 20);
        surface.DrawCircleFill(0, 0, 3, Black, ToolName.Pencil);
        Assert.Equal(9, Painted(surface, Black).Count); // 3 x 3 of the 5 x 5 disc
    }

    /// <summary>
    /// Writes are not filtered by colour: repainting a pixel in its own colour is reported again,
    /// with old and new equal. Pixel (1, 1) on a surface 5 wide has index 1 + 1 * 5 = 6.
    /// </summary>
    [Fact]
    public void Same_colour_twice_notifies_twice_with_equal_colours()
    {
        var surface = new TextureDrawingAux(5, 5);
        var events = new List<TextureDrawingAux.SetPixelArgs>();
        surface.SetPixelNotify += events.Add;
        surface.StartSetPixelPipeline(1, 1, Black, ToolName.Pencil, true);
        surface.StartSetPixelPipeline(1, 1, Black, ToolName.Pencil, true);
        Assert.Equal(2, events.Count);
        Assert.Equal(new ArrayHistoryChunk.ColorHistoryElement(White, Black), events[0].ColorHistoryElement);
        Assert.Equal(new ArrayHistoryChunk.ColorHistoryElement(Black, Black), events[1].ColorHistoryElement);
        Assert.Equal(6, events[1].PixelIndex);
    }

    /// <summary>
    /// Each coordinate has to be checked by itself. Position (5, 0) would give index 5, which is a
    /// valid index but belongs to pixel (0, 1), so a check of the index alone would paint the wrong
    /// side of the next row.
    /// </summary>
    [Theory]
    [InlineData(-1, 0)]
    [InlineData(0, -1)]
    [InlineData(5, 0)] // the far-edge pixel a press on the right border rounds to
    [InlineData(0, 5)]
    public void Writes_off_the_surface_are_ignored(int x, int y)
    {
        var surface = new TextureDrawingAux(5, 5);
        var events = 0;
        surface.SetPixelNotify += _ => events++;
        surface.StartSetPixelPipeline(x, y, Black, ToolName.Pencil, true);
        Assert.Equal(0, events);
        Assert.Empty(Painted(surface, Black));
        Assert.False(surface.TextureInfo.ModifiedPixelsOnCanvas);
    }

    [Fact]
    public void A_new_surface_fills_its_start_colour_without_telling_pixel_listeners()
    {
        // An undo step that heard the fill would take the empty buffer for what it painted over.
        var surface = new TextureDrawingAux(10, 10);
        surface.StartSetPixelPipeline(3, 3, Black, ToolName.Pencil, true);
        var notified = 0;
        surface.SetPixelNotify += _ => notified++;
        IDrawMethod? record = null;
        surface.MethodAdded += m => record = m;

        // Regenerating changes the size as well, from 10 by 10 to 6 by 4, so all 24 new pixels
        // must be white and the ink at (3, 3) gone.
        surface.GenerateTexure(new DrawingCanvas.SizeCalculatedArgs(6, 4));

        Assert.Equal(0, notified);
        Assert.Equal((6, 4), (surface.Width, surface.Height));
        Assert.Equal(24, Painted(surface, White).Count);
        // Surfaces that follow this one still hear of the clear.
        Assert.Equal(new ClearCanvasMethod(White, ToolName.CanvasEraser), record);
        // An ordinary clear does report its pixels, 24 of them, so the silence holds just for the
        // generation.
        surface.Clear(Black, ToolName.CanvasEraser);
        Assert.Equal(24, notified);
    }

    /// <summary>
    /// Two of the 100 pixels are line art, so a clear writes and reports 98.
    /// </summary>
    [Fact]
    public void Clear_keeps_line_art_and_replaces_the_statistics()
    {
        var surface = new TextureDrawingAux(10, 10);
        surface.DrawColoringTexture(2, 2, Picture(2, 1, new Color32(0, 0, 0, 255), new Color32(10, 20, 30, 255)));
        surface.StartSetPixelPipeline(7, 7, Black, ToolName.Pencil, true);
        // Held to show that the clear installs a new statistics object and leaves the old one as
        // it was, still marked as modified.
        var old = surface.TextureInfo;
        var notified = 0;
        surface.SetPixelNotify += _ => notified++;
        IDrawMethod? record = null;
        surface.MethodAdded += m => record = m;

        var red = new Color32(255, 0, 0, 255);
        surface.Clear(red, ToolName.CanvasEraser);

        Assert.Equal(98, notified);
        Assert.Equal(98, Painted(surface, red).Count);
        Assert.Equal(new Color32(0, 0, 0, 255), surface.Pixels[2 + 2 * 10]);
        Assert.Equal(new Color32(10, 20, 30, 255), surface.Pixels[3 + 2 * 10]);
        Assert.Equal(new ClearCanvasMethod(red, ToolName.CanvasEraser), record);
        Assert.NotSame(old, surface.TextureInfo);
        Assert.True(old.ModifiedPixelsOnCanvas);
        Assert.False(surface.TextureInfo.ModifiedPixelsOnCanvas);
    }

    [Fact]
    public void Line_art_alpha_rules_and_protection()
    {
        var surface = new TextureDrawingAux(10, 10);
        var picture = Picture(4, 1,
            new Color32(200, 0, 0, 50),   // faint: treated as white, not drawn
            new Color32(0, 200, 0, 150),  // half: made opaque
            new Color32(0, 0, 200, 230),  // 200 and above: kept
            new Color32(255, 255, 255, 255)); // white: neither drawn nor protected
        surface.DrawColoringTexture(1, 3, picture);

        Assert.Equal(White, surface.Pixels[1 + 30]);
        Assert.Equal(new Color32(0, 200, 0, 255), surface.Pixels[2 + 30]);
        Assert.Equal(new Color32(0, 0, 200, 230), surface.Pixels[3 + 30]);
        Assert.Equal(2, surface.ColoringPixelCount);
        Assert.False(surface.CheckIsPixelBelongsToColoring(1 + 30));
        Assert.False(surface.CheckIsPixelBelongsToColoring(4 + 30));

        // The disc covers columns 1 to 5 of row 3 and so all four picture pixels. The two drawn as
        // line art keep their colours, while the white one at (4, 3) takes the ink. A refused
        // write must not enter the statistics either.
        surface.DrawCircleFill(3, 3, 3, Black, ToolName.Pencil);
        Assert.Equal(new Color32(0, 200, 0, 255), surface.Pixels[2 + 30]);
        Assert.Equal(new Color32(0, 0, 200, 230), surface.Pixels[3 + 30]);
        Assert.Equal(Black, surface.Pixels[4 + 30]);
        Assert.False(surface.TextureInfo.TryGetModifiedPixel(2 + 30, out _));
    }

    /// <summary>
    /// At (-1, 3) the picture covers columns -1 to 1 and rows 3 and 4, of which only two pixels lie
    /// on the 4 by 4 surface. Clipped pixels must not be counted as line art.
    /// </summary>
    [Fact]
    public void Line_art_off_the_surface_is_clipped()
    {
        var surface = new TextureDrawingAux(4, 4);
        surface.DrawColoringTexture(-1, 3, Picture(3, 2, Black, Black, Black, Black, Black, Black));
        Assert.Equal(2, surface.ColoringPixelCount); // (0, 3) and (1, 3)
    }

    /// <summary>
    /// White written over white is not a modification, so the surface counts as untouched when the
    /// result equals its start colour.
    /// </summary>
    [Fact]
    public void Receive_surface_starts_white_and_counts_against_white()
    {
        var surface = new TextureDrawingAux(300, 200);
        Assert.All(surface.Pixels, p => Assert.Equal(White, p));
        surface.StartSetPixelPipeline(3, 4, White, ToolName.Pencil, true);
        Assert.False(surface.TextureInfo.ModifiedPixelsOnCanvas);
    }

    /// <summary>
    /// The bad point is tried as the start and then as the end, since either could overflow or
    /// produce endless work when converted to pixels. The whole segment is dropped, so there is no
    /// record of it either.
    /// </summary>
    [Theory]
    [InlineData(float.NaN, 1f, 3)]
    [InlineData(1f, float.PositiveInfinity, 3)]
    [InlineData(3e9f, 2f, 3)]
    [InlineData(-2e7f, 2f, 3)]
    public void Replayed_segment_far_out_of_range_is_refused(float x, float y, int radius)
    {
        var surface = new TextureDrawingAux(50, 50);
        var records = 0;
        surface.MethodAdded += _ => records++;
        surface.DrawPencil(new Vector2(x, y), new Vector2(10, 10), radius, Black, ToolName.Pencil);
        surface.DrawPencil(new Vector2(10, 10), new Vector2(x, y), radius, Black, ToolName.Pencil);
        Assert.Equal(0, records);
        Assert.Empty(Painted(surface, Black));
    }

    /// <summary>
    /// Negative radii act like 0 and paint nothing. The largest int is limited to a radius that
    /// still covers the whole 40 by 30 surface, so all 1,200 pixels are painted.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue)]
    [InlineData(int.MinValue)]
    [InlineData(-5)]
    public void Replayed_radius_out_of_range_is_clamped(int radius)
    {
        var surface = new TextureDrawingAux(40, 30);
        surface.DrawCircleFill(20, 15, radius, Black, ToolName.Pencil);
        surface.DrawPencil(new Vector2(1, 1), new Vector2(30, 20), radius, Black, ToolName.Pencil);
        var expected = radius > 0 ? 40 * 30 : 0;
        Assert.Equal(expected, Painted(surface, Black).Count);
    }

    /// <summary>
    /// Adding the radius to int.MaxValue would overflow and could wrap round to the other side, so
    /// the centre has to be judged before such sums are made.
    /// </summary>
    [Fact]
    public void Replayed_disc_far_away_is_refused()
    {
        var surface = new TextureDrawingAux(40, 30);
        surface.DrawCircleFill(int.MaxValue, int.MinValue, 10, Black, ToolName.Pencil);
        Assert.Empty(Painted(surface, Black));
    }

    /// <summary>
    /// Matches the exact colour and returns coordinates: on a surface 10 wide, index 32 becomes (2,
    /// 3). Line art of the same colour is included.
    /// </summary>
    internal static HashSet<(int X, int Y)> Painted(TextureDrawingAux surface, Color32 color)
    {
        var set = new HashSet<(int, int)>();
        for (var i = 0; i < surface.Pixels.Length; i++)
            if (surface.Pixels[i].IsEqualTo(color))
                set.Add((i % surface.Width, i / surface.Width));
        return set;
    }

    /// <summary>
    /// Builds a picture for use as line art. Pixels are listed row by row from the bottom, matching
    /// the surface's own order, and there have to be width * height of them. The flood fill tests
    /// use it too.
    /// </summary>
    internal static Texture2D Picture(int width, int height, params Color32[] pixels)
    {
        var texture = new Texture2D(width, height);
        texture.SetPixels32(pixels);
        texture.Apply();
        return texture;
    }
}
