/*
 * Opens an inference session from the model's bytes, feeds it one named float input per Execute,
 * and keeps a managed copy of the first output. PeekOutput hands that copy out until another run
 * replaces it or Dispose drops it.
 */
using Microsoft.ML.OnnxRuntime;
using Microsoft.ML.OnnxRuntime.Tensors;

namespace Sketchwise.Platform.Inference;

/// <summary>A worker on an ONNX Runtime session (CPU provider).</summary>
internal sealed class OnnxWorker : IWorker
{
    private readonly Model _model;
    private InferenceSession? _session;
    private Tensor? _output;

    public OnnxWorker(Model model, bool verbose)
    {
        _model = model;
        using var options = Model.Options();
        if (verbose)
            options.LogSeverityLevel = OrtLoggingLevel.ORT_LOGGING_LEVEL_INFO;
        _session = new InferenceSession(model.Asset.Bytes, options);
    }

    public IWorker Execute(Tensor input)
    {
        var session = _session ?? throw new ObjectDisposedException(nameof(OnnxWorker));
        var dense = new DenseTensor<float>(input.ToReadOnlyArray(), input.Shape);
        using var results = session.Run([NamedOnnxValue.CreateFromTensor(_model.InputName, dense)]);
        var first = results.First();
        var tensor = first.AsTensor<float>();
        // Shape and values are copied into managed arrays because results is disposed on return,
        // and the runtime's output buffer goes with it.
        _output = new Tensor(tensor.Dimensions.ToArray(), tensor.ToArray());
        return this;
    }

    /// <summary>
    /// Throws before the first run and again after Dispose, as _output is null in both cases.
    /// </summary>
    public Tensor PeekOutput() => _output ?? throw new InvalidOperationException("the worker has not run yet");

    public void Dispose()
    {
        _session?.Dispose();
        _session = null;
        _output = null;
    }
}
