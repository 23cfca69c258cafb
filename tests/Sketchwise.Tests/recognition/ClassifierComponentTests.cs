/*
 * Checks the classifier component from picture to ranked predictions. Most tests use FixedFour,
 * whose constant answers make ranks and probabilities known beforehand; one looks at the
 * conversion of pixels to network input, and the last sends a replayed drawing through the shipped
 * model. Predict adds its best three to a list that grows until ClearPredicts, and keeps the
 * target's own result apart in AnswerPredict.
 */
using Sketchwise.Engine;
using Sketchwise.Platform.Inference;
using Sketchwise.Recognition;

namespace Sketchwise.Tests.Recognition;

public sealed class ClassifierComponentTests : HeadlessTest
{
    /// <summary>A classifier whose network always answers 0.5, 0.3, 0.15, 0.05 for the labels a, b, c, d.</summary>
    private static SketchClassifier FixedFour()
    {
        var classifier = new GameObject("SriptsObjects").AddComponent<SketchClassifier>();
        // The label text mixes both kinds of line end and has a blank line; parsing must still
        // give four labels, or they would no longer line up with the four outputs.
        classifier.Init(NNModel.FromFile(Path.Combine(RepoPaths.Fixtures, "fixed-four.onnx")), "a\r\nb\r\n\r\nc\nd\n");
        return classifier;
    }

    private static Texture2D Black() => new(64, 64);

    [Fact]
    public void Best_three_come_highest_first_and_the_target_whatever_its_rank()
    {
        var classifier = FixedFour();
        Assert.Equal(["a", "b", "c", "d"], SketchClassifier.Classes);
        classifier.Predict(Black(), "d");
        Assert.Equal([("a", 0.5f), ("b", 0.3f), ("c", 0.15f)], classifier.GetPredictData().Select(p => (p.ClassKey, p.Probability)));
        // "d" ranks fourth and is missing from the best three, so its result has to come from the
        // full output.
        Assert.Equal(("d", 0.05f), (classifier.AnswerPredict!.ClassKey, classifier.AnswerPredict.Probability));
        Assert.Equal("a", classifier.GetTopPredictAsText());
    }

    [Fact]
    public void Predictions_accumulate_until_cleared_and_null_does_nothing()
    {
        var classifier = FixedFour();
        classifier.Predict(Black(), "a");
        classifier.Predict(Black(), "b");
        // Two calls with three entries each; the second does not replace the first.
        Assert.Equal(6, classifier.GetPredictData().Count);
        var held = classifier.GetPredictData()[0];
        classifier.ClearPredicts();
        Assert.Empty(classifier.GetPredictData());
        // Clearing empties the list but leaves entries that a caller already holds untouched.
        Assert.Equal("a", held.ClassKey);
        classifier.Predict(null, "a");
        Assert.Empty(classifier.GetPredictData());
        // Neither ClearPredicts nor a null picture resets the answer; it stays that of the last
        // real prediction.
        Assert.Equal("b", classifier.AnswerPredict!.ClassKey);
    }

    [Fact]
    public void Black_picture_becomes_minus_ones()
    {
        var pixels = new Color32[64 * 64];
        // Only red counts: the fill has red 0 with the other channels full and becomes -1, while
        // pixel 10 has red 255 with the others at 0 and becomes 1. It also stays at index 10, so
        // the rows are not flipped.
        Array.Fill(pixels, new Color32(0, 255, 255, 255));
        pixels[10] = new Color32(255, 0, 0, 0);
        using var t = SketchClassifier.TransformInput(pixels, 64, 64);
        Assert.Equal([1, 64, 64, 1], t.Shape);
        var v = t.ToReadOnlyArray();
        Assert.Equal(1f, v[10]);
        Assert.All(v.Where((_, i) => i != 10), x => Assert.Equal(-1f, x));
    }

    [Fact]
    public void Shipped_model_recognises_a_drawing_replayed_on_the_game_canvases()
    {
        var classifier = new GameObject("SriptsObjects").AddComponent<SketchClassifier>();
        var drawing = DrawingFile.Parse(File.ReadAllText(Path.Combine(RepoPaths.Fixtures, "hand-made.json")))[0];
        var twin = new EmulatedTwin();
        StrokeReplay.Replay(drawing, new DrawingAreaMapping(500, 400), twin);
        var picture = StrokeReplay.ClassifierPicture(twin)!;
        var texture = new Texture2D(64, 64);
        Sketchwise.Platform.Imaging.TextureImages.CopyInto(picture, texture);
        classifier.Predict(texture, "house");
        Assert.Equal("house", classifier.GetPredictData()[0].ClassKey);
        // The target is also the top class here, so both routes must report the same probability.
        Assert.Equal(classifier.GetPredictData()[0].Probability, classifier.AnswerPredict!.Probability);
    }
}
