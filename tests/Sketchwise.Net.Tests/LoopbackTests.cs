/*
 * Runs the networking stack over real UDP sockets on the local machine. The session tests drive a
 * server and its clients through calls, synchronised values, spawning, room scenes and departures,
 * waiting on conditions with Until because delivery takes time, and finally require an error-free
 * log. The stall tests work one level lower, with a bare server and client transport that they
 * poll themselves, and use reflection to put the library's channel into a state that normal
 * traffic reaches only by chance.
 */
using Sketchwise.Engine;
using Sketchwise.Lobby;
using Sketchwise.Net.Scenes;
using Sketchwise.Net.Tests.Fixtures;
using Sketchwise.Net.Transport;

namespace Sketchwise.Net.Tests;

/// <summary>The one session over real UDP on 127.0.0.1: a server and three clients, bounded by time-outs.</summary>
public class LoopbackTests
{
    /// <summary>
    /// Fetches a component from a peer's copy of a player. Nulls are not checked, so the player
    /// must already exist on that peer, which is why the tests call WaitForPlayers first.
    /// </summary>
    private static T Calls<T>(NetworkObject? player) where T : class => player!.GetComponent<T>()!;

    [Fact]
    public void Server_and_three_clients_over_loopback()
    {
        // Declared before the session and therefore disposed after it, so the capture is still in
        // place while the session shuts down.
        using var log = Debug.Capture();
        using var session = new NetSession(3, loopback: true);
        session.WaitForPlayers();
        var (a, b, c) = (session.Clients[0], session.Clients[1], session.Clients[2]);
        // PlayerOn takes the peer that looks first and the client whose player is wanted second:
        // (x, x) is a client's own copy of its own player, (c, a) is A's player as C sees it.
        session.Until(() => session.Clients.All(x => Calls<ClientInstance>(session.PlayerOn(x, x)).Initialized), "version checks");

        // Calls in order, in both directions.
        var mine = Calls<TestCalls>(session.PlayerOn(a, a));
        // Text lengths cycle from 0 to 39, so empty strings and varying packet sizes are mixed
        // into the sequence.
        for (var i = 0; i < 200; i++)
            mine.CmdSay(i, new string('x', i % 40));
        var onServer = Calls<TestCalls>(session.PlayerOnServer(a));
        session.Until(() => onServer.ServerReceived.Count == 200, "200 calls");
        Assert.Equal(Enumerable.Range(0, 200), onServer.ServerReceived.Select(r => r.N));
        // The call is made on A's player but aimed at C's connection, so it must arrive at C's
        // copy of A's player, which is read below.
        for (var i = 0; i < 20; i++)
            onServer.TargetEcho(session.PlayerOnServer(c)!.Owner!, i);
        var echo = Calls<TestCalls>(session.PlayerOn(c, a));
        session.Until(() => echo.ClientReceived.Count == 20, "20 target calls");
        Assert.Equal(Enumerable.Range(0, 20).Select(i => $"target {i}"), echo.ClientReceived);

        // Between frames the pump takes a call as it arrives: within one long slice, which a stop ends early
        // without any polling of its own, the server has handled it.
        mine.CmdSay(200, "between frames");
        a.Flush();
        // No Until runs between the call and the assertion, so it is the pump's wait that has to
        // deliver it. The timer sets the stop after one second, well short of the five allowed.
        // The expected count is the 200 earlier calls plus this one.
        using (var stop = new ManualResetEventSlim())
        {
            using var timer = new Timer(_ => stop.Set(), null, 1000, Timeout.Infinite);
            NetworkPump.Wait(TimeSpan.FromSeconds(5), stop, TimeSpan.FromSeconds(5));
        }
        Assert.Equal(201, onServer.ServerReceived.Count);

        // Synchronised values.
        Calls<PlayerSettings>(session.PlayerOnServer(b)).SetUsername("Bea");
        session.Until(() => Calls<PlayerSettings>(session.PlayerOn(a, b)).GetUsername() == "Bea"
            && Calls<PlayerSettings>(session.PlayerOn(c, b)).GetUsername() == "Bea", "user name");

        // Spawn and despawn of an object without owner.
        var spare = SceneObjectsForTest.InstantiateIn(session.PlayerTemplate, session.ServerLobby).GetComponent<NetworkObject>()!;
        session.Server.ServerManager.Spawn(spare);
        // The id is kept now because the waits before and after the despawn look the object up by
        // it.
        var spareId = spare.ObjectId;
        session.Until(() => session.Clients.All(x => x.ClientManager.Objects.ContainsKey(spareId)), "the spawn");
        Assert.All(session.Clients, x => Assert.Null(x.ClientManager.Objects[spareId].Owner));
        spare.Despawn();
        session.Until(() => session.Clients.All(x => !x.ClientManager.Objects.ContainsKey(spareId)), "the despawn");

        // Two room instances, one per client.
        var scenes = session.Server.SceneManager;
        var loaded = new List<SceneLoadEndEventArgs>();
        // Subscribed before either load is requested, so that neither completion is missed.
        scenes.OnLoadEnd += loaded.Add;
        // Stacking allows the same scene to be loaded twice, giving two separate instances. No
        // client is named yet; each is sent to its instance below through the scene handle that
        // its load returned.
        scenes.LoadConnectionScenes(new SceneLoadData(NetSession.RoomScene) { Options = { AllowStacking = true } });
        scenes.LoadConnectionScenes(new SceneLoadData(NetSession.RoomScene) { Options = { AllowStacking = true } });
        session.Until(() => loaded.Count == 2, "room loads");
        var (roomA, roomC) = (loaded[0].LoadedScenes[0], loaded[1].LoadedScenes[0]);
        scenes.LoadConnectionScenes(session.PlayerOnServer(a)!.Owner!, new SceneLoadData(roomA));
        scenes.LoadConnectionScenes(session.PlayerOnServer(c)!.Owner!, new SceneLoadData(roomC));
        // Finds the first room object a peer knows of, or null while it has none, so it can serve
        // as a wait condition.
        RoomThing? Thing(NetworkManager peer) => peer.ClientManager.Objects.Values.Select(o => o.GetComponent<RoomThing>()).FirstOrDefault(t => t != null);
        session.Until(() => Thing(a) != null && Thing(c) != null, "room objects");
        // Both rooms come from one scene, so a mix-up of instances would show as the wrong letter
        // or a second entry. B was sent to no room and must see no room object.
        roomA.FindObjectOfType<RoomThing>(true)!.Announce("A");
        roomC.FindObjectOfType<RoomThing>(true)!.Announce("C");
        session.Until(() => Thing(a)!.Heard.Count == 1 && Thing(c)!.Heard.Count == 1, "announcements");
        Assert.Equal(["A"], Thing(a)!.Heard);
        Assert.Equal(["C"], Thing(c)!.Heard);
        Assert.Null(Thing(b));

        // B drops out in the middle; the others carry on.
        var bPlayer = session.PlayerOnServer(b)!.ObjectId;
        b.ClientManager.StopConnection();
        mine.CmdSay(500, null);
        session.Until(() => !a.ClientManager.Objects.ContainsKey(bPlayer) && session.Server.ServerManager.Clients.Count == 2, "B to leave");
        // 200 calls, one between frames and this one make 202.
        session.Until(() => onServer.ServerReceived.Count == 202, "A's call after B left");

        // The server closes C after delivering what was queued for it.
        var cConnection = session.PlayerOnServer(c)!.Owner!;
        var cOwn = Calls<TestCalls>(session.PlayerOn(c, c));
        Calls<TestCalls>(session.PlayerOnServer(c)).TargetEcho(cConnection, 99);
        cConnection.Disconnect();
        session.Until(() => c.ClientManager.State == LocalConnectionState.Stopped, "C to be closed");
        // The 20 earlier target calls went to A's player, so C's own player has heard only this
        // one.
        Assert.Equal(["target 99"], cOwn.ClientReceived);
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void Clients_shared_out_over_the_sockets_of_the_port_are_told_apart()
    {
        using var log = Debug.Capture();
        using var session = new NetSession(12, loopback: true);
        session.WaitForPlayers();
        var transport = (LiteNetServerTransport)session.Server.ServerManager.Transport!;
        Assert.Equal(NetSession.LoopbackSockets, transport.Sockets);

        // Every connection has an id of its own, and what the server sends one reaches that client alone.
        void EachHearsItsOwn(string what)
        {
            // Each client is sent its own connection id as the payload, so an echo that reaches
            // the wrong client betrays itself by its number. The comparison is with a list of
            // exactly one entry, so the received lists must be empty when this starts.
            var ids = session.Clients.Select(c => c.ClientManager.Connection!.ClientId).ToList();
            Assert.Equal(ids.Count, ids.Distinct().Count());
            foreach (var client in session.Clients)
            {
                var owner = session.PlayerOnServer(client)!.Owner!;
                Calls<TestCalls>(session.PlayerOnServer(client)).TargetEcho(owner, owner.ClientId);
            }
            session.Until(() => session.Clients.All(c => Calls<TestCalls>(session.PlayerOn(c, c)).ClientReceived.Count > 0), what);
            Assert.All(session.Clients, c => Assert.Equal(
                [$"target {c.ClientManager.Connection!.ClientId}"], Calls<TestCalls>(session.PlayerOn(c, c)).ClientReceived));
        }
        EachHearsItsOwn("every echo");

        // Those who leave free their ids; newcomers, who may take a freed one on its socket, are told apart too.
        var leaving = session.Clients.Take(4).ToList();
        foreach (var client in leaving)
            client.ClientManager.StopConnection();
        session.Clients.RemoveAll(leaving.Contains);
        session.Until(() => session.Server.ServerManager.Clients.Count == 8, "the leavers to go");
        // The remaining eight still hold their echo from the first round, which would satisfy the
        // wait at once and then break the single-entry check.
        foreach (var client in session.Clients)
            Calls<TestCalls>(session.PlayerOn(client, client)).ClientReceived.Clear();
        for (var i = 0; i < 4; i++)
            session.AddClient();
        session.WaitForPlayers();
        EachHearsItsOwn("every echo after newcomers");
        Assert.Empty(log.Errors);
    }
}

/// <summary>The transports over real UDP, below the session: the library's ordered channel missing its wake-up.</summary>
public class OrderedChannelStallTests
{
    /// <summary>
    /// Steps both transports by turns on the test's thread until the condition holds. The condition
    /// is tested before the first step, and after five seconds the test fails with the given text.
    /// </summary>
    private static void PumpUntil(LiteNetServerTransport server, LiteNetClientTransport client, Func<bool> done, string what)
    {
        var deadline = DateTime.UtcNow + TimeSpan.FromSeconds(5);
        while (!done())
        {
            Assert.True(DateTime.UtcNow < deadline, what);
            server.Poll();
            server.EndOfStep();
            client.Poll();
            client.EndOfStep();
            Thread.Sleep(1);
        }
    }

    /// <summary>
    /// The library's race, made to happen: the peer's ordered channel looks scheduled when the packet is handed
    /// to it, and its socket thread takes it off its list just after, so nothing sends the packet.
    /// </summary>
    private static void SendIntoStalledChannel(LiteNetLib.NetPeer peer, Action send)
    {
        const System.Reflection.BindingFlags flags = System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance;
        var channels = (Array)typeof(LiteNetLib.NetPeer).GetField("_channels", flags)!.GetValue(peer)!;
        // Channels are stored by number times four delivery kinds plus the kind, so this is index
        // 2. The entry must exist already, which is one reason to send an ordinary packet first.
        var channel = channels.GetValue(0 * 4 + 2)!; // channel 0, reliable ordered
        var scheduled = channel.GetType().BaseType!.GetField("_isAddedToPeerChannelSendQueue", flags)!;
        var deadline = DateTime.UtcNow + TimeSpan.FromSeconds(5);
        // The flag must be down before it is forced: a socket thread still finishing the earlier
        // send could otherwise change it in the middle of the steps below.
        while ((int)scheduled.GetValue(channel)! != 0)
        {
            Assert.True(DateTime.UtcNow < deadline, "the earlier send done");
            Thread.Sleep(1); // the peer's socket thread finishes it
        }
        // With the flag up, the send queues its packet but does not schedule the channel. Lowering
        // it afterwards leaves a queued packet that no one has been told about.
        scheduled.SetValue(channel, 1);
        send();
        scheduled.SetValue(channel, 0);
    }

    [Fact]
    public void A_packet_left_in_a_stalled_channel_still_reaches_the_client()
    {
        // Port 0 lets the system pick a free port, which the client reads from server.Port once
        // the server has started.
        using var server = new LiteNetServerTransport("127.0.0.1", 0, sockets: 1);
        var connection = -1;
        server.ClientConnected += id => connection = id;
        server.Start();
        using var client = new LiteNetClientTransport("127.0.0.1", server.Port, manualMode: true);
        var received = new List<byte>();
        client.Received += (_, packet) => received.Add(packet[0]);
        client.Connect();
        // Both sides must be ready: the server needs the connection id to send, and the client
        // must know it is connected.
        PumpUntil(server, client, () => connection >= 0 && client.IsConnected, "connected");
        server.Send(connection, [1]);
        PumpUntil(server, client, () => received.Count == 1, "the first packet");

        var peers = (Dictionary<int, LiteNetLib.NetPeer>)typeof(LiteNetServerTransport)
            .GetField("_peers", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!.GetValue(server)!;
        SendIntoStalledChannel(peers[connection], () => server.Send(connection, [2]));

        PumpUntil(server, client, () => received.Count >= 2, "the second packet");
        Assert.Equal(2, received[1]);
        // Arrival alone would not show how the packet got out; the counter ties it to the
        // transport's own wake-up.
        Assert.True(server.StallWakeUps >= 1);
    }

    [Fact]
    public void A_packet_left_in_a_stalled_channel_still_reaches_the_server()
    {
        using var server = new LiteNetServerTransport("127.0.0.1", 0, sockets: 1);
        var received = new List<byte>();
        server.Received += (_, packet) => received.Add(packet[0]);
        server.Start();
        // The same stall in the other direction: here the client's single peer holds the stuck
        // packet, and the client's counter must rise.
        using var client = new LiteNetClientTransport("127.0.0.1", server.Port);
        client.Connect();
        PumpUntil(server, client, () => client.IsConnected, "connected");
        client.Send([1]);
        PumpUntil(server, client, () => received.Count == 1, "the first packet");

        var peer = (LiteNetLib.NetPeer)typeof(LiteNetClientTransport)
            .GetField("_peer", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!.GetValue(client)!;
        SendIntoStalledChannel(peer, () => client.Send([2]));

        PumpUntil(server, client, () => received.Count >= 2, "the second packet");
        Assert.Equal(2, received[1]);
        Assert.True(client.StallWakeUps >= 1);
    }
}
