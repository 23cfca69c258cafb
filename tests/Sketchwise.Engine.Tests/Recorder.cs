namespace Sketchwise.Engine.Tests;

/// <summary>Shared call log for lifecycle probes.</summary>
public static class Recorder
{
    public static readonly List<string> Calls = new();
}
