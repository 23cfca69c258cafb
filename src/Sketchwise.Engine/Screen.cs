namespace Sketchwise.Engine;

/// <summary>The window's size in pixels (1920 × 1080 without a window).</summary>
public static class Screen
{
    public static int width { get; private set; } = 1920;
    public static int height { get; private set; } = 1080;
    public static float dpi { get; set; } = 96f;
    public static bool fullScreen { get; set; }

    /// <summary>Set by the window backend when the window's size changes.</summary>
    public static void SetSize(int newWidth, int newHeight)
    {
        width = Math.Max(1, newWidth);
        height = Math.Max(1, newHeight);
    }
}
