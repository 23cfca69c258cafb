namespace Sketchwise.Engine.EventSystems;

/// <summary>The state of one pointer as UI handlers see it; positions are screen pixels, origin bottom-left.</summary>
public sealed class PointerEventData
{
    public enum InputButton
    {
        Left = 0,
        Right = 1,
        Middle = 2,
    }

    public int pointerId;
    public InputButton button;
    public Vector2 position;
    public Vector2 delta;
    public Vector2 pressPosition;
    public Vector2 scrollDelta;
    public int clickCount;
    public float clickTime;
    public bool eligibleForClick;
    public bool dragging;
    public bool useDragThreshold = true;
    public bool used;
    public Sketchwise.Engine.UI.Camera? pressEventCamera;
    public Sketchwise.Engine.UI.Camera? enterEventCamera;
    public RaycastResult pointerCurrentRaycast;
    public RaycastResult pointerPressRaycast;
    /// <summary>The object that took the press (receives up, click and, unless another takes it, drags).</summary>
    public GameObject? pointerPress;
    /// <summary>The raycast target under the pointer when it was pressed.</summary>
    public GameObject? rawPointerPress;
    public GameObject? pointerDrag;
    public GameObject? pointerEnter;
    public readonly List<GameObject> hovered = new();

    public void Use() => used = true;

    public bool IsPointerMoving() => delta.sqrMagnitude > 0f;

    public override string ToString() =>
        $"pointer {pointerId} {button} at {position} delta {delta} press {pointerPress?.name ?? "-"} drag {pointerDrag?.name ?? "-"}";
}
