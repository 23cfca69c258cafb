namespace Sketchwise.Net.Transport;

/// <summary>
/// The server end of a reliable ordered transport. Events are raised only from <see cref="Poll"/>,
/// which the owner calls on the main thread.
/// </summary>
public abstract class ServerTransport : IDisposable
{
    public event Action<int>? ClientConnected;
    public event Action<int>? ClientDisconnected;
    public event PacketHandler? Received;

    public abstract bool IsRunning { get; }

    /// <summary>The bounds the transport enforces itself (the server hands over its own before starting).</summary>
    public NetworkLimits Limits { get; set; } = new();

    /// <summary>The port actually bound (useful when started on port 0).</summary>
    public abstract int Port { get; }

    public abstract void Start();

    public abstract void Stop();

    public abstract void Poll();

    public abstract void Send(int connectionId, ReadOnlySpan<byte> packet);

    /// <summary>End of a network step: hand everything sent so far to the wire now.</summary>
    public virtual void EndOfStep() { }

    /// <summary>Closes one connection; with <paramref name="afterDelivery"/> only once everything already sent to it has arrived.</summary>
    public abstract void Disconnect(int connectionId, bool afterDelivery);

    protected void RaiseConnected(int connectionId) => ClientConnected?.Invoke(connectionId);

    protected void RaiseDisconnected(int connectionId) => ClientDisconnected?.Invoke(connectionId);

    protected void RaiseReceived(int connectionId, ReadOnlySpan<byte> packet) => Received?.Invoke(connectionId, packet);

    public void Dispose()
    {
        Stop();
        GC.SuppressFinalize(this);
    }
}
