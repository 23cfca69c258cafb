/*
 * Called on release, after up and click, if a drag began.
 */
namespace Sketchwise.Engine.EventSystems;

public interface IEndDragHandler : IEventSystemHandler
{
    void OnEndDrag(PointerEventData eventData);
}
