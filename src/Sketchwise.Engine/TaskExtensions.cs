namespace Sketchwise.Engine;

public static class TaskExtensions
{
    /// <summary>Runs a task without awaiting it; its exception, if any, is logged.</summary>
    public static void Forget(this Task task)
    {
        if (task.IsCompleted)
        {
            if (task.IsFaulted)
                Debug.LogException(task.Exception!.GetBaseException());
            return;
        }
        task.ContinueWith(
            t => Debug.LogException(t.Exception!.GetBaseException()),
            CancellationToken.None,
            TaskContinuationOptions.OnlyOnFaulted | TaskContinuationOptions.ExecuteSynchronously,
            TaskScheduler.Default);
    }
}
