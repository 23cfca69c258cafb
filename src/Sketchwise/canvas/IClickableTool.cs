namespace Sketchwise.Drawing;

/// <summary>A tool with buttons of its own.</summary>
public interface IClickableTool
{
    List<ToolButton> ToolButtons { get; }

    void OnClick();
}
