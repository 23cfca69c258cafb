/*
 * Connects one canvas to its UndoRedo history. A pointer-down pushes a new step, and each pixel
 * notification from the surface is recorded into the step on top. Undo and redo share Replay,
 * which pauses recording, lets the history write the colours back, refreshes the texture and then
 * announces the action. New steps, undos and redos are also registered on the surface as draw
 * methods, in the order they happen.
 */
using Sketchwise.Engine.UI;

namespace Sketchwise.Drawing;

/// <summary>
/// Opens a history step at every pointer-down (it subscribes before any drawing tool, so the step is open before
/// the first pixel of a stroke) and records every pixel write into it; undo and redo replay a step.
/// </summary>
public class UndoRedoTool : Tool, ITogglableTool, IViewableTool, IClickableTool
{
    public readonly record struct ToolUsedArgs(bool Undo, bool ByUserClick);

    private UndoRedo _undoRedo = null!;
    public List<ToolButton> _toolButtons = [];
    public Button? _undoBtn;
    public Button? _redoBtn;

    public event Action<ToolUsedArgs>? ToolUsed;

    public List<ToolButton> ToolButtons => _toolButtons;

    /// <summary>
    /// Null until Init has run.
    /// </summary>
    public UndoRedo History => _undoRedo;

    public override void Init()
    {
        base.Init();
        _undoRedo = new UndoRedo(_drawingCanvas);
        _drawingCanvas.PointerDowned += _ => WriteNewChunk();
        _drawingCanvas.TextureDrawingAux.SetPixelNotify += RecordPixel;
        if (_redoBtn != null)
        {
            _redoBtn.onClick.AddListener(() => Redo(true));
            _undoBtn?.onClick.AddListener(() => Undo(true));
        }
    }

    /// <summary>
    /// The step is pushed before anything is drawn, so a press that changes no pixel still counts
    /// as one undo step. With no current colouring tool the step is tagged Pencil.
    /// </summary>
    public void WriteNewChunk()
    {
        var tool = ToolManager.CurrentPixelColorableTool?.Name ?? IPixelColorableTool.ToolName.Pencil;
        _undoRedo.WriteNewChunk(new ArrayHistoryChunk(tool));
        // Surfaces that follow this canvas (the draw-and-guess relay) keep the same history steps.
        _drawingCanvas.TextureDrawingAux.RegisterMethod(new UndoRedoMethod(UndoRedoMethod.HistoryAction.NewStep, tool));
    }

    public void WriteOnLastChunk(int index, Engine.Color32 prevColor, Engine.Color32 newColor) =>
        _undoRedo.WriteOnLastChunk(index, prevColor, newColor);

    public void Undo(bool byUserClick) => Replay(true, byUserClick);

    public void Redo(bool byUserClick) => Replay(false, byUserClick);

    public void SetViewActive(bool active) => _drawingContext.ToolCanvas?.ShowUndoRedoToolView(active);

    public void ClearCache() => _undoRedo.ClearCache();

    private void Replay(bool undo, bool byUserClick)
    {
        var surface = _drawingCanvas.TextureDrawingAux;
        // Replayed colours pass through the surface's pixel pipeline; if they were recorded, they
        // would land in the step now on top and could empty the redo stack.
        surface.SetPixelNotify -= RecordPixel;
        try
        {
            if (undo)
                _undoRedo.Undo();
            else
                _undoRedo.Redo();
        }
        finally
        {
            // In finally, so that recording resumes even when the replay throws.
            surface.SetPixelNotify += RecordPixel;
        }
        surface.UpdateTexturePixels();
        // Registered even when the stack was empty and no pixel changed; a follower with the same
        // history then does nothing either.
        surface.RegisterMethod(new UndoRedoMethod(undo ? UndoRedoMethod.HistoryAction.Undo : UndoRedoMethod.HistoryAction.Redo,
            IPixelColorableTool.ToolName.Pencil));
        ToolUsed?.Invoke(new ToolUsedArgs(undo, byUserClick));
    }

    /// <summary>
    /// The history keeps just the first write to a pixel within a step and ignores writes while no
    /// step exists.
    /// </summary>
    private void RecordPixel(TextureDrawingAux.SetPixelArgs args) =>
        _undoRedo.WriteOnLastChunk(args.PixelIndex, args.ColorHistoryElement.PrevColor, args.ColorHistoryElement.NewColor);
}
