namespace Sketchwise.Platform.Inference;

/// <summary>Runs a model on one input at a time; the last output stays readable until the next run.</summary>
public interface IWorker : IDisposable
{
    IWorker Execute(Tensor input);

    /// <summary>The output of the last run, owned by the caller once peeked (dispose it).</summary>
    Tensor PeekOutput();
}
