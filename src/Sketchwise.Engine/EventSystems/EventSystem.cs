/*
 * Turns polled mouse or touch state into calls on UI handlers through ExecuteEvents. Process first
 * updates the selected object, then takes either the touch path or the mouse path, never both in
 * one call. Each path refreshes a pointer's PointerEventData from a raycast, then runs hover,
 * press, drag and release on it. Press stores the targets that Drag and Release work on, so a
 * pointer's data object has to live from its press to its release.
 */
using Sketchwise.Engine.UI;

namespace Sketchwise.Engine.EventSystems;

/// <summary>
/// Routes the frame's pointer input to UI handlers: the topmost raycast target receives down, enter and exit,
/// bubbling to the nearest ancestor that handles them; the object that took a press captures up, click (only
/// when released over the same handler) and drags. At most one drag per frame per pointer, and a release that
/// comes with movement is held back to the next frame so the last drag is handled first.
/// </summary>
public sealed class EventSystem
{
    /// <summary>
    /// Indices 0 to 2 are cast straight to InputButton, so this count has to match that enum.
    /// </summary>
    private const int MouseButtons = 3;
    private readonly PointerEventData[] _mouse = new PointerEventData[MouseButtons];
    private readonly bool[] _pendingRelease = new bool[MouseButtons];
    /// <summary>
    /// Keyed by finger id; an entry stays until its release has been sent, which can be a frame
    /// after the finger ended.
    /// </summary>
    private readonly Dictionary<int, PointerEventData> _touches = new();
    private GameObject? _selected;
    /// <summary>
    /// Target of the latest press from any pointer, kept after release so that Press can count
    /// repeated clicks.
    /// </summary>
    private GameObject? _lastPress;

    public static EventSystem current { get; } = new();

    /// <summary>Pointer travel in screen pixels before a press becomes a drag.</summary>
    public float pixelDragThreshold = 8f;

    private EventSystem()
    {
        // Mouse pointers get ids -1, -2 and -3.
        for (int b = 0; b < MouseButtons; b++)
            _mouse[b] = new PointerEventData { pointerId = -1 - b, button = (PointerEventData.InputButton)b };
    }

    public GameObject? currentSelectedGameObject => _selected == null ? null : _selected;

    /// <summary>Whether the mouse (or the given pointer) is over a raycast target.</summary>
    public bool IsPointerOverGameObject(int pointerId = -1)
    {
        // Any negative id reads button 0, and an unknown finger gives false. The answer comes from
        // the last processed raycast, not a new one.
        var data = pointerId < 0 ? _mouse[0] : _touches.GetValueOrDefault(pointerId);
        return data?.pointerCurrentRaycast.gameObject is { } go && go != null;
    }

    public void SetSelectedGameObject(GameObject? go)
    {
        if (go == _selected || (go is null && _selected is null))
            return;
        var old = _selected;
        // Set before either handler runs, so OnDeselect already sees the new selection.
        _selected = go;
        if (old is not null && old != null)
            ExecuteEvents.Execute<IDeselectHandler>(old, h => h.OnDeselect());
        if (go is not null)
            ExecuteEvents.Execute<ISelectHandler>(go, h => h.OnSelect());
    }

    /// <summary>Forgets pointers, presses and the selection (a host starting afresh).</summary>
    public void Reset()
    {
        // Pointer data is replaced rather than released: no up, exit, end-drag or deselect event
        // goes out.
        for (int b = 0; b < MouseButtons; b++)
        {
            _mouse[b] = new PointerEventData { pointerId = -1 - b, button = (PointerEventData.InputButton)b };
            _pendingRelease[b] = false;
        }
        _touches.Clear();
        _selected = null;
        _lastPress = null;
    }

    internal void Process()
    {
        if (_selected is not null && _selected != null)
            ExecuteEvents.Execute<IUpdateSelectedHandler>(_selected, h => h.OnUpdateSelected());
        // Leftover entries also lead here when no finger is reported, so that vanished or
        // held-back touches still get their release.
        if (Input.touchCount > 0 || _touches.Count > 0)
            ProcessTouches();
        else
            ProcessMouse();
    }

    private void ProcessMouse()
    {
        Vector2 position = Input.mousePosition;
        // One raycast serves all three buttons, so they agree on the target for this frame.
        var hit = UiSystem.Raycast(position);
        for (int b = 0; b < MouseButtons; b++)
        {
            var data = _mouse[b];
            // Has to be computed before position is overwritten: moving from x 100 to 104 gives a
            // delta of 4.
            data.delta = position - data.position;
            data.position = position;
            data.scrollDelta = b == 0 ? Input.mouseScrollDelta : Vector2.zero;
            data.pointerCurrentRaycast = hit;
            data.used = false;
            // Only button 0 tracks hover; otherwise one movement would send enter and exit once
            // per button.
            if (b == 0)
                UpdateHover(data, hit.gameObject);
            // A held release goes out before a new press is handled, because Release clears the
            // fields that Press fills.
            if (_pendingRelease[b])
            {
                _pendingRelease[b] = false;
                Release(data, hit.gameObject);
                if (b == 0)
                    UpdateHover(data, hit.gameObject);
            }
            if (Input.GetMouseButtonDown(b))
                Press(data, hit);
            // Runs after Press, which zeroes delta and sets pressPosition, so a plain down and up
            // within one frame sends no drag and is released at once.
            bool dragged = data.pointerPress is not null || data.pointerDrag is not null ? Drag(data) : false;
            if (Input.GetMouseButtonUp(b) && (data.pointerPress is not null || data.pointerDrag is not null || data.eligibleForClick))
            {
                if (dragged)
                    _pendingRelease[b] = true;
                else
                {
                    Release(data, hit.gameObject);
                    if (b == 0)
                        UpdateHover(data, hit.gameObject);
                }
            }
        }
        // Sent once, after the button loop, since only button 0 carries the scroll delta.
        if (_mouse[0].scrollDelta.sqrMagnitude > 0)
            ExecuteEvents.ExecuteHierarchy<IScrollHandler>(hit.gameObject, h => h.OnScroll(_mouse[0]));
    }

    private void ProcessTouches()
    {
        var seen = new HashSet<int>();
        for (int i = 0; i < Input.touchCount; i++)
        {
            var touch = Input.GetTouch(i);
            seen.Add(touch.fingerId);
            if (!_touches.TryGetValue(touch.fingerId, out var data))
            {
                // Starting at the touch's own position makes the first delta zero instead of a
                // jump from the origin.
                data = new PointerEventData { pointerId = touch.fingerId, position = touch.position };
                _touches[touch.fingerId] = data;
            }
            var hit = UiSystem.Raycast(touch.position);
            data.delta = touch.position - data.position;
            data.position = touch.position;
            data.pointerCurrentRaycast = hit;
            data.used = false;
            bool ended = touch.phase is TouchPhase.Ended or TouchPhase.Canceled;
            if (touch.phase == TouchPhase.Began)
            {
                UpdateHover(data, hit.gameObject);
                Press(data, hit);
            }
            bool dragged = Drag(data);
            // A finger that ends in a frame with a drag keeps its entry; the loop below releases
            // it once the finger is no longer reported.
            if (ended && !dragged)
            {
                Release(data, hit.gameObject);
                UpdateHover(data, null);
                _touches.Remove(touch.fingerId);
            }
        }
        // Fingers that vanished without an end phase, or whose release was held back a frame.
        foreach (var id in _touches.Keys.Where(id => !seen.Contains(id)).ToList())
        {
            var data = _touches[id];
            // No touch data exists for this finger now, so its last known position decides what it
            // was released over.
            Release(data, UiSystem.Raycast(data.position).gameObject);
            UpdateHover(data, null);
            _touches.Remove(id);
        }
    }

    private void Press(PointerEventData data, RaycastResult hit)
    {
        var over = hit.gameObject;
        data.eligibleForClick = true;
        data.delta = Vector2.zero;
        data.dragging = false;
        // Restored for each press before OnInitializePotentialDrag is sent, so a handler there can
        // switch the threshold off for that press alone.
        data.useDragThreshold = true;
        data.pressPosition = data.position;
        data.pointerPressRaycast = hit;
        data.pressEventCamera = hit.camera;

        // A press on something without a select handler above it yields null, which clears the
        // selection.
        var selectable = ExecuteEvents.GetEventHandler<ISelectHandler>(over);
        if (selectable != _selected)
            SetSelectedGameObject(selectable);

        // An object that handles only clicks still becomes pointerPress through the fallback. If a
        // child handles down and its parent handles click, the child is stored, and Release finds
        // no match for a click.
        var pressed = ExecuteEvents.ExecuteHierarchy<IPointerDownHandler, PointerEventData>(over, data, static (h, d) => h.OnPointerDown(d))
                      ?? ExecuteEvents.GetEventHandler<IPointerClickHandler>(over);
        float now = Time.unscaledTime;
        // The gap is measured from press to press on the same target. Presses at 1.0, 1.2 and 1.6
        // seconds count 1, 2 and 1, as the last gap of 0.4 is too long.
        data.clickCount = pressed is not null && pressed == _lastPress && now - data.clickTime < 0.3f ? data.clickCount + 1 : 1;
        data.clickTime = now;
        _lastPress = pressed;
        data.pointerPress = pressed;
        data.rawPointerPress = over;
        // Looked up separately from pointerPress, so a button inside a draggable list can take the
        // press while the list takes the drag.
        data.pointerDrag = ExecuteEvents.GetEventHandler<IDragHandler>(over);
        if (data.pointerDrag is not null)
            ExecuteEvents.Execute<IInitializePotentialDragHandler, PointerEventData>(data.pointerDrag, data, static (h, d) => h.OnInitializePotentialDrag(d));
    }

    /// <summary>Sends begin-drag and drag; true when a drag event went out this frame.</summary>
    private bool Drag(PointerEventData data)
    {
        if (data.pointerDrag is null || data.pointerDrag == null)
            return false;
        if (!data.dragging)
        {
            // Compares squares to avoid a root, over the whole way since the press. With the
            // default 8 the limit is 64: a travel of (5, 6) gives 61 and waits, (6, 6) gives 72
            // and starts the drag.
            bool far = !data.useDragThreshold || (data.position - data.pressPosition).sqrMagnitude >= pixelDragThreshold * pixelDragThreshold;
            if (!far)
                return false;
            ExecuteEvents.Execute<IBeginDragHandler, PointerEventData>(data.pointerDrag, data, static (h, d) => h.OnBeginDrag(d));
            data.dragging = true;
            // A drag taken by another object ends the press on the pressed one.
            if (data.pointerPress is not null && data.pointerPress != data.pointerDrag)
            {
                ExecuteEvents.Execute<IPointerUpHandler, PointerEventData>(data.pointerPress, data, static (h, d) => h.OnPointerUp(d));
                data.eligibleForClick = false;
                // With pointerPress cleared, Release sends no second up; pointerDrag remains, so
                // end-drag still follows.
                data.pointerPress = null;
                data.rawPointerPress = null;
            }
        }
        // A begun drag stays begun while the pointer rests; returning false lets a release in this
        // frame go out immediately.
        if (data.delta.sqrMagnitude <= 0)
            return false;
        ExecuteEvents.Execute<IDragHandler, PointerEventData>(data.pointerDrag, data, static (h, d) => h.OnDrag(d));
        return true;
    }

    private void Release(PointerEventData data, GameObject? over)
    {
        if (data.pointerPress is not null)
            ExecuteEvents.Execute<IPointerUpHandler, PointerEventData>(data.pointerPress, data, static (h, d) => h.OnPointerUp(d));
        var clickHandler = ExecuteEvents.GetEventHandler<IPointerClickHandler>(over);
        // A drag by the pressed object itself leaves eligibleForClick set, so releasing over it
        // sends the click and then end-drag.
        if (data.pointerPress is not null && data.pointerPress == clickHandler && data.eligibleForClick)
            ExecuteEvents.Execute<IPointerClickHandler, PointerEventData>(data.pointerPress, data, static (h, d) => h.OnPointerClick(d));
        if (data.pointerDrag is not null && data.dragging)
            ExecuteEvents.Execute<IEndDragHandler, PointerEventData>(data.pointerDrag, data, static (h, d) => h.OnEndDrag(d));
        // Cleared only after the handlers have run, since they may read the press and drag state.
        data.eligibleForClick = false;
        data.pointerPress = null;
        data.rawPointerPress = null;
        data.pointerDrag = null;
        data.dragging = false;
    }

    // Enter and exit follow the chain from the hit object up to its root: moving onto a child does not leave its parent.
    private static void UpdateHover(PointerEventData data, GameObject? over)
    {
        if (over == data.pointerEnter && (over is null || over != null))
            return;
        var chain = new List<GameObject>();
        // Built from the deepest object to the root, the reverse of the order kept in hovered.
        for (var t = over?.transform; t is not null; t = t.parent)
            chain.Add(t.gameObject);
        // Exits go from the deepest object up, as the pointer leaves them.
        for (int i = data.hovered.Count - 1; i >= 0; i--)
        {
            var old = data.hovered[i];
            if (!chain.Contains(old))
                ExecuteEvents.Execute<IPointerExitHandler, PointerEventData>(old, data, static (h, d) => h.OnPointerExit(d));
        }
        // Copied before clearing, to tell new objects from those already hovered. Moving from
        // button A to button B in one panel exits A and enters B, while the panel gets neither
        // event.
        var previous = new List<GameObject>(data.hovered);
        data.hovered.Clear();
        data.pointerEnter = over;
        for (int i = chain.Count - 1; i >= 0; i--)
        {
            data.hovered.Add(chain[i]);
            if (!previous.Contains(chain[i]))
                ExecuteEvents.Execute<IPointerEnterHandler, PointerEventData>(chain[i], data, static (h, d) => h.OnPointerEnter(d));
        }
        data.enterEventCamera = data.pointerCurrentRaycast.camera;
    }
}
