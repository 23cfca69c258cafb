using Sketchwise.Platform.Imaging;

namespace Sketchwise.Recognition;

/// <summary>
/// The whole road of one drawing outside a scene: replay on the AI-mode set-up, twin, input stage,
/// network, best classes.
/// </summary>
public sealed class DrawingRecognizer(ClassifierSession classifier, Func<ITwinSurface> newSurface)
{
    public ClassifierSession Classifier { get; } = classifier;

    /// <summary>The best classes, highest first; empty when the drawing leaves nothing on the twin.</summary>
    public List<PredictData> Recognize(IReadOnlyList<(float X, float Y)[]> drawing, DrawingAreaMapping mapping, int count = SketchClassifierConstants.ITEM_PREDICT_COUNT)
    {
        var surface = newSurface();
        StrokeReplay.Replay(drawing, mapping, surface);
        var picture = StrokeReplay.ClassifierPicture(surface);
        return picture is null ? [] : Recognize(picture, count);
    }

    public List<PredictData> Recognize(RgbaImage classifierPicture, int count = SketchClassifierConstants.ITEM_PREDICT_COUNT) =>
        Classifier.Top(Classifier.Run(classifierPicture.Pixels, classifierPicture.Width, classifierPicture.Height), count);
}
