/*
 * Runs a server and its clients in one process and checks what passes between them: calls,
 * synchronised values, references, spawns, scene instances, version checks and limits. Each test
 * builds its own NetSession, then reaches one networked object through several copies:
 * PlayerOnServer(owner) gives the server's copy and PlayerOn(peer, owner) the copy which that peer
 * holds. An action on one copy shows on another only after frames have run, so the tests act, wait
 * in Until for a condition, and then assert. Where something must not arrive, some run a few extra
 * frames first. Tests of malformed input bypass the ordinary calls and build frames with RawFrames
 * or a NetworkWriter.
 */
using Sketchwise.Engine;
using Sketchwise.Engine.SceneManagement;
using Sketchwise.Lobby;
using Sketchwise.Net.Scenes;
using Sketchwise.Net.Serialization;
using Sketchwise.Net.Tests.Fixtures;

namespace Sketchwise.Net.Tests;

/// <summary>A server and clients in one process over the in-memory network.</summary>
public class SessionTests
{
    /// <summary>
    /// The null-forgiving marks have no effect at run time: a null player throws here, while a
    /// missing component comes back as null and fails at the caller's first use. Callers therefore
    /// wait for the players before using this, even inside an Until condition.
    /// </summary>
    private static T Calls<T>(NetworkObject? player) where T : class => player!.GetComponent<T>()!;

    [Fact]
    public void Players_are_spawned_owned_and_pass_the_version_check()
    {
        using var session = new NetSession(2);
        session.WaitForPlayers();
        var (a, b) = (session.Clients[0], session.Clients[1]);
        // Each client's own copy is awaited, because the check is finished per client and the
        // later assertions need the players settled on both.
        session.Until(() => Calls<ClientInstance>(session.PlayerOn(a, a)).Initialized && Calls<ClientInstance>(session.PlayerOn(b, b)).Initialized, "version checks");

        Assert.True(session.PlayerOn(a, a)!.IsOwner);
        Assert.False(session.PlayerOn(a, b)!.IsOwner);
        var serverPlayer = session.PlayerOnServer(a)!;
        // Same, not Equal: looking up by connection must give the very component that sits on the
        // server's player object.
        Assert.Same(serverPlayer.GetComponent<ClientInstance>(), ClientInstance.ReturnClientInstance(serverPlayer.Owner));
        // Each peer has its own lobby instance.
        Assert.NotEqual(session.ServerLobby, session.PlayerOn(a, a)!.gameObject.scene);
        // Comparing the two clients with each other matters as well; one lobby shared by both
        // clients would pass the comparison with the server above.
        Assert.NotEqual(session.PlayerOn(a, a)!.gameObject.scene, session.PlayerOn(b, a)!.gameObject.scene);
    }

    [Fact]
    public void Calls_arrive_in_order_with_the_sender_filled_in()
    {
        using var session = new NetSession(2);
        session.WaitForPlayers();
        var (a, b) = (session.Clients[0], session.Clients[1]);
        var mine = Calls<TestCalls>(session.PlayerOn(a, a));
        // Even numbers send null and odd ones text, so call 0 must arrive with a null text and
        // call 1 with "m1". This shows that null survives the trip and doesn't disturb the calls
        // around it.
        for (var i = 0; i < 50; i++)
            mine.CmdSay(i, i % 2 == 0 ? null : $"m{i}");
        // A call to the server on another client's object is accepted too; the sender is still known.
        Calls<TestCalls>(session.PlayerOn(b, a)).CmdSay(99, "from b");
        var onServer = Calls<TestCalls>(session.PlayerOnServer(a));
        // 51 is the fifty calls from A plus the single one from B, all made on A's player and so
        // all recorded by the same server component.
        session.Until(() => onServer.ServerReceived.Count == 51, "51 calls");

        Assert.Equal(Enumerable.Range(0, 50).Append(99), onServer.ServerReceived.Select(r => r.N));
        Assert.All(onServer.ServerReceived.Take(50), r => Assert.Equal(a.ClientManager.Connection!.ClientId, r.Sender!.ClientId));
        Assert.Equal(b.ClientManager.Connection!.ClientId, onServer.ServerReceived[50].Sender!.ClientId);
        Assert.Null(onServer.ServerReceived[0].Text);
        Assert.Equal("m1", onServer.ServerReceived[1].Text);

        // The object is A's player but the connection is B's, so the echo must run on B's copy of
        // A's player. A's own copy, held in mine, has to stay empty although A owns the object.
        for (var i = 0; i < 5; i++)
            onServer.TargetEcho(session.PlayerOnServer(b)!.Owner!, i);
        var bCopy = Calls<TestCalls>(session.PlayerOn(b, a));
        session.Until(() => bCopy.ClientReceived.Count == 5, "target calls");
        Assert.Equal(Enumerable.Range(0, 5).Select(i => $"target {i}"), bCopy.ClientReceived);
        Assert.Empty(mine.ClientReceived);
    }

    [Fact]
    public void A_target_call_to_several_connections_reaches_each_of_them_alone()
    {
        using var session = new NetSession(3);
        session.WaitForPlayers();
        var (a, b, c) = (session.Clients[0], session.Clients[1], session.Clients[2]);
        var onServer = Calls<TestCalls>(session.PlayerOnServer(a));
        var (toB, toC) = (session.PlayerOnServer(b)!.Owner!, session.PlayerOnServer(c)!.Owner!);
        onServer.TargetEchoTo([toB, toC], 7);
        onServer.TargetEchoTo([toC], 8);
        // C is awaited because it expects both calls. The five frames after it give a stray
        // delivery to A or a second one to B time to show before the lists are compared.
        session.Until(() => Calls<TestCalls>(session.PlayerOn(c, a)).ClientReceived.Count == 2, "the target calls");
        session.Frames(5);
        Assert.Equal(["target 7"], Calls<TestCalls>(session.PlayerOn(b, a)).ClientReceived);
        Assert.Equal(["target 7", "target 8"], Calls<TestCalls>(session.PlayerOn(c, a)).ClientReceived);
        Assert.Empty(Calls<TestCalls>(session.PlayerOn(a, a)).ClientReceived);

        // A connection that has gone is left out with a warning; the others still hear the call.
        c.ClientManager.StopConnection();
        // toC was taken while C was connected. Waiting until the server marks it inactive makes
        // sure the next call really meets a departed connection.
        session.Until(() => !toC.IsActive, "C to leave");
        // Capturing starts only after C has left, so a warning logged during the disconnect can't
        // spoil the count of one.
        using var log = Debug.Capture();
        // The departed connection comes first in the list, so a send that gave up at the first
        // inactive entry would never reach B and the wait below would fail.
        onServer.TargetEchoTo([toC, toB], 9);
        session.Until(() => Calls<TestCalls>(session.PlayerOn(b, a)).ClientReceived.Count == 2, "B's second call");
        Assert.Equal(["target 7", "target 9"], Calls<TestCalls>(session.PlayerOn(b, a)).ClientReceived);
        Assert.Single(log.Entries, e => e.Type == LogType.Warning);
    }

    [Fact]
    public void Synchronised_values_reach_observers_and_late_calls_follow_them()
    {
        using var session = new NetSession(2);
        session.WaitForPlayers();
        var (a, b) = (session.Clients[0], session.Clients[1]);
        var server = session.PlayerOnServer(a)!;
        var settings = Calls<PlayerSettings>(server);
        settings.SetUsername("Ann");
        settings.Points = 3;
        // The order of the next lines is the point of the test. Score is set to 5 after both
        // calls, yet the ordinary observers call must be seen with score 0 and the late one with
        // score 5, so the late call is delivered behind the value that changed after it.
        var calls = Calls<TestCalls>(server);
        calls.ObserversScore();
        calls.LateScore();
        calls.Score.Value = 5;

        var onB = session.PlayerOn(b, a)!;
        session.Until(() => Calls<TestCalls>(onB).ClientReceived.Count == 2, "observers calls");
        Assert.Equal(["observers score 0", "late score 5"], Calls<TestCalls>(onB).ClientReceived);
        Assert.Equal("Ann", Calls<PlayerSettings>(onB).GetUsername());
        Assert.Equal(3, Calls<PlayerSettings>(onB).Points);
        // Each recorded change holds the old value, the new value and a flag that is true on the
        // server's copy and false on a client's. The same step from 0 to 5 must be reported on
        // both sides.
        Assert.Contains((0, 5, true), calls.ScoreChanges);
        Assert.Contains((0, 5, false), Calls<TestCalls>(onB).ScoreChanges);

        // A client that connects later gets the current values with the object, and the lobby's own object.
        var c = session.AddClient();
        session.WaitForPlayers();
        session.ServerLobby.FindObjectOfType<LobbyThing>(true)!.Say("hi");
        // Finds the peer's own copy of the lobby object among everything it has spawned. Single
        // throws on none or on two, so each lookup also proves that the peer holds exactly one.
        LobbyThing Lobby(NetworkManager peer) => peer.ClientManager.Objects.Values.Select(o => o.GetComponent<LobbyThing>()).Single(t => t != null)!;
        session.Until(() => session.Clients.All(x => Lobby(x).Heard.Count == 1), "the lobby object's call");
        Assert.All(session.Clients, x => Assert.NotEqual(session.ServerLobby, Lobby(x).gameObject.scene));
        // Nothing sets these values again after C joins, so C can only have them from the state
        // sent along with the object.
        Assert.Equal("Ann", Calls<PlayerSettings>(session.PlayerOn(c, a)).GetUsername());
        Assert.Equal(5, Calls<TestCalls>(session.PlayerOn(c, a)).Score.Value);

        // Points are the server's to write.
        Calls<PlayerSettings>(onB).Points = 9;
        // No frame runs between the write and this check: the assignment on B's copy is ignored on
        // the spot, rather than applied and later corrected by the server.
        Assert.Equal(3, Calls<PlayerSettings>(onB).Points);
    }

    [Fact]
    public void References_resolve_to_the_receivers_copies_and_despawned_ones_arrive_absent()
    {
        using var session = new NetSession(2);
        session.WaitForPlayers();
        var (a, b) = (session.Clients[0], session.Clients[1]);
        var pa = session.PlayerOnServer(a)!;
        var pb = session.PlayerOnServer(b)!;
        var room = new RoomDetails("Room", "secret", false, 4);
        room.AddMember(pa);
        room.AddMember(pb);
        room.AddStartedMember(pb);
        // The room and the settings refer to server objects. A has to rebuild them with its own
        // copies, which is why the assertions compare with PlayerOn(a, ...) and not with pa and
        // pb.
        Calls<TestCalls>(pa).TargetRoom(pa.Owner!, room, Calls<PlayerSettings>(pb));
        var onA = Calls<TestCalls>(session.PlayerOn(a, a));
        session.Until(() => onA.LastRoom != null, "room");
        Assert.Equal([session.PlayerOn(a, a), session.PlayerOn(a, b)], onA.LastRoom!.MemberIds);
        Assert.Equal([session.PlayerOn(a, b)], onA.LastRoom.StartedMembers);
        // The client learns from the flag that the room has a password, without receiving the word
        // "secret" that the server's room was made with.
        Assert.Equal(string.Empty, onA.LastRoom.Password);
        Assert.True(onA.LastRoom.IsPassworded);
        Assert.Same(Calls<PlayerSettings>(session.PlayerOn(a, b)), onA.LastPlayer);

        // B leaves; a reference to its player now reads as none on A.
        var stale = Calls<PlayerSettings>(pb);
        // The reference is written while B's player is still spawned, so the bytes are well
        // formed. Only the moment of reading differs: by then A no longer has the object.
        var writer = new NetworkWriter();
        WireWriters.WritePlayerSettings(writer, stale);
        b.ClientManager.StopConnection();
        // Two objects remain on A, its own player and the lobby's object. The count confirms that
        // nothing besides B's player was removed.
        session.Until(() => session.PlayerOn(a, b) == null && a.ClientManager.Objects.Count == 2, "B's player to go");
        var reader = new NetworkReader(writer.ToArray()) { Resolver = a.ClientManager, Log = _ => { } };
        Assert.Null(WireReaders.ReadPlayerSettings(reader));
    }

    /// <summary>
    /// Two kinds of bad reference are told apart. A component that exists but has another type
    /// throws and so spoils the whole message; one that can't be found on a known object reads as
    /// null and leaves one log line.
    /// </summary>
    [Fact]
    public void A_component_reference_to_another_type_makes_the_message_invalid()
    {
        using var session = new NetSession(1);
        session.WaitForPlayers();
        var client = session.Clients[0];
        var player = session.PlayerOn(client, client)!;
        var writer = new NetworkWriter();
        NetworkReferences.WriteComponent(writer, player.GetComponent<ClientInstance>());
        Assert.Throws<WireFormatException>(() => WireReaders.ReadPlayerSettings(new NetworkReader(writer.ToArray()) { Resolver = client.ClientManager }));
        writer.Reset();
        NetworkReferences.WriteObject(writer, player);
        // Continues the reference by hand: after the object comes a component byte, here one that
        // matches no component of the player.
        writer.WriteByte(200);
        var logged = new List<string>();
        Assert.Null(WireReaders.ReadPlayerSettings(new NetworkReader(writer.ToArray()) { Resolver = client.ClientManager, Log = logged.Add }));
        Assert.Single(logged);
    }

    [Fact]
    public void A_wrong_version_gets_pass_false_and_loses_its_connection()
    {
        using var session = new NetSession(2);
        DeafTransport? deafTransport = null;
        // AddClient returns only the manager, so the lambda stores the wrapping transport on the
        // side. It is needed later to make this client ignore what the server sends.
        var deaf = session.AddClient(t => deafTransport = new DeafTransport(t));
        session.WaitForPlayers();
        var (a, b) = (session.Clients[0], session.Clients[1]);
        // All three clients must pass their first check beforehand; otherwise a failure left over
        // from joining could be mistaken for the result of the wrong version sent below.
        session.Until(() => session.Clients.All(c => Calls<ClientInstance>(session.PlayerOn(c, c)).Initialized), "first checks");
        string? shown = null;
        void Show(string text) => shown = text;
        // The event is static and thus shared by every client in the process. The finally block
        // removes the handler, so it can't outlive the test or hear about later ones.
        ClientInstance.VersionCheckFailed += Show;
        try
        {
            Calls<ClientInstance>(session.PlayerOn(a, a)).CmdVerifyVersion(1);
            session.Until(() => a.ClientManager.State == LocalConnectionState.Stopped, "A to be disconnected");
            Assert.Equal(ClientInstance.OutOfDateText, shown);
            // StoppedLocally tells who ended the connection. A heard the refusal and closed
            // itself, so it is true; the deaf client below is closed from the other end, so it
            // must be false.
            Assert.True(a.ClientManager.StoppedLocally);

            // A client that ignores the answer is closed by the server all the same.
            deafTransport!.Deaf = true;
            Calls<ClientInstance>(session.PlayerOn(deaf, deaf)).CmdVerifyVersion(1);
            session.Until(() => deaf.ClientManager.State == LocalConnectionState.Stopped, "the server to close the deaf client");
            Assert.False(deaf.ClientManager.StoppedLocally);
            // Three clients joined and two were refused, which leaves one. The line after it
            // confirms that the survivor is B.
            session.Until(() => session.Server.ServerManager.Clients.Count == 1, "server to drop both");
            Assert.True(b.ClientManager.Started);
        }
        finally
        {
            ClientInstance.VersionCheckFailed -= Show;
        }
    }

    [Fact]
    public void Calls_made_on_the_wrong_side_warn_and_do_nothing()
    {
        using var session = new NetSession(1);
        session.WaitForPlayers();
        var client = session.Clients[0];
        var onClient = Calls<TestCalls>(session.PlayerOn(client, client));
        var onServer = Calls<TestCalls>(session.PlayerOnServer(client));
        using var log = Debug.Capture();
        // One misuse for each expected warning: two calls that only the server may make are tried
        // on a client, and one meant for clients is tried on the server.
        onClient.TargetEcho(client.ClientManager.Connection!, 1);
        onClient.ObserversScore();
        onServer.CmdSay(1, "server has no client");
        // Nothing is expected to arrive, so there is no condition to wait for. The frames give a
        // wrongly sent call the chance to appear before the lists are checked as empty.
        session.Frames(5);
        Assert.Equal(3, log.Entries.Count(e => e.Type == LogType.Warning));
        Assert.Empty(onClient.ClientReceived);
        Assert.Empty(onServer.ServerReceived);
    }

    [Fact]
    public void Spawn_and_despawn_follow_the_observers()
    {
        using var session = new NetSession(2);
        session.WaitForPlayers();
        var (a, b) = (session.Clients[0], session.Clients[1]);
        var copy = SceneObjectsForTest.InstantiateIn(session.PlayerTemplate, session.ServerLobby);
        // Spawned without a connection, the object belongs to nobody, so its Owner reads null on
        // the clients. They file it under the same id as the server, which lets both waits use
        // that one key.
        session.Server.ServerManager.Spawn(copy);
        var id = copy.GetComponent<NetworkObject>()!.ObjectId;
        session.Until(() => a.ClientManager.Objects.ContainsKey(id) && b.ClientManager.Objects.ContainsKey(id), "the spawn");
        Assert.Null(a.ClientManager.Objects[id].Owner);
        copy.GetComponent<NetworkObject>()!.Despawn();
        session.Until(() => !a.ClientManager.Objects.ContainsKey(id) && !b.ClientManager.Objects.ContainsKey(id), "the despawn");
    }

    [Fact]
    public void Two_scene_instances_are_isolated_and_arrival_needs_an_ordered_load()
    {
        using var session = new NetSession(2);
        session.WaitForPlayers();
        var (a, b) = (session.Clients[0], session.Clients[1]);
        var scenes = session.Server.SceneManager;
        var loaded = new List<SceneLoadEndEventArgs>();
        var arrivals = new List<ClientPresenceChangeEventArgs>();
        // Both listeners are attached before the first load, so that no end or arrival can slip
        // past the lists.
        scenes.OnLoadEnd += e => loaded.Add(e);
        scenes.OnClientPresenceChangeEnd += e => arrivals.Add(e);
        // Both instances carry the same scene name, so a name can't tell them apart. These bare
        // objects travel in ServerParams and come back with the event, where they are compared by
        // reference to find which load made which scene.
        var roomA = new object();
        var roomB = new object();
        scenes.LoadConnectionScenes(new SceneLoadData(NetSession.RoomScene) { Options = { AllowStacking = true }, Params = { ServerParams = [0, roomA] } });
        scenes.LoadConnectionScenes(new SceneLoadData(NetSession.RoomScene) { Options = { AllowStacking = true }, Params = { ServerParams = [0, roomB] } });
        session.Until(() => loaded.Count(l => l.QueueData.AsServer) == 2, "two server loads");
        var sceneA = loaded.Single(l => l.QueueData.SceneLoadData.Params.ServerParams[1] == roomA).LoadedScenes.Single();
        var sceneB = loaded.Single(l => l.QueueData.SceneLoadData.Params.ServerParams[1] == roomB).LoadedScenes.Single();
        Assert.NotEqual(sceneA, sceneB);

        var connA = session.PlayerOnServer(a)!.Owner!;
        var connB = session.PlayerOnServer(b)!.Owner!;
        // The load data is built from the scene itself and not from its name, so each connection
        // joins that existing instance instead of asking for a room by name.
        scenes.LoadConnectionScenes(connA, new SceneLoadData(sceneA));
        scenes.LoadConnectionScenes(connB, new SceneLoadData(sceneB));
        // The name filter counts only arrivals in a room scene; presence changes in any other
        // scene would otherwise upset the total of two.
        session.Until(() => arrivals.Count(e => e.Added && e.Scene.name == NetSession.RoomScene) == 2, "arrivals");
        Assert.Contains(arrivals, e => e.Scene == sceneA && e.Connection == connA);
        Assert.Contains(arrivals, e => e.Scene == sceneB && e.Connection == connB);

        var thingA = sceneA.FindObjectOfType<RoomThing>(true)!;
        var thingB = sceneB.FindObjectOfType<RoomThing>(true)!;
        thingA.Announce("to A");
        thingB.Announce("to B");
        RoomThing ClientThing(NetworkManager c) => c.ClientManager.Objects.Values.Select(o => o.GetComponent<RoomThing>()).Single(t => t != null)!;
        session.Until(() => ClientThing(a).Heard.Count == 1 && ClientThing(b).Heard.Count == 1, "announcements");
        Assert.Equal(["to A"], ClientThing(a).Heard);
        Assert.Equal(["to B"], ClientThing(b).Heard);
        // Ids must differ across the two instances, because the forged call below addresses B's
        // object by nothing but its id.
        Assert.NotEqual(thingA.ObjectId, thingB.ObjectId);

        // A forges arrival in B's instance and a call to B's object: both dropped, B unaffected.
        var before = session.Server.ServerManager.DroppedMessages;
        RawFrames.Send(a, RawFrames.SceneLoaded(sceneB.handle));
        RawFrames.Send(a, RawFrames.ServerCall((ushort)thingB.ObjectId, 0, 1));
        ClientThing(b).Poke();
        session.Until(() => thingB.Callers.Count == 1, "B's poke");
        // Exactly two more drops, one for the forged arrival and one for the forged call. B's poke
        // is sent after them and is the only caller recorded, which shows that dropping them left
        // B's traffic alone.
        Assert.Equal(before + 2, session.Server.ServerManager.DroppedMessages);
        Assert.Equal(connB, thingB.Callers.Single());
        Assert.DoesNotContain(connA, thingB.NetworkObject!.Observers);

        // Leaving unloads the instance for that connection only.
        scenes.UnloadConnectionScenes(connA, new SceneUnloadData([sceneA]));
        session.Until(() => !a.ClientManager.Objects.Values.Any(o => o.GetComponent<RoomThing>() != null), "A's room to go");
        Assert.Contains(arrivals, e => !e.Added && e.Connection == connA);
    }

    [Fact]
    public void A_disconnect_is_reported_before_the_player_object_goes()
    {
        using var session = new NetSession(3);
        session.WaitForPlayers();
        var (a, b, c) = (session.Clients[0], session.Clients[1], session.Clients[2]);
        var seenPlayer = false;
        session.Server.ServerManager.OnRemoteConnectionState += (connection, args) =>
        {
            // While this handler runs, the connection must still lead to a spawned player, so that
            // listeners can learn who left. Only B stops before the assertion, so the flag speaks
            // for B alone.
            if (args.ConnectionState == RemoteConnectionState.Stopped)
                seenPlayer = connection.FirstObject != null && connection.FirstObject.IsSpawned;
        };
        var bPlayerId = session.PlayerOnServer(b)!.ObjectId;
        var onC = Calls<TestCalls>(session.PlayerOn(c, c));
        // C's two calls are placed on either side of B's disconnect, to prove that removing one
        // client neither loses nor reorders what another sends.
        onC.CmdSay(1, null);
        b.ClientManager.StopConnection();
        onC.CmdSay(2, null);
        session.Until(() => !a.ClientManager.Objects.ContainsKey(bPlayerId) && !c.ClientManager.Objects.ContainsKey(bPlayerId), "B's player to go");
        Assert.True(seenPlayer);
        // Finds C's player by its owner's id. Objects without an owner give null for the id and
        // simply don't match.
        var server = Calls<TestCalls>(session.Server.ServerManager.Objects.Values.First(o => o.Owner?.ClientId == c.ClientManager.Connection!.ClientId));
        session.Until(() => server.ServerReceived.Count == 2, "C's calls");
        Assert.Equal([1, 2], server.ServerReceived.Select(r => r.N));
    }

    [Fact]
    public void Garbage_from_one_client_is_dropped_without_touching_another()
    {
        using var session = new NetSession(2);
        session.WaitForPlayers();
        var (rogue, honest) = (session.Clients[0], session.Clients[1]);
        using var log = Debug.Capture();
        // The fixed seed makes each run send the same frames, so a failure can be repeated.
        var random = new System.Random(3);
        var rogueObject = (ushort)session.PlayerOnServer(rogue)!.ObjectId;
        for (var i = 0; i < 3000; i++)
        {
            // A third of the frames, 1000 of 3000, are wholly random. The other 2000 are damaged
            // copies of a well-formed call, which get further into the reading code than noise
            // does.
            var frame = i % 3 == 0 ? RawFrames.Random(random) : RawFrames.Mutate(RawFrames.ServerCall(rogueObject, 3, 0, 0x02, 0x06, 0x61, 0x62, 0x63), random);
            RawFrames.SendPacket(rogue, frame);
        }
        var honestCalls = Calls<TestCalls>(session.PlayerOn(honest, honest));
        for (var i = 0; i < 10; i++)
            honestCalls.CmdSay(i, "ok");
        var onServer = Calls<TestCalls>(session.PlayerOnServer(honest));
        var honestId = honest.ClientManager.Connection!.ClientId;
        // A damaged frame may happen to name the honest player's object and still be readable.
        // Filtering by sender, which the server fills in, keeps such calls out of the count.
        IEnumerable<int> FromHonest() => onServer.ServerReceived.Where(r => r.Sender?.ClientId == honestId).Select(r => r.N);
        session.Until(() => FromHonest().Count() == 10, "honest calls");
        Assert.Equal(Enumerable.Range(0, 10), FromHonest());
        Assert.True(session.Server.ServerManager.DroppedMessages > 0);
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void Integers_beyond_their_field_are_refused_by_the_server_not_wrapped()
    {
        using var session = new NetSession(1);
        session.WaitForPlayers();
        var client = session.Clients[0];
        var player = (ushort)session.PlayerOnServer(client)!.ObjectId;
        var onServer = Calls<TestCalls>(session.PlayerOnServer(client));
        // Writes a server call field by field: message type, 16-bit object id, component byte,
        // 64-bit call number, then the arguments. The number is a long so that values beyond 32
        // bits can be sent at all.
        byte[] Call(byte component, long number, Action<NetworkWriter> args)
        {
            var writer = new NetworkWriter();
            writer.WriteByte((byte)MessageType.ServerCall);
            writer.WriteUInt16(player);
            writer.WriteByte(component);
            writer.WriteInt64(number);
            args(writer);
            return writer.ToArray();
        }
        var before = session.Server.ServerManager.DroppedMessages;
        // Call number -2^63 would run call 0 (CmdSay) if cut to 32 bits; a version of 2^32 would pass as 0.
        RawFrames.Send(client, Call(3, long.MinValue, w => { w.WriteInt32(1); w.WriteString("abc"); }));
        RawFrames.Send(client, Call(0, 0, w => w.WriteInt64(1L << 32)));
        // A valid call goes last on the same connection. Once it has arrived, the two bad frames
        // before it have been dealt with and the drop count can be read; it also shows that the
        // connection survived them.
        Calls<TestCalls>(session.PlayerOn(client, client)).CmdSay(2, "after");
        session.Until(() => onServer.ServerReceived.Count == 1, "the honest call");
        Assert.Equal(2, onServer.ServerReceived.Single().N);
        Assert.Equal(before + 2, session.Server.ServerManager.DroppedMessages);
    }

    [Fact]
    public void Message_size_and_rate_are_bounded_per_connection()
    {
        using var session = new NetSession(2);
        session.WaitForPlayers();
        var (flooder, other) = (session.Clients[0], session.Clients[1]);
        var limits = session.Server.ServerManager.Limits;
        // The limits are tightened only after joining, so the messages of joining aren't held to
        // them. With a burst of 100 and one more per second, about 100 of the 150 quick calls get
        // through; the range of 99 to 101 allows for small differences.
        limits.MessageBurst = 100;
        limits.MessagesPerSecond = 1;
        using var log = Debug.Capture();
        var flooding = Calls<TestCalls>(session.PlayerOn(flooder, flooder));
        for (var i = 0; i < 150; i++)
            flooding.CmdSay(i, null);
        // The text alone fills the whole allowance of bytes, so together with the call's own
        // fields the message must exceed it.
        flooding.CmdSay(1000, new string('x', limits.MaxMessageBytes));
        var onServer = Calls<TestCalls>(session.PlayerOnServer(flooder));
        session.Frames(5);
        Assert.InRange(onServer.ServerReceived.Count, 99, 101);
        Assert.DoesNotContain(onServer.ServerReceived, r => r.N == 1000);
        // About fifty messages are refused, but the warnings stay within the limit per second, so
        // a flood can't fill the log either.
        Assert.InRange(log.Entries.Count(e => e.Type == LogType.Warning), 1, limits.LoggedProblemsPerSecond);

        // The other connection has its own allowance.
        Calls<TestCalls>(session.PlayerOn(other, other)).CmdSay(7, null);
        var otherOnServer = Calls<TestCalls>(session.PlayerOnServer(other));
        session.Until(() => otherOnServer.ServerReceived.Count == 1, "the other client's call");
    }

    [Fact]
    public void A_throwing_listener_does_not_break_the_disconnect()
    {
        using var session = new NetSession(2);
        session.WaitForPlayers();
        var (a, b) = (session.Clients[0], session.Clients[1]);
        // Throws on each change of state. The server has to contain the exception, carry on
        // removing B and its player, and report the fault as an error in the log.
        session.Server.ServerManager.OnRemoteConnectionState += (_, _) => throw new InvalidOperationException("listener fault");
        using var log = Debug.Capture();
        var bPlayer = session.PlayerOnServer(b)!.ObjectId;
        b.ClientManager.StopConnection();
        session.Until(() => session.Server.ServerManager.Clients.Count == 1 && !a.ClientManager.Objects.ContainsKey(bPlayer), "B to be removed");
        Assert.Contains(log.Errors, e => e.Message.Contains("listener fault"));
    }

    [Fact]
    public void A_load_of_an_unknown_scene_ends_with_what_could_be_loaded()
    {
        using var session = new NetSession(1);
        // No player is awaited, since only the server's own load is looked at here.
        var loads = new List<SceneLoadEndEventArgs>();
        session.Server.SceneManager.OnLoadEnd += loads.Add;
        using var log = Debug.Capture();
        session.Server.SceneManager.LoadConnectionScenes(new SceneLoadData(["NoSuchScene", NetSession.RoomScene]) { Options = { AllowStacking = true } });
        session.Until(() => loads.Count == 1, "the load end");
        // The extra frames would reveal a second end event for the same request; Single then
        // confirms that the missing scene and the found one are reported together, once.
        session.Frames(3);
        Assert.Single(loads);
        Assert.Equal(NetSession.RoomScene, loads[0].LoadedScenes.Single().name);
        Assert.NotEmpty(log.Errors);
    }
}
