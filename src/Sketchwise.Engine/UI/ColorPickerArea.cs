/*
 * Turns left presses and drags into a position within its rect and passes it to the picked
 * callback, which the owner sets; without one, picks do nothing.
 */
using Sketchwise.Engine.EventSystems;

namespace Sketchwise.Engine.UI;

/// <summary>A part of a colour picker that reports where in it (0..1 on each axis) the pointer presses or drags.</summary>
public class ColorPickerArea : MonoBehaviour, IPointerDownHandler, IDragHandler, IInitializePotentialDragHandler
{
    internal Action<Vector2>? picked;

    public void OnPointerDown(PointerEventData eventData) => Pick(eventData);

    public void OnDrag(PointerEventData eventData) => Pick(eventData);

    /// <summary>
    /// With no threshold to cross, a drag is reported from its first small movement.
    /// </summary>
    public void OnInitializePotentialDrag(PointerEventData eventData) => eventData.useDragThreshold = false;

    private void Pick(PointerEventData eventData)
    {
        if (eventData.button != PointerEventData.InputButton.Left)
            return;
        var rt = (RectTransform)transform;
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(rt, eventData.position, eventData.pressEventCamera, out var local))
            return;
        var r = rt.rect;
        if (r.width <= 0 || r.height <= 0)
            return;
        // In a rect 200 wide with xMin -100, a local x of 50 gives 0.75; a drag past the right
        // edge stays at 1.
        picked?.Invoke(new Vector2(Mathf.Clamp01((local.x - r.xMin) / r.width), Mathf.Clamp01((local.y - r.yMin) / r.height)));
    }
}
