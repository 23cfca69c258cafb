using Sketchwise.Engine;
using Sketchwise.Engine.SceneManagement;
using Sketchwise.Engine.UI;
using Sketchwise.Scenes;

namespace Sketchwise.Bench.Net;

/// <summary>
/// One client process of the lobby run: the members of some rooms. Each request's time to its answer goes
/// into the "latency" line; "error" lines report what went wrong.
/// </summary>
internal static class LobbyClients
{
    public static int Run(string[] args)
    {
        var port = (int)BenchPeers.Option(args, "--port", 0);
        var firstRoom = (int)BenchPeers.Option(args, "--first-room", 0);
        var rooms = (int)BenchPeers.Option(args, "--rooms", 1);
        var size = (int)BenchPeers.Option(args, "--members", 8);
        // Listening from the start: the first read of the console costs a moment that "go" must not wait for.
        var said = Orders.Listen();
        using var peers = new BenchPeers();
        Debug.MinimumLevel = LogType.Error;
        // The warnings and errors of the last moments, for the report of a process that gives up.
        Debug.Captured += entry =>
        {
            if (entry.Type < LogType.Warning)
                return;
            lock (Recent)
            {
                Recent.Enqueue(entry.Exception is { } e ? $"{entry.Type}: {entry.Message} ({e.GetType().Name}: {e.Message} at {e.StackTrace?.Split('\n').FirstOrDefault()?.Trim()})" : $"{entry.Type}: {entry.Message}");
                while (Recent.Count > 20)
                    Recent.Dequeue();
            }
        };
        LobbyScenes.Register();
        // Each player's machine lays out and draws its own room's view; a hundred views in one process would
        // share every frame and measure this process, not the lobby. The game's objects still load and run.
        SceneManager.sceneLoaded += (scene, _) =>
        {
            if (scene.name == DrawAndGuessScene.Name)
                foreach (var canvas in scene.FindObjectsOfType<Canvas>(true))
                    canvas.enabled = false;
        };
        // One room's game loaded and unloaded before the clock starts: the process's one-time costs (compiling the
        // scene's code) would otherwise stall every client of this process in the middle of the lobby.
        var warm = SceneManager.LoadScene(DrawAndGuessScene.Name, LoadSceneMode.Additive);
        peers.For(0.3);
        SceneManager.UnloadSceneAsync(warm);
        peers.For(0.2);
        // Two players of this process walk the whole road once (sign in, a room of two, ready, start, the game) and
        // leave again before the others connect: each player's machine compiles the lobby's code once, at its own
        // first use, but here a hundred players share one process, and its one compile stall would land on all of
        // their answers at once. --cold 1 leaves this out.
        if (BenchPeers.Option(args, "--cold", 0) == 0)
        {
            var warmUp = new LobbyRoad(peers, port, 10_000 + firstRoom, 1, 2, "Warm ");
            if (!warmUp.ReachLobby(120) || !warmUp.EnterGames(new LatencyHistogram(), null, 120))
                return Fail("the warm-up players did not reach their game");
            foreach (var member in warmUp.Members)
                member.Manager.ClientManager.StopConnection();
            peers.For(0.3);
        }
        Console.WriteLine("warmed");
        var road = new LobbyRoad(peers, port, firstRoom, rooms, size);
        if (!road.ReachLobby(120))
            return Fail($"clients did not reach the lobby: {road.LobbyStates}");
        Console.WriteLine("in lobby");
        // Every player in the lobby; the server says when every process's are.
        if (!peers.Until(() => said.TryPeek(out var first) && first == "go", 120))
            return Fail("the server never said go");
        said.TryDequeue(out _);

        // Like a player's machine: 60 frames a second, the network handled as it arrives between them; an answer
        // counts when the frame after it sees it. A spinning loop would only take the processor from the server.
        peers.FrameRate = 60;
        double frameMs = 0, slowest = 0;
        var ticks = 0;
        peers.Stepped += took =>
        {
            ticks++;
            frameMs += took.TotalMilliseconds;
            slowest = Math.Max(slowest, took.TotalMilliseconds);
        };
        var latency = new LatencyHistogram();
        var byStep = new Dictionary<int, LatencyHistogram>();
        var clock = System.Diagnostics.Stopwatch.StartNew();
        var (jit, paused) = (System.Runtime.JitInfo.GetCompilationTime(), GC.GetTotalPauseDuration());
        if (!road.EnterGames(latency, byStep, 240))
            return Fail($"{road.InGameCount} of {road.Members.Count} clients reached their room's game; steps {road.Steps}");
        // Stay in the rooms until the server has seen every room started.
        peers.Until(() => !said.IsEmpty, 60);
        Console.WriteLine($"frames {road.Frames} in {clock.Elapsed.TotalMilliseconds:F0} ms (average {frameMs / Math.Max(1, ticks):F1} ms, slowest {slowest:F0} ms, {GC.CollectionCount(0)}/{GC.CollectionCount(1)}/{GC.CollectionCount(2)} collections, paused {(GC.GetTotalPauseDuration() - paused).TotalMilliseconds:F0} ms, compiling {(System.Runtime.JitInfo.GetCompilationTime() - jit).TotalMilliseconds:F0} ms); p50/p99 by step {string.Join(", ", byStep.OrderBy(k => k.Key).Select(k => $"{k.Key}: {k.Value.Percentile(0.5):F0}/{k.Value.Percentile(0.99):F0}"))}");
        Console.WriteLine($"latency {latency.Serialize()}");
        return 0;
    }

    private static readonly Queue<string> Recent = new();

    private static int Fail(string what)
    {
        lock (Recent)
            foreach (var line in Recent)
                Console.WriteLine("log " + line.ReplaceLineEndings(" "));
        Console.WriteLine($"error {what}");
        return 1;
    }
}
