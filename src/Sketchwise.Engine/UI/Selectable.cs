/*
 * Turns pointer events into a hover flag and a press flag, then combines them with interactability
 * to choose one tint for the target graphic. The handlers change a flag first and call ApplyTint
 * after it, because the tint is worked out from the current flags. Derived widgets that override a
 * handler need to call the base version, or the flags and the tint go stale.
 */
using Sketchwise.Engine.EventSystems;

namespace Sketchwise.Engine.UI;

/// <summary>Base of interactive widgets: hover and press states tinting the target graphic, and interactability.</summary>
public class Selectable : MonoBehaviour, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler
{
    private bool _interactable = true;
    protected bool isPointerInside;
    protected bool isPointerDown;

    public Graphic? targetGraphic;
    public ColorBlock colors = ColorBlock.defaultColorBlock;

    public bool interactable
    {
        get => _interactable;
        set
        {
            _interactable = value;
            ApplyTint();
        }
    }

    public RectTransform rectTransform => (RectTransform)transform;

    /// <summary>Interactable itself and not switched off by a canvas group above it.</summary>
    public bool IsInteractable() => _interactable && UiSystem.GroupsAllowInteraction(gameObject);

    protected override void Awake() => targetGraphic ??= GetComponent<Graphic>();

    protected override void OnEnable() => ApplyTint();

    /// <summary>
    /// Clears both flags so that a widget disabled while hovered or pressed does not come back in
    /// that state when it is enabled again.
    /// </summary>
    protected override void OnDisable()
    {
        isPointerInside = isPointerDown = false;
        ApplyTint();
    }

    /// <summary>
    /// A canvas group above, the colours or the target graphic can change without a call to this
    /// class, so the tint is refreshed here as well.
    /// </summary>
    protected override void LateUpdate() => ApplyTint();

    public virtual void OnPointerEnter(PointerEventData eventData)
    {
        isPointerInside = true;
        ApplyTint();
    }

    public virtual void OnPointerExit(PointerEventData eventData)
    {
        isPointerInside = false;
        ApplyTint();
    }

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (eventData.button != PointerEventData.InputButton.Left)
            return;
        isPointerDown = true;
        ApplyTint();
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        if (eventData.button != PointerEventData.InputButton.Left)
            return;
        isPointerDown = false;
        ApplyTint();
    }

    /// <summary>Whether the pointer is over the widget now (hover state).</summary>
    public bool IsHighlighted() => isPointerInside && IsInteractable();

    /// <summary>
    /// Leaving the widget with the button held ends the pressed look but keeps isPointerDown, so
    /// coming back in restores it.
    /// </summary>
    public bool IsPressed() => isPointerDown && isPointerInside && IsInteractable();

    protected void ApplyTint()
    {
        if (targetGraphic is null || targetGraphic == null)
            return;
        // The order matters: a pressed widget also counts as highlighted, so pressed has to be
        // tested first.
        targetGraphic.stateTint = !IsInteractable() ? colors.disabledColor
            : IsPressed() ? colors.pressedColor
            : IsHighlighted() ? colors.highlightedColor
            : colors.normalColor;
    }
}
