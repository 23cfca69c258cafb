/*
 * Holds pairs of a condition and an action until a call to Run finds the condition true, then runs
 * the action once. After and NextFrame only build conditions over Time and pass them to When. Run
 * handles either the ordinary or the end-of-frame entries, and the list is locked only while it is
 * read or changed.
 */
namespace Sketchwise.Engine;

/// <summary>Actions that run on the frame loop once a condition holds (awaits, delayed destroys).</summary>
internal sealed class DelayedCalls
{
    private readonly List<(Func<bool> ready, Action action, bool endOfFrame)> _pending = new();

    // Awaits may be set up from worker threads (code that left the main context), hence the lock.
    public void When(Func<bool> ready, Action action, bool endOfFrame = false)
    {
        lock (_pending)
            _pending.Add((ready, action, endOfFrame));
    }

    public void After(float seconds, bool unscaled, Action action)
    {
        if (unscaled)
        {
            var until = Time.unscaledTime + seconds;
            When(() => Time.unscaledTime >= until, action);
        }
        else
        {
            var until = Time.time + seconds;
            When(() => Time.time >= until, action);
        }
    }

    public void NextFrame(Action action)
    {
        // Captured now, so the action cannot run within the current frame.
        var frame = Time.frameCount;
        When(() => Time.frameCount > frame, action);
    }

    private void Remove((Func<bool> ready, Action action, bool endOfFrame) entry)
    {
        lock (_pending)
            _pending.Remove(entry);
    }

    public void Run(bool endOfFrame)
    {
        List<(Func<bool> ready, Action action, bool endOfFrame)> batch;
        lock (_pending)
        {
            if (_pending.Count == 0)
                return;
            // Copied so that conditions and actions run outside the lock and may queue more calls,
            // which wait for a later Run.
            batch = _pending.Where(p => p.endOfFrame == endOfFrame).ToList();
        }
        foreach (var entry in batch)
        {
            bool ready;
            try
            {
                ready = entry.ready();
            }
            catch (Exception e)
            {
                // A condition that throws is dropped, or it would fail and log again on each pass.
                Debug.LogException(e);
                Remove(entry);
                continue;
            }
            if (!ready)
                continue;
            // Removed before it runs, so an action that throws is not repeated.
            Remove(entry);
            try
            {
                entry.action();
            }
            catch (Exception e)
            {
                Debug.LogException(e);
            }
        }
    }
}
