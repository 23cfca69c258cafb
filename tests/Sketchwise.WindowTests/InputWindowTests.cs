/*
 * Sends mouse and key events through xdotool to the canvas demo scene and checks what reaches the
 * tool buttons, the canvas and the camera. Each test passes WindowRun a callback that acts at
 * chosen frame numbers: it sends events, reads the outcome some frames later and returns false to
 * end the run. Results are kept in locals and asserted after the run. Events joined in one xdotool
 * command are meant to fall between two frames, so splitting such a command would change what is
 * tested.
 */
using Sketchwise.Drawing;
using Sketchwise.Engine;
using Sketchwise.Engine.UI;
using Sketchwise.Scenes;
using Xunit.Abstractions;

namespace Sketchwise.WindowTests;

/// <summary>
/// Mouse input as the window library delivers it, on the canvas demo scene: clicks that start and end between two
/// frames, a press that moves on before the next frame, and the hand tool's pan measured on the screen.
/// </summary>
public class InputWindowTests(ITestOutputHelper output)
{
    /// <summary>
    /// Searched for at each use, so it can be read only while the scene is loaded, which here means
    /// from inside the frame callbacks.
    /// </summary>
    private static DrawingContext Context => Sketchwise.Engine.Object.FindObjectOfType<DrawingContext>()!;

    /// <summary>
    /// Takes the object's name, such as Eraser, whereas Tools returns ids such as EraserTool.
    /// </summary>
    private static Vector2 ButtonPoint(string name) => UiSystem.ScreenCenterOf(GameObject.Find("DrawingContext/Tools/" + name)!);

    /// <summary>The engine screen point over a surface pixel at the camera's starting view.</summary>
    private static Vector2 CanvasPoint(float px, float py) => WindowRun.FromReference(new Vector2(
        960 + CanvasDemoScene.CanvasPosition.x - CanvasDemoScene.CanvasWidth / 2f + px,
        540 + CanvasDemoScene.CanvasPosition.y - CanvasDemoScene.CanvasHeight / 2f + py));

    /// <summary>
    /// Joins the ids of all toggled tools, so a comparison with a single id also proves that no
    /// second tool stayed on.
    /// </summary>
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
                    // Press and release go out together, so at the next frame the button is
                    // already up again.
                    run.Xdotool(WindowRun.MoveTo(ButtonPoint("Eraser")) + " mousedown 1 mouseup 1");
                    break;
                case 30:
                    // Read before the next click, which replaces the eraser.
                    afterEraser = Tools();
                    run.Xdotool(WindowRun.MoveTo(ButtonPoint("Pencil")) + " mousedown 1 mouseup 1");
                    break;
                case 40:
                    afterPencil = Tools();
                    // Needs the pencil chosen at frame 30, since a click with the eraser would
                    // leave no ink.
                    run.Xdotool(WindowRun.MoveTo(CanvasPoint(300, 300)) + " mousedown 1 mouseup 1");
                    break;
                case 50:
                    // The copy holds the canvas as it was at this frame, for the assertions after
                    // the run.
                    pixels = (Color32[])Context.DrawingCanvas.GetPixels().Clone();
                    return false;
            }
            return true;
        });

        Assert.Equal("EraserTool", afterEraser);
        Assert.Equal("PencilTool", afterPencil);
        Assert.NotNull(pixels);
        // Pixels lie row by row, so (x, y) is at x + y * width.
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
                    // A stroke begun at the pointer's place in the next frame would start at x 500
                    // and leave 200 to 499 blank.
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
        // 401 values from 200 are x 200 to 600 with both ends included, the whole way from the
        // press to the last move.
        var blank = Enumerable.Range(200, 401).Where(x => pixels![x + 400 * CanvasDemoScene.CanvasWidth].r > 128).ToList();
        output.WriteLine(blank.Count == 0 ? "inked from x 200 to 600" : $"blank at x {blank.First()}..{blank.Last()} ({blank.Count} pixels)");
        Assert.Empty(blank);
    }

    [WindowFact]
    public void A_quick_ctrl_z_undoes_the_stroke_even_when_ctrl_is_let_go_before_the_next_frame()
    {
        using var run = new WindowRun("Sketchwise undo key test");
        // Starting at -1 makes the final check for zero fail if frame 40 is never reached.
        int inkBefore = 0, inkAfter = -1;
        // Counts dark pixels over the whole canvas, so a partly undone stroke still shows.
        int Ink() => Context.DrawingCanvas.GetPixels().Count(p => p.r < 128);
        CanvasDemoScene.Register();
        run.Run(CanvasDemoScene.Name, frame =>
        {
            switch (frame)
            {
                case 20:
                    run.Xdotool(WindowRun.MoveTo(CanvasPoint(300, 400)) + " mousedown 1");
                    break;
                case 23:
                    run.Xdotool(WindowRun.MoveTo(CanvasPoint(600, 400)));
                    break;
                case 26:
                    run.Xdotool("mouseup 1");
                    break;
                case 30:
                    inkBefore = Ink();
                    // Ctrl goes down alone, three frames early, so only its release shares a gap
                    // with the Z.
                    run.Xdotool("keydown ctrl");
                    break;
                // Z tapped and Ctrl let go between the same two frames.
                case 33:
                    // At the next frame neither key is down, so the undo has to come from the key
                    // events and not from what is held.
                    run.Xdotool("key z keyup ctrl");
                    break;
                case 40:
                    inkAfter = Ink();
                    return false;
            }
            return true;
        });

        // Proves that there was a stroke to undo; an empty canvas would pass the zero check by
        // itself.
        Assert.True(inkBefore > 500, $"the stroke should be on the canvas ({inkBefore} ink pixels)");
        Assert.Equal(0, inkAfter);
    }

    [WindowFact]
    public void The_paper_follows_the_hand_as_far_as_the_pointer_moves()
    {
        using var run = new WindowRun("Sketchwise pan test");
        Texture2D? before = null, after = null;
        // CanvasPoint holds for the starting view, so once the zoom changes this is merely a
        // screen point to press at, no longer surface pixel 200,200.
        var grab = CanvasPoint(200, 200);
        var pointerMove = new Vector2(200, -60);
        CanvasDemoScene.Register();
        run.Run(CanvasDemoScene.Name, frame =>
        {
            switch (frame)
            {
                case 20:
                    // A mark to follow, in the middle of the paper.
                    run.Xdotool(WindowRun.MoveTo(CanvasPoint(500, 400)) + " mousedown 1 mouseup 1");
                    break;
                case 25:
                    // The zoom moves the mark on the screen, so the first capture is taken only
                    // afterwards, at frame 160.
                    CameraZoom.CurrentOrthographicSize = 2.5f;
                    run.Xdotool(WindowRun.MoveTo(ButtonPoint("Hand")) + " mousedown 1 mouseup 1");
                    break;
                case 40:
                    output.WriteLine("chosen: " + Tools());
                    break;
                case 160:
                    // Captured before the press, while the pointer still rests on the Hand button.
                    before = run.Backend.Renderer.CaptureScreen();
                    run.Xdotool(WindowRun.MoveTo(grab) + " mousedown 1");
                    break;
                // Twenty equal steps: frame 163 moves the pointer by (10, -3), frame 182 by the
                // full (200, -60).
                case > 162 and <= 182:
                    run.Xdotool(WindowRun.MoveTo(grab + pointerMove * ((frame - 162) / 20f)));
                    break;
                case 279:
                    output.WriteLine($"camera at {Camera.main!.transform.position}, size {Camera.main.orthographicSize}");
                    break;
                case 280:
                    // Taken with the button still held, 98 frames after the last move, so the pan
                    // has time to settle and the release plays no part.
                    after = run.Backend.Renderer.CaptureScreen();
                    run.Xdotool("mouseup 1");
                    return false;
            }
            return true;
        });

        Assert.NotNull(before);
        Assert.NotNull(after);
        // Each capture is searched with the place the pointer had when it was taken.
        var from = MarkCentre(before!, ButtonPoint("Hand"));
        var to = MarkCentre(after!, grab + pointerMove);
        output.WriteLine($"mark at {from}, then at {to}; the pointer moved {pointerMove}");
        // On each axis the mark must travel as many screen pixels as the pointer, give or take 3,
        // whatever the zoom.
        Assert.InRange(to.x - from.x, pointerMove.x - 3, pointerMove.x + 3);
        Assert.InRange(to.y - from.y, pointerMove.y - 3, pointerMove.y + 3);
    }

    // The centre of the ink-coloured pixels of a capture (the one dot on the paper), away from the pointer's cursor.
    private static Vector2 MarkCentre(Texture2D shot, Vector2 pointer)
    {
        var data = shot.GetPixelData();
        double sx = 0, sy = 0;
        var n = 0;
        // Right of the tool column, where only the paper is.
        for (var y = 0; y < shot.height; y++)
            for (var x = 200; x < shot.width; x++)
            {
                // Skips a square reaching 60 pixels to each side of the pointer, whose cursor
                // could be taken for ink.
                if (MathF.Abs(x - pointer.x) < 60 && MathF.Abs(y - pointer.y) < 60)
                    continue;
                var c = data[x + y * shot.width];
                if (Math.Abs(c.r - 43) < 30 && Math.Abs(c.g - 45) < 30 && Math.Abs(c.b - 66) < 30)
                {
                    sx += x;
                    sy += y;
                    n++;
                }
            }
        // Also keeps the division below from running with n at zero.
        Assert.True(n > 20, $"no mark on the paper ({n} ink pixels)");
        return new Vector2((float)(sx / n), (float)(sy / n));
    }
}
