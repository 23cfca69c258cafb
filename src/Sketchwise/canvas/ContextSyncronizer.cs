using Sketchwise.Engine;

namespace Sketchwise.Drawing;

/// <summary>
/// Keeps the hidden twin surface in step with the visible one: forwards the raw input scaled to the twin's size and
/// mirrors tool choices, clears, undo and redo. Starts after the drawing contexts.
/// </summary>
[ExecutionOrder(100)]
public class ContextSyncronizer : MonoBehaviour
{
    /// <summary>The twin's brush radius for the whole scene.</summary>
    public const int TwinThickness = 2;

    public DrawingContext _mainDrawingContext = null!;
    public DrawingContext _syncDrawingContext = null!;
    private DrawingCanvas _mainDrawingCanvas = null!;
    private DrawingCanvas _syncDrawingCanvas = null!;

    protected override void Start()
    {
        // Both contexts start earlier by execution order; Init is idempotent for a context made active late.
        _mainDrawingContext.Init();
        _syncDrawingContext.Init();
        _mainDrawingCanvas = _mainDrawingContext.DrawingCanvas;
        _syncDrawingCanvas = _syncDrawingContext.DrawingCanvas;

        var input = _mainDrawingCanvas.UserDrawingInput;
        input.PointerDowned += OnMainPointerDown;
        input.PointerDraged += OnMainPointerDrag;
        input.PointerUpped += OnMainPointerUp;
        _mainDrawingContext.ToolManager.ToolAdded += OnMainToolAdded;
        _mainDrawingContext.ToolManager.CanvasEraserTool!.CanvasClearedNotify += OnMainCanvasCleared;
        _mainDrawingContext.ToolManager.UndoRedoTool!.ToolUsed += OnMainUndoRedo;
        _syncDrawingContext.ToolManager.ThicknessTool!.Value = TwinThickness;
    }

    /// <summary>A main local point in twin units, per axis twin size ÷ (main size ÷ v).</summary>
    public Vector2 ConvertVectorFromOrigToSync(Vector2 v) => new(
        Convert(v.x, _mainDrawingCanvas.Width, _syncDrawingCanvas.Width),
        Convert(v.y, _mainDrawingCanvas.Height, _syncDrawingCanvas.Height));

    /// <summary>Converts one coordinate: twin ÷ (main ÷ v), so 0 stays 0.</summary>
    public static float Convert(float v, int mainSize, int twinSize) => twinSize / (mainSize / v);

    public static int ConvertThickness(int thickness, int mainWidth, int twinWidth) =>
        (int)(twinWidth / ((float)mainWidth / thickness));

    private void OnMainPointerDown(UserDrawingInput.PointerDownArgs args) =>
        _syncDrawingCanvas.PointerDown(new UserDrawingInput.PointerDownArgs(ConvertVectorFromOrigToSync(args.LocalCursor)));

    private void OnMainPointerDrag(UserDrawingInput.PointerDragArgs args) =>
        _syncDrawingCanvas.PointerDrag(new UserDrawingInput.PointerDragArgs(ConvertVectorFromOrigToSync(args.PrevPos), ConvertVectorFromOrigToSync(args.CurrentPos)));

    private void OnMainPointerUp(UserDrawingInput.PointerUppedArgs args) => _syncDrawingCanvas.PointerUp(args);

    private void OnMainToolAdded(ToolManager.ToolAddedArgs args)
    {
        var twinManager = _syncDrawingContext.ToolManager;
        var twinTool = twinManager.GetToolById(args.Tool.Id);
        if (twinTool == null)
        {
            Debug.LogError($"The twin surface has no {args.Tool.Id}; the tool choice is not mirrored.", this);
            return;
        }
        twinManager.ManageToolsToAdd(twinTool);
        (twinTool as ITogglableTool)?.OnToolToggled();
    }

    private void OnMainCanvasCleared(CanvasEraserTool sender, CanvasEraserTool.CanvasErasedArgs args) =>
        _syncDrawingContext.ToolManager.CanvasEraserTool!.ClearCanvasImmediately();

    private void OnMainUndoRedo(UndoRedoTool.ToolUsedArgs args)
    {
        var twinUndo = _syncDrawingContext.ToolManager.UndoRedoTool!;
        if (args.Undo)
            twinUndo.Undo(false);
        else
            twinUndo.Redo(false);
    }
}
