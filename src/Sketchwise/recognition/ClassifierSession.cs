using Sketchwise.Platform.Inference;

namespace Sketchwise.Recognition;

/// <summary>
/// The network with its label list, outside any scene: loads both, checks that they agree, and runs one
/// 64 × 64 classifier picture. <see cref="SketchClassifier"/> and the tools share it.
/// </summary>
public sealed class ClassifierSession : IDisposable
{
    public ClassifierSession(NNModel asset, string labelText)
    {
        Labels = LabelList.Parse(labelText);
        RuntimeModel = ModelLoader.Load(asset);
        var input = RuntimeModel.InputShape;
        if (input.Length != 4 || (input[0] != 1 && input[0] != -1) || input[1] != InputStage.Side || input[2] != InputStage.Side || input[3] != 1)
            throw new InvalidDataException($"model {asset.Name} takes [{string.Join(", ", input)}], not [1, 64, 64, 1]");
        var output = RuntimeModel.OutputShape;
        if (output.Length < 1 || output[^1] != Labels.Length)
            throw new InvalidDataException($"model {asset.Name} gives [{string.Join(", ", output)}] values for {Labels.Length} labels");
        if (Labels.Length < SketchClassifierConstants.ITEM_PREDICT_COUNT)
            throw new InvalidDataException($"the label list holds {Labels.Length} keys; at least {SketchClassifierConstants.ITEM_PREDICT_COUNT} are needed");
        Worker = WorkerFactory.CreateWorker(WorkerType.Auto, RuntimeModel);
    }

    public static ClassifierSession FromAssets(string assetsFolder) =>
        new(NNModel.FromFile(Path.Combine(assetsFolder, "model", ModelFileName)),
            File.ReadAllText(Path.Combine(assetsFolder, "model", LabelFileName)));

    public const string ModelFileName = "doodles.onnx";
    public const string LabelFileName = "labels.txt";

    public string[] Labels { get; }
    public Model RuntimeModel { get; }
    public IWorker Worker { get; }

    /// <summary>The input tensor of a picture: red of each pixel scaled to −1..1, shape (1, height, width, 1).</summary>
    public static Tensor TransformInput(byte[] rgba, int width, int height) =>
        new([1, height, width, 1], InputStage.ToTensor(rgba, width, height));

    /// <summary>Runs the network; returns the output values (one per label).</summary>
    public float[] Run(byte[] rgba, int width, int height)
    {
        using var input = TransformInput(rgba, width, height);
        using var output = Worker.Execute(input).PeekOutput();
        return (float[])output.ToReadOnlyArray().Clone();
    }

    /// <summary>The best classes, highest first.</summary>
    public List<PredictData> Top(float[] values, int count = SketchClassifierConstants.ITEM_PREDICT_COUNT)
    {
        using var t = new Tensor([1, values.Length], values);
        var order = t.ArgSort();
        var top = new List<PredictData>(count);
        for (int i = order.Length - 1; i > order.Length - 1 - count && i >= 0; i--)
            top.Add(new PredictData(Labels[order[i]], values[order[i]]));
        return top;
    }

    public void Dispose() => Worker.Dispose();
}
