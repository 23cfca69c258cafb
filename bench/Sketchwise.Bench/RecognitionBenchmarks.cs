using System.Runtime.CompilerServices;
using BenchmarkDotNet.Attributes;
using Sketchwise.Platform.Imaging;
using Sketchwise.Platform.Inference;
using Sketchwise.Recognition;

namespace Sketchwise.Bench;

/// <summary>
/// Predict_Road: from a finished drawing on the twin to the three best classes (crop, fit, centre, rotate,
/// tensor, network run, top three); goal: median under 5 ms. Load_Model: model asset to a ready worker;
/// goal: under 1 s.
/// </summary>
[MemoryDiagnoser]
public class RecognitionBenchmarks
{
    private ClassifierSession _session = null!;
    private RgbaImage _twin = null!;
    private (int XMin, int YMin, int XMax, int YMax) _bounds;
    private NNModel _asset = null!;

    private static string Assets([CallerFilePath] string here = "") =>
        Environment.GetEnvironmentVariable("SKETCHWISE_ASSETS") ?? Path.GetFullPath(Path.Combine(Path.GetDirectoryName(here)!, "..", "..", "assets"));

    [GlobalSetup]
    public void Setup()
    {
        _session = ClassifierSession.FromAssets(Assets());
        _asset = NNModel.FromFile(Path.Combine(Assets(), "model", ClassifierSession.ModelFileName));
        // a sample drawing replayed as a player draws it
        var drawing = DrawingFile.Parse(File.ReadAllText(Path.Combine(Assets(), "samples", "ladder.json")))[0];
        using var scene = new SceneTwinSurface();
        StrokeReplay.Replay(drawing, new DrawingAreaMapping(500, 400), scene.Reset());
        if (!scene.TryGetDrawing(out _twin, out _bounds))
            throw new InvalidOperationException("the benchmark drawing left nothing on the twin");
    }

    [GlobalCleanup]
    public void Cleanup() => _session.Dispose();

    [Benchmark]
    public string Predict_Road()
    {
        var picture = InputStage.Preprocess(_twin, _bounds.XMin, _bounds.YMin, _bounds.XMax, _bounds.YMax, out _);
        var values = _session.Run(picture.Pixels, picture.Width, picture.Height);
        return _session.Top(values)[0].ClassKey;
    }

    [Benchmark]
    public int Load_Model()
    {
        var model = ModelLoader.Load(_asset);
        using var worker = WorkerFactory.CreateWorker(WorkerType.Auto, model);
        return model.OutputShape[^1];
    }
}
