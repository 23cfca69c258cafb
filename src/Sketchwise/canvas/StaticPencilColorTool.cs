using Sketchwise.Engine;
using Sketchwise.Engine.Injection;

namespace Sketchwise.Drawing;

/// <summary>A fixed-colour pencil start-up tool without picker, buttons or drawer: toggling only sets the cursor.</summary>
public class StaticPencilColorTool : Tool, ICursorableTool, IPencilTool
{
    public Sprite? _cursorSprite;

    [Inject(Optional = true)]
    public CursorManager? CursorManager { get; set; }

    public float Rotation => 140f;

    public Color Color { get; set; } = Color.black;

    public Sprite? CursorSprite => _cursorSprite;

    public IPixelColorableTool.ToolName Name => IPixelColorableTool.ToolName.Pencil;
}
