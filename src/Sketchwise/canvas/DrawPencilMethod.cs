using Sketchwise.Engine;

namespace Sketchwise.Drawing;

/// <summary>One stroke segment, exactly as it was drawn.</summary>
public readonly record struct DrawPencilMethod(
    Vector2 From, Vector2 To, int Radius, Color32 Color, IPixelColorableTool.ToolName PixelColorableToolName) : IDrawMethod;
