using Sketchwise.Engine;
using Sketchwise.Platform.Imaging;
using Sketchwise.Platform.Inference;

namespace Sketchwise.Recognition;

/// <summary>
/// Runs the network on the input stage's 64 × 64 picture and keeps the three best classes and the target's
/// probability. Owns the process-wide label list, the word pool of the round's word picker.
/// </summary>
public class SketchClassifier : MonoBehaviour
{
    public const int ITEM_PREDICT_COUNT = SketchClassifierConstants.ITEM_PREDICT_COUNT;
    public const float IMAGE_STD = SketchClassifierConstants.IMAGE_STD;
    public const int IMAGE_MEAN = SketchClassifierConstants.IMAGE_MEAN;

    /// <summary>Set in the scene; the shipped model when left empty.</summary>
    public NNModel? modelAsset;
    private Model? m_RuntimeModel;
    private IWorker? m_Worker;

    /// <summary>The label file's text; set in the scene, the shipped label file when left empty.</summary>
    public string? dataFile;

    private string _topPredict = string.Empty;
    private List<PredictData> _predicts = [];
    private static string[] _classes = [];

    public PredictData? AnswerPredict { get; private set; }

    public static string[] Classes => _classes;

    protected override void Awake() => Init(modelAsset, dataFile);

    /// <summary>
    /// Loads the model and the labels (the shipped ones for what is left null) and makes the worker; runs when
    /// the component is created, and again when a scene or a test hands over other assets.
    /// </summary>
    public void Init(NNModel? model, string? labels)
    {
        m_Worker?.Dispose();
        _predicts = [];
        modelAsset = model ?? NNModel.FromFile(Path.Combine(AssetsFolder.Path, "model", ClassifierSession.ModelFileName));
        m_RuntimeModel = ModelLoader.Load(modelAsset);
        Debug.Log("Graphics API: " + SystemInfo.graphicsDeviceType);
        Debug.Log("workerType " + WorkerFactory.GetBestTypeForDevice());
        m_Worker = WorkerFactory.CreateWorker(WorkerType.Auto, m_RuntimeModel);
        dataFile = labels ?? File.ReadAllText(Path.Combine(AssetsFolder.Path, "model", ClassifierSession.LabelFileName));
        _classes = LabelList.Parse(dataFile);
    }

    public static Tensor TransformInput(Color32[] pic, int width, int height)
    {
        var values = new float[width * height];
        for (int i = 0; i < values.Length; i++)
            values[i] = pic[i].r / IMAGE_STD - IMAGE_MEAN;
        return new Tensor([1, height, width, 1], values);
    }

    public void Predict(Texture2D? texture, string answerKey)
    {
        if (texture == null || m_Worker == null)
            return;
        using var input = TransformInput(texture.GetPixels32(), texture.width, texture.height);
        using var output = m_Worker.Execute(input).PeekOutput();
        var order = output.ArgSort();
        var values = output.ToReadOnlyArray();
        int l = _classes.Length;
        _topPredict = _classes[output.ArgMax()];
        for (int i = l - 1; i > l - 1 - ITEM_PREDICT_COUNT; i--)
            _predicts.Add(new PredictData(_classes[order[i]], values[order[i]]));
        int answer = Array.IndexOf(_classes, answerKey);
        AnswerPredict = new PredictData(answerKey, answer >= 0 ? values[answer] : 0f);
    }

    public List<PredictData> GetPredictData() => _predicts;

    public string GetTopPredictAsText() => _topPredict;

    public void ClearPredicts() => _predicts.Clear();

    public void DeleteTexture()
    {
    }

    protected override void OnDestroy()
    {
        m_Worker?.Dispose();
        m_Worker = null;
    }
}
