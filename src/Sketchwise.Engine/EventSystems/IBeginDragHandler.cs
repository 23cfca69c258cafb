/*
 * Called only on the object whose IDragHandler was found at press.
 */
namespace Sketchwise.Engine.EventSystems;

public interface IBeginDragHandler : IEventSystemHandler
{
    void OnBeginDrag(PointerEventData eventData);
}
