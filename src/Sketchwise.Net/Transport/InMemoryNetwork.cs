namespace Sketchwise.Net.Transport;

/// <summary>
/// A reliable ordered network inside one process for tests: packets wait in queues until the receiving
/// side polls, as they would on a socket.
/// </summary>
public sealed class InMemoryNetwork
{
    private int _nextConnectionId = 1;

    public InMemoryServerTransport Server { get; }

    public InMemoryNetwork() => Server = new InMemoryServerTransport(this);

    public InMemoryClientTransport CreateClient() => new(this);

    internal int NextConnectionId() => _nextConnectionId++;
}
