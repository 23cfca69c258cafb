namespace Sketchwise.Engine.UI;

/// <summary>
/// The root of a UI tree. A root canvas's rect is the 1920 × 1080 reference resolution; overlay canvases are
/// drawn over the cameras' pictures in sorting order, camera canvases are seen through their camera.
/// </summary>
public class Canvas : MonoBehaviour
{
    public RenderMode renderMode = RenderMode.ScreenSpaceOverlay;
    public int sortingOrder;
    public Camera? worldCamera;
    /// <summary>Reference pixels per world unit for a camera canvas: 108 puts the 1080-pixel canvas in view of a size-5 camera.</summary>
    public float referencePixelsPerUnit = 108f;

    public RectTransform rectTransform => (RectTransform)transform;

    public bool isRootCanvas => transform.parent?.GetComponentInParent<Canvas>() is null;

    /// <summary>The camera this canvas is seen through, or null when it is drawn as an overlay.</summary>
    public Camera? ViewCamera => renderMode == RenderMode.ScreenSpaceCamera && worldCamera != null ? worldCamera : null;

    public Canvas rootCanvas
    {
        get
        {
            var c = this;
            for (var t = transform.parent; t is not null; t = t.parent)
            {
                var up = t.GetComponent<Canvas>();
                if (up is not null)
                    c = up;
            }
            return c;
        }
    }
}
