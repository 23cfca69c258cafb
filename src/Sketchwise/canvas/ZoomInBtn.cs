/*
 * Holds the zoomInPress flag of the CameraZoom found in Awake at true from pointer down to pointer
 * up; when none was found, both handlers do nothing.
 */
using Sketchwise.Engine;
using Sketchwise.Engine.EventSystems;

namespace Sketchwise.Drawing;

/// <summary>Zooms in while held.</summary>
public class ZoomInBtn : MonoBehaviour, IPointerDownHandler, IPointerUpHandler
{
    public CameraZoom? Zoom { get; private set; }

    protected override void Awake() => Zoom = FindObjectOfType<CameraZoom>(true);

    public void OnPointerDown(PointerEventData eventData)
    {
        if (Zoom != null)
            Zoom.zoomInPress = true;
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (Zoom != null)
            Zoom.zoomInPress = false;
    }
}
