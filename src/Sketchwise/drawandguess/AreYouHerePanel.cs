/*
 * Each time the panel is enabled it configures the injected TimerHelper for 10 seconds and listens
 * for its end, which only logs a warning; the confirm button resets the timer and hides the panel.
 */
using Sketchwise.Engine;
using Sketchwise.Engine.Injection;
using Sketchwise.Engine.UI;
using Sketchwise.Modes;

namespace Sketchwise.DrawAndGuess;

/// <summary>A 10 s "are you here?" panel; nothing in the game shows it.</summary>
public class AreYouHerePanel : MonoBehaviour
{
    [Inject]
    public TimerHelper TimerHelper { get; set; } = null!;

    public Button? YesConfirmBtn { get; set; }

    protected override void Awake()
    {
        YesConfirmBtn ??= GetComponentInChildren<Button>(true);
        YesConfirmBtn?.onClick.AddListener(() =>
        {
            TimerHelper.Configure(10, 10, false, null);
            TimerHelper.Reset();
            gameObject.SetActive(false);
        });
    }

    protected override void OnEnable()
    {
        TimerHelper.Configure(10, 10, true, null);
        // Removing the handler first keeps it subscribed once, however often the panel is enabled
        // again.
        TimerHelper.TimerWorkedFullTimeNotify -= OnTimerEnd;
        TimerHelper.TimerWorkedFullTimeNotify += OnTimerEnd;
    }

    public void OnTimerEnd() => Debug.LogWarning("You were disconnected");
}
