/*
 * Plays tweens and callbacks from one list of start times. The building methods add items and
 * stretch Duration, while Goto drives each item that is due. Adopted tweens leave
 * EngineWorld.Tweens, so the sequence moves them itself.
 */
namespace Sketchwise.Engine.Tweening;

/// <summary>Tweens, intervals and callbacks on one timeline.</summary>
public sealed class Sequence : Tween
{
    private readonly List<(float start, Tween? tween, Action? callback)> _items = new();
    /// <summary>
    /// Indexes into _items that have finished in this pass; Goto skips them until time runs
    /// backwards.
    /// </summary>
    private readonly HashSet<int> _done = new();
    private float _lastStart;
    private float _lastTime = -1f;

    internal Sequence(Object? target) : base(target, 0f, null, null) { }

    public Sequence Append(Tween tween)
    {
        Adopt(tween);
        _lastStart = Duration;
        _items.Add((Duration, tween, null));
        // A loop count below 1 counts as one pass; a 1 s tween with 2 loops moves the next append
        // 2 s later.
        Duration += tween.Duration * Math.Max(1, tween.Loops);
        return this;
    }

    /// <summary>Runs alongside the last appended item.</summary>
    public Sequence Join(Tween tween)
    {
        Adopt(tween);
        _items.Add((_lastStart, tween, null));
        Duration = MathF.Max(Duration, _lastStart + tween.Duration * Math.Max(1, tween.Loops));
        return this;
    }

    public Sequence AppendInterval(float seconds)
    {
        // A Join after an interval starts together with the interval, not after it.
        _lastStart = Duration;
        Duration += MathF.Max(0f, seconds);
        return this;
    }

    public Sequence AppendCallback(Action callback)
    {
        _lastStart = Duration;
        _items.Add((Duration, null, callback));
        return this;
    }

    public Sequence Insert(float at, Tween tween)
    {
        Adopt(tween);
        // Leaves _lastStart alone, so a later Join still lines up with the last append.
        _items.Add((at, tween, null));
        Duration = MathF.Max(Duration, at + tween.Duration * Math.Max(1, tween.Loops));
        return this;
    }

    private static void Adopt(Tween tween)
    {
        tween.InSequence = true;
        EngineWorld.Tweens.Remove(tween);
    }

    internal override void Goto(float time, bool final)
    {
        if (time < _lastTime)
            _done.Clear(); // a new loop of the sequence
        _lastTime = time;
        for (var i = 0; i < _items.Count; i++)
        {
            var (start, tween, callback) = _items[i];
            if (time + TimeTolerance < start || _done.Contains(i))
                continue;
            if (callback is not null)
            {
                // Marked before the call, so a callback that throws is logged and not run again in
                // this pass.
                _done.Add(i);
                try
                {
                    callback();
                }
                catch (Exception e)
                {
                    Debug.LogException(e);
                }
                continue;
            }
            var local = time - start;
            var span = tween!.Duration * Math.Max(1, tween.Loops);
            if (local >= span - TimeTolerance)
            {
                tween.Goto(tween.Duration, true);
                _done.Add(i);
                tween.CompleteInSequence();
            }
            else
            {
                // Wraps into the current loop: started at 1 with duration 0.5 and 3 loops, time
                // 1.7 gives local 0.7, so 0.2.
                tween.Goto(tween.Duration <= 0f ? 0f : local % tween.Duration, false);
            }
        }
    }
}
