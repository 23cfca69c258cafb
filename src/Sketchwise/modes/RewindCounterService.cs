/*
 * Limits the base skip button to rewindCount uses, keeping the counter text in step and disabling
 * the button once none are left.
 */
using Sketchwise.Foundation;

namespace Sketchwise.Modes;

/// <summary>A skip button with a limited number of skips per scene.</summary>
public class RewindCounterService : RewindService
{
    public int rewindCount = 3;
    private CounterText? _rewindTextCounter;

    protected override void Awake()
    {
        base.Awake();
        _rewindTextCounter = GetComponentInChildren<CounterText>(true);
        _rewindTextCounter?.Init(rewindCount);
    }

    public override void OnClick()
    {
        // The pause is checked here too, since the base would return without skipping and the
        // count would still drop.
        if (rewindCount == 0 || PauseService.IsGamePaused)
            return;
        base.OnClick();
        rewindCount--;
        _rewindTextCounter?.DecrementCount();
        if (rewindCount == 0)
            ToggleButtonInteractable(false);
    }
}
