namespace Sketchwise.Engine.EventSystems;

/// <summary>Finds the components that handle an event and calls them, logging what a handler throws.</summary>
public static class ExecuteEvents
{
    private static bool Live(Component c) => c is not Behaviour b || b.isActiveAndEnabled;

    /// <summary>Whether the object has an enabled component implementing <typeparamref name="T"/>.</summary>
    public static bool CanHandle<T>(GameObject go) where T : class, IEventSystemHandler
    {
        foreach (var c in go.components)
        {
            if (c is T && !c.destroyed && Live(c))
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
    public static bool Execute<T>(GameObject? go, Action<T> call) where T : class, IEventSystemHandler =>
        Execute<T, Action<T>>(go, call, static (handler, c) => c(handler));

    /// <summary>
    /// As <see cref="Execute{T}(GameObject?, Action{T})"/>, with the event's argument handed to a static call, so that
    /// what is sent every frame (drags) allocates nothing.
    /// </summary>
    public static bool Execute<T, TArg>(GameObject? go, TArg arg, Action<T, TArg> call) where T : class, IEventSystemHandler
    {
        if (go is null || go == null)
            return false;
        // Handlers may add or remove components, or send further events: each call works on a list of its own.
        var handlers = Rent();
        try
        {
            foreach (var c in go.components)
            {
                if (c is T && !c.destroyed)
                    handlers.Add(c);
            }
            bool any = false;
            foreach (var comp in handlers)
            {
                if (!Live(comp))
                    continue;
                any = true;
                try
                {
                    call((T)(object)comp, arg);
                }
                catch (Exception e)
                {
                    Debug.LogException(e, comp);
                }
            }
            return any;
        }
        finally
        {
            handlers.Clear();
            Pool.Push(handlers);
        }
    }

    private static readonly Stack<List<Component>> Pool = new();

    private static List<Component> Rent() => Pool.Count > 0 ? Pool.Pop() : new List<Component>();

    /// <summary>Sends the event to the nearest handler at or above <paramref name="go"/> and returns it.</summary>
    public static GameObject? ExecuteHierarchy<T>(GameObject? go, Action<T> call) where T : class, IEventSystemHandler
    {
        var target = GetEventHandler<T>(go);
        if (target is not null)
            Execute(target, call);
        return target;
    }

    public static GameObject? ExecuteHierarchy<T, TArg>(GameObject? go, TArg arg, Action<T, TArg> call) where T : class, IEventSystemHandler
    {
        var target = GetEventHandler<T>(go);
        if (target is not null)
            Execute(target, arg, call);
        return target;
    }
}
