/*
 * Called on each newly hovered object in the chain, root first.
 */
namespace Sketchwise.Engine.EventSystems;

public interface IPointerEnterHandler : IEventSystemHandler
{
    void OnPointerEnter(PointerEventData eventData);
}
