namespace Sketchwise.Drawing;

/// <summary>Marks the tool that is active when a surface starts.</summary>
public interface IPencilTool : IPixelColorableTool
{
}
