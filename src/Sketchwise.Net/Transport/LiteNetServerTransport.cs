using System.Net;
using System.Net.Sockets;
using LiteNetLib;

namespace Sketchwise.Net.Transport;

/// <summary>Server transport on LiteNetLib: one UDP socket, reliable ordered channel 0.</summary>
public sealed class LiteNetServerTransport : ServerTransport, INetEventListener
{
    private readonly string _address;
    private readonly int _requestedPort;
    private readonly string _connectionKey;
    private readonly int _maxConnections;
    private readonly NetManager _manager;
    private readonly Dictionary<int, NetPeer> _peers = new();
    private readonly Dictionary<int, DateTime> _closing = new();
    private readonly HashSet<int> _flushed = new();
    private static readonly byte[] FlushMarker = [0];
    private static readonly TimeSpan FlushTimeout = TimeSpan.FromSeconds(3);

    private readonly bool _manualMode;
    private readonly System.Diagnostics.Stopwatch _sinceUpdate = new();

    /// <param name="manualMode">No background threads: polling and the end of each step drive the socket.</param>
    public LiteNetServerTransport(string address, int port, string connectionKey = LiteNetClientTransport.DefaultKey, int maxConnections = 4096, bool manualMode = false)
    {
        LiteNetLogBridge.Install();
        _manualMode = manualMode;
        _address = address;
        _requestedPort = port;
        _connectionKey = connectionKey;
        _maxConnections = maxConnections;
        _manager = new NetManager(this)
        {
            AutoRecycle = true,
            UnsyncedEvents = false,
            DisconnectTimeout = 10000,
            IPv6Enabled = false,
        };
    }

    public override bool IsRunning => _manager.IsRunning;

    public override int Port => _manager.LocalPort;

    public override void Start()
    {
        if (_manager.IsRunning)
            return;
        var bind = BindAddress(_address);
        _sinceUpdate.Restart();
        if (!_manager.Start(bind, IPAddress.IPv6Any, _requestedPort, _manualMode))
            throw new SocketException((int)SocketError.AddressAlreadyInUse);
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

    public override void Send(int connectionId, ReadOnlySpan<byte> packet)
    {
        if (_peers.TryGetValue(connectionId, out var peer))
            peer.Send(packet, 0, DeliveryMethod.ReliableOrdered);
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

    void INetEventListener.OnPeerConnected(NetPeer peer)
    {
        _peers[peer.Id] = peer;
        RaiseConnected(peer.Id);
    }

    void INetEventListener.OnPeerDisconnected(NetPeer peer, DisconnectInfo disconnectInfo)
    {
        if (_peers.Remove(peer.Id))
        {
            _closing.Remove(peer.Id);
            _flushed.Remove(peer.Id);
            RaiseDisconnected(peer.Id);
        }
    }

    void INetEventListener.OnNetworkError(IPEndPoint endPoint, SocketError socketError) { }

    void INetEventListener.OnNetworkReceive(NetPeer peer, NetPacketReader reader, byte channelNumber, DeliveryMethod deliveryMethod)
    {
        if (_peers.ContainsKey(peer.Id))
            RaiseReceived(peer.Id, reader.GetRemainingBytesSpan());
    }

    void INetEventListener.OnNetworkReceiveUnconnected(IPEndPoint remoteEndPoint, NetPacketReader reader, UnconnectedMessageType messageType) { }

    void INetEventListener.OnNetworkLatencyUpdate(NetPeer peer, int latency) { }

    void INetEventListener.OnConnectionRequest(ConnectionRequest request)
    {
        if (_manager.ConnectedPeersCount < _maxConnections)
            request.AcceptIfKey(_connectionKey);
        else
            request.Reject();
    }

    void INetEventListener.OnMessageDelivered(NetPeer peer, object userData)
    {
        if (userData is int id && _closing.ContainsKey(id))
            _flushed.Add(id);
    }

    void INetEventListener.OnNtpResponse(LiteNetLib.Utils.NtpPacket packet) { }

    void INetEventListener.OnPeerAddressChanged(NetPeer peer, IPEndPoint previousAddress) { }
}
