namespace Sketchwise.Net;

/// <summary>Bounds on what one client may send; anything beyond is dropped and logged, never processed.</summary>
public sealed class NetworkLimits
{
    /// <summary>Largest packet accepted from a client.</summary>
    public int MaxPacketBytes { get; set; } = 64 * 1024;

    /// <summary>Largest single message accepted from a client.</summary>
    public int MaxMessageBytes { get; set; } = 8 * 1024;

    /// <summary>Messages per second a client may send on average.</summary>
    public double MessagesPerSecond { get; set; } = 1000;

    /// <summary>Messages a client may send in one burst above the average.</summary>
    public double MessageBurst { get; set; } = 2000;

    /// <summary>At most this many problems of one connection are logged per second.</summary>
    public int LoggedProblemsPerSecond { get; set; } = 5;
}
