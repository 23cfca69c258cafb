using Microsoft.ML.OnnxRuntime;

namespace Sketchwise.Platform.Inference;

/// <summary>A loaded model: the asset checked and parsed by the runtime, ready for workers.</summary>
public sealed class Model
{
    internal Model(NNModel asset, string inputName, int[] inputShape, string outputName, int[] outputShape)
    {
        Asset = asset;
        InputName = inputName;
        InputShape = inputShape;
        OutputName = outputName;
        OutputShape = outputShape;
    }

    public NNModel Asset { get; }
    public string InputName { get; }
    /// <summary>The input's dimensions; a dynamic dimension reads as −1.</summary>
    public int[] InputShape { get; }
    public string OutputName { get; }
    public int[] OutputShape { get; }

    internal static SessionOptions Options()
    {
        // One small network per prediction on the main thread: a few threads keep it well under a frame.
        return new SessionOptions
        {
            GraphOptimizationLevel = GraphOptimizationLevel.ORT_ENABLE_ALL,
            ExecutionMode = ExecutionMode.ORT_SEQUENTIAL,
            IntraOpNumThreads = Math.Clamp(Environment.ProcessorCount / 2, 1, 4),
            InterOpNumThreads = 1,
            LogSeverityLevel = OrtLoggingLevel.ORT_LOGGING_LEVEL_ERROR,
        };
    }
}
