/*
 * Called on release over the pressed object, between up and end-drag.
 */
namespace Sketchwise.Engine.EventSystems;

public interface IPointerClickHandler : IEventSystemHandler
{
    void OnPointerClick(PointerEventData eventData);
}
