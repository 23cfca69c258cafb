namespace Sketchwise.Engine.Rendering;

public enum DrawKind
{
    /// <summary>A filled rectangle with rounded corners, optionally textured (then the radius is 0).</summary>
    Rect,
    /// <summary>A triangle fan in the box's local space, optionally textured (partially filled images).</summary>
    Fan,
    /// <summary>Glyphs placed by the text layout.</summary>
    Text,
    /// <summary>Restricts later commands to the intersection of the current clip and a rectangle.</summary>
    PushClip,
    PopClip,
}
