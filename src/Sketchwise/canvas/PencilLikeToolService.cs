/*
 * Turns canvas pointer events into discs and line segments on the surface. A pencil-like tool
 * calls OnToolToggled to subscribe the handlers and OnToolUntoggled to remove them. A press draws
 * immediately, while a drag just stores its end points and raises a flag that DrawPendingSegment
 * consumes on the next Update.
 */
using Sketchwise.Engine;

namespace Sketchwise.Drawing;

/// <summary>
/// The stroke drawer of one surface: a disc at once on pointer-down, and per frame the one pending segment of
/// the latest drag, drawn with the colour and thickness current at that moment.
/// </summary>
public class PencilLikeToolService : MonoBehaviour
{
    private DrawingContext _drawingContext = null!;
    private DrawingCanvas _drawingCanvas = null!;
    private ThicknessTool? _thicknessTool;
    private ToolManager _toolManager = null!;
    private bool _isDraw;
    private Vector2 _pencilFrom;
    private Vector2 _pencilTo;

    public bool HasPendingSegment => _isDraw;

    /// <summary>
    /// DrawingContext.Init calls this before it initialises the tools and the ToolManager, so the
    /// fields are set before any toggle there subscribes the handlers.
    /// </summary>
    public void Init()
    {
        _drawingContext = GetComponentInParent<DrawingContext>(true)!;
        _drawingCanvas = _drawingContext.DrawingCanvas;
        _toolManager = _drawingContext.ToolManager;
        _thicknessTool = _toolManager.ThicknessTool;
    }

    public void OnToolToggled()
    {
        _drawingCanvas.PointerDowned += OnPointerDown;
        _drawingCanvas.PointerDraged += OnPointerDrag;
    }

    public void OnToolUntoggled()
    {
        _drawingCanvas.PointerDowned -= OnPointerDown;
        _drawingCanvas.PointerDraged -= OnPointerDrag;
    }

    /// <summary>
    /// Draws without waiting for a drag, so a single click already leaves a dot.
    /// </summary>
    public void OnPointerDown(DrawingCanvas.PointerDownArgs args)
    {
        var tool = _toolManager.CurrentPixelColorableTool;
        _drawingCanvas.TextureDrawingAux.DrawCircleFill(args.LocalCursor.x, args.LocalCursor.y, Thickness, tool.Color.ToColor32(), tool.Name);
    }

    public void OnPointerDrag(DrawingCanvas.PointerDragArgs args)
    {
        _pencilFrom = args.PencilFrom;
        _pencilTo = args.PencilTo;
        _isDraw = true;
    }

    public void DrawPendingSegment()
    {
        if (!_isDraw)
            return;
        // Cleared before drawing, so a segment is drawn once even if DrawPencil throws or this
        // method is called again in the same frame.
        _isDraw = false;
        var tool = _toolManager.CurrentPixelColorableTool;
        _drawingCanvas.TextureDrawingAux.DrawPencil(_pencilFrom, _pencilTo, Thickness, tool.Color.ToColor32(), tool.Name);
    }

    /// <summary>
    /// Linear in thickness: 30 gives 0.1725, 6 gives 0.0345 and 0 gives 0.
    /// </summary>
    public static float CalculateCursorPreviewSizeScale(float thickness) => thickness * 0.1725f / 30f;

    protected override void Update() => DrawPendingSegment();

    /// <summary>
    /// Checked at each draw, so a missing thickness tool throws on the first stroke rather than in
    /// Init.
    /// </summary>
    private int Thickness => _thicknessTool?.Value
        ?? throw new InvalidOperationException($"{_drawingContext.name}: the pencil needs a ThicknessTool under its tool manager.");
}
