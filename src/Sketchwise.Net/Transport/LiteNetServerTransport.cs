using System.Buffers;
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using LiteNetLib;

namespace Sketchwise.Net.Transport;

/// <summary>
/// Server transport on LiteNetLib: one UDP socket, reliable ordered channel 0.
/// The library's events are handled on its own threads as they happen: a <see cref="ReceiveGuard"/> drops
/// datagrams past their sender's rate before the library parses them, and what the library delivers goes into one
/// queue of our own, bounded per connection and in total, that <see cref="Poll"/> empties on the main thread in
/// order. So a flooding client costs a bounded amount of memory and of time on either thread.
/// </summary>
public sealed class LiteNetServerTransport : ServerTransport, INetEventListener
{
    private readonly string _address;
    private readonly int _requestedPort;
    private readonly string _connectionKey;
    private readonly int _maxConnections;
    private readonly NetManager _manager;
    private readonly ReceiveGuard _guard;
    private readonly Dictionary<int, NetPeer> _peers = new();
    private readonly Dictionary<int, DateTime> _closing = new();
    private readonly HashSet<int> _flushed = new();
    private static readonly byte[] FlushMarker = [0];
    private static readonly TimeSpan FlushTimeout = TimeSpan.FromSeconds(3);

    // Filled by the library's threads, emptied by the main thread.
    private readonly object _inboxLock = new();
    private Queue<Incoming> _inbox = new();
    private Queue<Incoming> _draining = new();
    private long _queuedBytes;
    private readonly ConcurrentQueue<NetPeer> _abusive = new();
    private readonly Dictionary<IPAddress, int> _perAddress = new();
    private long _refused;
    private long _otherChannels;
    private long _closedForRate;
    private long _closedUnacknowledged;

    private readonly bool _manualMode;
    private readonly System.Diagnostics.Stopwatch _sinceUpdate = new();

    private enum Kind : byte
    {
        Connected,
        Disconnected,
        Received,
        Delivered,
    }

    private readonly record struct Incoming(Kind Kind, NetPeer Peer, byte[]? Data = null, int Length = 0, object? UserData = null);

    /// <summary>What the transport keeps about a connection, on its peer: where it comes from and what it has queued.</summary>
    private sealed class PeerState(IPAddress address)
    {
        public readonly IPAddress Address = address;
        public long Queued;
        public bool Counted = true;
    }

    /// <param name="manualMode">No background threads: polling and the end of each step drive the socket.</param>
    public LiteNetServerTransport(string address, int port, string connectionKey = LiteNetClientTransport.DefaultKey, int maxConnections = 4096, bool manualMode = false)
    {
        LiteNetLogBridge.Install();
        _manualMode = manualMode;
        _address = address;
        _requestedPort = port;
        _connectionKey = connectionKey;
        _maxConnections = maxConnections;
        _guard = new ReceiveGuard(IsBacklogged, OnAbusive);
        _manager = new NetManager(this, _guard)
        {
            AutoRecycle = true,
            UnsyncedEvents = true,
            UnsyncedDeliveryEvent = true,
            DisconnectTimeout = 10000,
            IPv6Enabled = false,
        };
    }

    public override bool IsRunning => _manager.IsRunning;

    public override int Port => _manager.LocalPort;

    /// <summary>Datagrams dropped before any parsing: past their sender's rate, of unknown kinds, or while queues were full.</summary>
    public long DroppedDatagrams => _guard.Dropped;

    /// <summary>Connection requests refused: the server was full or the address held its share.</summary>
    public long RefusedConnections => Interlocked.Read(ref _refused);

    /// <summary>Packets dropped unread because they came on a channel or delivery our peers never use.</summary>
    public long OtherChannelPackets => Interlocked.Read(ref _otherChannels);

    /// <summary>Connections closed because they sent far past their rate.</summary>
    public long ClosedForRate => Interlocked.Read(ref _closedForRate);

    /// <summary>Connections closed because they left too much of what they were sent unacknowledged.</summary>
    public long ClosedUnacknowledged => Interlocked.Read(ref _closedUnacknowledged);

    /// <summary>Received bytes waiting for the main thread.</summary>
    public long QueuedBytes => Interlocked.Read(ref _queuedBytes);

    public override void Start()
    {
        if (_manager.IsRunning)
            return;
        var bind = BindAddress(_address);
        _guard.Budget = new ReceiveBudget(Limits);
        // A fragment header claiming more parts than the largest packet a client may send needs is refused: the
        // library holds every part until the last one arrives (a fragment carries at least 1,014 bytes).
        _guard.MaxFragments = Math.Clamp(Limits.MaxPacketBytes / 1000 + 1, 2, ushort.MaxValue);
        _sinceUpdate.Restart();
        if (!_manager.Start(bind, IPAddress.IPv6Any, _requestedPort, _manualMode))
            throw WhyNotBound(bind, _requestedPort);
    }

    // The socket library only says that it could not start; a socket of our own on the same address tells why
    // (an address of another machine cannot be assigned, a busy port is in use).
    private static SocketException WhyNotBound(IPAddress address, int port)
    {
        try
        {
            using var probe = new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp);
            probe.Bind(new IPEndPoint(address, port));
        }
        catch (SocketException e)
        {
            return e;
        }
        return new SocketException((int)SocketError.AddressAlreadyInUse);
    }

    /// <summary>
    /// The IPv4 address to listen on: an address as written, a host name's first IPv4 address (so "localhost" stays
    /// on the loopback), every interface only when no address is given. Anything else is refused rather than
    /// widened to every interface.
    /// </summary>
    public static IPAddress BindAddress(string address)
    {
        if (string.IsNullOrWhiteSpace(address))
            return IPAddress.Any;
        if (IPAddress.TryParse(address, out var ip))
            return ip.AddressFamily == AddressFamily.InterNetwork
                ? ip
                : throw new ArgumentException($"'{address}' is not an IPv4 address; the server listens on IPv4 only.", nameof(address));
        IPAddress[] resolved;
        try
        {
            resolved = Dns.GetHostAddresses(address);
        }
        catch (Exception e) when (e is SocketException or ArgumentException)
        {
            throw new ArgumentException($"'{address}' is neither an address nor a known host name.", nameof(address), e);
        }
        return resolved.FirstOrDefault(a => a.AddressFamily == AddressFamily.InterNetwork)
            ?? throw new ArgumentException($"'{address}' has no IPv4 address.", nameof(address));
    }

    public override void Stop()
    {
        if (!_manager.IsRunning)
            return;
        _manager.Stop(true);
        var ids = _peers.Keys.ToList();
        _peers.Clear();
        _closing.Clear();
        _flushed.Clear();
        lock (_inboxLock)
        {
            foreach (var item in _inbox)
                Release(item);
            _inbox.Clear();
        }
        foreach (var item in _draining)
            Release(item);
        _draining.Clear();
        while (_abusive.TryDequeue(out _))
        {
        }
        lock (_perAddress)
            _perAddress.Clear();
        foreach (var id in ids)
            RaiseDisconnected(id);
    }

    public override void Poll()
    {
        if (!_manager.IsRunning)
            return;
        if (_manualMode)
            ManualUpdate();
        _manager.PollEvents();
        while (_abusive.TryDequeue(out var abusive))
        {
            if (_peers.TryGetValue(abusive.Id, out var peer) && peer == abusive)
            {
                NetworkLog.Warning($"Closed connection {peer.Id} from {peer.Address}: it sent far past its rate.");
                Interlocked.Increment(ref _closedForRate);
                peer.Disconnect();
            }
        }
        Drain();
        if (_closing.Count == 0)
            return;
        var now = DateTime.UtcNow;
        foreach (var (id, since) in _closing.ToList())
        {
            if (!_peers.TryGetValue(id, out var peer))
                _closing.Remove(id);
            else if ((_flushed.Contains(id) && peer.GetPacketsCountInReliableQueue(0, true) == 0) || now - since > FlushTimeout)
            {
                _closing.Remove(id);
                _flushed.Remove(id);
                peer.Disconnect();
            }
        }
    }

    /// <summary>Hands everything the library delivered since the last poll to the server, in order.</summary>
    private void Drain()
    {
        lock (_inboxLock)
        {
            if (_inbox.Count == 0)
                return;
            (_inbox, _draining) = (_draining, _inbox);
        }
        // One at a time, so that a handler that throws leaves the rest for the next poll.
        while (_draining.TryDequeue(out var item))
        {
            var peer = item.Peer;
            var known = _peers.TryGetValue(peer.Id, out var current) && current == peer;
            switch (item.Kind)
            {
                case Kind.Connected:
                    _peers[peer.Id] = peer;
                    RaiseConnected(peer.Id);
                    break;
                case Kind.Disconnected:
                    if (!known)
                        break;
                    _peers.Remove(peer.Id);
                    _closing.Remove(peer.Id);
                    _flushed.Remove(peer.Id);
                    RaiseDisconnected(peer.Id);
                    break;
                case Kind.Received:
                    try
                    {
                        if (known)
                            RaiseReceived(peer.Id, item.Data.AsSpan(0, item.Length));
                    }
                    finally
                    {
                        Release(item);
                    }
                    break;
                case Kind.Delivered:
                    if (known && item.UserData is int id && id == peer.Id && _closing.ContainsKey(id))
                        _flushed.Add(id);
                    break;
            }
        }
    }

    private void Release(in Incoming item)
    {
        if (item.Data == null)
            return;
        if (item.Peer.Tag is PeerState state)
            Interlocked.Add(ref state.Queued, -item.Length);
        Interlocked.Add(ref _queuedBytes, -item.Length);
        ArrayPool<byte>.Shared.Return(item.Data);
    }

    private void Enqueue(in Incoming item)
    {
        bool first;
        lock (_inboxLock)
        {
            first = _inbox.Count == 0;
            _inbox.Enqueue(item);
        }
        // The main thread's wait between frames ends for the first item; it takes the rest with it.
        if (first)
            NetworkPump.Signal();
    }

    public override void Send(int connectionId, ReadOnlySpan<byte> packet)
    {
        if (!_peers.TryGetValue(connectionId, out var peer) || peer.ConnectionState != ConnectionState.Connected)
            return;
        peer.Send(packet, 0, DeliveryMethod.ReliableOrdered);
        if (peer.GetPacketsCountInReliableQueue(0, true) > Limits.UnacknowledgedPacketsPerConnection)
        {
            NetworkLog.Warning($"Closed connection {peer.Id} from {peer.Address}: it does not acknowledge what it is sent.");
            Interlocked.Increment(ref _closedUnacknowledged);
            peer.Disconnect();
        }
    }

    // The logic thread would send on its own period; a step's packets should not wait for it.
    public override void EndOfStep()
    {
        if (!_manager.IsRunning)
            return;
        if (_manualMode)
            ManualUpdate();
        else
            _manager.TriggerUpdate();
    }

    private void ManualUpdate()
    {
        _manager.ManualUpdate((float)_sinceUpdate.Elapsed.TotalMilliseconds);
        _sinceUpdate.Restart();
    }

    public override void Disconnect(int connectionId, bool afterDelivery)
    {
        if (!_peers.TryGetValue(connectionId, out var peer))
            return;
        if (afterDelivery)
        {
            // The marker is acknowledged only after what was queued before it on the ordered channel.
            if (_closing.TryAdd(connectionId, DateTime.UtcNow))
                peer.SendWithDeliveryEvent(FlushMarker, 0, DeliveryMethod.ReliableOrdered, connectionId);
        }
        else
            peer.Disconnect();
    }

    // ---- on the library's threads ----

    /// <summary>A connection whose received data fills its share of the queue, or which has data queued while the whole queue is full.</summary>
    private bool IsBacklogged(IPEndPoint endPoint)
    {
        if (endPoint is not NetPeer { Tag: PeerState state })
            return false;
        var queued = Interlocked.Read(ref state.Queued);
        return queued >= Limits.QueuedBytesPerConnection || (queued > 0 && Interlocked.Read(ref _queuedBytes) >= Limits.QueuedBytes);
    }

    private void OnAbusive(IPEndPoint endPoint)
    {
        if (endPoint is NetPeer peer)
            _abusive.Enqueue(peer);
    }

    void INetEventListener.OnConnectionRequest(ConnectionRequest request)
    {
        var address = request.RemoteEndPoint.Address;
        var capped = Limits.CapLoopback || !IPAddress.IsLoopback(address);
        lock (_perAddress)
        {
            _perAddress.TryGetValue(address, out var held);
            if (_manager.ConnectedPeersCount >= _maxConnections || (capped && held >= Limits.ConnectionsPerAddress))
            {
                Interlocked.Increment(ref _refused);
                request.Reject();
                return;
            }
            var peer = request.AcceptIfKey(_connectionKey);
            if (peer == null)
                return;
            peer.Tag = new PeerState(address);
            _perAddress[address] = held + 1;
        }
    }

    void INetEventListener.OnPeerConnected(NetPeer peer) => Enqueue(new Incoming(Kind.Connected, peer));

    void INetEventListener.OnPeerDisconnected(NetPeer peer, DisconnectInfo disconnectInfo)
    {
        if (peer.Tag is PeerState state)
        {
            lock (_perAddress)
            {
                if (state.Counted && _perAddress.TryGetValue(state.Address, out var held))
                {
                    if (held <= 1)
                        _perAddress.Remove(state.Address);
                    else
                        _perAddress[state.Address] = held - 1;
                }
                state.Counted = false;
            }
        }
        Enqueue(new Incoming(Kind.Disconnected, peer));
    }

    void INetEventListener.OnNetworkReceive(NetPeer peer, NetPacketReader reader, byte channelNumber, DeliveryMethod deliveryMethod)
    {
        // Our peers send on reliable ordered channel 0 only; anything else is not read at all.
        if (channelNumber != 0 || deliveryMethod != DeliveryMethod.ReliableOrdered)
        {
            Interlocked.Increment(ref _otherChannels);
            return;
        }
        var bytes = reader.GetRemainingBytesSpan();
        var data = ArrayPool<byte>.Shared.Rent(Math.Max(bytes.Length, 1));
        bytes.CopyTo(data);
        if (peer.Tag is PeerState state)
            Interlocked.Add(ref state.Queued, bytes.Length);
        Interlocked.Add(ref _queuedBytes, bytes.Length);
        Enqueue(new Incoming(Kind.Received, peer, data, bytes.Length));
    }

    void INetEventListener.OnMessageDelivered(NetPeer peer, object userData) => Enqueue(new Incoming(Kind.Delivered, peer, UserData: userData));

    void INetEventListener.OnNetworkError(IPEndPoint endPoint, SocketError socketError) { }

    void INetEventListener.OnNetworkReceiveUnconnected(IPEndPoint remoteEndPoint, NetPacketReader reader, UnconnectedMessageType messageType) { }

    void INetEventListener.OnNetworkLatencyUpdate(NetPeer peer, int latency) { }

    void INetEventListener.OnNtpResponse(LiteNetLib.Utils.NtpPacket packet) { }

    void INetEventListener.OnPeerAddressChanged(NetPeer peer, IPEndPoint previousAddress) { }
}
