/*
 * Checks the demo scene as it opens, the strokes drawn by the default pencil, and the way back to
 * the gallery. Strokes go in as screen points through the fixture's Screen helper and are checked
 * as surface pixels, each test on its own freshly loaded scene.
 */
using Sketchwise.Drawing;
using Sketchwise.Engine;

namespace Sketchwise.Tests.Drawing;

public class CanvasDemoSceneTests : CanvasSceneFixture
{
    private static readonly Color32 White = new(255, 255, 255, 255);

    [Fact]
    public void Surface_starts_at_its_layout_size_with_the_pencil_toggled()
    {
        LoadDemo();
        Assert.Equal((1000, 800), (Canvas.Width, Canvas.Height));
        Assert.Equal((1000f, 800f), Canvas.GetCanvasSize());
        var toggled = Assert.Single(Tools.ToggledTools);
        Assert.IsType<PencilTool>(toggled);
        Assert.Same(toggled, Tools.CurrentPixelColorableTool);
        Assert.All(Surface.Pixels, p => Assert.Equal(White, p));
    }

    [Fact]
    public void A_fast_stroke_through_the_pointer_leaves_no_gaps()
    {
        LoadDemo();
        var points = new[] { Screen(100, 100), Screen(400, 180), Screen(700, 600), Screen(900, 650) };
        Host.Pointer.Drag(points);
        Host.Step();
        // The colour at the first point serves as the reference for the whole stroke.
        var ink = Pixel(100, 100);
        Assert.NotEqual(White, ink);
        for (var k = 1; k < points.Length; k++)
        {
            var a = points[k - 1];
            var b = points[k];
            // The longest segment, 300 by 420, is about 516 pixels, so 500 samples lie about one
            // pixel apart.
            for (var t = 0f; t <= 1f; t += 0.002f)
            {
                // Subtracting Screen(0, 0) turns the screen point back into a surface pixel.
                var x = (int)(a.x + (b.x - a.x) * t - Screen(0, 0).x);
                var y = (int)(a.y + (b.y - a.y) * t - Screen(0, 0).y);
                Assert.True(Pixel(x, y).Equals(ink), $"gap at ({x}, {y})");
            }
        }
        Assert.Equal(1, Canvas.TextureInfo.UserStrokes);
    }

    [Fact]
    public void A_slow_stroke_starts_at_its_first_pixel()
    {
        LoadDemo();
        // A thin line, so that a wide brush cannot hide a missed first pixel.
        Tools.ThicknessTool!.Value = 2;
        var points = Enumerable.Range(0, 30).Select(i => Screen(100 + i, 100)).ToArray();
        Host.Pointer.Drag(points);
        Host.Step();
        for (var x = 100; x < 129; x++)
            Assert.NotEqual(White, Pixel(x, 100));
    }

    [Fact]
    public void Back_returns_to_the_gallery_and_the_pointer_shows_again()
    {
        LoadDemo();
        Assert.False(Cursor.visible);
        // The gallery scene must be registered before Back can load it.
        Scenes.DemoSceneBuilder.EnsureRegistered();
        Click("BackCanvas/Back");
        Host.Step();
        Assert.Equal(Scenes.DemoSceneBuilder.SceneName, Sketchwise.Engine.SceneManagement.SceneManager.GetActiveScene().name);
        Assert.True(Cursor.visible);
    }
}
