/*
 * Called at press on the drag target, before any begin-drag check.
 */
namespace Sketchwise.Engine.EventSystems;

public interface IInitializePotentialDragHandler : IEventSystemHandler
{
    void OnInitializePotentialDrag(PointerEventData eventData);
}
