/*
 * Appends each event to static lists shared by all instances, so the order across different
 * objects is kept. A test has to clear the lists before it relies on their contents.
 */
using Sketchwise.Engine.EventSystems;

namespace Sketchwise.Engine.Tests.UI;

/// <summary>Records every pointer event it receives, as "name.Event".</summary>
public class PointerLog : MonoBehaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IBeginDragHandler,
    IDragHandler, IEndDragHandler, IPointerEnterHandler, IPointerExitHandler
{
    public static readonly List<string> Events = new();
    /// <summary>
    /// Gets one entry per OnDrag call, in the same order as the Drag entries in Events.
    /// </summary>
    public static readonly List<Vector2> DragDeltas = new();

    public void OnPointerDown(PointerEventData e) => Events.Add(name + ".Down");
    public void OnPointerUp(PointerEventData e) => Events.Add(name + ".Up");
    public void OnPointerClick(PointerEventData e) => Events.Add(name + ".Click");
    public void OnBeginDrag(PointerEventData e) => Events.Add(name + ".BeginDrag");

    public void OnDrag(PointerEventData e)
    {
        // The frame number after '@' lets a test tell in which frame the drag came. Comparisons by
        // name alone must cut it off first.
        Events.Add(name + ".Drag@" + Time.frameCount);
        DragDeltas.Add(e.delta);
    }

    public void OnEndDrag(PointerEventData e) => Events.Add(name + ".EndDrag@" + Time.frameCount);
    public void OnPointerEnter(PointerEventData e) => Events.Add(name + ".Enter");
    public void OnPointerExit(PointerEventData e) => Events.Add(name + ".Exit");
}
