/*
 * Toggling shows the panel object and sets IsRunning on the scene's CameraZoom; untoggling
 * reverses both. Either target may be absent, and then only its half of the toggle is skipped.
 */
using Sketchwise.Engine;

namespace Sketchwise.Drawing;

/// <summary>Shows the zoom panel and switches zooming on while toggled.</summary>
public class CameraZoomTool : Tool, ITogglableTool, IViewableTool
{
    public ToolViewBackground? toolViewBackgroundParent;

    public CameraZoom? CameraZoom { get; private set; }

    protected override void Awake()
    {
        // Passing true includes inactive objects, so a zoom component that starts disabled is
        // still found.
        CameraZoom = FindObjectOfType<CameraZoom>(true);
    }

    public override void Init()
    {
        _drawingContext = GetComponentInParent<DrawingContext>(true)!;
        _drawingCanvas = _drawingContext.DrawingCanvas;
    }

    public void SetViewActive(bool active)
    {
    }

    public override void OnToolToggled()
    {
        toolViewBackgroundParent?.gameObject.SetActive(true);
        if (CameraZoom != null)
            CameraZoom.IsRunning = true;
    }

    public override void OnToolUntoggled()
    {
        toolViewBackgroundParent?.gameObject.SetActive(false);
        if (CameraZoom != null)
            CameraZoom.IsRunning = false;
    }
}
