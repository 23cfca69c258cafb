namespace Sketchwise.Drawing;

/// <summary>A pixel position; equal when both coordinates are.</summary>
public readonly record struct PixelCoord(int X, int Y)
{
    public override int GetHashCode() => X.GetHashCode() + Y.GetHashCode();
}
