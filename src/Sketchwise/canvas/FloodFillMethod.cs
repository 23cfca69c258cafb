using Sketchwise.Engine;

namespace Sketchwise.Drawing;

/// <summary>One fill pressed at (X, Y) with a colour; replayed with the same fill on a surface of the same picture.</summary>
public readonly record struct FloodFillMethod(
    int X, int Y, Color32 Color, IPixelColorableTool.ToolName PixelColorableToolName) : IDrawMethod;
