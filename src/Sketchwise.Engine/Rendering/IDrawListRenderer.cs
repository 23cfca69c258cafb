namespace Sketchwise.Engine.Rendering;

/// <summary>A render backend that draws the UI's draw list.</summary>
public interface IDrawListRenderer
{
    void Draw(DrawList list);
}
