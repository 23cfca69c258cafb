namespace Sketchwise.Drawing;

/// <summary>The brush size (radius in pixels) of the pencil and the eraser, set by the thickness view's slider.</summary>
public class ThicknessTool : Tool, ITogglableTool, IClickableTool, IViewableTool, IThicknessTool
{
    public int _value = 4;
    public List<ToolButton> _toolButtons = [];

    public List<ToolButton> ToolButtons => _toolButtons;

    public int Value
    {
        get => _value;
        set => _value = value;
    }

    public void OnValueUpdated(int value) => _value = value;

    public void SetViewActive(bool active) => _drawingContext.ToolCanvas?.ShowThicknessToolView(active);
}
