/*
 * Raises the start event from a click on its own object's button and then makes that button
 * non-interactable, so a second click cannot raise the event while it stays so; Awake throws if
 * the button is missing.
 */
using Sketchwise.Engine;
using Sketchwise.Engine.UI;

namespace Sketchwise.Modes;

/// <summary>The start button on the curtain: raises <see cref="StartGameNotify"/> and then disables itself.</summary>
public class StartGameBtn : MonoBehaviour
{
    public sealed class StartGameArgs : EventArgs
    {
    }

    public Button Button { get; private set; } = null!;

    public event EventHandler<StartGameArgs>? StartGameNotify;

    protected override void Awake()
    {
        Button = GetComponent<Button>() ?? throw new InvalidOperationException("StartGameBtn needs a button on its object");
        Button.onClick.AddListener(() => StartGameNotify?.Invoke(this, new StartGameArgs()));
        Button.onClick.AddListener(() => Button.interactable = false);
    }
}
