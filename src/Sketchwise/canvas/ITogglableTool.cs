namespace Sketchwise.Drawing;

/// <summary>A tool the tool manager toggles on and off.</summary>
public interface ITogglableTool
{
    void OnToolToggled();

    void OnToolUntoggled();

    ToolGroup Group { get; }
}
