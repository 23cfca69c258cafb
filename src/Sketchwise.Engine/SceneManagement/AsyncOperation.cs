namespace Sketchwise.Engine.SceneManagement;

/// <summary>A scene load or unload in progress: progress reaches 0.9 when loaded and 1 once activated.</summary>
public sealed class AsyncOperation
{
    private Action<AsyncOperation>? _completed;

    public float progress { get; internal set; }
    public bool isDone { get; private set; }

    /// <summary>While false a loaded scene waits at 0.9 and the old scene keeps running.</summary>
    public bool allowSceneActivation { get; set; } = true;

    public int priority { get; set; }

    /// <summary>The scene being loaded, once it exists.</summary>
    public Scene? scene { get; internal set; }

    /// <summary>Raised once when done; a handler added after that runs at once.</summary>
    public event Action<AsyncOperation> completed
    {
        add
        {
            if (isDone)
                value(this);
            else
                _completed += value;
        }
        remove => _completed -= value;
    }

    internal void Complete()
    {
        progress = 1f;
        isDone = true;
        var handlers = _completed;
        _completed = null;
        handlers?.Invoke(this);
    }
}
