using Sketchwise.Engine;

namespace Sketchwise.Drawing;

/// <summary>A tool whose colour and name tag the pixels it writes.</summary>
public interface IPixelColorableTool
{
    /// <summary>Travels with every pixel write and operation record; the values are part of the wire form.</summary>
    public enum ToolName
    {
        Pencil = 0,
        Eraser = 1,
        CanvasEraser = 2,
        FloodFill = 3,
    }

    Color Color { get; }

    ToolName Name { get; }
}
