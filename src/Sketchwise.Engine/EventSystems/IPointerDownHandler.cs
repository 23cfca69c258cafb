/*
 * Called on press; the nearest object handling it becomes the pointer's pointerPress.
 */
namespace Sketchwise.Engine.EventSystems;

public interface IPointerDownHandler : IEventSystemHandler
{
    void OnPointerDown(PointerEventData eventData);
}
