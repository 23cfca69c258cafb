namespace Sketchwise.Drawing;

/// <summary>A fixed brush size without a view or buttons.</summary>
public class StaticThicknessTool : Tool, ITogglableTool, IThicknessTool
{
    public int value = 6;

    public int Value
    {
        get => value;
        set => this.value = value;
    }

    public void OnValueUpdated(int newValue) => value = newValue;
}
