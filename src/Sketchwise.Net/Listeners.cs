using Sketchwise.Engine;

namespace Sketchwise.Net;

/// <summary>
/// Runs game code that the library calls (events, behaviour hooks) so that one listener's exception is logged
/// and neither the other listeners nor the library's own bookkeeping are cut short.
/// </summary>
internal static class Listeners
{
    public static void Raise<T>(Action<T>? handler, T args)
    {
        if (handler == null)
            return;
        foreach (var listener in handler.GetInvocationList())
            Run(() => ((Action<T>)listener)(args));
    }

    public static void Raise<T1, T2>(Action<T1, T2>? handler, T1 first, T2 second)
    {
        if (handler == null)
            return;
        foreach (var listener in handler.GetInvocationList())
            Run(() => ((Action<T1, T2>)listener)(first, second));
    }

    public static void Run(Action action, Sketchwise.Engine.Object? context = null)
    {
        try
        {
            action();
        }
        catch (Exception e)
        {
            Debug.LogException(e, context);
        }
    }
}
