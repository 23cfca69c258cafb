/*
 * Links one client to the in-process server through a queue. Connect registers with the server,
 * which from then on puts packets and disconnect notices into this inbox, and Poll takes them out
 * and raises the events. Send goes the other way, straight into the server's inbox. A local
 * Disconnect raises its event at once instead of waiting for Poll.
 */
namespace Sketchwise.Net.Transport;

/// <summary>Client end of <see cref="InMemoryNetwork"/>.</summary>
public sealed class InMemoryClientTransport : ClientTransport
{
    private readonly InMemoryNetwork _network;
    private readonly Queue<(byte[]? Packet, bool Connect, bool Disconnect)> _inbox = new();
    /// <summary>
    /// Zero means no connection, as the network hands out ids from 1.
    /// </summary>
    private int _id;
    private bool _connected;
    private bool _started;

    internal InMemoryClientTransport(InMemoryNetwork network) => _network = network;

    public override bool IsConnected => _connected;

    public override void Connect()
    {
        if (_started)
            return;
        _started = true;
        if (!_network.Server.IsRunning)
        {
            // The next Poll reports the refusal: _started is already true, so Disconnected is
            // raised although Connected never was.
            _inbox.Enqueue((null, false, true));
            return;
        }
        _id = _network.Server.Accept(this);
        _inbox.Enqueue((null, true, false));
    }

    public override void Disconnect()
    {
        if (!_started)
            return;
        _started = false;
        _inbox.Clear();
        if (_id != 0)
            _network.Server.EnqueueClientLeft(_id);
        _id = 0;
        if (_connected)
        {
            _connected = false;
            RaiseDisconnected();
        }
    }

    internal void EnqueuePacket(byte[] packet) => _inbox.Enqueue((packet, false, false));

    internal void EnqueueDisconnect() => _inbox.Enqueue((null, false, true));

    public override void Poll()
    {
        // Counted up front, so whatever handlers cause to be queued waits for the next call.
        // TryDequeue covers a handler whose Disconnect empties the inbox midway.
        var count = _inbox.Count;
        while (count-- > 0 && _inbox.TryDequeue(out var item))
        {
            if (item.Connect)
            {
                _connected = true;
                RaiseConnected();
            }
            else if (item.Disconnect)
            {
                var was = _connected || _started;
                _connected = false;
                _started = false;
                _id = 0;
                _inbox.Clear();
                if (was)
                    RaiseDisconnected();
                return;
            }
            else if (_connected)
                RaiseReceived(item.Packet);
        }
    }

    public override void Send(ReadOnlySpan<byte> packet)
    {
        if (_connected && _id != 0)
            _network.Server.EnqueueFromClient(_id, packet.ToArray());
    }
}
