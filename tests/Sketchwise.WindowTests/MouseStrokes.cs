using Sketchwise.Engine;
using Sketchwise.Modes;
using Sketchwise.Recognition;

namespace Sketchwise.WindowTests;

/// <summary>A word's sample drawn with the mouse through xdotool, as a player draws it in an AI mode.</summary>
internal static class MouseStrokes
{
    // Queues the strokes of the word's first sample: press, one move a frame, release, a little over a second apart.
    public static void DrawWord(WindowRun run, Queue<(int, Action<AIModeMainCycle>)> script, string word)
    {
        var text = File.ReadAllText(Path.Combine(AppProcess.RepoRoot(), "assets", "samples", word + ".json"));
        var mapping = new DrawingAreaMapping(500, 400);
        foreach (var stroke in DrawingFile.Parse(text)[0])
        {
            // the sample files are mirrored for the gallery's turn: x back to the player's side
            var points = stroke.Select(p => mapping.ToCanvasLocal(500 - p.X, p.Y))
                .Select(p => WindowRun.FromReference(new Vector2(960 + p.X, 540 + p.Y))).ToArray();
            script.Enqueue((70, c =>
            {
                if (!c.IsWaitForNextRound)
                    run.Xdotool(WindowRun.MoveTo(points[0]) + " mousedown 1");
            }));
            foreach (var point in points.Skip(1))
                script.Enqueue((1, c =>
                {
                    if (!c.IsWaitForNextRound)
                        run.Xdotool(WindowRun.MoveTo(point));
                }));
            script.Enqueue((1, _ => run.Xdotool("mouseup 1")));
        }
    }
}
