/*
 * Lets the user pan by setting IsRunning on the scene's CameraDrag while the tool is toggled on.
 * Awake finds that component, and both toggle methods tolerate its absence, in which case just
 * IsSelected changes.
 */
using Sketchwise.Engine;
using Sketchwise.Engine.Injection;

namespace Sketchwise.Drawing;

/// <summary>Switches panning on while toggled; shares the cursor group, so the pencil-like tools are off meanwhile.</summary>
public class HandTool : Tool, ICursorableTool
{
    [Inject(Optional = true)]
    public CursorManager? CursorManager { get; set; }

    public float Rotation { get; set; }

    public Sprite? CursorSprite => null;

    public bool IsSelected { get; private set; }

    public CameraDrag? CameraDrag { get; private set; }

    protected override void Awake()
    {
        CameraDrag = FindObjectOfType<CameraDrag>(true);
    }

    /// <summary>
    /// Fills the context and canvas fields itself, without calling the base Init; needs a
    /// DrawingContext among its parents.
    /// </summary>
    public override void Init()
    {
        _drawingContext = GetComponentInParent<DrawingContext>(true)!;
        _drawingCanvas = _drawingContext.DrawingCanvas;
    }

    public override void OnToolToggled()
    {
        if (CameraDrag != null)
            CameraDrag.IsRunning = true;
        IsSelected = true;
    }

    public override void OnToolUntoggled()
    {
        if (CameraDrag != null)
            CameraDrag.IsRunning = false;
        IsSelected = false;
    }
}
