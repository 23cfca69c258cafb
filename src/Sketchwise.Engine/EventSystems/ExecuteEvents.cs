namespace Sketchwise.Engine.EventSystems;

/// <summary>Finds the components that handle an event and calls them, logging what a handler throws.</summary>
public static class ExecuteEvents
{
    private static bool Live(Component c) => c is not Behaviour b || b.isActiveAndEnabled;

    /// <summary>Whether the object has an enabled component implementing <typeparamref name="T"/>.</summary>
    public static bool CanHandle<T>(GameObject go) where T : class, IEventSystemHandler
    {
        foreach (var c in go.GetComponents<T>())
        {
            if (c is Component comp && Live(comp))
                return true;
        }
        return false;
    }

    /// <summary>The object itself or its nearest ancestor that handles <typeparamref name="T"/>.</summary>
    public static GameObject? GetEventHandler<T>(GameObject? go) where T : class, IEventSystemHandler
    {
        for (var t = go?.transform; t is not null; t = t.parent)
        {
            if (CanHandle<T>(t.gameObject))
                return t.gameObject;
        }
        return null;
    }

    /// <summary>Calls every enabled handler of <typeparamref name="T"/> on the object; false when it has none.</summary>
    public static bool Execute<T>(GameObject? go, Action<T> call) where T : class, IEventSystemHandler
    {
        if (go is null || go == null)
            return false;
        bool any = false;
        foreach (var handler in go.GetComponents<T>())
        {
            if (handler is not Component comp || !Live(comp))
                continue;
            any = true;
            try
            {
                call(handler);
            }
            catch (Exception e)
            {
                Debug.LogException(e, comp);
            }
        }
        return any;
    }

    /// <summary>Sends the event to the nearest handler at or above <paramref name="go"/> and returns it.</summary>
    public static GameObject? ExecuteHierarchy<T>(GameObject? go, Action<T> call) where T : class, IEventSystemHandler
    {
        var target = GetEventHandler<T>(go);
        if (target is not null)
            Execute(target, call);
        return target;
    }
}
