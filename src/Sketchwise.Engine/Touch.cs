namespace Sketchwise.Engine;

/// <summary>One finger on the screen this frame.</summary>
public struct Touch
{
    public int fingerId { get; set; }
    public Vector2 position { get; set; }
    public Vector2 deltaPosition { get; set; }
    public TouchPhase phase { get; set; }
    public int tapCount { get; set; }
}
