using System.Collections;
using Sketchwise.Engine;
using Sketchwise.Engine.Injection;
using Sketchwise.Modes;

namespace Sketchwise.DrawAndGuess;

/// <summary>
/// The idle check: after 30 seconds without any input (a press, a key, typing, the wheel or a move of the
/// pointer) it asks the player whether they are still there. Nothing disconnects them; the next input starts
/// the countdown again.
/// </summary>
public class AFKChecker : MonoBehaviour
{
    public static int Timeout { get; set; }

    [Inject]
    public TimerHelper TimerHelper { get; set; } = null!;

    public YouDisconnectedPopup? YouDisconnectedPopup { get; set; }

    /// <summary>Seconds of frame time without input before the question.</summary>
    public int AFKSeconds { get; } = 30;

    protected override void Awake()
    {
        YouDisconnectedPopup = gameObject.scene.FindObjectOfType<YouDisconnectedPopup>(true);
        TimerHelper.Configure(AFKSeconds, AFKSeconds, false, null);
        TimerHelper.SetIsTimerStarted(true);
        TimerHelper.TimerWorkedFullTimeNotify += OnTimerEnded;
    }

    protected override void OnDestroy()
    {
        if (TimerHelper != null)
            TimerHelper.TimerWorkedFullTimeNotify -= OnTimerEnded;
    }

    // Every frame, so that no press between two physics steps goes unseen.
    protected override void Update()
    {
        if (!AnyInput())
            return;
        TimerHelper.Reset();
        TimerHelper.SetIsTimerStarted(true);
    }

    public static bool AnyInput() =>
        Input.anyKeyDown
        || Input.GetMouseButtonDown(0) || Input.GetMouseButtonDown(1) || Input.GetMouseButtonDown(2)
        || Input.touchCount > 0
        || Input.inputString.Length > 0
        || Input.mouseScrollDelta != Vector2.zero
        || Input.State.MouseDelta != Vector2.zero;

    public void OnTimerEnded()
    {
        if (isActiveAndEnabled)
            StartCoroutine(ShowPopupNextFrame());
    }

    private IEnumerator ShowPopupNextFrame()
    {
        yield return null;
        if (YouDisconnectedPopup != null)
            YouDisconnectedPopup.gameObject.SetActive(true);
    }
}
