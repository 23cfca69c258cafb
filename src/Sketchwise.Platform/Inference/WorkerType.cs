namespace Sketchwise.Platform.Inference;

/// <summary>Backends a worker may run on; this build runs every one on the CPU provider.</summary>
public enum WorkerType
{
    Auto,
    CSharpBurst,
}
