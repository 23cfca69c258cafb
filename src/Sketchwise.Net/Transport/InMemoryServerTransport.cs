/*
 * Routes packets between the in-process server and its clients by connection id. Clients add their
 * connects, packets and departures to one shared inbox, and Poll raises these as events in arrival
 * order. Send and Disconnect write directly into the receiving client's own inbox, to be seen when
 * that client polls. Stop skips the queue and raises Disconnected for each remaining client
 * itself.
 */
namespace Sketchwise.Net.Transport;

/// <summary>Server end of <see cref="InMemoryNetwork"/>.</summary>
public sealed class InMemoryServerTransport : ServerTransport
{
    private readonly InMemoryNetwork _network;
    private readonly Dictionary<int, InMemoryClientTransport> _clients = new();
    private readonly Queue<(int Id, byte[]? Packet, bool Connect, bool Disconnect)> _inbox = new();
    /// <summary>
    /// Ids closed by Disconnect whose notice still waits in _inbox; they have already left
    /// _clients.
    /// </summary>
    private readonly HashSet<int> _closing = new();
    private bool _running;

    internal InMemoryServerTransport(InMemoryNetwork network) => _network = network;

    public override bool IsRunning => _running;

    public override int Port => 0;

    public override void Start() => _running = true;

    public override void Stop()
    {
        if (!_running)
            return;
        _running = false;
        _inbox.Clear();
        // Iterates over a snapshot, since the loop and the handlers it calls may change _clients.
        foreach (var (id, client) in _clients.ToList())
        {
            _clients.Remove(id);
            client.EnqueueDisconnect();
            RaiseDisconnected(id);
        }
    }

    internal int Accept(InMemoryClientTransport client)
    {
        var id = _network.NextConnectionId();
        _clients[id] = client;
        _inbox.Enqueue((id, null, true, false));
        return id;
    }

    internal void EnqueueFromClient(int id, byte[] packet) => _inbox.Enqueue((id, packet, false, false));

    internal void EnqueueClientLeft(int id) => _inbox.Enqueue((id, null, false, true));

    public override void Poll()
    {
        var count = _inbox.Count;
        while (count-- > 0 && _inbox.TryDequeue(out var item))
        {
            if (item.Connect)
            {
                if (_clients.ContainsKey(item.Id))
                    RaiseConnected(item.Id);
            }
            else if (item.Disconnect)
            {
                // The non-short-circuit | runs both removals, and an id is reported once. If the
                // server closes 5 and client 5 also leaves before polling, two notices queue: the
                // first finds 5 in _closing and raises, the second finds it nowhere.
                if (_clients.Remove(item.Id) | _closing.Remove(item.Id))
                    RaiseDisconnected(item.Id);
            }
            else if (_clients.ContainsKey(item.Id))
                RaiseReceived(item.Id, item.Packet);
        }
    }

    public override void Send(int connectionId, ReadOnlySpan<byte> packet)
    {
        // The span is valid only during this call, so the queue needs its own copy.
        if (_clients.TryGetValue(connectionId, out var client))
            client.EnqueuePacket(packet.ToArray());
    }

    // In memory nothing is in flight: the client's queue already holds everything sent, and the
    // disconnect notice queues up behind it.
    public override void Disconnect(int connectionId, bool afterDelivery)
    {
        if (!_clients.Remove(connectionId, out var client))
            return;
        client.EnqueueDisconnect();
        _closing.Add(connectionId);
        _inbox.Enqueue((connectionId, null, false, true));
    }
}
