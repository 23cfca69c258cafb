using System.Net;
using System.Net.Sockets;
using LiteNetLib;

namespace Sketchwise.Net.Transport;

/// <summary>Client transport on LiteNetLib: connects to one server, reliable ordered channel 0.</summary>
public sealed class LiteNetClientTransport : ClientTransport, INetEventListener
{
    /// <summary>Connection key shared by server and clients; it only tells our peers from stray packets.</summary>
    public const string DefaultKey = "sketchwise";

    private readonly string _address;
    private readonly int _port;
    private readonly string _connectionKey;
    private readonly NetManager _manager;
    private NetPeer? _peer;
    private bool _connected;

    private readonly bool _manualMode;
    private readonly System.Diagnostics.Stopwatch _sinceUpdate = new();

    /// <param name="manualMode">No background threads: <see cref="Poll"/> also drives the socket (for many clients in one process).</param>
    public LiteNetClientTransport(string address, int port, string connectionKey = DefaultKey, bool manualMode = false)
    {
        LiteNetLogBridge.Install();
        _address = address;
        _port = port;
        _connectionKey = connectionKey;
        _manualMode = manualMode;
        _manager = new NetManager(this) { AutoRecycle = true, DisconnectTimeout = 10000, IPv6Enabled = false };
    }

    public override bool IsConnected => _connected;

    public override void Connect()
    {
        if (_manager.IsRunning)
            return;
        _manager.Start(IPAddress.Any, IPAddress.IPv6Any, 0, _manualMode);
        _sinceUpdate.Restart();
        _peer = _manager.Connect(_address, _port, _connectionKey);
    }

    public override void Disconnect()
    {
        if (!_manager.IsRunning)
            return;
        _manager.Stop(true);
        _peer = null;
        if (_connected)
        {
            _connected = false;
            RaiseDisconnected();
        }
        else
            RaiseDisconnected();
    }

    public override void Poll()
    {
        if (!_manager.IsRunning)
            return;
        if (_manualMode)
        {
            _manager.ManualUpdate((float)_sinceUpdate.Elapsed.TotalMilliseconds);
            _sinceUpdate.Restart();
        }
        _manager.PollEvents();
        if (!_manualMode)
            WakeStalledChannel();
    }

    private static readonly byte[] EmptyMessage = [0];
    private readonly System.Diagnostics.Stopwatch _stallClock = System.Diagnostics.Stopwatch.StartNew();
    private TimeSpan _lastStallLook;
    private bool _queuedAtLastLook;

    /// <summary>Empty messages sent to wake the stalled ordered channel.</summary>
    public int StallWakeUps { get; private set; }

    // The library's ordered channel can miss a wake-up when this thread hands it a packet just as its socket
    // thread takes the emptied channel off its list (see the server transport): a packet still queued at two
    // looks a tenth of a second apart gets an empty message behind it, which schedules the channel again.
    private void WakeStalledChannel()
    {
        var now = _stallClock.Elapsed;
        if (now - _lastStallLook < LiteNetServerTransport.StallLook)
            return;
        _lastStallLook = now;
        var queued = _connected && _peer is { ConnectionState: ConnectionState.Connected } peer && peer.GetPacketsCountInReliableQueue(0, true) > 0;
        if (queued && _queuedAtLastLook)
        {
            _peer!.Send(EmptyMessage, 0, DeliveryMethod.ReliableOrdered);
            StallWakeUps++;
        }
        _queuedAtLastLook = queued;
    }

    public override void EndOfStep()
    {
        if (!_manager.IsRunning)
            return;
        if (_manualMode)
        {
            _manager.ManualUpdate((float)_sinceUpdate.Elapsed.TotalMilliseconds);
            _sinceUpdate.Restart();
        }
        else
            _manager.TriggerUpdate();
    }

    public override void Send(ReadOnlySpan<byte> packet)
    {
        if (_connected)
            _peer?.Send(packet, 0, DeliveryMethod.ReliableOrdered);
    }

    void INetEventListener.OnPeerConnected(NetPeer peer)
    {
        _connected = true;
        RaiseConnected();
    }

    void INetEventListener.OnPeerDisconnected(NetPeer peer, DisconnectInfo disconnectInfo)
    {
        _connected = false;
        _peer = null;
        RaiseDisconnected();
    }

    void INetEventListener.OnNetworkError(IPEndPoint endPoint, SocketError socketError) { }

    void INetEventListener.OnNetworkReceive(NetPeer peer, NetPacketReader reader, byte channelNumber, DeliveryMethod deliveryMethod) =>
        RaiseReceived(reader.GetRemainingBytesSpan());

    void INetEventListener.OnNetworkReceiveUnconnected(IPEndPoint remoteEndPoint, NetPacketReader reader, UnconnectedMessageType messageType) { }

    void INetEventListener.OnNetworkLatencyUpdate(NetPeer peer, int latency) { }

    void INetEventListener.OnConnectionRequest(ConnectionRequest request) => request.Reject();

    void INetEventListener.OnMessageDelivered(NetPeer peer, object userData) { }

    void INetEventListener.OnNtpResponse(LiteNetLib.Utils.NtpPacket packet) { }

    void INetEventListener.OnPeerAddressChanged(NetPeer peer, IPEndPoint previousAddress) { }
}
