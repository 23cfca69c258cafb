namespace Sketchwise.Engine;

/// <summary>Actions that run on the frame loop once a condition holds (awaits, delayed destroys).</summary>
internal sealed class DelayedCalls
{
    private readonly List<(Func<bool> ready, Action action, bool endOfFrame)> _pending = new();

    public void When(Func<bool> ready, Action action, bool endOfFrame = false) => _pending.Add((ready, action, endOfFrame));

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
        var frame = Time.frameCount;
        When(() => Time.frameCount > frame, action);
    }

    public void Run(bool endOfFrame)
    {
        var batch = _pending.Where(p => p.endOfFrame == endOfFrame).ToList();
        foreach (var entry in batch)
        {
            bool ready;
            try
            {
                ready = entry.ready();
            }
            catch (Exception e)
            {
                Debug.LogException(e);
                ready = true;
                _pending.Remove(entry);
                continue;
            }
            if (!ready)
                continue;
            _pending.Remove(entry);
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
