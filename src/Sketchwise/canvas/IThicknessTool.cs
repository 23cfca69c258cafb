namespace Sketchwise.Drawing;

/// <summary>The brush size of a surface.</summary>
public interface IThicknessTool
{
    int Value { get; set; }

    void OnValueUpdated(int value);
}
