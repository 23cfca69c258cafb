/*
 * Checks what the canvas shows when a preset picture or line-art is set before its start.
 * LoadDemo's callback sets the preset between the creation of the components and the first frame,
 * because the surface takes it up at start. Neither kind of preset may count as a change by the
 * user.
 */
using Sketchwise.Drawing;
using Sketchwise.Engine;

namespace Sketchwise.Tests.Drawing;

/// <summary>A surface that starts from a saved picture or from colouring line-art.</summary>
public class CanvasPresetSceneTests : CanvasSceneFixture
{
    private static readonly Color32 Ink = new(0, 0, 0, 255);
    private static readonly Color32 White = new(255, 255, 255, 255);

    [Fact]
    public void Colouring_is_centred_protected_and_stops_the_fill()
    {
        // A 400 x 300 frame of 8-pixel black lines: small enough to be drawn unscaled at (300, 250).
        var lineArt = new Texture2D(400, 300);
        var pixels = lineArt.GetPixelData();
        for (var y = 0; y < 300; y++)
            for (var x = 0; x < 400; x++)
                pixels[x + y * 400] = x < 8 || y < 8 || x >= 392 || y >= 292 ? Ink : White;
        LoadDemo(canvas => canvas.CanvasPresetsService.Coloring = lineArt);

        Assert.Equal(Ink, Pixel(300, 250));
        // The frame spans 400 x 300 pixels from (300, 250), so its last pixel is (699, 549).
        Assert.Equal(Ink, Pixel(699, 549));
        Assert.Equal(White, Pixel(299, 249));
        Assert.True(Surface.CheckIsPixelBelongsToColoring(300 + 250 * 1000));
        Assert.False(Canvas.TextureInfo.ModifiedPixelsOnCanvas);

        Click("DrawingContext/Tools/Fill");
        Tools.ColorPickTool!.Color = new Color(1, 0, 0, 1);
        // Fills from inside the frame. The line at x = 303 must stay black, and (100, 100),
        // outside the frame, must stay white.
        Host.Pointer.Down(Screen(500, 400));
        Host.Step();
        Host.Pointer.Up(Screen(500, 400));
        Host.Step();
        var red = new Color32(255, 0, 0, 255);
        Assert.Equal(red, Pixel(500, 400));
        Assert.Equal(Ink, Pixel(303, 400));
        Assert.Equal(White, Pixel(100, 100));

        // Clear removes the fill but keeps the line-art.
        Click("DrawingContext/Tools/Clear");
        Assert.Equal(Ink, Pixel(300, 250));
        Assert.Equal(White, Pixel(500, 400));
    }

    [Fact]
    public void A_saved_picture_becomes_the_start_and_counts_nothing()
    {
        var picture = new Texture2D(1000, 800);
        var pixels = picture.GetPixelData();
        Array.Fill(pixels, White);
        pixels[10 + 20 * 1000] = Ink;
        LoadDemo(canvas => canvas.CanvasPresetsService.Texture = picture);
        Assert.Equal(Ink, Pixel(10, 20));
        Assert.False(Canvas.TextureInfo.ModifiedPixelsOnCanvas);
    }

    [Fact]
    public void A_saved_picture_of_another_size_keeps_its_corner_and_the_rest_starts_white()
    {
        var picture = new Texture2D(20, 10);
        Array.Fill(picture.GetPixelData(), Ink);
        LoadDemo(canvas => canvas.CanvasPresetsService.Texture = picture);
        // (19, 9) is the last pixel of the 20 x 10 picture and (20, 9) the first beyond it.
        Assert.Equal(Ink, Pixel(19, 9));
        Assert.Equal(White, Pixel(20, 9));
        Assert.Equal(White, Pixel(500, 500));
    }
}
