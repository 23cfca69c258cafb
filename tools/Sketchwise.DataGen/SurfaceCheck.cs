using Sketchwise.Recognition;

namespace Sketchwise.DataGen;

/// <summary>
/// Replays the same drawings on the game's scene and on the emulated twin and counts classifier pictures that
/// differ in any byte: the emulation stands in for the scene only while this stays at zero.
/// </summary>
public static class SurfaceCheck
{
    public static int Run(IReadOnlyList<(int Label, List<(float X, float Y)[]> Drawing)> jobs, DrawingAreaMapping mapping)
    {
        using var scene = new SceneTwinSurface();
        int differ = 0;
        var started = DateTime.UtcNow;
        foreach (var (label, drawing) in jobs)
        {
            StrokeReplay.Replay(drawing, mapping, scene.Reset());
            var a = StrokeReplay.ClassifierPicture(scene);
            var twin = new EmulatedTwin();
            StrokeReplay.Replay(drawing, mapping, twin);
            var b = StrokeReplay.ClassifierPicture(twin);
            if (a is null != b is null || (a != null && !a.Pixels.AsSpan().SequenceEqual(b!.Pixels)))
                differ++;
        }
        double ms = (DateTime.UtcNow - started).TotalMilliseconds / Math.Max(1, jobs.Count);
        Console.WriteLine($"{jobs.Count} drawings, {differ} differ between the scene and the emulated twin ({ms:0.0} ms per drawing)");
        return differ == 0 ? 0 : 1;
    }
}
