/*
 * Called on each object that leaves the hovered chain, deepest first.
 */
namespace Sketchwise.Engine.EventSystems;

public interface IPointerExitHandler : IEventSystemHandler
{
    void OnPointerExit(PointerEventData eventData);
}
