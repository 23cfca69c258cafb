/*
 * Keeps the running coroutines and moves each one from yield to yield. Start and Resume both go
 * through Advance, which sets the calling scene, and Step, which runs the enumerator and stores
 * the new wait on the coroutine. Ready reads that wait on later Resume calls. Every ending,
 * whether by completion, exception, stop or a dead owner, goes through Finish.
 */
using System.Collections;

namespace Sketchwise.Engine;

/// <summary>Steps coroutines: the first step at once, then once per frame after Update as their waits allow.</summary>
internal sealed class CoroutineRunner
{
    private readonly List<Coroutine> _running = new();
    private readonly List<Coroutine> _buffer = new();

    public int Count => _running.Count;

    public Coroutine Start(MonoBehaviour? owner, IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        var co = new Coroutine(owner, routine);
        // The refused coroutine is returned already done, so another coroutine that yields it is
        // not held up for good.
        if (owner is not null && !Lifecycle.IsLive(owner.gameObject))
        {
            Debug.LogWarning($"Coroutine not started: '{owner.name}' is inactive.", owner);
            co.isDone = true;
            return co;
        }
        // Added before the first step, so that a Stop or Finish during that step finds it in the
        // list. A routine that never waits is already done when Start returns.
        _running.Add(co);
        Advance(co);
        return co;
    }

    public void Stop(Coroutine co) => Finish(co);

    public void Stop(MonoBehaviour owner, IEnumerator routine)
    {
        // Loops over a copy because Finish removes from the list.
        foreach (var co in _running.ToArray())
        {
            if (ReferenceEquals(co.owner, owner) && ReferenceEquals(co.root, routine))
                Finish(co);
        }
    }

    public void StopAll(MonoBehaviour owner)
    {
        // Runs backwards so that removals do not shift entries still to be visited.
        for (var i = _running.Count - 1; i >= 0; i--)
        {
            if (ReferenceEquals(_running[i].owner, owner))
                Finish(_running[i]);
        }
    }

    /// <summary>Resumes every coroutine whose wait is over (endOfFrame: those waiting for the frame's end).</summary>
    public void Resume(bool endOfFrame)
    {
        if (_running.Count == 0)
            return;
        // Steps may start or stop coroutines, so the pass works on a snapshot: new ones wait for a
        // later pass, and stopped ones are skipped by isDone.
        _buffer.Clear();
        _buffer.AddRange(_running);
        foreach (var co in _buffer)
        {
            if (co.isDone)
                continue;
            if (co.owner is not null && (co.owner.destroyed || co.owner.dying || !Lifecycle.IsLive(co.owner.gameObject)))
            {
                Finish(co);
                continue;
            }
            if (co.endOfFrame != endOfFrame || !Ready(co))
                continue;
            Advance(co);
        }
    }

    private static bool Ready(Coroutine co)
    {
        // No frame check here: a wait for the frame's end may finish in the frame it was yielded.
        if (co.endOfFrame)
            return true;
        // Other waits last at least until the next frame: a yield in frame 10 resumes in frame 11
        // at the earliest, even if its condition already holds.
        if (Time.frameCount <= co.yieldFrame)
            return false;
        if (co.waitFor is not null)
            return co.waitFor.isDone;
        if (co.waitTask is not null)
            return co.waitTask.IsCompleted;
        if (co.custom is not null)
            return !co.custom.keepWaiting;
        return Time.time >= co.resumeAt;
    }

    private void Advance(Coroutine co)
    {
        // Objects created during the step should land in the owner's scene; the old value is
        // restored even on an exception, since one step can start another coroutine.
        var previous = EngineWorld.CallingScene;
        EngineWorld.CallingScene = co.owner?.gameObject.scene ?? previous;
        try
        {
            Step(co);
        }
        finally
        {
            EngineWorld.CallingScene = previous;
        }
    }

    private void Step(Coroutine co)
    {
        // Clears the old wait, because Ready tests these fields in a fixed order and a leftover
        // would mask the new one.
        co.endOfFrame = false;
        co.custom = null;
        co.waitFor = null;
        co.waitTask = null;
        co.resumeAt = float.NegativeInfinity;
        while (co.stack.Count > 0)
        {
            var top = co.stack.Peek();
            bool more;
            try
            {
                more = top.MoveNext();
            }
            catch (Exception e)
            {
                Debug.LogException(e, co.owner);
                Finish(co);
                return;
            }
            // The step itself may have stopped this coroutine (its object deactivated or destroyed).
            if (co.isDone)
                return;
            if (!more)
            {
                // The enclosing enumerator goes on in the same step, with no frame lost.
                co.stack.Pop();
                continue;
            }
            co.yieldFrame = Time.frameCount;
            switch (top.Current)
            {
                case null:
                case WaitForFixedUpdate:
                    return;
                case WaitForSeconds w:
                    co.resumeAt = Time.time + w.Seconds;
                    return;
                case WaitForEndOfFrame:
                    co.endOfFrame = true;
                    return;
                // Must come before the IEnumerator case, as CustomYieldInstruction is itself an
                // IEnumerator.
                case CustomYieldInstruction c:
                    co.custom = c;
                    return;
                case Coroutine other:
                    co.waitFor = other;
                    return;
                case Task t:
                    co.waitTask = t;
                    return;
                case SceneManagement.AsyncOperation op:
                    co.custom = new WaitUntil(() => op.isDone);
                    return;
                case IEnumerator nested:
                    // The nested routine takes its first step at once, in this loop.
                    co.stack.Push(nested);
                    continue;
                default:
                    return;
            }
        }
        Finish(co);
    }

    private void Finish(Coroutine co)
    {
        // Also releases coroutines waiting on this one, even if it was stopped early; calling it
        // twice does no harm.
        co.isDone = true;
        co.stack.Clear();
        _running.Remove(co);
    }
}
