using Sketchwise.Drawing;
using Sketchwise.Engine;
using Sketchwise.Scenes;
using Xunit.Abstractions;

namespace Sketchwise.WindowTests;

/// <summary>
/// Draws on the canvas demo scene in a real window with injected mouse input and compares the window's picture
/// with the canvas buffer: same strokes in the same place and orientation, and the overlay cursor at the pointer.
/// </summary>
public class CanvasWindowTests(ITestOutputHelper output)
{
    private const int WindowHeight = WindowRun.Height;
    private const float Scale = WindowRun.Scale;

    // An L in canvas pixels (y up): the vertical arm along the left edge, the foot at the top.
    private static readonly (float X, float Y)[] Path = [(3, 120), (3, 520), (620, 520)];

    [WindowFact]
    public void Stroke_on_screen_matches_the_canvas_buffer_and_shows_the_cursor()
    {
        using var run = new WindowRun("Sketchwise canvas window test");
        var script = BuildScript();
        Texture2D? shot = null;
        Color32[]? buffer = null;
        DrawingCanvas? canvas = null;
        CanvasDemoScene.Register();
        run.Run(CanvasDemoScene.Name, frame =>
        {
            canvas ??= Sketchwise.Engine.Object.FindObjectOfType<DrawingCanvas>();
            if (script.TryGetValue(frame, out var step))
                run.Xdotool(step);
            if (frame == script.Keys.Max() + 15 && canvas != null)
            {
                shot = run.Backend.Renderer.CaptureScreen();
                buffer = (Color32[])canvas.GetPixels().Clone();
            }
            return shot == null;
        }, 600);

        Assert.NotNull(shot);
        Assert.NotNull(buffer);
        // The surface keeps its layout size whatever the window's size.
        Assert.Equal((CanvasDemoScene.CanvasWidth, CanvasDemoScene.CanvasHeight), (canvas!.Width, canvas.Height));
        Compare(shot!, buffer!, canvas!);
    }

    private void Compare(Texture2D shot, Color32[] buffer, DrawingCanvas canvas)
    {
        int w = canvas.Width, h = canvas.Height;
        var screen = shot.GetPixelData();
        var (cursorX, cursorY) = WindowPoint(Path[^1].X, Path[^1].Y);
        int ink = 0, paper = 0, mismatches = 0;
        for (var py = 4; py < h - 4; py += 5)
            for (var px = 4; px < w - 4; px += 5)
            {
                if (!Uniform(buffer, w, px, py))
                    continue;
                var (wx, wy) = WindowPoint(px + 0.5f, py + 0.5f);
                if (MathF.Abs(wx - cursorX) < 60 && MathF.Abs(wy - cursorY) < 60)
                    continue; // the overlay cursor covers the canvas here
                var expected = buffer[px + py * w];
                var actual = screen[(int)wx + (int)(WindowHeight - wy) * shot.width];
                if (Distance(expected, actual) > 30)
                {
                    if (mismatches++ < 5)
                        output.WriteLine($"canvas ({px}, {py}) is {expected} but the window shows {actual}");
                }
                else if (expected.r < 128)
                    ink++;
                else
                    paper++;
            }
        // The right edge stays paper beside the ink on the left edge: the texture is not repeated when smoothed.
        for (var py = 140; py < 500; py += 20)
        {
            var (ex, ey) = WindowPoint(w - 0.5f, py + 0.5f);
            var edge = screen[(int)ex + (int)(WindowHeight - ey) * shot.width];
            if (Distance(buffer[w - 1 + py * w], edge) > 30 && mismatches++ < 5)
                output.WriteLine($"right edge at row {py} shows {edge}, the canvas has {buffer[w - 1 + py * w]}");
        }
        output.WriteLine($"matched {ink} ink and {paper} paper samples, {mismatches} mismatches");
        Assert.Equal(0, mismatches);
        Assert.True(ink > 100, "the injected stroke should have reached the canvas");
        Assert.True(paper > 10000);

        // The pencil cursor (yellow body) is drawn over the canvas near the pointer.
        var cursorPixels = 0;
        for (var dy = -50; dy <= 50; dy++)
            for (var dx = -50; dx <= 50; dx++)
            {
                var x = (int)cursorX + dx;
                var y = WindowHeight - (int)cursorY + dy;
                var c = screen[x + y * shot.width];
                if (c.r > 200 && c.g > 150 && c.g < 230 && c.b < 120)
                    cursorPixels++;
            }
        Assert.True(cursorPixels > 5, $"expected the overlay cursor at the pointer, found {cursorPixels} cursor pixels");
    }

    /// <summary>Window coordinates (origin top-left) of a canvas pixel-space point at the camera's starting view.</summary>
    private static (float X, float Y) WindowPoint(float px, float py)
    {
        var refX = 960 + CanvasDemoScene.CanvasPosition.x - CanvasDemoScene.CanvasWidth / 2f + px;
        var refY = 540 + CanvasDemoScene.CanvasPosition.y - CanvasDemoScene.CanvasHeight / 2f + py;
        return (refX * Scale, WindowHeight - refY * Scale);
    }

    private static bool Uniform(Color32[] buffer, int w, int px, int py)
    {
        var c = buffer[px + py * w];
        for (var dy = -3; dy <= 3; dy++)
            for (var dx = -3; dx <= 3; dx++)
                if (!buffer[px + dx + (py + dy) * w].Equals(c))
                    return false;
        return true;
    }

    private static int Distance(Color32 a, Color32 b) =>
        Math.Max(Math.Abs(a.r - b.r), Math.Max(Math.Abs(a.g - b.g), Math.Abs(a.b - b.b)));

    /// <summary>Frame number → the xdotool step to run then: move to the start, press, drag along the path, release.</summary>
    private static Dictionary<int, string> BuildScript()
    {
        var script = new Dictionary<int, string>();
        var frame = 20;
        string Move((float X, float Y) p)
        {
            var (x, y) = WindowPoint(p.X, p.Y);
            return $"mousemove --window {{w}} {(int)x} {(int)y}";
        }
        script[frame] = Move(Path[0]);
        frame += 3;
        script[frame] = "mousedown 1";
        frame += 3;
        for (var k = 1; k < Path.Length; k++)
        {
            var (ax, ay) = Path[k - 1];
            var (bx, by) = Path[k];
            for (var t = 1; t <= 8; t++)
            {
                script[frame] = Move((ax + (bx - ax) * t / 8f, ay + (by - ay) * t / 8f));
                frame += 2;
            }
        }
        frame += 2;
        script[frame] = "mouseup 1";
        return script;
    }
}
