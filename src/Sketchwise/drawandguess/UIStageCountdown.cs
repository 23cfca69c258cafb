using System.Globalization;
using Sketchwise.Engine;
using Sketchwise.Engine.UI;

namespace Sketchwise.DrawAndGuess;

/// <summary>
/// The time left in a stage's view, counted on this client from the view's creation (the server keeps the
/// real countdown): seconds on a label, optionally a bar running down.
/// </summary>
public class UIStageCountdown : MonoBehaviour
{
    public float seconds = 30;
    public TextLabel? label;
    public Slider? bar;

    public float Remaining { get; private set; }

    protected override void Awake()
    {
        Remaining = seconds;
        if (bar != null)
        {
            bar.maxValue = seconds;
            bar.SetValueWithoutNotify(seconds);
        }
        Show();
    }

    protected override void Update()
    {
        Remaining = MathF.Max(0, Remaining - Time.deltaTime);
        Show();
    }

    private void Show()
    {
        if (label != null)
            label.text = MathF.Ceiling(Remaining).ToString(CultureInfo.InvariantCulture);
        if (bar != null)
            bar.SetValueWithoutNotify(Remaining);
    }
}
