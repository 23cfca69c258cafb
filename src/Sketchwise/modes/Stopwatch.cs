using Sketchwise.Engine;

namespace Sketchwise.Modes;

/// <summary>Elapsed play time, counted once per physics step in scaled time (so pause stops it).</summary>
public class Stopwatch : MonoBehaviour
{
    private float _timeHasPassed;
    public bool timerIsRunning;

    public void StartTimer() => timerIsRunning = true;

    public bool GetIsTimerStarted() => timerIsRunning;

    public float GetPassedTime() => _timeHasPassed;

    public void Reset()
    {
        timerIsRunning = false;
        _timeHasPassed = 0;
    }

    /// <summary>Whole minutes plus the remaining whole seconds as a fraction of a minute.</summary>
    public float GetPassedTimeInMinutes()
    {
        float minutes = MathF.Floor(_timeHasPassed / 60f);
        float seconds = MathF.Floor(_timeHasPassed % 60f);
        return minutes + seconds / 60f;
    }

    public int GetPassedTimeAsInt()
    {
        _timeHasPassed += 1;
        return (int)_timeHasPassed;
    }

    public static string DisplayTime(float t) => TimeText.Format(t);

    protected override void FixedUpdate()
    {
        if (timerIsRunning)
            _timeHasPassed += Time.fixedDeltaTime;
    }
}
