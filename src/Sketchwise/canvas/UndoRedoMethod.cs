namespace Sketchwise.Drawing;

/// <summary>
/// A change of a canvas's undo history: a step opened at a pointer-down (tagged with the tool then current), an
/// undo or a redo. A surface that replays these in order keeps the same history, so its undo and redo give the
/// same pixels as the canvas's.
/// </summary>
public readonly record struct UndoRedoMethod(UndoRedoMethod.HistoryAction Kind, IPixelColorableTool.ToolName PixelColorableToolName) : IDrawMethod
{
    /// <summary>The values are part of the wire form.</summary>
    public enum HistoryAction
    {
        NewStep = 0,
        Undo = 1,
        Redo = 2,
    }
}
