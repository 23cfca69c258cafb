/*
 * Called in frames with pointer movement once a drag has begun.
 */
namespace Sketchwise.Engine.EventSystems;

public interface IDragHandler : IEventSystemHandler
{
    void OnDrag(PointerEventData eventData);
}
