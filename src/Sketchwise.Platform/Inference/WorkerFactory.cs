namespace Sketchwise.Platform.Inference;

/// <summary>Creates workers that run a loaded model.</summary>
public static class WorkerFactory
{
    /// <summary>The backend that automatic choice picks on this machine (the CPU provider).</summary>
    public static WorkerType GetBestTypeForDevice() => WorkerType.CSharpBurst;

    /// <summary>A worker for the model; every backend type runs on ONNX Runtime's CPU provider here.</summary>
    public static IWorker CreateWorker(WorkerType type, Model model, bool verbose = false) => new OnnxWorker(model, verbose);
}
