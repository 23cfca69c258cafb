/*
 * Checks tweens by stepping a known number of frames and reading the animated value. The
 * constructor sets 50 frames per second before each test, so 25 steps make half a second. Tweens
 * follow scaled time unless told otherwise, which the tests show by setting `Time.timeScale` to 0
 * in mid-flight or before the first step.
 */
using Sketchwise.Engine.Tweening;

namespace Sketchwise.Engine.Tests;

public class TweenTests : EngineTest
{
    public TweenTests() => Host.FrameRate = 50; // 0.02 s frames keep the numbers round

    private static RectTransform NewRect()
    {
        var go = new GameObject("r", typeof(RectTransform));
        return (RectTransform)go.transform;
    }

    [Fact]
    public void AnchorPosMovesOnScaledTimeAndCompletesOnce()
    {
        var rt = NewRect();
        var completed = 0;
        Tween.AnchorPos(rt, new Vector2(100, 0), 1f).SetEase(Ease.Linear).OnComplete(() => completed++);
        Host.Step(25);
        Assert.Equal(50f, rt.anchoredPosition.x, 3);
        Time.timeScale = 0f;
        Host.Step(25);
        Assert.Equal(50f, rt.anchoredPosition.x, 3);
        Time.timeScale = 1f;
        // Half the tween is left, which takes 25 frames. The five extra ones show that the value
        // stays at its end and the completion callback does not fire again.
        Host.Step(30);
        Assert.Equal(100f, rt.anchoredPosition.x, 3);
        Assert.Equal(1, completed);
    }

    [Fact]
    public void AnUnscaledTweenMovesWhilePausedBesideAScaledOneThatWaits()
    {
        var paused = NewRect();
        var running = NewRect();
        Tween.AnchorPos(paused, new Vector2(100, 0), 1f).SetEase(Ease.Linear);
        // `SetUpdate(true)` puts this tween on unscaled time, so it reaches 50 after half a second
        // while the first has not moved.
        Tween.AnchorPos(running, new Vector2(100, 0), 1f).SetEase(Ease.Linear).SetUpdate(true);
        Time.timeScale = 0f;
        Host.Step(25);
        Assert.Equal(0f, paused.anchoredPosition.x, 3);
        Assert.Equal(50f, running.anchoredPosition.x, 3);
        Host.Step(30);
        Assert.Equal(100f, running.anchoredPosition.x, 3);
        Time.timeScale = 1f;
    }

    [Fact]
    public void EndlessYoyoRotationWithInOutSine()
    {
        var t = new GameObject("spinner").transform;
        Tween.Rotate(t, 10f, 1f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        Host.Step(25);
        Assert.Equal(5f, t.localEulerAngles.z, 3);      // sine in-out is half way at half time
        Host.Step(25);
        Assert.Equal(10f, t.localEulerAngles.z, 3);
        Host.Step(25);
        Assert.Equal(5f, t.localEulerAngles.z, 3);      // on its way back
        // The first 25 frames finish the way back to 0. The other 1000 are 20 seconds, or ten full
        // round trips, which end at 0 again.
        Host.Step(25 + 100 * 10);
        Assert.Equal(0f, t.localEulerAngles.z, 3);
    }

    [Fact]
    public void SequenceRunsStepsIntervalsAndCallbacksInOrder()
    {
        var t = new GameObject("s").transform;
        var events = new List<string>();
        // Timeline at 0.02 s a frame: growth ends at frame 25, the pause and the callback at frame
        // 50, and the shrinking at frame 75.
        Tween.Sequence()
            .Append(Tween.Scale(t, 2f, 0.5f).SetEase(Ease.Linear))
            .AppendInterval(0.5f)
            .AppendCallback(() => events.Add($"cb@{Time.frameCount}"))
            .Append(Tween.Scale(t, 1f, 0.5f).SetEase(Ease.Linear))
            .OnComplete(() => events.Add("done"));
        Host.Step(25);
        Assert.Equal(2f, t.localScale.x, 3);
        // Stops at frame 49, one short of the callback, so the next single step pins down the
        // frame in which it fires.
        Host.Step(24);
        Assert.Empty(events);
        Host.Step(1);
        Assert.Equal(new[] { "cb@50" }, events);
        Host.Step(13);
        // Thirteen frames are 0.26 s of the 0.5 s shrink, which puts the scale near 2 - 0.52 =
        // 1.48.
        Assert.InRange(t.localScale.x, 1.45f, 1.55f);
        Host.Step(20);
        Assert.Equal(1f, t.localScale.x, 3);
        Assert.Equal("done", events[^1]);
    }

    [Fact]
    public void TweensDieWithTheirObject()
    {
        var rt = NewRect();
        var completed = false;
        Tween.AnchorPos(rt, new Vector2(100, 0), 1f).OnComplete(() => completed = true);
        Host.Step(5);
        Object.Destroy(rt.gameObject);
        using var log = Debug.Capture();
        // Sixty frames run past the tween's one second. With its target destroyed it must neither
        // complete nor log an error, and it must leave the world's list.
        Host.Step(60);
        Assert.False(completed);
        Assert.Empty(log.Errors);
        Assert.Equal(0, EngineWorld.Tweens.Count);
    }

    [Fact]
    public void RotationBelowZeroReadsBackAsAPositiveAngle()
    {
        var t = new GameObject("r").transform;
        Tween.Rotate(t, -10f, 0.2f).SetEase(Ease.Linear);
        Host.Step(5);
        // Half way to -10 is -5, which reads back as 355.
        Assert.Equal(355f, t.localEulerAngles.z, 3);
        Host.Step(5);
        Assert.Equal(350f, t.localEulerAngles.z, 3);
        Tween.Rotate(t, 10f, 0.2f).SetEase(Ease.Linear); // from -10 through 0, not the long way round
        // Half way from -10 to 10 is 0. Had the tween started from the 350 that is read back, this
        // point would be 180.
        Host.Step(5);
        Assert.Equal(0f, t.localEulerAngles.z, 3);
    }

    [Fact]
    public void FadeRunsOnScaledTimeAndKillStopsIt()
    {
        var group = new GameObject("g", typeof(RectTransform)).AddComponent<Sketchwise.Engine.UI.CanvasGroup>();
        var fade = Tween.Fade(group, 0f, 1f).SetEase(Ease.Linear);
        Host.Step(25);
        Assert.Equal(0.5f, group.alpha, 3);
        // Killing leaves the alpha at the value it had reached; it neither jumps to the end nor
        // returns to the start.
        fade.Kill();
        Host.Step(25);
        Assert.Equal(0.5f, group.alpha, 3);
        Assert.Equal(0, Tween.Kill(group)); // nothing left on it
    }
}
