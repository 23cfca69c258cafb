namespace Sketchwise.Engine;

/// <summary>Waits for a span of unscaled time (runs on while the game is paused).</summary>
public sealed class WaitForSecondsRealtime : CustomYieldInstruction
{
    private float _until = -1f;

    public WaitForSecondsRealtime(float seconds) => waitTime = seconds;

    public float waitTime { get; set; }

    public override bool keepWaiting
    {
        get
        {
            if (_until < 0f)
                _until = Time.unscaledTime + waitTime;
            if (Time.unscaledTime < _until)
                return true;
            _until = -1f;
            return false;
        }
    }
}
