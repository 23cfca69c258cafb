using Stopwatch = System.Diagnostics.Stopwatch;
using Process = System.Diagnostics.Process;
using Sketchwise.Engine;
using Sketchwise.Lobby;
using Sketchwise.Net;
using Sketchwise.Net.Transport;

namespace Sketchwise.Bench.Net;

/// <summary>
/// One client process of the lobby run: the members of some rooms. Each request's time to its answer goes
/// into the "latency" line; "error" lines report what went wrong.
/// </summary>
internal static class LobbyClients
{
    private sealed class Member
    {
        public required NetworkManager Manager;
        public required string Name;
        public ReadyLobbyNetwork? Lobby;
        public NetworkObject? Player;
        public int Step;
        public long SentAt;
    }

    public static int Run(string[] args)
    {
        var port = (int)BenchPeers.Option(args, "--port", 0);
        var firstRoom = (int)BenchPeers.Option(args, "--first-room", 0);
        var rooms = (int)BenchPeers.Option(args, "--rooms", 1);
        var size = (int)BenchPeers.Option(args, "--members", 8);
        using var peers = new BenchPeers();
        Debug.MinimumLevel = LogType.Error;
        LobbyScenes.Register();
        var members = new List<Member>();
        for (var i = 0; i < rooms * size; i++)
        {
            var client = LobbyScenes.NewPeer(peers, $"Client{i}");
            client.SceneManager.ReuseLoadedStartScenes = false;
            client.ClientManager.StartConnection(new LiteNetClientTransport("127.0.0.1", port, manualMode: true));
            members.Add(new Member { Manager = client, Name = "P" + Letters(firstRoom * size + i) });
        }
        if (!peers.Until(() => members.All(Ready), 120))
            return Fail("clients did not reach the lobby");
        var said = new System.Collections.Concurrent.ConcurrentQueue<string>();
        new Thread(() =>
        {
            while (Console.In.ReadLine() is { } line)
                said.Enqueue(line);
            said.Enqueue("stop");
        }) { IsBackground = true }.Start();
        // Connected; the server says when every process is.
        if (!peers.Until(() => said.TryPeek(out var first) && first == "go", 120))
            return Fail("the server never said go");
        said.TryDequeue(out _);

        var latency = new LatencyHistogram();
        var byStep = new Dictionary<int, LatencyHistogram>();
        void Answered(Member m)
        {
            var ms = (Stopwatch.GetTimestamp() - m.SentAt) * 1000.0 / Stopwatch.Frequency;
            latency.Add(ms);
            if (!byStep.TryGetValue(m.Step, out var h))
                byStep[m.Step] = h = new LatencyHistogram();
            h.Add(ms);
            m.Step++;
        }
        void Send(Member m, Action request)
        {
            m.SentAt = Stopwatch.GetTimestamp();
            request();
            m.Step++;
        }

        // Steps: 0 sign in, 1 signed in; host: 2 create, 3 created; guest: 2 join, 3 joined;
        // 4 ready, 5 readied (the host: 4 start when all are ready, 5 everybody arrived); 6 in the game.
        var frames = 0;
        var road = Stopwatch.StartNew();
        var ok = peers.Until(() =>
        {
            frames++;
            for (var i = 0; i < members.Count; i++)
            {
                var m = members[i];
                var host = members[i - i % size];
                var lobby = m.Lobby!;
                var isHost = m == host;
                switch (m.Step)
                {
                    case 0:
                        Send(m, () => lobby.CmdSignIn(m.Name));
                        break;
                    case 1 when m.Player!.GetComponent<PlayerSettings>()!.GetUsername() == m.Name:
                        Answered(m);
                        break;
                    case 2 when isHost:
                        Send(m, () => lobby.CmdCreateRoom("Room " + (firstRoom + i / size), "", false, size));
                        break;
                    case 2 when host.Step >= 4:
                        Send(m, () => lobby.CmdJoinRoom("Room " + (firstRoom + i / size), ""));
                        break;
                    case 3 when lobby.ClientRoom != null:
                        Answered(m);
                        break;
                    case 4 when !isHost && host.Lobby!.ClientRoom!.MemberIds.Count == size:
                        Send(m, () => lobby.CmdSetReady(true));
                        break;
                    case 4 when isHost && lobby.ClientReadyPlayers.Count == size - 1:
                        m.SentAt = Stopwatch.GetTimestamp();
                        lobby.CmdStartGame();
                        m.Step++;
                        break;
                    case 5 when !isHost && lobby.ClientReadyPlayers.Contains(m.Player!):
                        Answered(m);
                        break;
                    case 5 when isHost && lobby.ClientReadyPlayers.Contains(m.Player!):
                        Answered(m);
                        break;
                    case 6 when InGame(m):
                        m.Step++;
                        break;
                }
            }
            return members.All(m => m.Step >= 6 && InGame(m));
        }, 240);
        if (!ok)
            return Fail($"{members.Count(m => m.Step >= 6 && InGame(m))} of {members.Count} clients reached their room's game; steps {string.Join(",", members.GroupBy(m => m.Step).OrderBy(g => g.Key).Select(g => $"{g.Key}:{g.Count()}"))}");
        // Stay in the rooms until the server has seen every room started.
        peers.Until(() => !said.IsEmpty, 60);
        Console.WriteLine($"frames {frames} in {road.Elapsed.TotalMilliseconds:F0} ms; p50 by step {string.Join(", ", byStep.OrderBy(k => k.Key).Select(k => $"{k.Key}: {k.Value.Percentile(0.5):F0}"))}");
        Console.WriteLine($"latency {latency.Serialize()}");
        return 0;
    }

    private static bool Ready(Member m)
    {
        m.Lobby ??= m.Manager.ClientManager.Objects.Values.Select(o => o.GetComponent<ReadyLobbyNetwork>()).FirstOrDefault(l => l != null);
        m.Player ??= m.Lobby?.LocalPlayer();
        return m.Lobby != null && m.Player?.GetComponent<ClientInstance>() is { Initialized: true };
    }

    private static bool InGame(Member m) =>
        m.Manager.ClientManager.Objects.Values.Any(o => o.GetComponent<Sketchwise.DrawAndGuess.GameManager>() != null);

    // A user name may only hold letters.
    private static string Letters(int n)
    {
        var text = "";
        do
        {
            text = (char)('a' + n % 26) + text;
            n /= 26;
        } while (n > 0);
        return text.PadLeft(3, 'a');
    }

    private static int Fail(string what)
    {
        Console.WriteLine($"error {what}");
        return 1;
    }
}
