namespace Sketchwise.Net.Transport;

/// <summary>The client end of a reliable ordered transport; events are raised only from <see cref="Poll"/>.</summary>
public abstract class ClientTransport : IDisposable
{
    public event Action? Connected;
    public event Action? Disconnected;
    public event PacketHandler? Received;

    public abstract bool IsConnected { get; }

    public abstract void Connect();

    public abstract void Disconnect();

    public abstract void Poll();

    public abstract void Send(ReadOnlySpan<byte> packet);

    /// <summary>End of a network step: hand everything sent so far to the wire now.</summary>
    public virtual void EndOfStep() { }

    protected void RaiseConnected() => Connected?.Invoke();

    protected void RaiseDisconnected() => Disconnected?.Invoke();

    protected void RaiseReceived(ReadOnlySpan<byte> packet) => Received?.Invoke(0, packet);

    public void Dispose()
    {
        Disconnect();
        GC.SuppressFinalize(this);
    }
}
