/*
 * Checks the statistics a drawing surface keeps about pixels that differ from their start colour,
 * and its stroke and distance figures. The tests draw through the real surface, by single pixel
 * writes, a pencil segment or a flood fill, and then read its TextureInfo. Pixels are keyed by x +
 * y * width, and one painted back to its start colour leaves the statistics. Clear puts a new
 * TextureInfo in place, so a reference taken earlier no longer follows the surface.
 */
using Sketchwise.Drawing;
using Sketchwise.Engine;
using ToolName = Sketchwise.Drawing.IPixelColorableTool.ToolName;

namespace Sketchwise.Tests.Drawing;

public class TextureInfoTests
{
    private static readonly Color32 Black = new(0, 0, 0, 255);
    private static readonly Color32 White = new(255, 255, 255, 255);

    [Fact]
    public void Bounds_follow_the_modified_pixels_and_shrink_when_painted_back()
    {
        var surface = new TextureDrawingAux(20, 20);
        surface.StartSetPixelPipeline(5, 7, Black, ToolName.Pencil, true);
        var info = surface.TextureInfo;
        Assert.Equal((5, 7, 5, 7), (info.XMin, info.YMin, info.XMax, info.YMax));

        surface.StartSetPixelPipeline(2, 9, Black, ToolName.Pencil, true);
        Assert.Equal((2, 7, 5, 9), (info.XMin, info.YMin, info.XMax, info.YMax));

        // White is the start colour, so this write removes (2, 9) and the bounds must shrink back
        // to the one pixel left.
        surface.StartSetPixelPipeline(2, 9, White, ToolName.Eraser, true);
        Assert.Equal((5, 7, 5, 7), (info.XMin, info.YMin, info.XMax, info.YMax));
        Assert.Single(info.ModPixelsDictionary);
        // The key is 5 + 7 * 20 = 145; the entry holds the position, the present colour and then
        // the start colour.
        Assert.Equal(new TextureInfo.ModifiedPixelInfo(5, 7, Black, White), info.ModPixelsDictionary[5 + 7 * 20]);

        // painted back, then drawn on: the bounds take both into account
        surface.StartSetPixelPipeline(5, 7, White, ToolName.Eraser, true);
        surface.StartSetPixelPipeline(15, 1, Black, ToolName.Pencil, true);
        surface.StartSetPixelPipeline(12, 3, Black, ToolName.Pencil, true);
        Assert.Equal((12, 1, 15, 3), (info.XMin, info.YMin, info.XMax, info.YMax));
    }

    [Fact]
    public void White_stroke_on_white_leaves_the_statistics_empty()
    {
        var surface = new TextureDrawingAux(30, 30);
        surface.DrawPencil(new Vector2(3, 3), new Vector2(20, 25), 4, White, ToolName.Pencil);
        Assert.False(surface.TextureInfo.ModifiedPixelsOnCanvas);
        // With no modified pixel there is no bound to report, so reading one throws; check
        // ModifiedPixelsOnCanvas first.
        Assert.Throws<InvalidOperationException>(() => surface.TextureInfo.XMin);
    }

    [Fact]
    public void Fill_in_the_start_colour_removes_counted_pixels()
    {
        var surface = new TextureDrawingAux(10, 10);
        var red = new Color32(255, 0, 0, 255);
        new FloodFill(surface).Do(0, 0, red, ToolName.FloodFill);
        Assert.Equal(100, surface.TextureInfo.ModifiedPixelCount);
        new FloodFill(surface).Do(4, 4, White, ToolName.FloodFill);
        Assert.False(surface.TextureInfo.ModifiedPixelsOnCanvas);
    }

    [Fact]
    public void Clear_gives_a_new_object_and_the_old_keeps_its_figures()
    {
        var surface = new TextureDrawingAux(10, 10);
        // Taken before Clear, because the surface's property returns another object afterwards.
        var old = surface.TextureInfo;
        old.IncrementStrokes();
        old.IncrementStrokes();
        old.IncrementStrokes();
        old.AddDistancePerDrawing(0f);
        surface.Clear(White, ToolName.CanvasEraser);
        Assert.Equal((3, 0f), (old.UserStrokes, old.MouseDistancePerDrawing));
        Assert.Equal((0, 0f), (surface.TextureInfo.UserStrokes, surface.TextureInfo.MouseDistancePerDrawing));
    }

    [Fact]
    public void Bounds_span_pixels_far_apart_on_a_large_surface()
    {
        var surface = new TextureDrawingAux(1000, 800);
        surface.StartSetPixelPipeline(999, 3, Black, ToolName.Pencil, true);
        surface.StartSetPixelPipeline(7, 799, Black, ToolName.Pencil, true);
        surface.StartSetPixelPipeline(500, 400, Black, ToolName.Pencil, true);
        var info = surface.TextureInfo;
        Assert.Equal((7, 3, 999, 799), (info.XMin, info.YMin, info.XMax, info.YMax));
        // The keys are expected in ascending order, 3999, 400500, 799007, although the pixel with
        // 799007 was written second.
        Assert.Equal([999 + 3 * 1000, 500 + 400 * 1000, 7 + 799 * 1000], info.ModPixelsDictionary.Keys);
        // This pixel alone carried both XMin and YMax, so both must move, to 500 and 400.
        surface.StartSetPixelPipeline(7, 799, White, ToolName.Eraser, true);
        Assert.Equal((500, 3, 999, 400), (info.XMin, info.YMin, info.XMax, info.YMax));
    }
}
