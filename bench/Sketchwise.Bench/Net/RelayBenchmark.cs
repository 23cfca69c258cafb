using System.Diagnostics;
using System.Globalization;
using Sketchwise.Engine.SceneManagement;
using Sketchwise.Net;
using Sketchwise.Net.Scenes;
using Sketchwise.Net.Transport;

namespace Sketchwise.Bench.Net;

/// <summary>
/// A real server and rooms of clients on loopback, every member drawing: each stroke segment goes to the
/// server and is relayed to the room's other members. The server runs here; the clients run in a few
/// processes of their own (a room's members together), as players' machines would. Counts the relayed
/// segments received and their latency from sending to arrival.
/// Options: --rooms 100 --members 8 --rate 15 (segments per member per second) --seconds 5 --processes 8.
/// </summary>
internal static class RelayBenchmark
{
    public static int Run(string[] args)
    {
        var rooms = (int)BenchPeers.Option(args, "--rooms", 100);
        var members = (int)BenchPeers.Option(args, "--members", 8);
        var rate = BenchPeers.Option(args, "--rate", 15);
        var seconds = BenchPeers.Option(args, "--seconds", 5);
        var processes = Math.Clamp((int)BenchPeers.Option(args, "--processes", 8), 1, rooms);
        using var peers = new BenchPeers();
        RelayScenes.Register();
        var lobby = SceneManager.LoadScene(RelayScenes.Lobby, LoadSceneMode.Additive);
        var server = peers.NewManager("Server");
        server.SceneManager.SetStartScenes(lobby);
        if (!server.ServerManager.StartConnection(new LiteNetServerTransport("127.0.0.1", 0)))
            return Fail("server did not start");
        var port = server.ServerManager.Transport!.Port;

        // A room starts when its last member has asked to join: its own scene instance, loaded for its members.
        var waiting = new Dictionary<int, List<NetworkConnection>>();
        BenchJoin.Joined = (room, connection) =>
        {
            if (!waiting.TryGetValue(room, out var list))
                waiting[room] = list = new List<NetworkConnection>();
            list.Add(connection);
            if (list.Count != members)
                return;
            foreach (var member in list)
                BenchRelay.Rooms[member] = list;
            server.SceneManager.LoadConnectionScenes(list.ToArray(), new SceneLoadData(RelayScenes.Room) { Options = { AllowStacking = true } });
        };

        var children = new List<ChildProcess>();
        var perProcess = (rooms + processes - 1) / processes;
        for (var first = 0; first < rooms; first += perProcess)
        {
            var count = Math.Min(perProcess, rooms - first);
            children.Add(StartClients(port, first, count, members, rate, seconds));
        }
        Console.WriteLine($"relay: server on port {port}, {rooms * members} clients in {children.Count} processes");
        var deadline = Stopwatch.StartNew();
        while (children.Any(c => !c.Process.HasExited) && deadline.Elapsed < TimeSpan.FromSeconds(seconds + 180))
        {
            peers.Step();
            Thread.Sleep(0);
        }
        foreach (var child in children.Where(c => !c.Process.HasExited))
            child.Process.Kill(true);

        var latency = new LatencyHistogram();
        double window = 0;
        foreach (var child in children)
        {
            child.Process.WaitForExit();
            if (child.Line("error") is { } error)
                return Fail(error);
            var result = child.Line("result");
            var histogram = child.Line("latency");
            if (result == null || histogram == null)
                return Fail("a client process gave no result");
            window = Math.Max(window, double.Parse(result.Split(' ')[1], CultureInfo.InvariantCulture));
            latency.Merge(histogram);
            child.Dispose();
        }
        Console.WriteLine($"relay: {latency.Count} segments received in {window:F1} s, {server.ServerManager.DroppedMessages} dropped by the server");
        Console.WriteLine($"relay: {latency.Count / window:F0} msg/s, p50 {latency.Percentile(0.5):F1} ms, p99 {latency.Percentile(0.99):F1} ms");
        return 0;
    }

    private static ChildProcess StartClients(int port, int firstRoom, int rooms, int members, double rate, double seconds) =>
        ChildProcess.Start("relay-clients", "--port", port.ToString(CultureInfo.InvariantCulture),
            "--first-room", firstRoom.ToString(CultureInfo.InvariantCulture),
            "--rooms", rooms.ToString(CultureInfo.InvariantCulture),
            "--members", members.ToString(CultureInfo.InvariantCulture),
            "--rate", rate.ToString(CultureInfo.InvariantCulture),
            "--seconds", seconds.ToString(CultureInfo.InvariantCulture));

    private static int Fail(string what)
    {
        Console.WriteLine($"relay: failed, {what}");
        return 1;
    }
}
