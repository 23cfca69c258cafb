/*
 * Called on the nearest handler at or above the scrolled object.
 */
namespace Sketchwise.Engine.EventSystems;

public interface IScrollHandler : IEventSystemHandler
{
    void OnScroll(PointerEventData eventData);
}
