using Sketchwise.Foundation;

namespace Sketchwise.Modes;

/// <summary>The countdown shown in the AI modes' top panel.</summary>
public class UITimerView : MonoView
{
    public TimerHelper? TimerHelper { get; private set; }

    protected override void Awake()
    {
        base.Awake();
        TimerHelper = GetComponentInChildren<TimerHelper>(true);
    }
}
