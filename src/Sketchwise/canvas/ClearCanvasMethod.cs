using Sketchwise.Engine;

namespace Sketchwise.Drawing;

/// <summary>A whole-surface clear; raised locally, never sent.</summary>
public readonly record struct ClearCanvasMethod(Color32 Color, IPixelColorableTool.ToolName PixelColorableToolName) : IDrawMethod;
