using System.Diagnostics;
using System.Globalization;
using Sketchwise.Engine;
using Sketchwise.Engine.SceneManagement;
using Sketchwise.Net;
using Sketchwise.Net.Transport;

namespace Sketchwise.Bench.Net;

/// <summary>
/// One connection floods a server with the default limits, which runs here at the dedicated server's 60 frames
/// a second: the attacker (<see cref="FloodSender"/>) and an honest player (<see cref="FloodHonest"/>) are
/// processes of their own. Measures this process's resident memory against its level before the flood, the
/// honest player's answer times during the flood and in the 10 s after it, and how long a newcomer waits to
/// be let in, once during the flood and once right after it.
/// </summary>
internal static class FloodBenchmark
{
    private const double AfterSeconds = 10;

    public static int Run(BenchPeers peers, GameObject template, Scene lobby, double seconds, string kinds)
    {
        var server = peers.NewManager("FloodServer");
        server.PlayerPrefab = template;
        server.SceneManager.SetStartScenes(lobby);
        if (!server.ServerManager.StartConnection(new LiteNetServerTransport("127.0.0.1", 0)))
            return Fail("server did not start");
        var port = server.ServerManager.Transport!.Port.ToString(CultureInfo.InvariantCulture);
        using var honest = ChildProcess.Start("flood-honest", "--port", port);
        peers.FrameRate = 60;
        var watch = new Watch(peers);
        if (!peers.Until(() => honest.Line("ready") != null || honest.Process.HasExited, 60) || honest.Line("ready") == null)
            return Fail(honest.Line("error") ?? "the honest client did not connect");
        // What the fuzz run before left behind is collected first, so the flood is measured on its own.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        peers.For(2);
        var baseline = Watch.Rss();

        using var flooder = ChildProcess.Start("flood-sender", "--port", port, "--seconds", seconds.ToString(CultureInfo.InvariantCulture), "--kinds", kinds);
        if (!peers.Until(() => flooder.Line("connected") != null || flooder.Process.HasExited, 20) || flooder.Line("connected") == null)
            return Fail(flooder.Line("error") ?? "the flooder did not connect");
        honest.Tell("phase during");
        watch.PeakRss = baseline;
        peers.For(seconds / 2);
        honest.Tell("newcomer");
        peers.Until(() => flooder.Process.HasExited, seconds / 2 + 30);
        honest.Tell("phase after");
        honest.Tell("newcomer");
        peers.For(AfterSeconds);
        var endRss = Watch.Rss();
        honest.Tell("report");
        peers.Until(() => honest.Line("done") != null || honest.Process.HasExited, 30);
        var sent = flooder.Line("sent")?.Split(' ');
        if (sent == null || honest.Line("done") == null)
            return Fail("a child process gave no result");
        var datagrams = long.Parse(sent[0], CultureInfo.InvariantCulture);
        var floodTime = double.Parse(sent[1], CultureInfo.InvariantCulture);
        var during = Histogram(honest, "during");
        var after = Histogram(honest, "after");
        var p99 = Math.Max(during.Percentile(0.99), after.Percentile(0.99));
        var growth = (watch.PeakRss - baseline) / 1e6;
        Console.WriteLine($"flood: one connection at full speed for {seconds:F0} s, rss +{growth:F0} MB, honest client answered in {p99:F0} ms (p99)");
        Console.WriteLine($"flood: {datagrams} datagrams of 1 KB ({datagrams / floodTime:F0} a second); honest p99 {during.Percentile(0.99):F0} ms during, {after.Percentile(0.99):F0} ms after, "
            + $"unanswered {honest.Line("unanswered during") ?? "0"} during, {honest.Line("unanswered after") ?? "0"} after");
        Console.WriteLine($"flood: newcomer let in after {Newcomer(honest, "during")} during, {Newcomer(honest, "after")} after; rss {baseline / 1e6:F0} MB before, "
            + $"peak {watch.PeakRss / 1e6:F0} MB, {endRss / 1e6:F0} MB at the end; slowest server frame {watch.SlowestFrame:F0} ms");
        var transport = (LiteNetServerTransport)server.ServerManager.Transport!;
        Console.WriteLine($"flood: the flooder was let in {sent[2]} times, closed for its rate {transport.ClosedForRate} times; {transport.DroppedDatagrams} datagrams dropped before parsing, "
            + $"{transport.OtherChannelPackets} packets on unused channels; the server read {server.ServerManager.ReceivedMessages} messages and dropped {server.ServerManager.DroppedMessages}");
        server.ServerManager.StopConnection();
        var ok = growth < 300 && p99 < 500;
        Console.WriteLine(ok ? "flood: goals met (rss under +300 MB, p99 under 500 ms)" : "flood: goals missed (rss under +300 MB, p99 under 500 ms)");
        return ok ? 0 : 1;
    }

    private static LatencyHistogram Histogram(ChildProcess honest, string phase)
    {
        var histogram = new LatencyHistogram();
        if (honest.Line("latency " + phase) is { } line)
            histogram.Merge(line);
        return histogram;
    }

    private static string Newcomer(ChildProcess honest, string phase) =>
        honest.Line("newcomer " + phase) is { } ms ? (ms == "failed" ? "never" : ms + " ms") : "no answer";

    private static int Fail(string what)
    {
        Console.WriteLine($"flood: failed, {what}");
        return 1;
    }

    /// <summary>Watches the memory and the frame times of the server process while the benchmark steps it.</summary>
    private sealed class Watch
    {
        private readonly System.Diagnostics.Stopwatch _sinceSample = System.Diagnostics.Stopwatch.StartNew();

        public Watch(BenchPeers peers) => peers.Stepped += OnStepped;

        public long PeakRss { get; set; }

        public double SlowestFrame { get; private set; }

        public static long Rss()
        {
            using var self = Process.GetCurrentProcess();
            return self.WorkingSet64;
        }

        private void OnStepped(TimeSpan took)
        {
            SlowestFrame = Math.Max(SlowestFrame, took.TotalMilliseconds);
            if (_sinceSample.ElapsedMilliseconds < 100)
                return;
            _sinceSample.Restart();
            PeakRss = Math.Max(PeakRss, Rss());
        }
    }
}
