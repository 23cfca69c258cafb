using Sketchwise.Engine;

namespace Sketchwise.Drawing;

/// <summary>One filled disc; <see cref="Diameter"/> is drawn as the disc's radius.</summary>
public readonly record struct DrawCircleFillMethod(
    int X, int Y, int Diameter, Color32 Color, IPixelColorableTool.ToolName PixelColorableToolName) : IDrawMethod;
