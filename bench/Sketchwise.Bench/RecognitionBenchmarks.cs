using System.Runtime.CompilerServices;
using BenchmarkDotNet.Attributes;
using Sketchwise.Engine;
using Sketchwise.Platform.Inference;
using Sketchwise.Recognition;

namespace Sketchwise.Bench;

/// <summary>
/// Predict_Road: from a finished drawing on the game's twin canvas to the three best classes, through the
/// scene components (crop, fit, centre, rotate, tensor, network run, top three); goal: median under 5 ms.
/// Load_Model: model asset to a ready worker; goal: under 1 s.
/// Predictor_Release: a pointer release on the blitz scene's canvas after a drawn doodle, through the canvas's
/// release handlers, the input stage and the classifier to the predictor's event; goal: median under 5 ms.
/// </summary>
[MemoryDiagnoser]
public class RecognitionBenchmarks
{
    private SceneTwinSurface _scene = null!;
    private TextureProccessor _processor = null!;
    private SketchClassifier _classifier = null!;
    private NNModel _asset = null!;

    private static string Assets([CallerFilePath] string here = "") =>
        Environment.GetEnvironmentVariable("SKETCHWISE_ASSETS") ?? Path.GetFullPath(Path.Combine(Path.GetDirectoryName(here)!, "..", "..", "assets"));

    private BlitzSceneRig? _blitz;
    private int _predictions;

    [GlobalSetup(Targets = [nameof(Predict_Road), nameof(Load_Model)])]
    public void Setup()
    {
        AssetsFolder.Path = Assets();
        _asset = NNModel.FromFile(Path.Combine(Assets(), "model", ClassifierSession.ModelFileName));
        _scene = new SceneTwinSurface();
        // a sample drawing replayed as a player draws it, left on the twin
        var drawing = DrawingFile.Parse(File.ReadAllText(Path.Combine(Assets(), "samples", "house.json")))[0];
        StrokeReplay.Replay(drawing, new DrawingAreaMapping(500, 400), _scene.Reset());
        var scripts = new GameObject("SriptsObjects");
        _processor = scripts.AddComponent<TextureProccessor>();
        _classifier = scripts.AddComponent<SketchClassifier>();
    }

    [GlobalCleanup(Targets = [nameof(Predict_Road), nameof(Load_Model)])]
    public void Cleanup() => _scene.Dispose();

    // One engine per process: the scene benchmark has a host of its own.
    [GlobalSetup(Target = nameof(Predictor_Release))]
    public void SetupRelease()
    {
        _blitz = new BlitzSceneRig();
        _blitz.Predictor.NewPredictNotify += (_, _) => _predictions++;
    }

    [GlobalCleanup(Target = nameof(Predictor_Release))]
    public void CleanupRelease() => _blitz?.Dispose();

    [Benchmark]
    public int Predictor_Release()
    {
        // every release is judged: the throttle's second has passed
        _blitz!.Predictor.PredictTimer.SetIsTimerStarted(false);
        _blitz.Canvas.DrawingCanvas.PointerUp(default);
        return _predictions;
    }

    [Benchmark]
    public string Predict_Road()
    {
        var twin = _scene.TwinCanvas;
        var info = twin.TextureInfo;
        var picture = _processor.PreprocessTexture2(twin.GetTexture(), info.XMin, info.YMin, info.XMax, info.YMax, out _);
        _classifier.Predict(picture, "house");
        var best = _classifier.GetPredictData()[0].ClassKey;
        _classifier.ClearPredicts();
        return best;
    }

    [Benchmark]
    public int Load_Model()
    {
        var model = ModelLoader.Load(_asset);
        using var worker = WorkerFactory.CreateWorker(WorkerType.Auto, model);
        return model.OutputShape[^1];
    }
}
