using Stopwatch = System.Diagnostics.Stopwatch;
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
/// measures the time from a request to its answer. Options: --rooms 100 --members 8 --processes 8, and
/// --cold 1, --tiered-clients 1, --client-gc 1 to leave out what makes a client process stand for its players' machines.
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
        var cold = BenchPeers.Option(args, "--cold", 0) != 0;
        using var peers = new BenchPeers();
        Debug.MinimumLevel = LogType.Error;
        if (LobbyScenes.StartServer(peers) is not var (server, lobby))
            return Fail("server did not start");
        if (!LobbyScenes.WarmUp(peers, server))
            return Fail("the server did not load a room's game");
        var port = server.ServerManager.Transport!.Port;
        var clients = rooms * members;

        // A player's machine compiles the game's code for its one player; the hundred players of a client process
        // share one compiler, and with tiered compilation every hot method is compiled again in the middle of the
        // run for all of them at once. The client processes compile each method once, fully, at first use (the
        // warm-up's); so does the server, this process, as the project file says. --tiered-clients 1 leaves the
        // clients the runtime's default.
        var clientEnvironment = BenchPeers.Option(args, "--tiered-clients", 0) != 0
            ? new Dictionary<string, string> { ["DOTNET_TC_QuickJit"] = "1" }
            : new Dictionary<string, string> { ["DOTNET_TieredCompilation"] = "0" };
        // Likewise the collector: a player's machine holds one player's lobby and game, a client process a
        // hundred, and every young collection there traces and moves the new objects of all of them at once, a
        // pause in the middle of a hundred players' answers. The client processes get a young generation that
        // holds the whole run (256 MB); the server keeps the runtime's collector, its heap settled before the clock
        // starts (below). --client-gc 1 leaves the clients' default.
        var clientGc = BenchPeers.Option(args, "--client-gc", 0) != 0;
        if (!clientGc)
            clientEnvironment["DOTNET_GCgen0size"] = "0x10000000";
        var children = new List<ChildProcess>();
        var perProcess = (rooms + processes - 1) / processes;
        for (var first = 0; first < rooms; first += perProcess)
            children.Add(ChildProcess.Start(clientEnvironment, "lobby-clients", "--port", port.ToString(CultureInfo.InvariantCulture),
                "--first-room", first.ToString(CultureInfo.InvariantCulture),
                "--rooms", Math.Min(perProcess, rooms - first).ToString(CultureInfo.InvariantCulture),
                "--members", members.ToString(CultureInfo.InvariantCulture), "--cold", cold ? "1" : "0"));
        Console.WriteLine($"lobby: server on port {port}, {clients} clients in {children.Count} processes" + (cold ? ", cold" : ", each process warmed up by two players")
            + (clientGc ? "" : ", a 256 MB young generation each"));

        // The warm-up players' rooms of two are gone once they left; only the measured rooms count.
        bool AllStarted() => lobby.CreatedRooms.Count == rooms && lobby.CreatedRooms.All(r => r.IsStarted && r.StartedMembers.Count == members);
        bool AllInLobby() => children.All(c => c.Line("in lobby") != null);
        var deadline = Stopwatch.StartNew();
        Stopwatch? road = null;
        double elapsed = -1;
        var started = 0;
        double slowest = 0, total = 0;
        var frames = 0;
        peers.FrameRate = frameRate;
        peers.Stepped += took =>
        {
            if (road == null || elapsed >= 0)
                return;
            slowest = Math.Max(slowest, took.TotalMilliseconds);
            total += took.TotalMilliseconds;
            frames++;
        };
        // What the server had while it waited for every player to be in the lobby, looked at once a second.
        var waiting = "";
        var lastLook = 0.0;
        while (children.Any(c => !c.Process.HasExited) && deadline.Elapsed < TimeSpan.FromSeconds(300))
        {
            peers.Step();
            if (road == null && deadline.Elapsed.TotalSeconds - lastLook > 1)
            {
                lastLook = deadline.Elapsed.TotalSeconds;
                var all = server.ServerManager.Clients.Values.ToList();
                waiting = $"the server at {lastLook:F0} s: {all.Count} of {clients} connections, {all.Count(c => !c.LoadedStartScenes)} without start scenes, {all.Count(c => c.FirstObject == null)} without player, {all.Count(c => !c.IsActive)} inactive";
            }
            // Every client has its player in the lobby before any starts, so the clock measures the lobby, not the
            // connecting, and every process starts at once.
            if (road == null && AllInLobby() && server.ServerManager.Clients.Count == clients && lobby.CreatedRooms.Count == 0)
            {
                // 800 players connected within a second or two, so all their connections, objects and buffers are
                // still in the young generations, and the first collection in the run would copy them all at once
                // (30 ms with the main thread stopped, in the middle of the joins). On a server whose players came
                // over time they are long settled: settle them here, before the clock starts.
                GC.Collect();
                GC.WaitForPendingFinalizers();
                GC.Collect();
                road = Stopwatch.StartNew();
                ChildProcess.TellAll(children, "go");
            }
            if (road != null && elapsed < 0 && AllStarted())
            {
                elapsed = road.Elapsed.TotalSeconds;
                started = rooms;
                ChildProcess.TellAll(children, "stop");
            }
        }
        if (road == null)
            Console.WriteLine($"lobby: never all in the lobby: {children.Count(c => c.Line("in lobby") != null)} of {children.Count} processes had all their players in; "
                + $"rooms left [{string.Join(", ", lobby.CreatedRooms.Select(r => $"{r.Name}: {r.MemberIds.Count}"))}]; {waiting}");
        foreach (var child in children.Where(c => !c.Process.HasExited))
            child.Process.Kill(true);

        var latency = new LatencyHistogram();
        foreach (var child in children)
            child.Process.WaitForExit();
        // Every process that gave up, with what it logged before (its errors, the library's notes): one that waited
        // for "go" gave up because another never got its players into the lobby.
        var failed = children.Where(c => c.Line("error") != null).ToList();
        foreach (var child in failed)
        {
            foreach (var line in child.Lines.Where(l => l is not ("warmed" or "in lobby") && !l.StartsWith("error ", StringComparison.Ordinal)).TakeLast(20))
                Console.WriteLine("lobby: client process said: " + line);
            Console.WriteLine("lobby: client process gave up: " + child.Line("error"));
        }
        if (failed.Count > 0)
            return Fail(failed[0].Line("error")!);
        foreach (var child in children)
        {
            if (child.Line("latency") is not { } histogram)
                return Fail("a client process gave no result");
            latency.Merge(histogram);
            if (child.Line("frames") is { } framesLine)
                Console.WriteLine("lobby: client process frames " + framesLine);
            child.Dispose();
        }
        if (elapsed < 0)
            return Fail($"{lobby.CreatedRooms.Count(r => r.IsStarted && r.StartedMembers.Count == members)} of {rooms} rooms started");
        var p99 = latency.Percentile(0.99);
        Console.WriteLine(FormattableString.Invariant(
            $"lobby: server collections {GC.CollectionCount(0)}/{GC.CollectionCount(1)}/{GC.CollectionCount(2)}, paused {GC.GetTotalPauseDuration().TotalMilliseconds:F0} ms"));
        Console.WriteLine(FormattableString.Invariant($"lobby: server frames {frames}, average {total / Math.Max(1, frames):F2} ms, slowest {slowest:F1} ms"));
        Console.WriteLine(FormattableString.Invariant(
            $"lobby: {clients} clients, {started} rooms started in {elapsed:F1} s, p99 answer {p99:F1} ms ({latency.Count} answers, p50 {latency.Percentile(0.5):F1} ms)"));
        return started == rooms && p99 < 50 ? 0 : 1;
    }

    private static int Fail(string what)
    {
        Console.WriteLine($"lobby: failed, {what}");
        return 1;
    }
}
