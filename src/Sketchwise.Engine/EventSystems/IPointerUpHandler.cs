/*
 * Called on release, or earlier when another object's drag begins.
 */
namespace Sketchwise.Engine.EventSystems;

public interface IPointerUpHandler : IEventSystemHandler
{
    void OnPointerUp(PointerEventData eventData);
}
