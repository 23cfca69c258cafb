using Stopwatch = System.Diagnostics.Stopwatch;
using Sketchwise.Engine;
using Sketchwise.Net.Scenes;
using Sketchwise.Scenes;

namespace Sketchwise.Bench.Net;

/// <summary>
/// What a room's game scene instance costs a dedicated server: the lobby server loads instances for itself alone
/// (as a started room does) one after another, and the run prints the frames that built and woke each one (the
/// first, with its one-time work, apart), the bytes allocated, then the frame time and allocation with every room
/// loaded and idle. Options: --rooms 100.
/// </summary>
internal static class RoomCostBenchmark
{
    public static int Run(string[] args)
    {
        var rooms = (int)BenchPeers.Option(args, "--rooms", 100);
        using var peers = new BenchPeers();
        Debug.MinimumLevel = LogType.Error;
        if (LobbyScenes.StartServer(peers) is not var (server, _))
        {
            Console.WriteLine("rooms: failed, server did not start");
            return 1;
        }
        peers.Host.Tick(1 / 60f);
        var loaded = 0;
        server.SceneManager.OnLoadEnd += e =>
        {
            if (e.QueueData.AsServer)
                loaded += e.LoadedScenes.Length;
        };
        var perRoom = new List<(double Ms, double Slowest, long Bytes)>();
        for (var i = 0; i < rooms; i++)
        {
            var before = loaded;
            server.SceneManager.LoadConnectionScenes(new SceneLoadData(DrawAndGuessScene.Name) { Options = { AllowStacking = true, AutomaticallyUnload = true } });
            double ms = 0, slowest = 0;
            var bytes = GC.GetAllocatedBytesForCurrentThread();
            for (var frame = 0; loaded == before && frame < 10; frame++)
            {
                var t = Stopwatch.GetTimestamp();
                peers.Host.Tick(1 / 60f);
                var took = Stopwatch.GetElapsedTime(t).TotalMilliseconds;
                ms += took;
                slowest = Math.Max(slowest, took);
            }
            if (loaded == before)
            {
                Console.WriteLine($"rooms: failed, instance {i} did not load");
                return 1;
            }
            perRoom.Add((ms, slowest, GC.GetAllocatedBytesForCurrentThread() - bytes));
        }
        var rest = perRoom.Skip(1).OrderBy(r => r.Ms).ToList();
        var first = perRoom[0];
        Console.WriteLine(FormattableString.Invariant(
            $"rooms: first instance {first.Ms:F1} ms (slowest frame {first.Slowest:F1} ms, {first.Bytes / 1024.0:F0} KB), then median {rest[rest.Count / 2].Ms:F2} ms, slowest {rest[^1].Ms:F1} ms, {rest.Average(r => r.Bytes) / 1024.0:F0} KB allocated an instance"));

        var frames = 300;
        var gen0 = GC.CollectionCount(0);
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        var clock = Stopwatch.StartNew();
        double worst = 0;
        for (var i = 0; i < frames; i++)
        {
            var t = Stopwatch.GetTimestamp();
            peers.Host.Tick(1 / 60f);
            worst = Math.Max(worst, Stopwatch.GetElapsedTime(t).TotalMilliseconds);
        }
        var average = clock.Elapsed.TotalMilliseconds / frames;
        Console.WriteLine(FormattableString.Invariant(
            $"rooms: {rooms} idle instances, frame {average:F3} ms (slowest {worst:F2} ms), {(GC.GetAllocatedBytesForCurrentThread() - allocated) / (double)frames:F0} bytes allocated a frame, {GC.CollectionCount(0) - gen0} collections"));
        return 0;
    }
}
