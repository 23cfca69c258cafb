using Sketchwise.Engine;

namespace Sketchwise.Drawing;

/// <summary>A fixed colour holder without a view.</summary>
public class StaticColorPickTool : Tool, IColorPickTool
{
    public Color color = Color.black;

    public Color Color
    {
        get => color;
        set => color = value;
    }
}
