/*
 * Runs a real server and clients in one process and checks the limits on what a single client can
 * cost the server: datagram rate, queued bytes, unacknowledged packets, handshake time and
 * connections per address. NetSession drives the frames, and its Until methods wait for a
 * condition to come true. Misbehaving clients are either a RawPeer on a plain UDP socket or a
 * client behind a DeafTransport. Tests change server.Limits on the running server, mostly after
 * the well-behaved clients have joined, and then check that those clients are left alone.
 */
using System.Net;
using System.Net.Sockets;
using Sketchwise.Bench.Net;
using Sketchwise.Engine;
using Sketchwise.Net.Tests.Fixtures;
using Sketchwise.Net.Transport;

namespace Sketchwise.Net.Tests;

/// <summary>What one client can make the server hold: a flood, slots held without a handshake, many connections from one address.</summary>
public class ServerBoundsTests
{
    private static T Calls<T>(NetworkObject? player) where T : class => player!.GetComponent<T>()!;

    [Fact]
    public void A_flooding_connection_is_dropped_before_parsing_and_closed_while_an_honest_client_is_answered()
    {
        using var log = Debug.Capture();
        // Loopback makes the session use real UDP sockets, which the cast to
        // LiteNetServerTransport below depends on.
        using var session = new NetSession(1, loopback: true);
        session.WaitForPlayers();
        var honest = session.Clients[0];
        var server = session.Server.ServerManager;
        var transport = (LiteNetServerTransport)server.Transport!;
        using var socket = new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp);
        // Port 0 gives the flooder a port of its own, and so an allowance apart from the honest
        // client's, although both share an address.
        socket.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        var endPoint = new IPEndPoint(IPAddress.Loopback, transport.Port);
        socket.Connect(endPoint);
        var flooder = new RawPeer(socket, endPoint, 64);
        Assert.True(flooder.Join(TimeSpan.FromSeconds(10)));
        session.Until(() => server.Clients.Count == 2, "the flooder to be a client");

        // Small and paced, so that the socket's own buffer does not drop them even on a busy machine: the server must.
        for (var i = 0; i < 4_000; i++)
        {
            flooder.SendNext(i % RawPeer.Kinds, i);
            // A pause after each hundred spreads the 4,000 datagrams over 40 short waits.
            if (i % 100 == 99)
                Thread.Sleep(2);
        }
        var calls = Calls<TestCalls>(session.PlayerOn(honest, honest));
        // Sent right after the flood, so the call has to get through while the flooder's traffic
        // may still be pending.
        calls.CmdSay(1, "still here");
        var onServer = Calls<TestCalls>(session.PlayerOnServer(honest));
        session.Until(() => onServer.ServerReceived.Count == 1, "the honest call");
        session.Until(() => transport.ClosedForRate == 1 && server.Clients.Count == 1, "the flooder to be closed");
        // A loose lower bound, since how many pass depends on how much of the allowance refills
        // while the flood is being sent.
        Assert.True(transport.DroppedDatagrams > 1_000, $"{transport.DroppedDatagrams} dropped before parsing");
        // Closing the flooder must also give back the bytes that were queued for it.
        Assert.Equal(0, transport.QueuedBytes);
        Assert.True(honest.ClientManager.Started);
        Assert.Contains(log.Entries, e => e.Type == LogType.Warning && e.Message.Contains("far past its rate"));
    }

    [Fact]
    public void Received_data_waits_in_a_bounded_queue_while_the_main_thread_is_busy_and_none_is_lost()
    {
        using var session = new NetSession(1, loopback: true);
        session.WaitForPlayers();
        var client = session.Clients[0];
        var server = session.Server.ServerManager;
        var transport = (LiteNetServerTransport)server.Transport!;
        // The text below comes to 300 times 1500, or 450,000 bytes, nearly seven times this limit.
        server.Limits.QueuedBytesPerConnection = 64 * 1024;
        var mine = Calls<TestCalls>(session.PlayerOn(client, client));
        var onServer = Calls<TestCalls>(session.PlayerOnServer(client));
        // About 450 KB (within a sender's byte burst) while the server's main thread does not poll: the client
        // sends on its own threads.
        var text = new string('x', 1500);
        for (var i = 0; i < 300; i++)
            mine.CmdSay(i, text);
        client.ClientManager.Flush();
        var clock = System.Diagnostics.Stopwatch.StartNew();
        long most = 0;
        // No session frames run in this loop, so nothing drains the queue while its largest size
        // is sampled.
        while (clock.Elapsed < TimeSpan.FromSeconds(1.5))
        {
            most = Math.Max(most, transport.QueuedBytes);
            Thread.Sleep(5);
        }
        // Reaching half the limit proves that data really piled up; otherwise the upper bound
        // below would hold without testing anything.
        Assert.True(most >= 32 * 1024, $"the queue only reached {most} bytes");
        // The socket library may complete what it holds in its own window (a packet and the fragments in flight).
        Assert.True(most < 64 * 1024 + 160 * 1024, $"{most} bytes queued");
        // Until runs frames again, so the queue empties and the data held back can follow.
        session.Until(() => onServer.ServerReceived.Count == 300, "every call", maxFrames: 5000);
        // Compares the whole sequence, so a lost, repeated or reordered call would fail it.
        Assert.Equal(Enumerable.Range(0, 300), onServer.ServerReceived.Select(r => r.N));
        Assert.Equal(0, transport.QueuedBytes);
    }

    [Fact]
    public void A_client_that_never_acknowledges_is_closed_before_the_server_holds_too_much_for_it()
    {
        using var session = new NetSession(1, loopback: true);
        session.WaitForPlayers();
        var server = session.Server.ServerManager;
        var transport = (LiteNetServerTransport)server.Transport!;
        // Far below the 300 calls sent further down, so the limit is reached well before the loop
        // ends.
        server.Limits.UnacknowledgedPacketsPerConnection = 50;
        using var socket = new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp);
        socket.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        var endPoint = new IPEndPoint(IPAddress.Loopback, transport.Port);
        socket.Connect(endPoint);
        // It acknowledges nothing; the library alone would wait for its 10 s time-out.
        Assert.True(new RawPeer(socket, endPoint, 64).Join(TimeSpan.FromSeconds(10)));
        // Finds the player object whose owner is not the first client. It is a function because
        // the object appears only some frames after the join.
        NetworkObject? Silent() => server.Clients.Values.Select(c => c.FirstObject).FirstOrDefault(o => o != null && o.Owner != session.PlayerOnServer(session.Clients[0])!.Owner);
        session.Until(() => Silent() != null, "the silent client's player object");
        var player = Calls<TestCalls>(Silent());
        // Kept in a variable because Silent looks among the connected clients and would find
        // nothing once this one is closed.
        var target = Silent()!.Owner!;
        // Each call adds a packet that is not acknowledged, and the frame after it lets the server
        // send and check its limit. The loop ends as soon as the connection is closed.
        for (var i = 0; i < 300 && transport.ClosedUnacknowledged == 0; i++)
        {
            player.TargetEcho(target, i);
            session.Frames(1);
        }
        session.Until(() => transport.ClosedUnacknowledged == 1 && server.Clients.Count == 1, "the silent client to be closed");
        Assert.True(session.Clients[0].ClientManager.Started);
    }

    [Fact]
    public void A_connection_that_never_loads_the_start_scenes_is_closed_after_the_handshake_time()
    {
        using var session = new NetSession(1);
        session.WaitForPlayers();
        var server = session.Server.ServerManager;
        // Lowered after the first client has joined, so that only the new client has to meet it.
        server.Limits.HandshakeSeconds = 0.2;
        using var log = Debug.Capture();
        // Connected, but it never hears the start scenes and so never reports them loaded.
        var silent = session.AddClient(t => new DeafTransport(t) { Deaf = true });
        session.Until(() => server.Clients.Count == 2, "the silent client to connect");
        // Waits by real time, since the 0.2 seconds have to pass however quickly the frames run.
        session.UntilRealTime(() => silent.ClientManager.State == LocalConnectionState.Stopped, "the silent client to be closed");
        session.Until(() => server.Clients.Count == 1, "the server to drop it");
        Assert.True(session.Clients[0].ClientManager.Started);
        Assert.Contains(log.Entries, e => e.Message.Contains("did not load the start scenes"));
    }

    [Fact]
    public void One_address_holds_at_most_its_share_of_connections()
    {
        using var session = new NetSession(2, loopback: true);
        session.WaitForPlayers();
        var server = session.Server.ServerManager;
        var transport = (LiteNetServerTransport)server.Transport!;
        // All clients here come from the loopback address, so the cap has to be switched on for
        // it.
        server.Limits.CapLoopback = true;
        // Set once two clients are in, so the address is already at its limit when the third one
        // asks.
        server.Limits.ConnectionsPerAddress = 2;
        var third = session.AddClient();
        session.Until(() => third.ClientManager.State == LocalConnectionState.Stopped, "the third connection to be refused");
        Assert.Equal(2, server.Clients.Count);
        Assert.True(transport.RefusedConnections >= 1);

        // A slot given back can be taken again.
        session.Clients[0].ClientManager.StopConnection();
        // The server has to notice the departure first, or the fourth client would be refused like
        // the third.
        session.Until(() => server.Clients.Count == 1, "the first client to leave");
        var fourth = session.AddClient();
        session.Until(() => session.PlayerOnServer(fourth) != null, "the fourth client to be let in");
    }
}
