using Sketchwise.Engine;
using Sketchwise.Engine.UI;

namespace Sketchwise.Modes;

/// <summary>
/// A countdown on scaled frame time: shows the remaining time as mm:ss and/or on a slider and raises
/// <see cref="TimerWorkedFullTimeNotify"/> once, on the frame after the time is used up. Stands still while
/// the game is paused (time scale 0).
/// </summary>
public class TimerHelper : MonoBehaviour
{
    public float timeAfterReset;
    public float timeRemaining;
    public bool timerIsRunning;
    public TextLabel? timeText;
    public Slider? slider;

    public event Action? TimerWorkedFullTimeNotify;

    public void Configure(int timeAfterReset, int timeRemaining, bool timerIsRunning, Slider? slider)
    {
        this.slider = slider;
        this.timeAfterReset = timeAfterReset;
        this.timeRemaining = timeRemaining;
        this.timerIsRunning = timerIsRunning;
    }

    public void Configure(bool timerIsRunning, Slider? slider)
    {
        this.slider = slider;
        this.timerIsRunning = timerIsRunning;
    }

    public void SetIsTimerStarted(bool flag)
    {
        if (slider != null)
        {
            slider.maxValue = timeAfterReset;
            slider.value = timeAfterReset;
        }
        timerIsRunning = flag;
    }

    public bool GetIsTimerStarted() => timerIsRunning;

    public void SetRemainingTimeToZero() => timeRemaining = 0;

    public void Reset()
    {
        timerIsRunning = false;
        timeRemaining = timeAfterReset;
    }

    protected override void Update()
    {
        if (!timerIsRunning)
            return;
        if (timeRemaining > 0)
        {
            timeRemaining -= Time.deltaTime;
            if (timeText != null)
                DisplayTime(timeRemaining);
            if (slider != null)
                slider.value = timeRemaining;
            return;
        }
        timeRemaining = 0;
        timerIsRunning = false;
        TimerWorkedFullTimeNotify?.Invoke();
    }

    public void DisplayTime(float t)
    {
        if (timeText != null)
            timeText.text = TimeText.Format(t);
    }
}
