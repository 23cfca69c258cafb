namespace Sketchwise.Engine.Raylib;

/// <summary>Checks that there is a display to open a window on: Raylib carries on without one and then crashes.</summary>
internal static class DisplayProbe
{
    /// <summary>Null when a window can be tried, else why not.</summary>
    public static string? Problem()
    {
        // Opening the display here to check it would touch Xlib before the window library sets it up, which
        // crashes it now and then; a display that is named but cannot be opened is left to the library.
        if (!OperatingSystem.IsLinux()
            || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
            return null;
        return "there is no display (DISPLAY is not set); run it in a desktop session or under xvfb-run";
    }
}
