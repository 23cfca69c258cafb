namespace Sketchwise.Engine.Rendering;

/// <summary>One frame's drawing commands in reference-resolution pixels, in draw order.</summary>
public sealed class DrawList
{
    public void Clear()
    {
    }
}
