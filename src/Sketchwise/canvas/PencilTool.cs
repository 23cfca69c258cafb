/*
 * Supplies the picked colour and the Pencil name to strokes that PencilLikeToolService draws. Init
 * takes the colour picker from the tool manager, and toggling connects or disconnects the
 * service's pointer handlers. The service asks for the colour at each draw, so a new pick applies
 * from the next disc or segment.
 */
using Sketchwise.Engine;
using Sketchwise.Engine.Injection;

namespace Sketchwise.Drawing;

/// <summary>Freehand drawing in the picked colour; the surface's start-up tool.</summary>
public class PencilTool : Tool, IClickableTool, ICursorableTool, IPencilTool, IPencilLikeTool, ICursorablePreviewTool
{
    public Sprite? _cursorSprite;
    public Sprite? _cursorSpritePreview;
    public List<ToolButton> _toolButtons = [];

    [Inject(Optional = true)]
    public CursorManager? CursorManager { get; set; }

    /// <summary>
    /// Sizes the cursor preview; the stroke's thickness is looked up separately by the service.
    /// </summary>
    [Inject(Optional = true)]
    public IThicknessTool? ThicknessTool { get; set; }

    public float Rotation => 140f;

    public float CursorTransformScale { get; set; }

    public IColorPickTool? ColorPickTool { get; private set; }

    public PencilLikeToolService? PencilLikeToolService { get; set; }

    public Sprite? CursorSprite => _cursorSprite;

    public Sprite? CursorSpritePreview => _cursorSpritePreview;

    public List<ToolButton> ToolButtons => _toolButtons;

    public Color Color => ColorPickTool?.Color
        ?? throw new InvalidOperationException("The pencil needs a ColorPickTool under its tool manager.");

    public IPixelColorableTool.ToolName Name => IPixelColorableTool.ToolName.Pencil;

    public override void Init()
    {
        base.Init();
        ColorPickTool = ToolManager.ColorPickTool;
    }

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
    /// Without a thickness tool the scale is 0, whereas drawing a stroke without one throws.
    /// </summary>
    public override float CalculateCursorPreviewSizeScale() =>
        PencilLikeToolService.CalculateCursorPreviewSizeScale(ThicknessTool?.Value ?? 0);

    /// <summary>
    /// The service's own Update makes the same call; whichever runs first draws the segment and
    /// clears the flag, so the other does nothing.
    /// </summary>
    protected override void Update() => PencilLikeToolService?.DrawPendingSegment();
}
