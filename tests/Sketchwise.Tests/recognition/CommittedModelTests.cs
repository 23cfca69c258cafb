using Newtonsoft.Json.Linq;
using Sketchwise.Recognition;

namespace Sketchwise.Tests.Recognition;

public class CommittedModelTests
{
    private static readonly string[] RequiredKeys =
    [
        "line", "circle", "square", "squiggle", "triangle", "hexagon", "octagon", "star", "zigzag", "diamond",
        "sun", "moon", "cloud", "lightning", "rain", "rainbow", "mountain", "tree", "flower", "snowflake",
        "house", "door", "ladder", "fence", "stairs", "table", "envelope", "clock", "cup", "umbrella",
        "key", "hourglass", "light bulb", "candle", "pencil", "book", "wheel", "bicycle", "television",
        "traffic light", "donut", "smiley face", "eye", "fish", "apple", "t-shirt", "sailboat", "tent",
        "eyeglasses", "grapes",
    ];

    [Fact]
    public void Model_agrees_with_its_label_list()
    {
        using var session = ClassifierSession.FromAssets(RepoPaths.Assets);
        Assert.Equal([1, 64, 64, 1], session.RuntimeModel.InputShape.Select(d => d < 0 ? 1 : d));
        Assert.Equal(session.Labels.Length, session.RuntimeModel.OutputShape[^1]);
        Assert.Equal(session.Labels.Length, session.Labels.Distinct(StringComparer.Ordinal).Count());
        Assert.Empty(RequiredKeys.Except(session.Labels, StringComparer.Ordinal));
        Assert.Empty(new DiffsRepository().GetSpecClassesAsArray().Except(session.Labels, StringComparer.Ordinal));
        Assert.True(new FileInfo(Path.Combine(RepoPaths.Assets, "model", ClassifierSession.ModelFileName)).Length <= 5 * 1024 * 1024);

        // softmax inside: one probability per label, summing to one
        var values = session.Run(new byte[64 * 64 * 4], 64, 64);
        Assert.Equal(session.Labels.Length, values.Length);
        Assert.All(values, v => Assert.InRange(v, 0f, 1f));
        Assert.InRange(values.Sum(), 0.999f, 1.001f);
    }

    [Fact]
    public void Fresh_generated_drawings_are_mostly_recognised()
    {
        // drawings of the generator with a seed that training never used, three per class
        var fixture = JObject.Parse(File.ReadAllText(Path.Combine(RepoPaths.Fixtures, "fresh-generated.json")));
        var labels = fixture["labels"]!.Values<string>().ToArray();
        var drawings = DrawingFile.Parse(fixture.ToString());
        using var session = ClassifierSession.FromAssets(RepoPaths.Assets);
        using var scene = new SceneTwinSurface();
        var recognizer = new DrawingRecognizer(session, scene.Reset);
        var mapping = new DrawingAreaMapping(500, 400);
        int correct = drawings.Where((d, i) => recognizer.Recognize(d, mapping).FirstOrDefault()?.ClassKey == labels[i]).Count();
        Assert.True(correct >= 0.85 * drawings.Count, $"top-1 {correct} of {drawings.Count}");
    }
}
