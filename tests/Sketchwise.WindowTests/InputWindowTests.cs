using Sketchwise.Drawing;
using Sketchwise.Engine;
using Sketchwise.Engine.UI;
using Sketchwise.Scenes;
using Xunit.Abstractions;

namespace Sketchwise.WindowTests;

/// <summary>
/// Mouse input as the window library delivers it, on the canvas demo scene: clicks that start and end between two
/// frames, and a press that moves on before the next frame.
/// </summary>
public class InputWindowTests(ITestOutputHelper output)
{
    private static DrawingContext Context => Sketchwise.Engine.Object.FindObjectOfType<DrawingContext>()!;

    private static Vector2 ButtonPoint(string name) => UiSystem.ScreenCenterOf(GameObject.Find("DrawingContext/Tools/" + name)!);

    /// <summary>The engine screen point over a surface pixel at the camera's starting view.</summary>
    private static Vector2 CanvasPoint(float px, float py) => WindowRun.FromReference(new Vector2(
        960 + CanvasDemoScene.CanvasPosition.x - CanvasDemoScene.CanvasWidth / 2f + px,
        540 + CanvasDemoScene.CanvasPosition.y - CanvasDemoScene.CanvasHeight / 2f + py));

    private static string Tools() => string.Join(",", Context.ToolManager.ToggledTools.Select(t => ((Tool)t).Id));

    [WindowFact]
    public void Clicks_between_two_frames_reach_buttons_and_the_canvas()
    {
        using var run = new WindowRun("Sketchwise quick click test");
        string afterEraser = "", afterPencil = "";
        Color32[]? pixels = null;
        CanvasDemoScene.Register();
        run.Run(CanvasDemoScene.Name, frame =>
        {
            switch (frame)
            {
                case 20:
                    run.Xdotool(WindowRun.MoveTo(ButtonPoint("Eraser")) + " mousedown 1 mouseup 1");
                    break;
                case 30:
                    afterEraser = Tools();
                    run.Xdotool(WindowRun.MoveTo(ButtonPoint("Pencil")) + " mousedown 1 mouseup 1");
                    break;
                case 40:
                    afterPencil = Tools();
                    run.Xdotool(WindowRun.MoveTo(CanvasPoint(300, 300)) + " mousedown 1 mouseup 1");
                    break;
                case 50:
                    pixels = (Color32[])Context.DrawingCanvas.GetPixels().Clone();
                    return false;
            }
            return true;
        });

        Assert.Equal("EraserTool", afterEraser);
        Assert.Equal("PencilTool", afterPencil);
        Assert.NotNull(pixels);
        var ink = pixels![300 + 300 * CanvasDemoScene.CanvasWidth];
        output.WriteLine($"pixel under the click: {ink}");
        Assert.True(ink.r < 128, $"the click left no dot: {ink}");
    }

    [WindowFact]
    public void A_stroke_starts_where_the_button_went_down()
    {
        using var run = new WindowRun("Sketchwise stroke start test");
        Color32[]? pixels = null;
        CanvasDemoScene.Register();
        run.Run(CanvasDemoScene.Name, frame =>
        {
            switch (frame)
            {
                // The press and a long first move fall between the same two frames.
                case 20:
                    run.Xdotool(WindowRun.MoveTo(CanvasPoint(200, 400)) + " mousedown 1 " + WindowRun.MoveTo(CanvasPoint(500, 400)));
                    break;
                case 24:
                    run.Xdotool(WindowRun.MoveTo(CanvasPoint(600, 400)));
                    break;
                case 28:
                    run.Xdotool("mouseup 1");
                    break;
                case 40:
                    pixels = (Color32[])Context.DrawingCanvas.GetPixels().Clone();
                    return false;
            }
            return true;
        });

        Assert.NotNull(pixels);
        var blank = Enumerable.Range(200, 401).Where(x => pixels![x + 400 * CanvasDemoScene.CanvasWidth].r > 128).ToList();
        output.WriteLine(blank.Count == 0 ? "inked from x 200 to 600" : $"blank at x {blank.First()}..{blank.Last()} ({blank.Count} pixels)");
        Assert.Empty(blank);
    }
}
