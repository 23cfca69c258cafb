/*
 * Carries work from other threads to the thread that constructed the context. Post only enqueues;
 * nothing queued runs until Drain is called, so the owning thread has to keep calling it. Send
 * builds on Post and blocks its caller until Drain has run the callback.
 */
using System.Collections.Concurrent;

namespace Sketchwise.Engine;

/// <summary>A synchronization context that runs posted continuations on the frame loop's thread.</summary>
public sealed class MainThreadContext : SynchronizationContext
{
    private readonly ConcurrentQueue<(SendOrPostCallback callback, object? state)> _queue = new();
    private readonly int _threadId = Environment.CurrentManagedThreadId;

    public bool IsMainThread => Environment.CurrentManagedThreadId == _threadId;

    public override void Post(SendOrPostCallback d, object? state) => _queue.Enqueue((d, state));

    public override void Send(SendOrPostCallback d, object? state)
    {
        // Waiting here on the owning thread would block the very thread that has to drain the
        // queue.
        if (IsMainThread)
        {
            d(state);
            return;
        }
        using var done = new ManualResetEventSlim();
        Exception? error = null;
        Post(_ =>
        {
            try
            {
                d(state);
            }
            catch (Exception e)
            {
                error = e;
            }
            finally
            {
                done.Set();
            }
        }, null);
        done.Wait();
        if (error is not null)
            throw new AggregateException(error);
    }

    public override SynchronizationContext CreateCopy() => this;

    /// <summary>Runs what was posted so far; a throwing continuation is logged.</summary>
    public void Drain()
    {
        // The count is fixed up front: a continuation that posts another leaves it for the next
        // Drain, so the loop ends.
        var count = _queue.Count;
        for (var i = 0; i < count && _queue.TryDequeue(out var item); i++)
        {
            try
            {
                item.callback(item.state);
            }
            catch (Exception e)
            {
                Debug.LogException(e);
            }
        }
    }
}
