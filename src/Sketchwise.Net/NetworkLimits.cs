namespace Sketchwise.Net;

/// <summary>
/// Bounds on what clients may send and make the server hold; anything beyond is dropped (or the connection
/// closed), never processed. The socket-level bounds are checked on the receive thread, before the socket
/// library or our framing parses a byte.
/// </summary>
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

    /// <summary>
    /// Socket-library packets per second one sender (address and port) may send on average; a datagram that
    /// merges several counts each. Beyond it datagrams are dropped as if lost (reliable ones are sent again).
    /// A game client sends a few hundred at most.
    /// </summary>
    public double DatagramsPerSecond { get; set; } = 1000;

    /// <summary>Socket-library packets one sender may send at once above the average.</summary>
    public double DatagramBurst { get; set; } = 1000;

    /// <summary>Bytes per second one sender may send on average.</summary>
    public double BytesPerSecond { get; set; } = 256 * 1024;

    /// <summary>Bytes one sender may send at once above the average.</summary>
    public double ByteBurst { get; set; } = 512 * 1024;

    /// <summary>
    /// Received bytes of one connection that may wait for the main thread; past it the connection's datagrams
    /// are dropped until the main thread has caught up.
    /// </summary>
    public int QueuedBytesPerConnection { get; set; } = 256 * 1024;

    /// <summary>Received bytes of all connections together that may wait for the main thread.</summary>
    public long QueuedBytes { get; set; } = 64L * 1024 * 1024;

    /// <summary>
    /// Packets sent to one connection that it has not acknowledged yet; a client that stops acknowledging while
    /// it keeps the connection alive would otherwise make the server hold everything sent to it.
    /// </summary>
    public int UnacknowledgedPacketsPerConnection { get; set; } = 2048;

    /// <summary>
    /// Connections one remote address may hold at once; further requests from it are refused. Players behind one
    /// router share an address, so it is not 1.
    /// </summary>
    public int ConnectionsPerAddress { get; set; } = 32;

    /// <summary>
    /// Whether <see cref="ConnectionsPerAddress"/> applies to loopback addresses too. By default it does not:
    /// a client on this machine is no outside attacker, and tests and benchmarks run hundreds of clients here.
    /// </summary>
    public bool CapLoopback { get; set; }

    /// <summary>A connection that has not reported its start scenes loaded by then is closed (it holds a slot).</summary>
    public double HandshakeSeconds { get; set; } = 15;
}
