/*
 * The player's and the game's clear share one private routine and differ only in the ByUser flag
 * given to listeners. That routine wipes the canvas, raises CanvasClearedNotify and then empties
 * the undo history. Init fetches the undo tool and wires the buttons to the player's clear.
 */
using Sketchwise.Engine;

namespace Sketchwise.Drawing;

/// <summary>
/// Clears the whole canvas, by the player's button or by game code, announces it and empties the undo history.
/// </summary>
public class CanvasEraserTool : Tool, IClickableTool, IPixelColorableTool
{
    public readonly record struct CanvasErasedArgs(bool ByUser);

    public Color cleanColor = Color.white;
    public List<ToolButton> _toolButtons = [];
    private UndoRedoTool? _undoRedoTool;

    public event Action<CanvasEraserTool, CanvasErasedArgs>? CanvasClearedNotify;

    /// <summary>
    /// DrawingCanvas reads this and Name when the tool passes itself to a clear, so OverrideColor
    /// takes effect from the next clear.
    /// </summary>
    public Color Color => cleanColor;

    public IPixelColorableTool.ToolName Name => IPixelColorableTool.ToolName.CanvasEraser;

    public List<ToolButton> ToolButtons => _toolButtons;

    public override void Init()
    {
        base.Init();
        _undoRedoTool = ToolManager.UndoRedoTool;
        SetupDefaultBtnBehavior();
    }

    /// <summary>The player's clear.</summary>
    public override void OnClick() => Clear(true);

    /// <summary>The game's clear.</summary>
    public void ClearCanvasImmediately() => Clear(false);

    public void SetupDefaultBtnBehavior() => SetupCustomBtnBehavior(OnClick);

    public void SetupCustomBtnBehavior(Action action)
    {
        foreach (var button in _toolButtons)
        {
            var engineButton = button.Button;
            if (engineButton == null)
                continue;
            // Existing listeners go first, so a custom action replaces the default one and a
            // repeated setup does not make one press clear twice.
            engineButton.onClick.RemoveAllListeners();
            engineButton.onClick.AddListener(action);
        }
    }

    public void ToggleButtonInteractable(bool isDisabled)
    {
        foreach (var button in _toolButtons)
            if (button.Button != null)
                button.Button.interactable = isDisabled;
    }

    public void OverrideColor(Color color) => cleanColor = color;

    private void Clear(bool byUser)
    {
        _drawingCanvas.ClearCanvasImmediately(this);
        CanvasClearedNotify?.Invoke(this, new CanvasErasedArgs(byUser));
        // Comes last so that anything recorded during the clear or by its listeners is dropped
        // too.
        _undoRedoTool?.ClearCache();
    }
}
