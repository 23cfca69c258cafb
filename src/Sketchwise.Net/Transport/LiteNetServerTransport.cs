using System.Buffers;
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using LiteNetLib;

namespace Sketchwise.Net.Transport;

/// <summary>
/// Server transport on LiteNetLib: one UDP port, reliable ordered channel 0.
/// The port may be served by several sockets (<see cref="DefaultSockets"/>), each with its own library manager
/// and threads: the operating system hands every datagram of one client (address and port) to the same socket,
/// so each client belongs to one of them, and sending and receiving for a crowd of clients is shared out over
/// several cores instead of waiting on one thread.
/// The library's events are handled on its own threads as they happen: a <see cref="ReceiveGuard"/> drops
/// datagrams past their sender's rate before the library parses them, and what the library delivers goes into one
/// queue of our own, bounded per connection and in total, that <see cref="Poll"/> empties on the main thread in
/// order. So a flooding client costs a bounded amount of memory and of time on either thread.
/// </summary>
public sealed class LiteNetServerTransport : ServerTransport
{
    private readonly string _address;
    private readonly int _requestedPort;
    private readonly string _connectionKey;
    private readonly int _maxConnections;
    private readonly Shard[] _shards;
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
    private readonly ConcurrentQueue<(int Shard, NetPeer Peer)> _abusive = new();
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

    private readonly record struct Incoming(Kind Kind, int Shard, NetPeer Peer, byte[]? Data = null, int Length = 0, object? UserData = null);

    /// <summary>What the transport keeps about a connection, on its peer: where it comes from and what it has queued.</summary>
    private sealed class PeerState(IPAddress address)
    {
        public readonly IPAddress Address = address;
        public long Queued;
        public bool Counted = true;
    }

    /// <summary>
    /// Sockets on the port by default: one on a small machine, up to four on a large one (a socket's thread
    /// sends some 100,000 datagrams a second on loopback; a crowd answered at once needs more). Only Linux shares
    /// a port's datagrams out over its sockets by sender; elsewhere sockets that share a port would not divide
    /// the work, so there is one.
    /// </summary>
    public static int DefaultSockets => OperatingSystem.IsLinux() ? Math.Clamp(Environment.ProcessorCount / 4, 1, 4) : 1;

    /// <param name="manualMode">No background threads: polling and the end of each step drive the socket.</param>
    /// <param name="sockets">Sockets on the port (<see cref="DefaultSockets"/> when 0); always one in manual mode.</param>
    public LiteNetServerTransport(string address, int port, string connectionKey = LiteNetClientTransport.DefaultKey, int maxConnections = 4096, bool manualMode = false, int sockets = 0)
    {
        LiteNetLogBridge.Install();
        _manualMode = manualMode;
        _address = address;
        _requestedPort = port;
        _connectionKey = connectionKey;
        _maxConnections = maxConnections;
        var count = manualMode ? 1 : sockets > 0 ? Math.Min(sockets, 64) : DefaultSockets;
        _shards = new Shard[count];
        for (var i = 0; i < count; i++)
            _shards[i] = new Shard(this, i, shared: count > 1);
    }

    public override bool IsRunning => _shards[0].Manager.IsRunning;

    public override int Port => _shards[0].Manager.LocalPort;

    /// <summary>Sockets serving the port.</summary>
    public int Sockets => _shards.Length;

    /// <summary>Datagrams dropped before any parsing: past their sender's rate, of unknown kinds, or while queues were full.</summary>
    public long DroppedDatagrams => _shards.Sum(s => s.Guard.Dropped);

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
        if (IsRunning)
            return;
        var bind = BindAddress(_address);
        // Sockets that share a port let any later one join them; the port is first taken alone for a moment, so
        // that a port in use (by another server too) is refused, and a free port is picked once for all of them.
        var port = _shards.Length == 1 ? _requestedPort : FreePort(bind, _requestedPort);
        _sinceUpdate.Restart();
        foreach (var shard in _shards)
        {
            // Each socket's receive thread checks its own senders: a sender always reaches the same socket.
            shard.Guard.Budget = new ReceiveBudget(Limits);
            // A fragment header claiming more parts than the largest packet a client may send needs is refused: the
            // library holds every part until the last one arrives (a fragment carries at least 1,014 bytes).
            shard.Guard.MaxFragments = Math.Clamp(Limits.MaxPacketBytes / 1000 + 1, 2, ushort.MaxValue);
            if (!shard.Manager.Start(bind, IPAddress.IPv6Any, port, _manualMode))
            {
                foreach (var started in _shards)
                    started.Manager.Stop(false);
                throw WhyNotBound(bind, port);
            }
        }
    }

    private static int FreePort(IPAddress address, int port)
    {
        using var probe = new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp);
        probe.Bind(new IPEndPoint(address, port));
        return ((IPEndPoint)probe.LocalEndPoint!).Port;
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
        if (!IsRunning)
            return;
        foreach (var shard in _shards)
            shard.Manager.Stop(true);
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
        if (!IsRunning)
            return;
        if (_manualMode)
            ManualUpdate();
        foreach (var shard in _shards)
            shard.Manager.PollEvents();
        // Only the library's socket threads race with this one.
        if (!_manualMode)
            WakeStalledChannels();
        while (_abusive.TryDequeue(out var abusive))
        {
            var id = Id(abusive.Shard, abusive.Peer);
            if (_peers.TryGetValue(id, out var peer) && peer == abusive.Peer)
            {
                NetworkLog.Warning($"Closed connection {id} from {peer.Address}: it sent far past its rate.");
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
            var peerId = Id(item.Shard, peer);
            var known = _peers.TryGetValue(peerId, out var current) && current == peer;
            switch (item.Kind)
            {
                case Kind.Connected:
                    _peers[peerId] = peer;
                    RaiseConnected(peerId);
                    break;
                case Kind.Disconnected:
                    if (!known)
                        break;
                    _peers.Remove(peerId);
                    _closing.Remove(peerId);
                    _flushed.Remove(peerId);
                    RaiseDisconnected(peerId);
                    break;
                case Kind.Received:
                    try
                    {
                        if (known)
                            RaiseReceived(peerId, item.Data.AsSpan(0, item.Length));
                    }
                    finally
                    {
                        Release(item);
                    }
                    break;
                case Kind.Delivered:
                    if (known && item.UserData is int id && id == peerId && _closing.ContainsKey(id))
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

    /// <summary>How often the peers are looked at for packets left queued and unsent (<see cref="WakeStalledChannels"/>).</summary>
    public static readonly TimeSpan StallLook = TimeSpan.FromMilliseconds(100);

    private readonly System.Diagnostics.Stopwatch _stallClock = System.Diagnostics.Stopwatch.StartNew();
    private TimeSpan _lastStallLook;
    private HashSet<int> _queuedAtLastLook = new();
    private HashSet<int> _queuedNow = new();

    /// <summary>Empty messages sent to wake a peer's stalled ordered channel.</summary>
    public int StallWakeUps { get; private set; }

    /// <summary>
    /// The library's ordered channel can miss a wake-up: a packet handed to it on this thread at the moment its
    /// socket thread finds the channel's queue empty, and is about to take the channel off its list, stays in
    /// the queue unsent until the next packet for that peer comes (a player that is sent nothing more waits
    /// forever). A peer that still has packets queued at two looks in a row is sent an empty message, which puts
    /// the channel back on the list; a queue that simply has not been sent yet is empty by the next look.
    /// </summary>
    private void WakeStalledChannels()
    {
        var now = _stallClock.Elapsed;
        if (now - _lastStallLook < StallLook)
            return;
        _lastStallLook = now;
        _queuedNow.Clear();
        foreach (var (id, peer) in _peers)
        {
            if (peer.ConnectionState != ConnectionState.Connected || peer.GetPacketsCountInReliableQueue(0, true) == 0)
                continue;
            _queuedNow.Add(id);
            if (!_queuedAtLastLook.Contains(id))
                continue;
            peer.Send(FlushMarker, 0, DeliveryMethod.ReliableOrdered);
            _shards[id % _shards.Length].Sent = true;
            StallWakeUps++;
        }
        (_queuedAtLastLook, _queuedNow) = (_queuedNow, _queuedAtLastLook);
    }

    // A connection's id: its socket's number and the library's peer id, which is unique on that socket only.
    private int Id(int shard, NetPeer peer) => peer.Id * _shards.Length + shard;

    public override void Send(int connectionId, ReadOnlySpan<byte> packet)
    {
        if (!_peers.TryGetValue(connectionId, out var peer) || peer.ConnectionState != ConnectionState.Connected)
            return;
        peer.Send(packet, 0, DeliveryMethod.ReliableOrdered);
        _shards[connectionId % _shards.Length].Sent = true;
        if (peer.GetPacketsCountInReliableQueue(0, true) > Limits.UnacknowledgedPacketsPerConnection)
        {
            NetworkLog.Warning($"Closed connection {connectionId} from {peer.Address}: it does not acknowledge what it is sent.");
            Interlocked.Increment(ref _closedUnacknowledged);
            peer.Disconnect();
        }
    }

    // A socket's logic thread would send on its own period; a step's packets should not wait for it.
    public override void EndOfStep()
    {
        if (!IsRunning)
            return;
        if (_manualMode)
        {
            ManualUpdate();
            return;
        }
        foreach (var shard in _shards)
        {
            if (!shard.Sent)
                continue;
            shard.Sent = false;
            shard.Manager.TriggerUpdate();
        }
    }

    private void ManualUpdate()
    {
        var elapsed = (float)_sinceUpdate.Elapsed.TotalMilliseconds;
        _sinceUpdate.Restart();
        foreach (var shard in _shards)
            shard.Manager.ManualUpdate(elapsed);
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
            _shards[connectionId % _shards.Length].Sent = true;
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

    private void OnAbusive(int shard, IPEndPoint endPoint)
    {
        if (endPoint is NetPeer peer)
            _abusive.Enqueue((shard, peer));
    }

    private void OnConnectionRequest(int shard, ConnectionRequest request)
    {
        var address = request.RemoteEndPoint.Address;
        var capped = Limits.CapLoopback || !IPAddress.IsLoopback(address);
        lock (_perAddress)
        {
            _perAddress.TryGetValue(address, out var held);
            if (_shards.Sum(s => s.Manager.ConnectedPeersCount) >= _maxConnections || (capped && held >= Limits.ConnectionsPerAddress))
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

    private void OnPeerDisconnected(int shard, NetPeer peer)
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
        Enqueue(new Incoming(Kind.Disconnected, shard, peer));
    }

    private void OnNetworkReceive(int shard, NetPeer peer, NetPacketReader reader, byte channelNumber, DeliveryMethod deliveryMethod)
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
        Enqueue(new Incoming(Kind.Received, shard, peer, data, bytes.Length));
    }

    /// <summary>One socket of the port: its library manager, its receive guard, and its events for the transport.</summary>
    private sealed class Shard : INetEventListener
    {
        private readonly LiteNetServerTransport _owner;
        private readonly int _index;

        public Shard(LiteNetServerTransport owner, int index, bool shared)
        {
            _owner = owner;
            _index = index;
            Guard = new ReceiveGuard(owner.IsBacklogged, endPoint => owner.OnAbusive(index, endPoint));
            Manager = new NetManager(this, Guard)
            {
                AutoRecycle = true,
                UnsyncedEvents = true,
                UnsyncedDeliveryEvent = true,
                DisconnectTimeout = 10000,
                IPv6Enabled = false,
                ReuseAddress = shared,
            };
        }

        public NetManager Manager { get; }

        public ReceiveGuard Guard { get; }

        /// <summary>Something was handed to this socket's manager since the end of the last step (main thread only).</summary>
        public bool Sent;

        void INetEventListener.OnConnectionRequest(ConnectionRequest request) => _owner.OnConnectionRequest(_index, request);

        void INetEventListener.OnPeerConnected(NetPeer peer) => _owner.Enqueue(new Incoming(Kind.Connected, _index, peer));

        void INetEventListener.OnPeerDisconnected(NetPeer peer, DisconnectInfo disconnectInfo) => _owner.OnPeerDisconnected(_index, peer);

        void INetEventListener.OnNetworkReceive(NetPeer peer, NetPacketReader reader, byte channelNumber, DeliveryMethod deliveryMethod) =>
            _owner.OnNetworkReceive(_index, peer, reader, channelNumber, deliveryMethod);

        void INetEventListener.OnMessageDelivered(NetPeer peer, object userData) =>
            _owner.Enqueue(new Incoming(Kind.Delivered, _index, peer, UserData: userData));

        void INetEventListener.OnNetworkError(IPEndPoint endPoint, SocketError socketError) { }

        void INetEventListener.OnNetworkReceiveUnconnected(IPEndPoint remoteEndPoint, NetPacketReader reader, UnconnectedMessageType messageType) { }

        void INetEventListener.OnNetworkLatencyUpdate(NetPeer peer, int latency) { }

        void INetEventListener.OnNtpResponse(LiteNetLib.Utils.NtpPacket packet) { }

        void INetEventListener.OnPeerAddressChanged(NetPeer peer, IPEndPoint previousAddress) { }
    }
}
