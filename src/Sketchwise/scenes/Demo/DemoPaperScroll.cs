using Sketchwise.Engine;
using Sketchwise.Engine.EventSystems;

namespace Sketchwise.Scenes.Demo;

/// <summary>Hands the wheel turned over the gallery's paper to its zoom.</summary>
public class DemoPaperScroll : MonoBehaviour, IScrollHandler
{
    public DemoZoom zoom = null!;

    public void OnScroll(PointerEventData eventData) => zoom.Zoom(eventData.scrollDelta.y);
}
