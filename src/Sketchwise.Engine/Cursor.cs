namespace Sketchwise.Engine;

/// <summary>The system pointer; the window backend shows or hides it as asked.</summary>
public static class Cursor
{
    public static bool visible { get; set; } = true;
}
