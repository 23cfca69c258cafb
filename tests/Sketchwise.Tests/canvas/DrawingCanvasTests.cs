/*
 * Tests a drawing canvas built by hand: how its adapter sets its size, how local pointer positions
 * become pixels, and how the distance of a stroke is counted. MakeCanvas builds the objects and
 * initialises the canvas, after which the tests call its pointer methods directly and listen to
 * its events. The last test uses the demo scene instead, because it needs the tools to draw.
 */
using Sketchwise.Drawing;
using Sketchwise.Engine;
using Sketchwise.Engine.UI;

namespace Sketchwise.Tests.Drawing;

/// <summary>A canvas on its own: sizing from its adapter, pixel-space events, strokes' distances.</summary>
public class DrawingCanvasTests : CanvasSceneFixture
{
    /// <summary>
    /// The adapter's mode and its imitated image are set before the step and before Init, since
    /// Init settles the size. The imitated image sits off centre at (30, -20) so that a copied
    /// position can be told from the canvas's own.
    /// </summary>
    private DrawingCanvas MakeCanvas(SizeAdapter.AdaptMode mode, Vector2 ownSize, Vector2 imitatedSize, float scale = 1f)
    {
        var root = UiFactory.Canvas("Root");
        var imitated = UiFactory.Rect(root.transform, "Imitated", UiFactory.Centre, new Vector2(30, -20), imitatedSize).gameObject.AddComponent<Image>();
        var rect = UiFactory.Rect(root.transform, "Canvas", UiFactory.Centre, Vector2.zero, ownSize);
        rect.localScale = new Vector3(scale, scale, 1);
        rect.gameObject.AddComponent<Image>();
        rect.gameObject.AddComponent<UserDrawingInput>();
        var adapter = rect.gameObject.AddComponent<SizeAdapter>();
        adapter.adaptMode = mode;
        adapter.imitatedImage = imitated;
        var canvas = rect.gameObject.AddComponent<DrawingCanvas>();
        Host.Step();
        canvas.Init();
        return canvas;
    }

    /// <summary>
    /// Decrease gives a quarter of the imitated size, dropping the fraction: 1001 / 4 = 250.25
    /// becomes 250. Scale divides by the canvas's own scale, 1000 / 2 = 500. DoNotAdapt keeps the
    /// canvas's own size, cut from 321.7 by 123.2 to 321 by 123.
    /// </summary>
    [Theory]
    [InlineData(SizeAdapter.AdaptMode.Decrease, 1000, 600, 1f, 250, 150)]
    [InlineData(SizeAdapter.AdaptMode.Decrease, 1001, 600, 1f, 250, 150)]
    [InlineData(SizeAdapter.AdaptMode.Scale, 1000, 600, 2f, 500, 300)]
    [InlineData(SizeAdapter.AdaptMode.DoNotAdapt, 1000, 600, 1f, 321, 123)]
    public void Size_comes_from_the_adapter(SizeAdapter.AdaptMode mode, float w, float h, float scale, int width, int height)
    {
        var canvas = MakeCanvas(mode, new Vector2(321.7f, 123.2f), new Vector2(w, h), scale);
        Assert.Equal((width, height), (canvas.Width, canvas.Height));
        Assert.Equal((width, height), (canvas.GetTexture().width, canvas.GetTexture().height));
        var rect = (RectTransform)canvas.transform;
        // Only the adapting modes take over the imitated image's position and resize the
        // rectangle.
        if (mode != SizeAdapter.AdaptMode.DoNotAdapt)
        {
            Assert.Equal(new Vector2(width, height), rect.sizeDelta);
            Assert.Equal(new Vector2(30, -20), rect.anchoredPosition);
        }
    }

    [Theory]
    [InlineData(-0.5f, 50)]
    [InlineData(0.5f, 51)]
    [InlineData(0f, 50)] // 50.5 ties to the even 50
    [InlineData(1f, 52)] // 51.5 ties to 52
    public void Press_rounds_to_the_nearest_pixel_with_ties_to_even(float localX, int pixel)
    {
        // The odd width puts the centre at 50.5, so whole local positions fall exactly between two
        // pixels and show how ties are rounded.
        var canvas = MakeCanvas(SizeAdapter.AdaptMode.DoNotAdapt, new Vector2(101, 100), new Vector2(1, 1));
        var pressed = new List<Vector2Int>();
        canvas.PointerDowned += e => pressed.Add(e.LocalCursor);
        canvas.PointerDown(new UserDrawingInput.PointerDownArgs(new Vector2(localX, 0)));
        Assert.Equal(pixel, Assert.Single(pressed).x);
    }

    /// <summary>
    /// The press at (-40, -40) is pixel (10, 10) and the drag ends at (13, 14), so the distance is
    /// the 5 of a 3-4-5 triangle. It reaches the drawing's statistics and the release event alike.
    /// </summary>
    [Fact]
    public void Drag_distance_is_measured_from_the_last_point_and_moves_into_the_statistics()
    {
        var canvas = MakeCanvas(SizeAdapter.AdaptMode.DoNotAdapt, new Vector2(100, 100), new Vector2(1, 1));
        var drags = new List<DrawingCanvas.PointerDragArgs>();
        var ups = new List<float>();
        canvas.PointerDraged += drags.Add;
        canvas.PointerUpped += e => ups.Add(e.MouseDistancePerStroke);
        using var log = Debug.Capture();
        canvas.PointerDown(new UserDrawingInput.PointerDownArgs(new Vector2(-40, -40)));
        canvas.PointerDrag(new UserDrawingInput.PointerDragArgs(new Vector2(-40, -40), new Vector2(-37, -36)));
        canvas.PointerUp(default);
        // The stroke's distance is verbose detail: captured, never in the normal log.
        Assert.Equal(["Mouse moved 5 while button was down."], log.Entries.Where(e => e.Type == LogType.Verbose).Select(e => e.Message));
        Assert.DoesNotContain(log.Entries, e => e.Type >= LogType.Log);

        var drag = Assert.Single(drags);
        Assert.Equal((10f, 10f, 13f, 14f, 5f), (drag.PencilFrom.x, drag.PencilFrom.y, drag.PencilTo.x, drag.PencilTo.y, drag.Distance));
        Assert.Equal([5f], ups);
        Assert.Equal(5f, canvas.TextureInfo.MouseDistancePerDrawing);
        Assert.Equal(1, canvas.TextureInfo.UserStrokes);

        // The jump from the last point to this new press must not count, so the second stroke
        // reports 0 and yet raises the number of strokes to 2.
        canvas.PointerDown(new UserDrawingInput.PointerDownArgs(new Vector2(0, 0)));
        canvas.PointerUp(default);
        Assert.Equal([5f, 0f], ups);
        Assert.Equal(2, canvas.TextureInfo.UserStrokes);
    }

    [Fact]
    public void Hiding_and_showing_keeps_the_drawing()
    {
        LoadDemo();
        Host.Pointer.Drag(Screen(100, 100), Screen(200, 100));
        Host.Step();
        // Cloned so that the comparison would notice a surface that was wiped or regenerated on
        // showing.
        var drawn = (Color32[])Surface.Pixels.Clone();
        Canvas.HideCanvas();
        Host.Step();
        Canvas.ShowCanvas();
        Host.Step();
        Assert.Equal(drawn, Surface.Pixels);
    }
}
