namespace Sketchwise.Recognition;

/// <summary>Makes the twin surface that replays outside a running scene draw on.</summary>
public static class TwinSurfaces
{
    public static ITwinSurface Create() => new EmulatedTwin();
}
