using Sketchwise.Engine;
using Sketchwise.Engine.EventSystems;

namespace Sketchwise.Drawing;

/// <summary>Receives the engine's pointer callbacks for the canvas image and raises them in the rect's local space.</summary>
public class UserDrawingInput : MonoBehaviour, IPointerDownHandler, IInitializePotentialDragHandler, IDragHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    public readonly record struct PointerDownArgs(Vector2 LocalCursor);

    public readonly record struct PointerDragArgs(Vector2 PrevPos, Vector2 CurrentPos);

    public readonly record struct PointerUppedArgs;

    public DrawingCanvas? DrawingCanvas { get; private set; }

    public event Action<PointerDownArgs>? PointerDowned;

    public event Action<PointerDragArgs>? PointerDraged;

    public event Action<PointerUppedArgs>? PointerUpped;

    public event Action? PointerExited;

    public event Action? PointerEntered;

    protected override void Start()
    {
        DrawingCanvas = GetComponent<DrawingCanvas>();
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        if (!IsDrawingButton(eventData))
            return;
        if (RectTransformUtility.ScreenPointToLocalPointInRectangle((RectTransform)transform, eventData.position, eventData.pressEventCamera, out var local))
            PointerDowned?.Invoke(new PointerDownArgs(local));
    }

    /// <summary>A stroke follows the pointer from its first pixel: no drag threshold, or a slow start would leave a gap.</summary>
    public void OnInitializePotentialDrag(PointerEventData eventData) => eventData.useDragThreshold = false;

    public void OnDrag(PointerEventData eventData)
    {
        if (!IsDrawingButton(eventData))
            return;
        var rt = (RectTransform)transform;
        var camera = eventData.pressEventCamera;
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(rt, eventData.position, camera, out var current))
            return;
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(rt, eventData.position - eventData.delta, camera, out var previous))
            return;
        PointerDraged?.Invoke(new PointerDragArgs(previous, current));
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (IsDrawingButton(eventData))
            PointerUpped?.Invoke(default);
    }

    public void OnPointerEnter(PointerEventData eventData) => PointerEntered?.Invoke();

    public void OnPointerExit(PointerEventData eventData) => PointerExited?.Invoke();

    // The right button pans the view on a desktop; only the primary button (or a touch) draws.
    private static bool IsDrawingButton(PointerEventData eventData) =>
        eventData.button == PointerEventData.InputButton.Left;
}
