namespace Sketchwise.Engine;

/// <summary>Facts about the machine, for log lines.</summary>
public static class SystemInfo
{
    /// <summary>The drawing API's name; the window backend sets it ("Null" without a window).</summary>
    public static string graphicsDeviceType { get; set; } = "Null";

    public static string operatingSystem => System.Runtime.InteropServices.RuntimeInformation.OSDescription;

    public static int processorCount => Environment.ProcessorCount;
}
