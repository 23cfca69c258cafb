using Sketchwise.Engine;
using Sketchwise.Engine.UI;

namespace Sketchwise.Menu;

/// <summary>
/// Esc presses this button (a close, back or cancel button) when it is the usable one of highest priority, so
/// Esc always leaves the topmost panel and only that one.
/// </summary>
public sealed class UIEscapeBtn : MonoBehaviour
{
    private static readonly List<UIEscapeBtn> Live = new();
    private static int _handledFrame = -1;

    public int priority;

    private Button? _button;

    protected override void Awake() => _button = GetComponent<Button>();

    protected override void OnEnable() => Live.Add(this);

    protected override void OnDisable() => Live.Remove(this);

    private bool Usable => _button != null && isActiveAndEnabled && _button.IsInteractable();

    protected override void Update()
    {
        if (!Input.GetKeyDown(KeyCode.Escape) || _handledFrame == Time.frameCount)
            return;
        _handledFrame = Time.frameCount;
        UIEscapeBtn? best = null;
        foreach (var candidate in Live)
        {
            if (candidate.Usable && candidate.gameObject.scene == gameObject.scene && (best == null || candidate.priority > best.priority))
                best = candidate;
        }
        best?._button!.onClick.Invoke();
    }
}
