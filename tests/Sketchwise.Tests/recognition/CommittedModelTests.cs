/*
 * Guards the model and label list kept with the assets: they must fit each other, the game's word
 * table and the difficulty rules, and the model must still recognise drawings well enough. The
 * first two tests compare names, shapes and sizes. The other two replay labelled fixtures through
 * RecognizeFixture and count hits against a threshold, so a new model may miss single drawings but
 * not fall below the limit.
 */
using Newtonsoft.Json.Linq;
using Sketchwise.Recognition;

namespace Sketchwise.Tests.Recognition;

public class CommittedModelTests
{
    /// <summary>The keys of the "classNames" table in its order: the game's words.</summary>
    private static List<string> ClassNameKeys()
    {
        var table = JObject.Parse(File.ReadAllText(Path.Combine(RepoPaths.Assets, "localization", "strings", "en", "classNames.json")));
        // JObject keeps properties in file order, which the comparison with the label list depends
        // on.
        return ((JObject)table["entries"]!).Properties().Select(p => p.Name).ToList();
    }

    [Fact]
    public void Label_list_holds_exactly_the_class_name_keys_in_the_table_order()
    {
        var labels = LabelList.Parse(File.ReadAllText(Path.Combine(RepoPaths.Assets, "model", ClassifierSession.LabelFileName)));
        var keys = ClassNameKeys();
        Assert.Equal(340, keys.Count);
        // Compares order as well as content: a label is found by its position, so a swapped pair
        // would give wrong names without any error.
        Assert.Equal(keys, labels);
        Assert.Equal(["The Eiffel Tower", "The Great Wall of China", "The Mona Lisa"], labels.Take(3));
    }

    [Fact]
    public void Model_agrees_with_its_label_list()
    {
        using var session = ClassifierSession.FromAssets(RepoPaths.Assets);
        // A negative size marks a dimension left open in the model, such as the batch; it counts
        // as 1 here.
        Assert.Equal([1, 64, 64, 1], session.RuntimeModel.InputShape.Select(d => d < 0 ? 1 : d));
        Assert.Equal(session.Labels.Length, session.RuntimeModel.OutputShape[^1]);
        Assert.Equal(session.Labels.Length, session.Labels.Distinct(StringComparer.Ordinal).Count());
        // Each class with a special difficulty rule must be a label, or its rule could never
        // apply.
        Assert.Empty(new DiffsRepository().GetSpecClassesAsArray().Except(session.Labels, StringComparer.Ordinal));
        Assert.True(new FileInfo(Path.Combine(RepoPaths.Assets, "model", ClassifierSession.ModelFileName)).Length <= 10 * 1024 * 1024);

        // softmax inside: one probability per label, summing to one
        var values = session.Run(new byte[64 * 64 * 4], 64, 64);
        // The input is a blank 64 x 64 picture of four bytes a pixel; the checks hold for any
        // picture, so its content does not matter.
        Assert.Equal(session.Labels.Length, values.Length);
        Assert.All(values, v => Assert.InRange(v, 0f, 1f));
        Assert.InRange(values.Sum(), 0.999f, 1.001f);
    }

    [Fact]
    public void Fresh_generated_drawings_are_mostly_recognised()
    {
        // drawings of the generator with a seed that training never used, one per class
        var results = RecognizeFixture("fresh-generated.json");
        // A drawing without predictions has no first entry; the null then matches no label and
        // counts as a miss.
        int correct = results.Count(r => r.Top.FirstOrDefault()?.ClassKey == r.Label);
        Assert.True(correct >= 0.85 * results.Count, $"top-1 {correct} of {results.Count}");
    }

    [Fact]
    public void Hand_made_newcomer_drawings_mostly_have_their_class_among_the_best_three()
    {
        // typed in by hand, stiff and lumpy, not made by the generator (tools/training/newcomer_drawings.py)
        var results = RecognizeFixture("newcomer.json");
        // All is true for an empty list, so a drawing without predictions is a miss here too. The
        // message shows the label and, in brackets, what came first instead.
        var missed = results.Where(r => r.Top.All(p => p.ClassKey != r.Label)).Select(r => $"{r.Label} ({r.Top.FirstOrDefault()?.ClassKey})").ToList();
        Assert.True(missed.Count <= 0.1 * results.Count, $"{missed.Count} of {results.Count} missed: {string.Join(", ", missed)}");
    }

    /// <summary>Every drawing of a labelled fixture replayed on the game's scene and classified by the committed model.</summary>
    private static List<(string Label, List<PredictData> Top)> RecognizeFixture(string name)
    {
        var fixture = JObject.Parse(File.ReadAllText(Path.Combine(RepoPaths.Fixtures, name)));
        // Labels and drawings are parallel lists in one file, joined by index below.
        var labels = fixture["labels"]!.Values<string>().ToArray();
        var drawings = DrawingFile.Parse(fixture.ToString());
        using var session = ClassifierSession.FromAssets(RepoPaths.Assets);
        using var scene = new SceneTwinSurface();
        // Reset is handed over as a delegate, so the recognizer can ask for a clean surface itself
        // and no strokes carry over between drawings.
        var recognizer = new DrawingRecognizer(session, scene.Reset);
        var mapping = new DrawingAreaMapping(500, 400);
        // ToList runs the recognition now; a lazy sequence would run only after the session and
        // scene are disposed.
        return drawings.Select((d, i) => (labels[i]!, recognizer.Recognize(d, mapping))).ToList();
    }
}
