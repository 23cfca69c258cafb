using Sketchwise.Engine;

namespace Sketchwise.Platform.Assets;

/// <summary>
/// The pending or finished load of one asset. <see cref="Completed"/> runs on the frame loop once the load
/// ends, also for a handler added after the end; a released handle calls nothing and holds no asset. A
/// coroutine can yield the handle to wait for it.
/// </summary>
public sealed class AssetLoadHandle<T> : CustomYieldInstruction where T : class
{
    private readonly SynchronizationContext? _context;
    private Action<AssetLoadHandle<T>>? _completed;
    private bool _released;

    internal AssetLoadHandle(string address, SynchronizationContext? context)
    {
        Address = address;
        _context = context;
    }

    public string Address { get; }

    public AsyncOperationStatus Status { get; private set; }

    /// <summary>The asset once the load has succeeded; null before, after a failure and after the release.</summary>
    public T? Result { get; private set; }

    /// <summary>Why the load failed (null otherwise).</summary>
    public Exception? OperationException { get; private set; }

    public bool IsDone => Status != AsyncOperationStatus.None;

    public override bool keepWaiting => !IsDone && !_released;

    /// <summary>False once the handle is released.</summary>
    public bool IsValid() => !_released;

    public event Action<AssetLoadHandle<T>> Completed
    {
        add
        {
            if (_released)
                return;
            if (IsDone)
                Post(() => Deliver(value));
            else
                _completed += value;
        }
        remove => _completed -= value;
    }

    /// <summary>Whatever made the asset disposes of it with the handle (an instantiated object is destroyed).</summary>
    internal Action<T>? OnRelease { get; set; }

    internal void Post(Action action)
    {
        if (_context is null)
            action();
        else
            _context.Post(static a => ((Action)a!)(), action);
    }

    internal void Complete(T? result, Exception? error)
    {
        if (_released)
        {
            if (result is not null)
                OnRelease?.Invoke(result);
            return;
        }
        Result = error is null ? result : null;
        OperationException = error;
        Status = error is null ? AsyncOperationStatus.Succeeded : AsyncOperationStatus.Failed;
        var handlers = _completed;
        _completed = null;
        if (handlers is null)
            return;
        foreach (var handler in handlers.GetInvocationList())
            Deliver((Action<AssetLoadHandle<T>>)handler);
    }

    private void Deliver(Action<AssetLoadHandle<T>> handler)
    {
        if (_released)
            return;
        try
        {
            handler(this);
        }
        catch (Exception e)
        {
            Debug.LogException(e);
        }
    }

    internal void Release()
    {
        if (_released)
            return;
        _released = true;
        _completed = null;
        var result = Result;
        Result = null;
        if (result is not null)
            OnRelease?.Invoke(result);
    }
}
