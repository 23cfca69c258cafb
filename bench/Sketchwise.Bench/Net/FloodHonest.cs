using System.Collections.Concurrent;
using Stopwatch = System.Diagnostics.Stopwatch;
using Sketchwise.Engine;

namespace Sketchwise.Bench.Net;

/// <summary>
/// The honest player of the flood run, in a process of its own: connected before the flood, it calls the
/// server every 20 ms and times each answer, in the phase that the server process names on standard input
/// ("phase NAME"). "newcomer" connects one more client and reports how long it took to be let in;
/// "report" prints one "latency PHASE" histogram per phase (a call never answered counts with its age) and
/// ends. Options: --port P.
/// </summary>
internal static class FloodHonest
{
    public static int Run(string[] args)
    {
        var port = (int)BenchPeers.Option(args, "--port", 0);
        using var peers = new BenchPeers();
        Debug.MinimumLevel = LogType.Error;
        var template = FuzzScenes.Register();
        var client = FuzzScenes.Connect(peers, "Honest", template, port);
        BenchPlayer? own = null;
        if (!peers.Until(() => (own = FuzzScenes.OwnPlayer(client)) != null, 30))
        {
            Console.WriteLine("error the honest client got no player object");
            return 1;
        }
        Console.WriteLine("ready");

        var orders = new BlockingCollection<string>();
        new Thread(() =>
        {
            while (Console.ReadLine() is { } line)
                orders.Add(line);
            orders.Add("report");
        }) { IsBackground = true }.Start();

        var clock = Stopwatch.StartNew();
        var phases = new Dictionary<string, LatencyHistogram>();
        var phase = "before";
        var pending = new Dictionary<int, (double SentAt, string Phase)>();
        var answered = 0;
        var next = 0;
        var lastCall = double.MinValue;
        var newcomers = new List<(Sketchwise.Net.NetworkManager Client, double Since, string Phase)>();
        LatencyHistogram Histogram(string name) => phases.TryGetValue(name, out var h) ? h : phases[name] = new LatencyHistogram();

        while (true)
        {
            var now = clock.Elapsed.TotalMilliseconds;
            if (orders.TryTake(out var order))
            {
                if (order == "report")
                    break;
                if (order.StartsWith("phase ", StringComparison.Ordinal))
                    phase = order[6..];
                else if (order == "newcomer")
                    newcomers.Add((FuzzScenes.Connect(peers, $"Newcomer{newcomers.Count}", template, port), now, phase));
            }
            if (now - lastCall >= 20)
            {
                lastCall = now;
                pending[next] = (now, phase);
                own!.CmdPing(next++);
            }
            for (; answered < own!.Pongs.Count; answered++)
            {
                if (pending.Remove(own.Pongs[answered], out var call))
                    Histogram(call.Phase).Add(now - call.SentAt);
            }
            for (var i = newcomers.Count - 1; i >= 0; i--)
            {
                var (newcomer, since, during) = newcomers[i];
                if (FuzzScenes.OwnPlayer(newcomer) != null)
                    Console.WriteLine($"newcomer {during} {now - since:F0}");
                else if (now - since > 60_000)
                    Console.WriteLine($"newcomer {during} failed");
                else
                    continue;
                newcomers.RemoveAt(i);
            }
            peers.Step();
            Thread.Sleep(1);
        }

        var end = clock.Elapsed.TotalMilliseconds;
        foreach (var (sentAt, name) in pending.Values)
            Histogram(name).Add(end - sentAt);
        foreach (var (name, histogram) in phases)
        {
            Console.WriteLine($"unanswered {name} {pending.Values.Count(p => p.Phase == name)}");
            Console.WriteLine($"latency {name} {histogram.Serialize()}");
        }
        Console.WriteLine("done");
        return 0;
    }
}
