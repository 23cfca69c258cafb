using Stopwatch = System.Diagnostics.Stopwatch;
using Process = System.Diagnostics.Process;
using System.Globalization;
using Sketchwise.Engine;
using Sketchwise.Engine.SceneManagement;
using Sketchwise.Lobby;
using Sketchwise.Net.Transport;

namespace Sketchwise.Bench.Net;

/// <summary>
/// A real lobby server and clients on loopback: every client signs in, the first of each group of eight makes
/// a room of eight, the others join and mark ready, the host starts, and every member arrives in its room's own
/// game scene instance. The clients run in a few processes of their own, as players' machines would; each
/// measures the time from a request to its answer. Options: --rooms 100 --members 8 --processes 8.
/// </summary>
internal static class LobbyBenchmark
{
    public static int Run(string[] args)
    {
        var rooms = (int)BenchPeers.Option(args, "--rooms", 100);
        // The dedicated server runs at 60 frames a second; so does the server here.
        var frameRate = BenchPeers.Option(args, "--server-fps", 60);
        var members = (int)BenchPeers.Option(args, "--members", 8);
        var processes = Math.Clamp((int)BenchPeers.Option(args, "--processes", 8), 1, rooms);
        using var peers = new BenchPeers();
        Debug.MinimumLevel = LogType.Error;
        LobbyScenes.Register();
        var lobbyScene = SceneManager.LoadScene(LobbyScenes.Lobby, LoadSceneMode.Additive);
        var server = LobbyScenes.NewPeer(peers, "Server");
        server.GetComponent<LobbyNetworkSpawner>()!.TargetScene = lobbyScene;
        server.SceneManager.SetStartScenes(lobbyScene);
        if (!server.ServerManager.StartConnection(new LiteNetServerTransport("127.0.0.1", 0)))
            return Fail("server did not start");
        var lobby = server.GetComponent<LobbyNetworkSpawner>()!.Spawned!;
        var port = server.ServerManager.Transport!.Port;
        var clients = rooms * members;

        var children = new List<(Process Process, List<string> Lines)>();
        var perProcess = (rooms + processes - 1) / processes;
        for (var first = 0; first < rooms; first += perProcess)
            children.Add(BenchPeers.StartChild("lobby-clients", "--port", port.ToString(CultureInfo.InvariantCulture),
                "--first-room", first.ToString(CultureInfo.InvariantCulture),
                "--rooms", Math.Min(perProcess, rooms - first).ToString(CultureInfo.InvariantCulture),
                "--members", members.ToString(CultureInfo.InvariantCulture)));
        Console.WriteLine($"lobby: server on port {port}, {clients} clients in {children.Count} processes");

        bool AllStarted() => lobby.CreatedRooms.Count == rooms && lobby.CreatedRooms.All(r => r.IsStarted && r.StartedMembers.Count == members);
        var deadline = Stopwatch.StartNew();
        Stopwatch? road = null;
        double elapsed = -1;
        var started = 0;
        double slowest = 0, total = 0;
        var frames = 0;
        var frameTicks = (long)(Stopwatch.Frequency / frameRate);
        var nextFrame = Stopwatch.GetTimestamp();
        while (children.Any(c => !c.Process.HasExited) && deadline.Elapsed < TimeSpan.FromSeconds(300))
        {
            while (Stopwatch.GetTimestamp() < nextFrame)
                Thread.Sleep(1);
            nextFrame = Math.Max(nextFrame + frameTicks, Stopwatch.GetTimestamp() - frameTicks);
            var before = Stopwatch.GetTimestamp();
            peers.Step();
            if (road != null && elapsed < 0)
            {
                var ms = (Stopwatch.GetTimestamp() - before) * 1000.0 / Stopwatch.Frequency;
                slowest = Math.Max(slowest, ms);
                total += ms;
                frames++;
            }
            Thread.Sleep(0);
            // Every client is connected before any starts, so the clock measures the lobby, not the connecting.
            if (road == null && server.ServerManager.Clients.Count == clients)
            {
                road = Stopwatch.StartNew();
                Tell(children, "go");
            }
            if (road != null && elapsed < 0 && AllStarted())
            {
                elapsed = road.Elapsed.TotalSeconds;
                started = rooms;
                Tell(children, "stop");
            }
        }
        foreach (var (process, _) in children.Where(c => !c.Process.HasExited))
            process.Kill(true);

        var latency = new LatencyHistogram();
        foreach (var (process, lines) in children)
        {
            process.WaitForExit();
            lock (lines)
            {
                if (lines.FirstOrDefault(l => l.StartsWith("error ", StringComparison.Ordinal)) is { } error)
                    return Fail(error[6..]);
                if (lines.FirstOrDefault(l => l.StartsWith("latency", StringComparison.Ordinal)) is not { } histogram)
                    return Fail("a client process gave no result");
                latency.Merge(histogram["latency".Length..]);
                if (lines.FirstOrDefault(l => l.StartsWith("frames", StringComparison.Ordinal)) is { } framesLine)
                    Console.WriteLine("lobby: client process " + framesLine);
            }
        }
        if (elapsed < 0)
            return Fail($"{lobby.CreatedRooms.Count(r => r.IsStarted && r.StartedMembers.Count == members)} of {rooms} rooms started");
        var p99 = latency.Percentile(0.99);
        Console.WriteLine(FormattableString.Invariant($"lobby: server frames {frames}, average {total / Math.Max(1, frames):F2} ms, slowest {slowest:F1} ms"));
        Console.WriteLine(FormattableString.Invariant(
            $"lobby: {clients} clients, {started} rooms started in {elapsed:F1} s, p99 answer {p99:F1} ms ({latency.Count} answers, p50 {latency.Percentile(0.5):F1} ms)"));
        return started == rooms && p99 < 50 ? 0 : 1;
    }

    private static void Tell(List<(Process Process, List<string> Lines)> children, string line)
    {
        foreach (var (process, _) in children)
        {
            try
            {
                process.StandardInput.WriteLine(line);
                process.StandardInput.Flush();
            }
            catch (IOException)
            {
            }
        }
    }

    private static int Fail(string what)
    {
        Console.WriteLine($"lobby: failed, {what}");
        return 1;
    }
}
