using Sketchwise.Engine;
using Sketchwise.Engine.SceneManagement;
using Sketchwise.Lobby;
using Sketchwise.Net;
using Sketchwise.Net.Serialization;
using Sketchwise.Net.Transport;

namespace Sketchwise.Bench.Net;

/// <summary>
/// Several connected clients send random and mutated frames (about thirty per packet) to a real server on
/// loopback, the lobby's and, from inside started rooms, the draw-and-guess game's calls among them (every call
/// number, with valid, random and mutated arguments); then
/// an honest client connects, makes a round of calls that must all be answered in order, and signs in to the
/// lobby and makes a room. Then the flood (<see cref="FloodBenchmark"/>) on a server with the default limits.
/// Options: --frames 1000000 --clients 8 --flood-seconds 10 (0: no flood) --flood-kinds 01234567 (see <see cref="FloodSender"/>).
/// </summary>
internal static class FuzzBenchmark
{
    public static int Run(string[] args)
    {
        var total = (long)BenchPeers.Option(args, "--frames", 1_000_000);
        var rogueCount = (int)BenchPeers.Option(args, "--clients", 8);
        using var peers = new BenchPeers();
        Debug.MinimumLevel = LogType.Error;
        var errors = 0;
        Debug.Captured += e =>
        {
            if (e.Type >= LogType.Error)
                errors++;
        };
        var template = FuzzScenes.Register();
        var lobby = SceneManager.LoadScene(FuzzScenes.Lobby, LoadSceneMode.Additive);

        var server = FuzzScenes.NewPeer(peers, "Server", template);
        server.GetComponent<LobbyNetworkSpawner>()!.TargetScene = lobby;
        server.SceneManager.SetStartScenes(lobby);
        // Let the flood through to the parser: the rate bound would otherwise drop most of it unread.
        server.ServerManager.Limits.MessagesPerSecond = 1e9;
        server.ServerManager.Limits.MessageBurst = 1e9;
        if (!server.ServerManager.StartConnection(new LiteNetServerTransport("127.0.0.1", 0)))
            return Report("server did not start");
        var lobbyObject = server.GetComponent<LobbyNetworkSpawner>()!.Spawned!;
        // Likewise the lobby's own request budget: the flood is to reach its rules.
        lobbyObject.Limits.RequestsPerSecond = 1e9;
        lobbyObject.Limits.RequestBurst = 1e9;
        int signIns = 0, roomsMade = 0, joins = 0;
        lobbyObject.OnClientLoggedIn += _ => signIns++;
        lobbyObject.OnClientCreatedRoom += (_, _) => roomsMade++;
        lobbyObject.OnClientJoinedRoom += (_, _) => joins++;
        var port = server.ServerManager.Transport!.Port;

        var rogues = new List<NetworkManager>();
        for (var i = 0; i < rogueCount; i++)
            rogues.Add(FuzzScenes.Connect(peers, $"Rogue{i}", template, port));
        bool Verified(NetworkManager r) =>
            r.ClientManager.Objects.Values.Any(o => o.IsOwner && o.GetComponent<ClientInstance>() is { Initialized: true }) &&
            r.ClientManager.Objects.Values.Any(o => o.GetComponent<ReadyLobbyNetwork>() != null);
        if (!peers.Until(() => rogues.All(Verified), 30))
            return Report("fuzzing clients did not get their player objects");

        // The rogues play in rooms of the real game first, so that the game's calls are within their reach.
        if (!FuzzGame.EnterRooms(peers, rogues))
            return Report("fuzzing clients did not reach their rooms' game");
        var random = new System.Random(12345);
        var gameSeeds = rogues.Select(r => FuzzGame.Seeds(r, random)).ToArray();
        var seeds = rogues.Select((r, i) => Seeds(r, random).Concat(gameSeeds[i]).ToList()).ToArray();
        long sent = 0;
        var packet = new NetworkWriter(2048);
        // The first half of the frames go to the game alone (the lobby's own calls may take a rogue out of its room).
        string? gameSummary = null;
        while (sent < total)
        {
            if (gameSummary == null && sent >= total / 2)
                gameSummary = FuzzGame.Summary(lobbyObject);
            for (var r = 0; r < rogues.Count && sent < total; r++)
            {
                if (rogues[r].ClientManager.Transport is not { } transport)
                    continue;
                packet.Reset();
                for (var f = 0; f < 30 && sent < total; f++, sent++)
                    AppendFrame(packet, sent < total / 2 ? gameSeeds[r] : seeds[r], random, last: f == 29);
                transport.Send(packet.AsSpan());
            }
            peers.Step();
        }
        // Let the server work through what is in flight.
        var before = -1L;
        peers.Until(() =>
        {
            var seen = server.ServerManager.ReceivedMessages;
            var settled = seen == before;
            before = seen;
            return settled;
        }, 60);
        Console.WriteLine($"fuzz: {sent} frames sent, {server.ServerManager.ReceivedMessages} messages read, {server.ServerManager.DroppedMessages} dropped, {errors} errors logged; lobby: {signIns} sign-ins, {roomsMade} rooms made, {joins} joins");
        Console.WriteLine($"fuzz: game, after its half of the frames: {gameSummary ?? FuzzGame.Summary(lobbyObject)}");
        if (!server.ServerManager.Started)
            return Report($"{sent} frames, server down");

        var honest = FuzzScenes.Connect(peers, "Honest", template, port);
        BenchPlayer? own = null;
        if (!peers.Until(() => (own = FuzzScenes.OwnPlayer(honest)) != null, 30))
            return Report($"{sent} frames, server up, honest client got no player object");
        for (var i = 0; i < 100; i++)
            own!.CmdPing(i);
        if (!peers.Until(() => own!.Pongs.Count == 100, 30) || !own!.Pongs.SequenceEqual(Enumerable.Range(0, 100)))
            return Report($"{sent} frames, server up, honest client got {own!.Pongs.Count} of 100 answers");
        var honestLobby = honest.ClientManager.Objects.Values.Select(o => o.GetComponent<ReadyLobbyNetwork>()).First(l => l != null)!;
        if (!peers.Until(() => own!.GetComponent<ClientInstance>()!.Initialized, 30))
            return Report($"{sent} frames, server up, honest client's version check unanswered");
        honestLobby.CmdSignIn("Honest");
        if (!peers.Until(() => own!.GetComponent<PlayerSettings>()!.GetUsername() == "Honest", 30))
            return Report($"{sent} frames, server up, honest client not signed in to the lobby");
        honestLobby.CmdCreateRoom("Honest Room", "", false, 4);
        if (!peers.Until(() => honestLobby.ClientRoom?.Name == "Honest Room", 30))
            return Report($"{sent} frames, server up, honest client's room not made");
        Report($"{sent} frames, server up, honest client ok", 0);

        foreach (var manager in peers.Managers)
            manager.ClientManager.StopConnection();
        server.ServerManager.StopConnection();
        var floodSeconds = BenchPeers.Option(args, "--flood-seconds", 10);
        var kindsAt = Array.IndexOf(args, "--flood-kinds");
        var kinds = kindsAt >= 0 && kindsAt + 1 < args.Length ? args[kindsAt + 1] : "01234567";
        return floodSeconds > 0 ? FloodBenchmark.Run(peers, template, lobby, floodSeconds, kinds) : 0;
    }

    private static int Report(string line, int code = 1)
    {
        Console.WriteLine($"fuzz: {line}");
        return code;
    }

    /// <summary>Valid messages of this client to mutate: calls on its player object, scene reports.</summary>
    private static List<byte[]> Seeds(NetworkManager rogue, System.Random random)
    {
        var player = rogue.ClientManager.Objects.Values.First(o => o.IsOwner);
        // Other players are not shown to a client outside their room: another's id is written as it would be guessed.
        var other = rogue.ClientManager.Objects.Values.FirstOrDefault(o => !o.IsOwner && o.GetComponent<PlayerSettings>() != null) ?? player;
        var seeds = new List<byte[]>();
        var w = new NetworkWriter();
        void Call(NetworkObject target, byte component, int number, Action<NetworkWriter> args)
        {
            w.Reset();
            w.WriteByte((byte)MessageType.ServerCall);
            w.WriteUInt16((ushort)target.ObjectId);
            w.WriteByte(component);
            w.WriteInt32(number);
            args(w);
            seeds.Add(w.ToArray());
        }
        Call(player, 1, 0, a => a.WriteInt32(random.Next()));
        Call(other, 1, 0, a => a.WriteInt32(-5));
        var room = new RoomDetails("Room", "pw", false, 8);
        room.AddMember(player);
        room.AddStartedMember(other);
        Call(player, 1, 2, a =>
        {
            WireWriters.WriteRoomDetails(a, room);
            WireWriters.WriteMessageModel(a, new MessageModel { AuthorNickname = "ann", Message = "hello there" });
        });
        Call(player, 1, 3, a =>
        {
            WireWriters.WritePrepareArtistStageDTO(a, new Sketchwise.DrawAndGuess.PrepareArtistStageDTO(["cat", "dog", null], player.GetComponent<PlayerSettings>()));
            WireWriters.WriteCongratulationStageDto(a, new Sketchwise.DrawAndGuess.CongratulationStageDto([player.GetComponent<PlayerSettings>(), null]));
            WireWriters.WritePlayerSettingsList(a, [other.GetComponent<PlayerSettings>()]);
        });
        // The lobby object: every call number with arguments of the server calls' shapes.
        var lobby = rogue.ClientManager.Objects.Values.First(o => o.GetComponent<ReadyLobbyNetwork>() != null);
        var lobbyIndex = lobby.GetComponent<ReadyLobbyNetwork>()!.ComponentIndex;
        string[] names = ["Fun Room", "fun room", "Ann", "Bobby", "ab", "Room 7", "", new string('x', 40)];
        for (var number = 0; number < 27; number++)
        {
            Call(lobby, lobbyIndex, number, a => a.WriteString(names[random.Next(names.Length)]));
            Call(lobby, lobbyIndex, number, a =>
            {
                a.WriteString(names[random.Next(names.Length)]);
                a.WriteString(random.Next(2) == 0 ? "" : "pw");
                a.WriteBool(random.Next(2) == 0);
                a.WriteInt32(random.Next(-1, 10));
            });
            Call(lobby, lobbyIndex, number, a => WireWriters.WriteNetworkObjectList(a, [random.Next(2) == 0 ? player : other]));
            Call(lobby, lobbyIndex, number, a => a.WriteBool(random.Next(2) == 0));
            Call(lobby, lobbyIndex, number, _ => { });
        }
        Call(lobby, lobbyIndex, 14, a => a.WriteUInt16((ushort)player.ObjectId));
        w.Reset();
        w.WriteByte((byte)MessageType.SceneLoaded);
        w.WriteInt32(random.Next(1000));
        seeds.Add(w.ToArray());
        w.Reset();
        w.WriteByte((byte)MessageType.StartScenesLoaded);
        seeds.Add(w.ToArray());
        return seeds;
    }

    private static void AppendFrame(NetworkWriter packet, List<byte[]> seeds, System.Random random, bool last)
    {
        var kind = random.Next(100);
        if (last && kind < 10)
        {
            // Garbage without a frame around it: breaks the framing of the rest of the packet.
            var junk = new byte[random.Next(1, 24)];
            random.NextBytes(junk);
            packet.WriteBytes(junk);
            return;
        }
        byte[] body;
        if (kind < 55)
        {
            body = (byte[])seeds[random.Next(seeds.Count)].Clone();
            var edits = random.Next(1, 4);
            for (var e = 0; e < edits; e++)
            {
                switch (random.Next(4))
                {
                    case 0:
                        body[random.Next(body.Length)] ^= (byte)(1 << random.Next(8));
                        break;
                    case 1:
                        body = body[..random.Next(1, body.Length + 1)];
                        break;
                    case 2:
                        body = [.. body, (byte)random.Next(256)];
                        break;
                    default:
                        body[random.Next(body.Length)] = (byte)random.Next(256);
                        break;
                }
            }
        }
        else
        {
            body = new byte[random.Next(1, 48)];
            random.NextBytes(body);
        }
        packet.WritePackedWhole((ulong)body.Length);
        packet.WriteBytes(body);
    }
}
