namespace Sketchwise.Platform.Inference;

/// <summary>Creates workers that run a loaded model.</summary>
public static class WorkerFactory
{
    /// <summary>The backend that automatic choice picks on this machine (the CPU provider).</summary>
    public static WorkerType GetBestTypeForDevice() => WorkerType.CSharpBurst;

    public static IWorker CreateWorker(WorkerType type, Model model, bool verbose = false)
    {
        _ = type == WorkerType.Auto ? GetBestTypeForDevice() : type;
        return new OnnxWorker(model, verbose);
    }
}
