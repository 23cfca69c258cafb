using Sketchwise.Engine;
using Sketchwise.Modes;
using Sketchwise.Recognition;

namespace Sketchwise.WindowTests;

/// <summary>A word's sample drawn with the mouse through xdotool, as a player draws it in an AI mode.</summary>
internal static class MouseStrokes
{
    // Queues the strokes of the word's clearest sample: press, one move a frame, release, half a second apart (a
    // busy machine's slow frames must not stretch a many-stroke sample past the round's 21 seconds). The clearest is the one the classifier gives the word most to, replayed off screen on the emulated twin:
    // a sample it takes for something else would test the samples, not the window.
    public static void DrawWord(WindowRun run, Queue<(int, Action<AIModeMainCycle>)> script, string word)
    {
        var text = File.ReadAllText(Path.Combine(AppProcess.RepoRoot(), "assets", "samples", word + ".json"));
        var mapping = new DrawingAreaMapping(500, 400);
        // the sample files are mirrored for the gallery's turn: x back to the player's side
        var samples = DrawingFile.Parse(text).Select(d => d.Select(s => s.Select(p => (500 - p.X, p.Y)).ToArray()).ToList()).ToList();
        using var session = ClassifierSession.FromAssets(Path.Combine(AppProcess.RepoRoot(), "assets"));
        var recognizer = new DrawingRecognizer(session, () => new EmulatedTwin());
        var clearest = samples.MaxBy(d => recognizer.Recognize(d, mapping, session.Labels.Length).FirstOrDefault(p => p.ClassKey == word)?.Probability ?? 0)!;
        foreach (var stroke in clearest)
        {
            var points = stroke.Select(p => mapping.ToCanvasLocal(p.Item1, p.Item2))
                .Select(p => WindowRun.FromReference(new Vector2(960 + p.X, 540 + p.Y))).ToArray();
            script.Enqueue((30, c =>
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
