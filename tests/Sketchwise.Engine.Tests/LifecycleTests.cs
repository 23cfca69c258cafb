/*
 * Drives the engine frame by frame and checks which callbacks run, in what order and in which
 * frame. Tests build objects directly or through a registered scene builder, advance time with
 * `Host.Step`, then compare the shared `Recorder.Calls` log or a probe's counters with exact
 * expectations. Awake and OnEnable belong to activation, while Start and Update wait for a step,
 * so where a test places its steps is part of what it checks.
 */
using Sketchwise.Engine.SceneManagement;

namespace Sketchwise.Engine.Tests;

public class LifecycleTests : EngineTest
{
    /// <summary>
    /// The log is static and outlives a test, and xUnit builds a new instance for each test, so
    /// clearing here keeps earlier entries out of the exact comparisons.
    /// </summary>
    public LifecycleTests() => Recorder.Calls.Clear();

    [Fact]
    public void WholeLoadIsCreatedBeforeAnyStartAndExecutionOrderHolds()
    {
        SceneRegistry.Register("lc", _ =>
        {
            // Components are added in the reverse of their execution order (10, default, -10), so
            // creation order alone could not produce the expected log.
            new GameObject("a").AddComponent<LateProbe>().Id = "late";
            new GameObject("b").AddComponent<Probe>().Id = "mid";
            new GameObject("c").AddComponent<EarlyProbe>().Id = "early";
        });
        SceneManager.LoadScene("lc");
        // The ids set inside the builder appear in the log, so Awake waited for the builder to
        // return. All Awakes come before the first OnEnable.
        Assert.Equal(new[] { "early.Awake", "mid.Awake", "late.Awake", "early.OnEnable", "mid.OnEnable", "late.OnEnable" }, Recorder.Calls);
        Recorder.Calls.Clear();
        Host.Step();
        Assert.Equal(new[] { "early.Start", "mid.Start", "late.Start" }, Recorder.Calls);
    }

    [Fact]
    public void InactiveObjectsAreCreatedWhenFirstActivated()
    {
        Probe? probe = null;
        SceneRegistry.Register("inactive", _ =>
        {
            var go = new GameObject("hidden");
            probe = go.AddComponent<Probe>();
            probe.Id = "p";
            go.SetActive(false);
        });
        SceneManager.LoadScene("inactive");
        Host.Step(3);
        Assert.Empty(Recorder.Calls);
        Assert.Equal(0, probe!.UpdateCount);

        // Activation runs Awake and OnEnable at once, before any step. Start and the first Update
        // then share the next frame, which is why two steps give a count of 2.
        probe.gameObject.SetActive(true);
        Assert.Equal(new[] { "p.Awake", "p.OnEnable" }, Recorder.Calls);
        Host.Step(2);
        Assert.Equal(new[] { "p.Awake", "p.OnEnable", "p.Start" }, Recorder.Calls);
        Assert.Equal(2, probe.UpdateCount);

        probe.gameObject.SetActive(false);
        Host.Step();
        Assert.Equal("p.OnDisable", Recorder.Calls[^1]);
        Assert.Equal(2, probe.UpdateCount);
    }

    [Fact]
    public void DestroyWaitsForTheEndOfTheFrame()
    {
        var go = new GameObject("victim");
        var probe = go.AddComponent<Probe>();
        probe.Id = "v";
        Host.Step();
        Object.Destroy(go);
        Assert.False(Object.IsDestroyed(go));
        Assert.True(go != null);
        Host.Step();
        Assert.True(Object.IsDestroyed(go));
        // The variable still holds its reference, so this passes through the engine's own
        // equality, which treats a destroyed object as null.
        Assert.True(go == null);
        Assert.True(probe == null);
        // Awake and OnEnable ran inside AddComponent, before the id was set.
        Assert.Equal(new[] { ".Awake", ".OnEnable", "v.Start", "v.OnDisable", "v.OnDestroy" }, Recorder.Calls);
        Assert.Null(GameObject.Find("victim"));
    }

    [Fact]
    public void DisabledComponentGetsAwakeButNoUpdates()
    {
        var go = new GameObject("x");
        go.SetActive(false);
        var probe = go.AddComponent<Probe>();
        probe.Id = "d";
        // Disabled while the object is still inactive, so Awake is pending and activation can show
        // that it runs without OnEnable or Start.
        probe.enabled = false;
        go.SetActive(true);
        Host.Step(2);
        Assert.Equal(new[] { "d.Awake" }, Recorder.Calls);
        Assert.Equal(0, probe.UpdateCount);
        probe.enabled = true;
        Host.Step();
        Assert.Equal(new[] { "d.Awake", "d.OnEnable", "d.Start" }, Recorder.Calls);
        Assert.Equal(1, probe.UpdateCount);
    }

    [Fact]
    public void ExceptionInOneCallbackIsLoggedAndTheLoopGoesOn()
    {
        using var log = Debug.Capture();
        // Throws in both frames, hence two logged errors, while the probe beside it still gets
        // both of its updates.
        new GameObject("bad").AddComponent<Thrower>();
        var ok = new GameObject("ok").AddComponent<Probe>();
        Host.Step(2);
        Assert.Equal(2, ok.UpdateCount);
        Assert.Equal(2, log.Errors.Count());
    }

    private sealed class Thrower : MonoBehaviour
    {
        protected override void Update() => throw new InvalidOperationException("boom");
    }

    [Theory]
    [InlineData(1f, 50)]
    [InlineData(0f, 0)]
    [InlineData(0.5f, 25)]
    public void FixedStepsFollowScaledTime(float scale, int expected)
    {
        var counter = new GameObject("f").AddComponent<FixedCounter>();
        // The count is cumulative and must stay 0 at scale 0, so this frame may not add a fixed
        // step either.
        Host.Step(); // Start
        Time.timeScale = scale;
        Host.FrameRate = 50;
        // Fifty frames at 50 per second make one second: 50 fixed steps at scale 1, 25 at scale
        // 0.5.
        Host.Step(50);
        Assert.Equal(expected, counter.Steps);
    }

    [Fact]
    public void TimeScaleSurvivesSceneLoads()
    {
        SceneRegistry.Register("t1", _ => new GameObject("o"));
        Time.timeScale = 0f;
        SceneManager.LoadScene("t1");
        Host.Step();
        Assert.Equal(0f, Time.timeScale);
        Assert.Equal(0f, Time.deltaTime);
        Assert.True(Time.unscaledDeltaTime > 0f);
    }
}
