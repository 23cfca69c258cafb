/*
 * Checks how coroutines and awaited tasks advance with the host's frame loop. Routines are started
 * on an empty component or called directly, then the host is stepped and recorded frame numbers,
 * flags or counters are compared. Time and the log are static, so the tests depend on the fresh
 * host that the base class makes for each one.
 */
using System.Collections;

namespace Sketchwise.Engine.Tests;

public class CoroutineTests : EngineTest
{
    private sealed class Runner : MonoBehaviour
    {
    }

    [Fact]
    public void NullYieldsResumeOncePerFrame()
    {
        var r = new GameObject("r").AddComponent<Runner>();
        var steps = new List<int>();
        IEnumerator Routine()
        {
            steps.Add(Time.frameCount);
            yield return null;
            steps.Add(Time.frameCount);
            yield return null;
            steps.Add(Time.frameCount);
        }
        r.StartCoroutine(Routine());
        Host.Step(3);
        // The first part runs inside StartCoroutine, at frame 0; each null yield then costs one
        // frame. The third step finds the routine finished.
        Assert.Equal(new[] { 0, 1, 2 }, steps);
    }

    [Fact]
    public void WaitForSecondsUsesScaledTimeAndRealtimeDoesNot()
    {
        var r = new GameObject("r").AddComponent<Runner>();
        bool scaledDone = false, realDone = false;
        IEnumerator Scaled()
        {
            yield return new WaitForSeconds(1f);
            scaledDone = true;
        }
        IEnumerator Real()
        {
            yield return new WaitForSecondsRealtime(1f);
            realDone = true;
        }
        r.StartCoroutine(Scaled());
        r.StartCoroutine(Real());
        Time.timeScale = 0f;
        // With the scale at 0, two real seconds complete the realtime wait but add nothing to the
        // scaled one.
        Host.Advance(2f);
        Assert.False(scaledDone);
        Assert.True(realDone);
        Time.timeScale = 1f;
        // At 60 frames per second, 59 frames fall just short of one second; two more pass it.
        Host.Step(59);
        Assert.False(scaledDone);
        Host.Step(2);
        Assert.True(scaledDone);
    }

    [Fact]
    public void DeactivationStopsCoroutines()
    {
        var r = new GameObject("r").AddComponent<Runner>();
        var count = 0;
        IEnumerator Loop()
        {
            while (true)
            {
                count++;
                yield return null;
            }
        }
        r.StartCoroutine(Loop());
        Host.Step(2);
        r.gameObject.SetActive(false);
        Host.Step(2);
        // One pass at the start plus two steps gives 3; the steps after deactivation must add
        // nothing.
        Assert.Equal(3, count);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ARoutineThatDeactivatesItsOwnObjectEndsQuietly(bool lastStep)
    {
        var r = new GameObject("r").AddComponent<Runner>();
        var errors = new List<LogEntry>();
        void Collect(LogEntry e)
        {
            if (e.Type >= LogType.Error)
                errors.Add(e);
        }
        var after = false;
        IEnumerator HideSelf()
        {
            yield return null;
            r.gameObject.SetActive(false);
            // Covers both endings: the routine finishes in the step that hides its object, or
            // yields again and must never be resumed.
            if (lastStep)
                yield break;
            yield return null;
            after = true;
        }
        Debug.Captured += Collect;
        try
        {
            r.StartCoroutine(HideSelf());
            Host.Step(3);
        }
        finally
        {
            // The event is static, so a handler left attached would keep collecting after this
            // test.
            Debug.Captured -= Collect;
        }
        Assert.Empty(errors);
        Assert.False(after);
    }

    [Fact]
    public async Task AwaitsResumeOnTheFrameLoop()
    {
        var frames = new List<int>();
        async Task Flow()
        {
            await Awaits.NextFrame();
            frames.Add(Time.frameCount);
            await Awaits.Seconds(0.5f);
            frames.Add(Time.frameCount);
        }
        var task = Flow();
        Host.Step(40);
        Assert.True(task.IsCompleted);
        Assert.Equal(1, frames[0]);
        // Resuming at frame 1 and waiting 0.5 s, or 30 frames, gives 31.
        Assert.Equal(31, frames[1]);
        // Already complete here; awaiting it rethrows any exception that Flow raised.
        await task;
    }

    [Fact]
    public void ForgottenTaskExceptionsAreLogged()
    {
        using var log = Debug.Capture();
        async Task Fail()
        {
            await Awaits.NextFrame();
            throw new InvalidOperationException("lost");
        }
        // Nothing awaits this task, so the log is the only place its exception can appear.
        Fail().Forget();
        Host.Step(2);
        Assert.Contains(log.Errors, e => e.Message == "lost");
    }
}
