/*
 * Button and toggle handlers change their widgets at once and report through Log, while Update
 * animates the two fills from the clock alone. Each widget reference is optional, and a missing
 * one is skipped without stopping the rest.
 */
using Sketchwise.Engine;
using Sketchwise.Engine.UI;

namespace Sketchwise.Scenes.Demo;

/// <summary>What the gallery's widgets change: the press lamp and counter, the tip card, the log, the timers.</summary>
public class DemoState : MonoBehaviour
{
    public Image? lamp;
    public TextLabel? pressCount;
    public Animator? tip;
    public ScrollRect? log;
    public Image? timer;
    public Image? progress;
    private int _presses;

    public int Presses => _presses;

    public void OnPressed()
    {
        _presses++;
        if (lamp is not null)
            lamp.color = Theme.Mint;
        if (pressCount is not null)
            pressCount.text = _presses == 1 ? "Pressed once" : $"Pressed {_presses} times";
        Log($"Button pressed ({_presses})");
    }

    public void OnTipsToggled(bool on)
    {
        tip?.SetBool("IsOpen", on);
        Log(on ? "Tip shown" : "Tip hidden");
    }

    public void Log(string line)
    {
        if (log?.content is not { } content)
            return;
        var label = UiFactory.Label(content, "Line", line, Theme.SmallText, TextAnchor.MiddleLeft);
        UiFactory.Size(label, height: 40);
        // New lines go to the end, so child 0 is the oldest; adding a 51st drops it.
        if (content.childCount > 50)
            Destroy(content.GetChild(0).gameObject);
    }

    protected override void Update()
    {
        float t = Time.time;
        // Fills in four seconds, then restarts: t = 5 gives 0.25.
        if (timer is not null)
            timer.fillAmount = t / 4f % 1f;
        // Shifts the sine from -1..1 into the fill range 0..1.
        if (progress is not null)
            progress.fillAmount = 0.5f + 0.5f * MathF.Sin(t * 1.3f);
    }
}
