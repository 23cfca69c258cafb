/*
 * Wraps another client transport, forwarding calls inward and re-raising its events outward, so a
 * test can silence incoming packets while the connection stays up. Sending, polling and connection
 * events carry on while deaf.
 */
using Sketchwise.Net.Transport;

namespace Sketchwise.Net.Tests.Fixtures;

/// <summary>A client transport that can stop listening: once deaf, nothing the server sends reaches the client.</summary>
public sealed class DeafTransport : ClientTransport
{
    private readonly ClientTransport _inner;

    public DeafTransport(ClientTransport inner)
    {
        _inner = inner;
        inner.Connected += RaiseConnected;
        inner.Disconnected += RaiseDisconnected;
        // `Deaf` is read per packet; those arriving meanwhile are dropped, not replayed once it is
        // false again.
        inner.Received += (_, packet) =>
        {
            if (!Deaf)
                RaiseReceived(packet);
        };
    }

    public bool Deaf { get; set; }

    public override bool IsConnected => _inner.IsConnected;

    public override void Connect() => _inner.Connect();

    public override void Disconnect() => _inner.Disconnect();

    public override void Poll() => _inner.Poll();

    public override void Send(ReadOnlySpan<byte> packet) => _inner.Send(packet);

    public override void EndOfStep() => _inner.EndOfStep();
}
