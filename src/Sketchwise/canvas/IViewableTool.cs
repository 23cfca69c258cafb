namespace Sketchwise.Drawing;

/// <summary>A tool with a view in the tool canvas.</summary>
public interface IViewableTool
{
    void SetViewActive(bool active);
}
