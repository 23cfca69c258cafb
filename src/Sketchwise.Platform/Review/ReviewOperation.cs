using System.Collections;

namespace Sketchwise.Platform.Review;

/// <summary>An operation of the review service; a coroutine can yield it to wait until it is done.</summary>
public sealed class ReviewOperation<T> : IEnumerator
{
    public bool IsDone { get; private set; }
    public ReviewErrorCode Error { get; private set; }
    public T? Result { get; private set; }

    public event Action<ReviewOperation<T>>? Completed;

    internal void Complete(ReviewErrorCode error, T? result = default)
    {
        if (IsDone)
            return;
        Error = error;
        Result = result;
        IsDone = true;
        Completed?.Invoke(this);
    }

    object? IEnumerator.Current => null;
    bool IEnumerator.MoveNext() => !IsDone;
    void IEnumerator.Reset() { }
}
