/*
 * Finds the tool views among its children, hidden ones included, and shows or hides them when the
 * tools ask. Each request switches the panel and one view together. A press on the backdrop goes
 * to the tool manager, which untoggles the first toggled view tool, and that tool calls back here
 * to hide its view.
 */
using Sketchwise.Foundation;

namespace Sketchwise.Drawing;

/// <summary>The panel that hosts the tool views of a surface; a press on its backdrop closes the open view.</summary>
public class ToolCanvas : MonoView
{
    private ColorPickView? _colorPickView;
    private ThicknessToolView? _thicknessToolView;
    private UndoRedoToolView? _undoRedoToolView;
    private ToolViewBackground? _toolViewBackground;
    private DrawingContext? _drawingContext;

    public ColorPickView? ColorPickView => _colorPickView;

    public ThicknessToolView? ThicknessToolView => _thicknessToolView;

    public UndoRedoToolView? UndoRedoToolView => _undoRedoToolView;

    public ToolViewBackground? ToolViewBackground => _toolViewBackground;

    protected override void Awake()
    {
        base.Awake();
        _drawingContext = GetComponentInParent<DrawingContext>(true);
        _colorPickView = GetComponentInChildren<ColorPickView>(true);
        _thicknessToolView = GetComponentInChildren<ThicknessToolView>(true);
        _undoRedoToolView = GetComponentInChildren<UndoRedoToolView>(true);
        _toolViewBackground = GetComponentInChildren<ToolViewBackground>(true);
        if (_toolViewBackground != null)
            _toolViewBackground.ToolViewBackgroundClicked += () => _drawingContext?.ToolManager.OnToolViewBackgroundClicked();
    }

    public void ShowColorPickView(bool active) => Show(_colorPickView, active);

    public void ShowThicknessToolView(bool active) => Show(_thicknessToolView, active);

    public void ShowUndoRedoToolView(bool active) => Show(_undoRedoToolView, active);

    /// <summary>
    /// The panel takes the flag of the latest call, so the old view must be closed before the next
    /// one opens; the reverse order would hide the panel around the new view.
    /// </summary>
    private void Show(MonoView? view, bool active)
    {
        SetVisible(active);
        view?.SetVisible(active);
    }
}
