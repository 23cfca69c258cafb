using Stopwatch = System.Diagnostics.Stopwatch;
using System.Globalization;
using Sketchwise.DrawAndGuess;
using Sketchwise.Engine;
using Sketchwise.Engine.SceneManagement;
using Sketchwise.Lobby;
using Sketchwise.Net.Transport;

namespace Sketchwise.Bench.Net;

/// <summary>
/// The stroke relay through the real game: a lobby server on loopback with rooms of clients that sign in, start
/// their rooms and play the draw-and-guess scene, one artist a room drawing in the guessing stage. The server
/// runs here at 60 frames a second, as the dedicated server does; the clients run in a few processes of their own
/// (a room's members together). Counts the segments replayed on the guessers' surfaces a second and their
/// latency from the artist's stroke to the room's last guesser.
/// Options: --rooms 100 --members 8 --rate 80 (segments an artist draws a second) --seconds 8 --processes 8.
/// </summary>
internal static class RelayBenchmark
{
    public static int Run(string[] args)
    {
        var rooms = (int)BenchPeers.Option(args, "--rooms", 100);
        var members = (int)BenchPeers.Option(args, "--members", 8);
        var rate = BenchPeers.Option(args, "--rate", 80);
        var seconds = BenchPeers.Option(args, "--seconds", 8);
        var processes = Math.Clamp((int)BenchPeers.Option(args, "--processes", 8), 1, rooms);
        using var peers = new BenchPeers();
        Debug.MinimumLevel = LogType.Error;
        if (LobbyScenes.StartServer(peers) is not var (server, lobby))
            return Fail("server did not start");
        var port = server.ServerManager.Transport!.Port;
        var clients = rooms * members;

        var children = new List<ChildProcess>();
        var perProcess = (rooms + processes - 1) / processes;
        for (var first = 0; first < rooms; first += perProcess)
            children.Add(ChildProcess.Start("relay-clients", "--port", port.ToString(CultureInfo.InvariantCulture),
                "--first-room", first.ToString(CultureInfo.InvariantCulture),
                "--rooms", Math.Min(perProcess, rooms - first).ToString(CultureInfo.InvariantCulture),
                "--members", members.ToString(CultureInfo.InvariantCulture),
                "--rate", rate.ToString(CultureInfo.InvariantCulture),
                "--seconds", seconds.ToString(CultureInfo.InvariantCulture),
                "--pump-ms", BenchPeers.Option(args, "--pump-ms", 1).ToString(CultureInfo.InvariantCulture)));
        Console.WriteLine($"relay: server on port {port}, {clients} clients in {children.Count} processes");

        peers.FrameRate = 60;
        double slowest = 0, total = 0;
        var frames = 0;
        var measuring = false;
        peers.Stepped += took =>
        {
            if (!measuring)
                return;
            slowest = Math.Max(slowest, took.TotalMilliseconds);
            total += took.TotalMilliseconds;
            frames++;
        };
        var deadline = Stopwatch.StartNew();
        var told = false;
        var done = false;
        long refused = -1;
        while (children.Any(c => !c.Process.HasExited) && deadline.Elapsed < TimeSpan.FromSeconds(seconds + 420))
        {
            peers.Step();
            if (!told && server.ServerManager.Clients.Count == clients)
            {
                told = true;
                ChildProcess.TellAll(children, "go");
            }
            // The server's frames count while every room draws.
            measuring = lobby.CreatedRooms.Count(r => Drawing(r)) == rooms && !done;
            if (!done && children.All(c => c.Line("result") != null || c.Process.HasExited))
            {
                done = true;
                // Counted while the rooms still exist: they close as their clients leave.
                refused = lobby.CreatedRooms.SelectMany(r => r.Scenes).Sum(s => s.FindObjectOfType<ReceiveCanvas>(true)?.RefusedRecords ?? 0);
                ChildProcess.TellAll(children, "stop");
            }
        }
        foreach (var child in children.Where(c => !c.Process.HasExited))
            child.Process.Kill(true);

        var latency = new LatencyHistogram();
        long received = 0, sent = 0, missing = 0;
        double window = 0;
        foreach (var child in children)
        {
            child.Process.WaitForExit();
            if (child.Line("error") is { } error)
                return Fail(error);
            if (child.Line("result") is not { } result || child.Line("latency") is not { } histogram)
                return Fail("a client process gave no result");
            var parts = result.Split(' ');
            received += long.Parse(parts[0], CultureInfo.InvariantCulture);
            window = Math.Max(window, double.Parse(parts[1], CultureInfo.InvariantCulture));
            sent += long.Parse(parts[2], CultureInfo.InvariantCulture);
            missing += long.Parse(parts[3], CultureInfo.InvariantCulture);
            latency.Merge(histogram);
            if (child.Line("frames") is { } framesLine)
                Console.WriteLine("relay: client process frames " + framesLine);
            child.Dispose();
        }
        Console.WriteLine(FormattableString.Invariant(
            $"relay: {sent} segments drawn, {received} replayed on guessers in {window:F1} s, {missing} never reached every guesser, {refused} refused, {server.ServerManager.DroppedMessages} dropped by the server"));
        Console.WriteLine(FormattableString.Invariant($"relay: server frames while drawing {frames}, average {total / Math.Max(1, frames):F2} ms, slowest {slowest:F1} ms"));
        var perSecond = received / window;
        var p99 = latency.Percentile(0.99);
        Console.WriteLine(FormattableString.Invariant($"relay: {perSecond:F0} msg/s, p50 {latency.Percentile(0.5):F1} ms, p99 {p99:F1} ms"));
        return perSecond >= 50_000 && p99 < 20 ? 0 : 1;
    }

    private static bool Drawing(RoomDetails room) =>
        room.Scenes.FirstOrDefault()?.FindObjectOfType<StageMediator>(true) is { } mediator
        && mediator.IsRunning(mediator.drawAndGuessStage);

    private static int Fail(string what)
    {
        Console.WriteLine($"relay: failed, {what}");
        return 1;
    }
}
