/*
 * Holds the zoomOutPress flag of the CameraZoom found in Awake at true from pointer down to
 * pointer up, and does nothing without one.
 */
using Sketchwise.Engine;
using Sketchwise.Engine.EventSystems;

namespace Sketchwise.Drawing;

/// <summary>Zooms out while held; a press also switches panning off.</summary>
public class ZoomOutBtn : MonoBehaviour, IPointerDownHandler, IPointerUpHandler
{
    public CameraZoom? Zoom { get; private set; }

    protected override void Awake() => Zoom = FindObjectOfType<CameraZoom>(true);

    public void OnPointerDown(PointerEventData eventData)
    {
        if (Zoom == null)
            return;
        Zoom.zoomOutPress = true;
        // Releasing the button does not set IsRunning back, so panning stays off until other code
        // enables it.
        if (Zoom.CameraDrag != null)
            Zoom.CameraDrag.IsRunning = false;
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (Zoom != null)
            Zoom.zoomOutPress = false;
    }
}
