namespace Sketchwise.Engine;

/// <summary>Tasks that complete on the frame loop; awaited on the main thread they resume there.</summary>
public static class Awaits
{
    public static Task NextFrame()
    {
        var tcs = new TaskCompletionSource();
        EngineWorld.Scheduler.NextFrame(() => tcs.TrySetResult());
        return tcs.Task;
    }

    public static Task WaitUntil(Func<bool> condition)
    {
        if (condition())
            return Task.CompletedTask;
        var tcs = new TaskCompletionSource();
        EngineWorld.Scheduler.When(condition, () => tcs.TrySetResult());
        return tcs.Task;
    }

    public static Task WaitWhile(Func<bool> condition) => WaitUntil(() => !condition());

    /// <summary>Completes after the given scaled (or, with ignoreTimeScale, unscaled) seconds.</summary>
    public static Task Seconds(float seconds, bool ignoreTimeScale = false)
    {
        var tcs = new TaskCompletionSource();
        EngineWorld.Scheduler.After(seconds, ignoreTimeScale, () => tcs.TrySetResult());
        return tcs.Task;
    }

    public static Task EndOfFrame()
    {
        var tcs = new TaskCompletionSource();
        EngineWorld.Scheduler.When(() => true, () => tcs.TrySetResult(), endOfFrame: true);
        return tcs.Task;
    }
}
