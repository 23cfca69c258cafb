using Sketchwise.Engine;
using Sketchwise.Engine.UI;

namespace Sketchwise.Drawing;

/// <summary>
/// Outlines a tool's button while the tool is chosen (in its manager's toggled list), so the player sees which
/// tool draws and which panel is open, not only the cursor.
/// </summary>
public class ChosenToolMark : MonoBehaviour
{
    public const float OutlineWidth = 5f;

    public Tool? tool;

    private Image? _face;

    public bool IsChosen { get; private set; }

    protected override void Awake() => _face = GetComponent<Button>()?.targetGraphic as Image ?? GetComponent<Image>();

    protected override void LateUpdate()
    {
        var chosen = tool != null && tool is ITogglableTool togglable && tool.DrawingContext != null
                     && tool.ToolManager.ToggledTools.Contains(togglable);
        if (chosen == IsChosen)
            return;
        IsChosen = chosen;
        if (_face == null)
            return;
        _face.outlineWidth = chosen ? OutlineWidth : 0f;
        _face.outlineColor = Theme.Ink;
    }
}
