namespace Sketchwise.Engine.UI;

public enum RenderMode
{
    /// <summary>Drawn over everything in the reference resolution, ordered by sorting order.</summary>
    ScreenSpaceOverlay = 0,
    /// <summary>Seen through its world camera, which pans and zooms it.</summary>
    ScreenSpaceCamera = 1,
}
