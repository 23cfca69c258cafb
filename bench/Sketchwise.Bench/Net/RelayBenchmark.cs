using System.Diagnostics;
using Sketchwise.Drawing;
using Sketchwise.Engine;
using Sketchwise.Engine.SceneManagement;
using Sketchwise.Lobby;
using Sketchwise.Net;
using Sketchwise.Net.Scenes;
using Sketchwise.Net.Transport;

namespace Sketchwise.Bench.Net;

/// <summary>
/// A real server and rooms of clients on loopback, every member drawing: each stroke segment goes to the
/// server and is relayed to the room's other members. Counts relayed segments received and their latency.
/// Options: --rooms 100 --members 8 --rate 15 (strokes per member per second) --seconds 5.
/// </summary>
internal static class RelayBenchmark
{
    public static int Run(string[] args)
    {
        var rooms = (int)BenchPeers.Option(args, "--rooms", 100);
        var members = (int)BenchPeers.Option(args, "--members", 8);
        var rate = BenchPeers.Option(args, "--rate", 15);
        var seconds = BenchPeers.Option(args, "--seconds", 5);
        using var peers = new BenchPeers();
        WireWriters.Register();
        WireReaders.Register();
        SceneRegistry.Register("BenchLobby", _ => { });
        SceneRegistry.Register("BenchRoom", _ => new GameObject("Relay", typeof(NetworkObject), typeof(BenchRelay)));
        var lobby = SceneManager.LoadScene("BenchLobby", LoadSceneMode.Additive);

        var server = peers.NewManager("Server");
        server.SceneManager.SetStartScenes(lobby);
        if (!server.ServerManager.StartConnection(new LiteNetServerTransport("127.0.0.1", 0)))
            return Fail("server did not start");
        var port = server.ServerManager.Transport!.Port;

        var clients = new List<NetworkManager>();
        for (var i = 0; i < rooms * members; i++)
        {
            var client = peers.NewManager($"Client{i}");
            client.SceneManager.ReuseLoadedStartScenes = false;
            client.ClientManager.StartConnection(new LiteNetClientTransport("127.0.0.1", port, manualMode: true));
            clients.Add(client);
        }
        if (!peers.Until(() => clients.All(c => c.ClientManager.Started)
                && server.ServerManager.Clients.Values.Count(c => c.LoadedStartScenes) == clients.Count, 120))
            return Fail($"only {server.ServerManager.Clients.Count} of {clients.Count} clients connected");
        Console.WriteLine($"relay: {clients.Count} clients connected");

        var loaded = new List<Scene>();
        server.SceneManager.OnLoadEnd += e =>
        {
            if (e.QueueData.AsServer)
                loaded.AddRange(e.LoadedScenes);
        };
        for (var r = 0; r < rooms; r++)
            server.SceneManager.LoadConnectionScenes(new SceneLoadData("BenchRoom") { Options = { AllowStacking = true } });
        if (!peers.Until(() => loaded.Count == rooms, 60))
            return Fail("room scenes did not load");
        for (var r = 0; r < rooms; r++)
        {
            var connections = clients.Skip(r * members).Take(members)
                .Select(c => server.ServerManager.Clients[c.ClientManager.Connection!.ClientId]).ToList();
            foreach (var connection in connections)
                BenchRelay.Rooms[connection] = connections;
            server.SceneManager.LoadConnectionScenes(connections.ToArray(), new SceneLoadData(loaded[r]));
        }
        if (!peers.Until(() => clients.All(c => c.ClientManager.Objects.Count == 1), 120))
            return Fail("clients did not arrive in their rooms");
        var relays = clients.Select(c => c.ClientManager.Objects.Values.Single().GetComponent<BenchRelay>()!).ToArray();
        Console.WriteLine($"relay: {rooms} rooms of {members} ready");

        BenchRelay.SentAt = relays.Select(_ => new long[(int)(rate * (seconds + 2)) + 16]).ToArray();
        var sent = new long[relays.Length];
        var warm = Drive(peers, relays, rate, 1.0, null, sent);
        var latency = new LatencyHistogram();
        BenchRelay.ToServer = new LatencyHistogram();
        var result = Drive(peers, relays, rate, seconds, latency, sent);
        BenchRelay.Latency = null;
        var perSecond = latency.Count / result.TotalSeconds;
        Console.WriteLine($"relay: {latency.Count} strokes received in {result.TotalSeconds:F1} s ({warm.TotalSeconds:F1} s warm-up), {Frames / (result + warm).TotalSeconds:F0} frames/s, {server.ServerManager.DroppedMessages} dropped");
        Console.WriteLine($"relay: to the server p50 {BenchRelay.ToServer.Percentile(0.5):F1} ms, p99 {BenchRelay.ToServer.Percentile(0.99):F1} ms");
        Console.WriteLine($"relay: {perSecond:F0} msg/s, p50 {latency.Percentile(0.5):F1} ms, p99 {latency.Percentile(0.99):F1} ms");
        return 0;
    }

    private static TimeSpan Drive(BenchPeers peers, BenchRelay[] relays, double rate, double seconds, LatencyHistogram? latency, long[] sent)
    {
        BenchRelay.Latency = latency;
        var clock = Stopwatch.StartNew();
        var start = sent[0];
        while (clock.Elapsed.TotalSeconds < seconds)
        {
            var due = start + (long)(clock.Elapsed.TotalSeconds * rate);
            for (var i = 0; i < relays.Length; i++)
            {
                while (sent[i] < due)
                {
                    var sequence = (int)sent[i]++;
                    BenchRelay.SentAt[i][sequence] = Stopwatch.GetTimestamp();
                    var from = new Vector2(i, sequence);
                    relays[i].SendDrawPencilMethodToServer(new DrawPencilMethod(from, from + new Vector2(3, 4), 5,
                        new Color32(10, 20, 30, 255), IPixelColorableTool.ToolName.Pencil));
                }
            }
            peers.Step();
            Frames++;
        }
        return clock.Elapsed;
    }

    private static long Frames;

    private static int Fail(string what)
    {
        Console.WriteLine($"relay: failed, {what}");
        return 1;
    }
}
