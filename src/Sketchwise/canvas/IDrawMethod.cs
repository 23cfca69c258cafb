namespace Sketchwise.Drawing;

/// <summary>Marker of an operation record raised by a surface's drawing operations.</summary>
public interface IDrawMethod
{
}
