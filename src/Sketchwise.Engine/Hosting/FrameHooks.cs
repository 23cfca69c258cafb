namespace Sketchwise.Engine.Hosting;

/// <summary>Points in the frame where engine subsystems (UI events, layout, drawing) take their turn.</summary>
public static class FrameHooks
{
    /// <summary>After Start and the fixed steps, before Update: UI pointer events.</summary>
    public static event Action? BeforeUpdate;

    /// <summary>After LateUpdate and the UI pass.</summary>
    public static event Action? AfterLateUpdate;

    /// <summary>Drawing, with the host's renderer (none when headless).</summary>
    public static event Action<IRenderBackend?>? Render;

    internal static void RaiseBeforeUpdate() => Raise(BeforeUpdate);
    internal static void RaiseAfterLateUpdate() => Raise(AfterLateUpdate);

    internal static void RaiseRender(IRenderBackend? backend)
    {
        if (Render is null)
            return;
        // Walked without copying the invocation list: these run every frame.
        foreach (var d in Delegate.EnumerateInvocationList(Render))
        {
            try
            {
                d(backend);
            }
            catch (Exception e)
            {
                Debug.LogException(e);
            }
        }
    }

    private static void Raise(Action? hook)
    {
        if (hook is null)
            return;
        foreach (var d in Delegate.EnumerateInvocationList(hook))
        {
            try
            {
                d();
            }
            catch (Exception e)
            {
                Debug.LogException(e);
            }
        }
    }
}
