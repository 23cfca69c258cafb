using Sketchwise.Engine;

namespace Sketchwise.Drawing;

/// <summary>The picked colour of a surface.</summary>
public interface IColorPickTool
{
    Color Color { get; set; }
}
