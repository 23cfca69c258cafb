/*
 * Turns a press on the canvas into one flood fill. While toggled on, the tool listens to
 * PointerDowned and passes the pressed pixel and the picked colour to a FloodFill built in Init.
 * After the fill it uploads the texture and registers a record, from which SurfaceReplay can
 * repeat the same fill on another surface.
 */
using Sketchwise.Engine;
using Sketchwise.Engine.Injection;

namespace Sketchwise.Drawing;

/// <summary>Fills the connected area under a press with the picked colour.</summary>
public class FloodFillTool : Tool, IClickableTool, ICursorableTool, IPixelColorableTool, ICursorablePreviewTool
{
    public Sprite? _cursorSprite;
    public Sprite? _cursorSpritePreview;
    public List<ToolButton> _toolButtons = [];
    private ThicknessTool? _thicknessTool;
    private ColorPickTool? _colorPickTool;
    private FloodFill _floodFill = null!;

    [Inject(Optional = true)]
    public CursorManager? CursorManager { get; set; }

    public float Rotation => 140f;

    public float CursorTransformScale { get; set; }

    public IThicknessTool? ThicknessTool => _thicknessTool;

    public Sprite? CursorSprite => _cursorSprite;

    public Sprite? CursorSpritePreview => _cursorSpritePreview;

    public List<ToolButton> ToolButtons => _toolButtons;

    /// <summary>
    /// Read at press time, so a missing colour picker throws on the first press, not in Init.
    /// </summary>
    public Color Color => _colorPickTool?.Color
        ?? throw new InvalidOperationException("The fill tool needs a ColorPickTool under its tool manager.");

    public IPixelColorableTool.ToolName Name => IPixelColorableTool.ToolName.FloodFill;

    /// <summary>
    /// Must run after DrawingCanvas.Init, as DrawingContext.Init arranges: FloodFill takes the
    /// surface's width, height and pixel array once, in its constructor.
    /// </summary>
    public override void Init()
    {
        base.Init();
        _floodFill = new FloodFill(_drawingCanvas);
        _thicknessTool = ToolManager.ThicknessTool;
        _colorPickTool = ToolManager.ColorPickTool;
    }

    public override void OnToolToggled()
    {
        base.OnToolToggled();
        _drawingCanvas.PointerDowned += OnPointerDowned;
    }

    public override void OnToolUntoggled()
    {
        base.OnToolUntoggled();
        _drawingCanvas.PointerDowned -= OnPointerDowned;
    }

    public void OnPointerDowned(DrawingCanvas.PointerDownArgs args) =>
        FloodFill(args.LocalCursor.x, args.LocalCursor.y, Color.ToColor32());

    public void FloodFill(int userX, int userY, Color32 newColor)
    {
        _floodFill.Do(userX, userY, newColor, this);
        var surface = _drawingCanvas.TextureDrawingAux;
        // FloodFill writes pixels without uploading them, so one upload here covers the whole
        // filled area.
        surface.UpdateTexturePixels();
        surface.RegisterMethod(new FloodFillMethod(userX, userY, newColor, Name));
    }
}
