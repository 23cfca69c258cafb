namespace Sketchwise.Engine.UI;

/// <summary>An event with ordered listeners that can be added and removed at run time, even while it runs.</summary>
public class UIEvent
{
    private readonly List<Action> _listeners = new();

    public int listenerCount => _listeners.Count;

    public void AddListener(Action listener) => _listeners.Add(listener);

    /// <summary>Removes every registration of the listener.</summary>
    public void RemoveListener(Action listener) => _listeners.RemoveAll(l => l == listener);

    public void RemoveAllListeners() => _listeners.Clear();

    /// <summary>Calls the listeners in the order they were added; one that throws is logged and the rest still run.</summary>
    public void Invoke()
    {
        foreach (var listener in _listeners.ToArray())
        {
            try
            {
                listener();
            }
            catch (Exception e)
            {
                Debug.LogException(e);
            }
        }
    }
}
