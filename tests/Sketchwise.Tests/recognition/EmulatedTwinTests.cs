using Sketchwise.Recognition;

namespace Sketchwise.Tests.Recognition;

/// <summary>
/// Training replays its doodles on <see cref="EmulatedTwin"/> instead of the game's scene; it stands in for
/// the twin canvas only while both give the same pixels and drawn bounds for the same pointer road.
/// </summary>
public class EmulatedTwinTests
{
    private static readonly DrawingAreaMapping Area = new(500, 400);

    public static TheoryData<string> Sets => ["generated", "hand-made", "edges", "random"];

    [Theory]
    [MemberData(nameof(Sets))]
    public void Emulated_twin_draws_the_pixels_of_the_scene_twin(string set)
    {
        var drawings = Drawings(set);
        using var scene = new SceneTwinSurface();
        for (int d = 0; d < drawings.Count; d++)
        {
            StrokeReplay.Replay(drawings[d], Area, scene.Reset());
            var emulated = new EmulatedTwin();
            StrokeReplay.Replay(drawings[d], Area, emulated);

            bool drawnA = scene.TryGetDrawing(out var a, out var boundsA);
            bool drawnB = emulated.TryGetDrawing(out var b, out var boundsB);
            Assert.True(drawnA == drawnB, $"{set} #{d}: drawn {drawnA} on the scene, {drawnB} emulated");
            if (!drawnA)
                continue;
            Assert.True(boundsA == boundsB, $"{set} #{d}: bounds {boundsA} on the scene, {boundsB} emulated");
            Assert.Equal((a.Width, a.Height), (b.Width, b.Height));
            int first = FirstDifference(a.Pixels, b.Pixels);
            Assert.True(first < 0, $"{set} #{d}: pixel {first / 4 % a.Width},{first / 4 / a.Width} differs");
            Assert.Equal(StrokeReplay.ClassifierPicture(scene)!.Pixels, StrokeReplay.ClassifierPicture(emulated)!.Pixels);
        }
    }

    private static int FirstDifference(byte[] a, byte[] b)
    {
        int i = a.AsSpan().CommonPrefixLength(b);
        return i == a.Length && a.Length == b.Length ? -1 : i;
    }

    private static List<List<(float X, float Y)[]>> Drawings(string set) => set switch
    {
        // the generator's own drawings, three of each class of the committed model
        "generated" => DrawingFile.Parse(File.ReadAllText(Path.Combine(RepoPaths.Fixtures, "fresh-generated.json"))),
        "hand-made" => DrawingFile.Parse(File.ReadAllText(Path.Combine(RepoPaths.Fixtures, "hand-made.json"))),
        "edges" => Edges(),
        _ => Random(60, 13),
    };

    /// <summary>The area's borders and corners (a press on the top row is off the canvas), dots, pauses without
    /// movement, single long jumps.</summary>
    private static List<List<(float X, float Y)[]>> Edges() =>
    [
        [[(0, 0), (499, 0), (499, 399), (0, 399), (0, 0)]],
        [[(250, 0), (250, 200)], [(100, 200), (100, 0), (120, 100)]],
        [[(0, 200), (0, 201)], [(499, 200), (498, 200)]],
        [[(250, 200)]],
        [[(250, 200)], [(10, 10)], [(490, 390)]],
        [[(100, 100), (100, 100), (100, 100), (101, 100), (101, 100)]],
        [[(0, 0), (499, 399)], [(499, 0), (0, 399)]],
        [[(3, 3), (3, 396)], [(1, 1), (2, 2), (1, 1)]],
        [[(250.5f, 199.5f), (250.5f, 120.5f), (330.25f, 120.75f)]],
    ];

    /// <summary>Random pointer roads: slow walks, quick jumps, turns on the spot, anywhere in the area.</summary>
    private static List<List<(float X, float Y)[]>> Random(int count, int seed)
    {
        var rng = new Random(seed);
        var drawings = new List<List<(float X, float Y)[]>>();
        for (int d = 0; d < count; d++)
        {
            var drawing = new List<(float X, float Y)[]>();
            for (int s = rng.Next(1, 6); s > 0; s--)
            {
                var points = new List<(float X, float Y)>();
                float x = rng.Next(0, 500), y = rng.Next(0, 400);
                float step = rng.Next(1, 40);
                for (int i = rng.Next(1, 60); i > 0; i--)
                {
                    points.Add((x, y));
                    x = Math.Clamp(x + (float)(rng.NextDouble() * 2 - 1) * step, 0, 499);
                    y = Math.Clamp(y + (float)(rng.NextDouble() * 2 - 1) * step, 0, 399);
                    if (rng.Next(4) > 0)
                    {
                        x = MathF.Round(x);
                        y = MathF.Round(y);
                    }
                }
                drawing.Add([.. points]);
            }
            drawings.Add(drawing);
        }
        return drawings;
    }
}
