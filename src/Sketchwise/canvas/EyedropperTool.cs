using Sketchwise.Engine;
using Sketchwise.Engine.Injection;

namespace Sketchwise.Drawing;

/// <summary>Sets the picked colour to the colour of the canvas pixel under a press.</summary>
public class EyedropperTool : Tool, IClickableTool, ICursorableTool, ICursorablePreviewTool
{
    public List<ToolButton> _toolButtons = [];
    public Sprite? _cursorSprite;
    public Sprite? _cursorSpritePreview;
    private ColorPickTool? _colorPickTool;
    private ThicknessTool? _thicknessTool;

    [Inject(Optional = true)]
    public CursorManager? CursorManager { get; set; }

    public float CursorTransformScale { get; set; }

    public float Rotation => 140f;

    public IThicknessTool? ThicknessTool => _thicknessTool;

    public Sprite? CursorSprite => _cursorSprite;

    public Sprite? CursorSpritePreview => _cursorSpritePreview;

    public List<ToolButton> ToolButtons => _toolButtons;

    public override void Init()
    {
        base.Init();
        _colorPickTool = ToolManager.ColorPickTool;
        _thicknessTool = ToolManager.ThicknessTool;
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

    public void OnPointerDowned(DrawingCanvas.PointerDownArgs args)
    {
        var surface = _drawingCanvas.TextureDrawingAux;
        // A press on the right or top border rounds to one past the last pixel: nothing to pick there.
        if (_colorPickTool == null || surface.CheckIsPosOutOfBounds(args.LocalCursor.x, args.LocalCursor.y))
            return;
        _colorPickTool.Color = surface.GetPixelColor(args.LocalCursor);
    }
}
