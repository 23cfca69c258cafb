/*
 * Runs the countdown, the stopwatch and their time display on a headless host and checks what they
 * report. Countdown wires a timer to a label and to a list of the frames on which it ended; a test
 * starts the timer, moves time on with Host.Step and compares events, text and time left. At the
 * base rate of 10 frames a second a step is 0.1 s, and the step counts rest on that.
 */
using Sketchwise.Engine;
using Sketchwise.Engine.UI;
using Sketchwise.Modes;
using Sketchwise.Tests.Recognition;

namespace Sketchwise.Tests.Modes;

public sealed class TimerTests : HeadlessTest
{
    public TimerTests()
        : base(frameRate: 10)
    {
    }

    private (TimerHelper Timer, TextLabel Label, List<int> Ends) Countdown(int after, int remaining)
    {
        var timer = new GameObject("Timer").AddComponent<TimerHelper>();
        var label = new GameObject("Text", typeof(RectTransform)).AddComponent<TextLabel>();
        label.text = "untouched";
        timer.timeText = label;
        // The first number is the time Reset goes back to, the second the time left for the first
        // run.
        timer.Configure(after, remaining, false, null);
        var ends = new List<int>();
        // Subscribed before a test adds its own handler, so that handler finds the current end
        // already in the list.
        timer.TimerWorkedFullTimeNotify += () => ends.Add(Time.frameCount);
        return (timer, label, ends);
    }

    [Fact]
    public void End_is_raised_once_on_the_frame_after_the_time_is_used_up()
    {
        var (timer, label, ends) = Countdown(1, 1);
        int step = 0, fired = -1;
        timer.TimerWorkedFullTimeNotify += () => fired = step;
        timer.SetIsTimerStarted(true);
        var texts = new List<string>();
        for (step = 1; step <= 14; step++)
        {
            Host.Step();
            texts.Add(label.text);
        }
        // 1 s at 0.1 s a frame: the frame that takes the time to 0 or below still shows 00:00, the next one ends
        Assert.Single(ends);
        // Ten subtractions of 0.1 need not land exactly on zero in float, so the end may come one
        // frame later.
        Assert.InRange(fired, 11, 12);
        Assert.Equal("00:01", texts[0]);
        // texts[i] belongs to step i + 1, so fired - 2 is the frame just before the end.
        Assert.Equal("00:00", texts[fired - 2]);
        Assert.Equal(0f, timer.timeRemaining);
        Assert.False(timer.GetIsTimerStarted());
    }

    [Fact]
    public void Zero_remaining_ends_on_the_next_frame_without_showing_anything()
    {
        var (timer, label, ends) = Countdown(10, 0);
        timer.SetIsTimerStarted(true);
        int before = Time.frameCount;
        Host.Step();
        Assert.Equal([before + 1], ends);
        Assert.Equal("untouched", label.text);
    }

    [Fact]
    public void Restart_inside_the_end_handler_starts_a_full_new_run()
    {
        var (timer, _, ends) = Countdown(2, 0);
        timer.TimerWorkedFullTimeNotify += () =>
        {
            // Only the first end restarts the timer; without this check the second end would start
            // a third run.
            if (ends.Count == 1)
            {
                timer.Reset();
                timer.SetIsTimerStarted(true);
            }
        };
        timer.SetIsTimerStarted(true);
        Host.Step();
        Assert.True(timer.GetIsTimerStarted());
        // Still the full 2 s: the frame that ended the first run takes nothing off the second.
        Assert.Equal(2f, timer.timeRemaining);
        // 19 frames use 1.9 s of the 2, so no second end yet; the three below cover the last 0.1
        // s, the ending frame and one frame of float rounding.
        Host.Step(19);
        Assert.Single(ends);
        Host.Step(3);
        Assert.Equal(2, ends.Count);
    }

    [Fact]
    public void Countdown_and_stopwatch_stand_still_at_time_scale_zero()
    {
        var (timer, _, ends) = Countdown(5, 5);
        var watch = new GameObject("Watch").AddComponent<Stopwatch>();
        watch.StartTimer();
        timer.SetIsTimerStarted(true);
        Host.Step(10);
        float left = timer.timeRemaining, passed = watch.GetPassedTime();
        Assert.InRange(left, 3.95f, 4.05f);
        Assert.InRange(passed, 0.95f, 1.05f);
        Time.timeScale = 0f;
        Host.Step(100);
        // Exact equality is right here: a frame at scale zero changes neither value, however many
        // pass.
        Assert.Equal(left, timer.timeRemaining);
        Assert.Equal(passed, watch.GetPassedTime());
        Assert.Empty(ends);
        Time.timeScale = 1f;
        Host.Step(10);
        Assert.True(watch.GetPassedTime() > passed);
    }

    [Fact]
    public void Slider_takes_the_reset_time_when_started_and_follows_the_countdown()
    {
        var timer = new GameObject("Timer").AddComponent<TimerHelper>();
        var slider = new GameObject("Slider", typeof(RectTransform)).AddComponent<Slider>();
        timer.Configure(21, 21, false, slider);
        // Configure leaves the slider's range alone; it is the start that sets it.
        Assert.NotEqual(21f, slider.maxValue);
        timer.SetIsTimerStarted(true);
        Assert.Equal((21f, 21f), (slider.maxValue, slider.value));
        Host.Step();
        Assert.Equal(timer.timeRemaining, slider.value);
        timer.SetIsTimerStarted(false);
        float frozen = timer.timeRemaining;
        Host.Step(5);
        Assert.Equal(frozen, timer.timeRemaining);
    }

    /// <summary>
    /// Both formatters drop the fraction of t + 1: 20.98 gives 21, -0.05 gives 0, and 3599 gives
    /// 3600, shown as 60:00 because minutes do not roll over into hours.
    /// </summary>
    [Theory]
    [InlineData(20.98f, "00:21")]
    [InlineData(60.9f, "01:01")]
    [InlineData(59f, "01:00")]
    [InlineData(0f, "00:01")]
    [InlineData(-0.05f, "00:00")]
    [InlineData(3599f, "60:00")]
    public void Display_adds_a_second_and_shows_minutes_and_seconds(float t, string text)
    {
        Assert.Equal(text, TimeText.Format(t));
        Assert.Equal(text, Stopwatch.DisplayTime(t));
    }

    [Fact]
    public void Stopwatch_minutes_are_whole_minutes_plus_whole_seconds()
    {
        var watch = new GameObject("Watch").AddComponent<Stopwatch>();
        Host.FrameRate = 50;
        watch.StartTimer();
        Host.Step(6285); // 125.7 s in 0.02 s steps
        Assert.InRange(watch.GetPassedTime(), 125.6f, 125.8f);
        // Of 125.7 s this keeps 2 whole minutes and 5 whole seconds and drops the 0.7, while
        // GetPassedTimeAsInt below goes up to 126.
        Assert.Equal(2f + 5f / 60f, watch.GetPassedTimeInMinutes(), 4);
        int whole = watch.GetPassedTimeAsInt();
        Assert.Equal(126, whole);
        watch.Reset();
        Assert.Equal(0f, watch.GetPassedTime());
        Assert.False(watch.GetIsTimerStarted());
    }
}
