using System.Collections.Concurrent;
using System.Runtime.ExceptionServices;

namespace Sketchwise.WindowTests;

/// <summary>
/// The one thread of the test process that owns the window and its GL context: the context is current on the
/// thread that opened the window, and tests run on whichever pool thread xunit picks, so every run's work is
/// handed to this thread and waited for.
/// </summary>
internal static class WindowThread
{
    private static readonly BlockingCollection<Action> Work = new();

    static WindowThread()
    {
        var thread = new Thread(() =>
        {
            foreach (var work in Work.GetConsumingEnumerable())
                work();
        }) { IsBackground = true, Name = "Window" };
        thread.Start();
    }

    /// <summary>Runs <paramref name="work"/> on the window's thread and returns its result; its exception is thrown here.</summary>
    public static T Invoke<T>(Func<T> work)
    {
        T result = default!;
        ExceptionDispatchInfo? error = null;
        using var done = new ManualResetEventSlim();
        Work.Add(() =>
        {
            try
            {
                result = work();
            }
            catch (Exception e)
            {
                error = ExceptionDispatchInfo.Capture(e);
            }
            finally
            {
                done.Set();
            }
        });
        done.Wait();
        error?.Throw();
        return result;
    }

    public static void Invoke(Action work) => Invoke(() =>
    {
        work();
        return 0;
    });
}
