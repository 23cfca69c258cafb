/*
 * Keeps the list of toggled tools of one surface and the tool that currently colours pixels. Init
 * toggles the first pencil tool and rewires the tool buttons, so a click first runs
 * ManageToolsToAdd, which turns off conflicting tools and lists the new one, and then the tool's
 * own OnClick, which activates it. Closing a view through the backdrop untoggles its tool and
 * gives the cursor back to the toggled cursor tool. Tool.Init must have run on the tools before
 * Init here.
 */
using Sketchwise.Engine;

namespace Sketchwise.Drawing;

/// <summary>
/// Decides which tools of a surface are toggled, which one colours the pencil's pixels, wires the tool buttons
/// and keeps the overlay cursor in step with the toggled cursor tool.
/// </summary>
public class ToolManager : MonoBehaviour
{
    public readonly record struct ToolAddedArgs(Tool Tool);

    private Tool[]? _tools;
    private Tool? _startupTool;
    private readonly List<ITogglableTool> _toggledTools = [];
    private DrawingContext _drawingContext = null!;

    public event Action<ToolAddedArgs>? ToolAdded;

    public IPixelColorableTool CurrentPixelColorableTool { get; set; } = null!;

    /// <summary>The tools under the manager, collected once (again only when one of them was destroyed).</summary>
    public Tool[] Tools
    {
        get
        {
            // While the cached tools all survive, a tool added later under the manager is not
            // picked up.
            if (_tools == null || Array.Exists(_tools, t => t == null))
                _tools = GetComponentsInChildren<Tool>(true);
            return _tools;
        }
    }

    public IReadOnlyList<ITogglableTool> ToggledTools => _toggledTools;

    public Tool? StartupTool => _startupTool;

    public CanvasEraserTool? CanvasEraserTool => First<CanvasEraserTool>();

    public ColorPickTool? ColorPickTool => First<ColorPickTool>();

    public ThicknessTool? ThicknessTool => First<ThicknessTool>();

    public UndoRedoTool? UndoRedoTool => First<UndoRedoTool>();

    public EraserTool? EraserTool => First<EraserTool>();

    public void Init()
    {
        _drawingContext = GetComponentInParent<DrawingContext>(true)!;
        _startupTool = Tools.FirstOrDefault(t => t is IPencilTool);
        if (_startupTool == null)
        {
            Debug.LogError($"{_drawingContext.name}: no pencil tool under the tool manager; the tools stay unwired.", this);
            return;
        }
        // The first pencil tool must also be pixel-colourable and togglable, or these casts throw
        // before any button is wired.
        CurrentPixelColorableTool = (IPixelColorableTool)_startupTool;
        ToggleTool((ITogglableTool)_startupTool);

        // A tool button resolves conflicts first and then toggles its tool (as the twin mirror does), so a second
        // view tool opens its view instead of closing the panel that both views share.
        foreach (var tool in Tools)
        {
            if (tool is not IClickableTool clickable || tool is not ITogglableTool)
                continue;
            var target = tool;
            foreach (var button in clickable.ToolButtons)
            {
                var onClick = button.Button?.onClick;
                if (onClick == null)
                    continue;
                // Tool.Init has already added OnClick; taking it off and adding it again puts it
                // behind ManageToolsToAdd and keeps it from running twice per click.
                onClick.RemoveListener(clickable.OnClick);
                onClick.AddListener(() => ManageToolsToAdd(target));
                onClick.AddListener(clickable.OnClick);
            }
        }

        _drawingContext.DrawingCanvas.PointerEntered += () => GetToggledCursorarbleTool()?.SetCursor();
    }

    /// <summary>
    /// Lists the tool and activates it in one go, without looking for conflicts; ManageToolsToAdd
    /// does the conflict check but leaves the activation to its caller.
    /// </summary>
    public void ToggleTool(ITogglableTool tool)
    {
        _toggledTools.Add(tool);
        tool.OnToolToggled();
    }

    public void UntoggleTool(ITogglableTool tool)
    {
        _toggledTools.Remove(tool);
        tool.OnToolUntoggled();
    }

    /// <summary>
    /// Asks the new tool's group which groups it excludes and untoggles the listed tools of those
    /// groups. A tool whose group excludes itself is therefore taken off before it is listed again.
    /// </summary>
    public void ManageToolsToAdd(Tool toolToAdd)
    {
        var group = ToolGroupManager.DetermineGroup(toolToAdd);
        var incompatible = group.IncompatibleWith;
        // Collected first because UntoggleTool removes from _toggledTools, and changing a list
        // inside its own foreach throws.
        var toTurnOff = new List<ITogglableTool>();
        foreach (var toggled in _toggledTools)
            foreach (var other in incompatible)
                if (toggled.Group.Equals(other))
                    toTurnOff.Add(toggled);
        foreach (var tool in toTurnOff)
            UntoggleTool(tool);
        if (toolToAdd is ITogglableTool togglable)
            _toggledTools.Add(togglable);
        // Other tools leave the current one alone, so opening the thickness view keeps the pencil
        // or eraser drawing.
        if (toolToAdd is IPixelColorableTool colorable)
            CurrentPixelColorableTool = colorable;
        ToolAdded?.Invoke(new ToolAddedArgs(toolToAdd));
    }

    public void OnToolClickedViaButtonTool(Tool tool) => ManageToolsToAdd(tool);

    public void OnToolViewBackgroundClicked()
    {
        var viewTool = _toggledTools.FirstOrDefault(t => t is IViewableTool);
        if (viewTool == null)
            return;
        UntoggleTool(viewTool);
        AfterToolUntoggled();
    }

    public void AfterToolUntoggled() => GetToggledCursorarbleTool()?.SetCursor();

    public ICursorableTool? GetToggledCursorarbleTool() => _toggledTools.OfType<ICursorableTool>().FirstOrDefault();

    /// <summary>
    /// Ids are class names, so with two tools of one class the first in Tools is returned; an
    /// unknown id gives null.
    /// </summary>
    public Tool? GetToolById(string id) => Tools.FirstOrDefault(t => string.Equals(t.Id, id, StringComparison.Ordinal));

    private T? First<T>() where T : Tool => Tools.OfType<T>().FirstOrDefault();
}
