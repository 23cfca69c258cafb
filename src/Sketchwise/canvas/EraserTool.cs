/*
 * Paints strokes in a colour held by the tool itself rather than the picked one. Toggling
 * subscribes or unsubscribes the PencilLikeToolService to the canvas pointer events. The service
 * then reads Color and Name from the tool manager's current tool whenever it draws.
 */
using Sketchwise.Engine;
using Sketchwise.Engine.Injection;

namespace Sketchwise.Drawing;

/// <summary>A pencil that paints its own colour (white unless the scene sets another).</summary>
public class EraserTool : Tool, ICursorableTool, IPixelColorableTool, IClickableTool, ICursorablePreviewTool, IPencilLikeTool
{
    public Color _color = Color.white;
    public List<ToolButton> _toolButtons = [];
    public Sprite? _cursorSprite;
    public Sprite? _cursorSpritePreview;

    [Inject(Optional = true)]
    public CursorManager? CursorManager { get; set; }

    public PencilLikeToolService? PencilLikeToolService { get; set; }

    public float Rotation => 140f;

    public Color Color => _color;

    /// <summary>
    /// Used here for the cursor preview alone; stroke width comes from the service's own thickness
    /// tool.
    /// </summary>
    [Inject(Optional = true)]
    public IThicknessTool? ThicknessTool { get; set; }

    public float CursorTransformScale { get; set; }

    public Sprite? CursorSprite => _cursorSprite;

    public Sprite? CursorSpritePreview => _cursorSpritePreview;

    public List<ToolButton> ToolButtons => _toolButtons;

    public IPixelColorableTool.ToolName Name => IPixelColorableTool.ToolName.Eraser;

    public override void OnToolToggled()
    {
        base.OnToolToggled();
        PencilLikeToolService?.OnToolToggled();
    }

    public override void OnToolUntoggled()
    {
        base.OnToolUntoggled();
        PencilLikeToolService?.OnToolUntoggled();
    }

    /// <summary>
    /// Resolves to the static method of the type, so it works even while the property is null.
    /// </summary>
    public override float CalculateCursorPreviewSizeScale() =>
        PencilLikeToolService.CalculateCursorPreviewSizeScale(ThicknessTool?.Value ?? 0);
}
