using System.Diagnostics;
using Sketchwise.Drawing;
using Sketchwise.Engine;
using Sketchwise.Net;
using Sketchwise.Net.Transport;

namespace Sketchwise.Bench.Net;

/// <summary>
/// One client process of the relay run: the members of some rooms, all drawing. Prints what it received in
/// its measuring window as "result" and "latency" lines for the server process to add up.
/// </summary>
internal static class RelayClients
{
    public static int Run(string[] args)
    {
        var port = (int)BenchPeers.Option(args, "--port", 0);
        var firstRoom = (int)BenchPeers.Option(args, "--first-room", 0);
        var rooms = (int)BenchPeers.Option(args, "--rooms", 1);
        var members = (int)BenchPeers.Option(args, "--members", 8);
        var rate = BenchPeers.Option(args, "--rate", 15);
        var seconds = BenchPeers.Option(args, "--seconds", 5);
        using var peers = new BenchPeers();
        RelayScenes.Register();
        var clients = new List<NetworkManager>();
        for (var i = 0; i < rooms * members; i++)
        {
            var client = peers.NewManager($"Client{i}");
            client.SceneManager.ReuseLoadedStartScenes = false;
            client.ClientManager.StartConnection(new LiteNetClientTransport("127.0.0.1", port, manualMode: true));
            clients.Add(client);
        }
        BenchJoin? Lobby(NetworkManager c) => c.ClientManager.Objects.Values.Select(o => o.GetComponent<BenchJoin>()).FirstOrDefault(j => j != null);
        if (!peers.Until(() => clients.All(c => Lobby(c) != null), 120))
            return Fail("clients did not reach the lobby");
        for (var i = 0; i < clients.Count; i++)
            Lobby(clients[i])!.Join(firstRoom + i / members);
        BenchRelay? Relay(NetworkManager c) => c.ClientManager.Objects.Values.Select(o => o.GetComponent<BenchRelay>()).FirstOrDefault(r => r != null);
        if (!peers.Until(() => clients.All(c => Relay(c) != null), 120))
            return Fail("clients did not arrive in their rooms");
        var relays = clients.Select(c => Relay(c)!).ToArray();

        BenchRelay.SentAt = relays.Select(_ => new long[(int)(rate * (seconds + 2)) + 16]).ToArray();
        var sent = new long[relays.Length];
        Drive(peers, relays, rate, 1.0, null, sent);
        var latency = new LatencyHistogram();
        var window = Drive(peers, relays, rate, seconds, latency, sent);
        BenchRelay.Latency = null;
        Console.WriteLine($"result {latency.Count} {window.TotalSeconds.ToString(System.Globalization.CultureInfo.InvariantCulture)}");
        Console.WriteLine($"latency {latency.Serialize()}");
        return 0;
    }

    public static TimeSpan Drive(BenchPeers peers, BenchRelay[] relays, double rate, double seconds, LatencyHistogram? latency, long[] sent)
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
            Thread.Sleep(0);
        }
        return clock.Elapsed;
    }

    private static int Fail(string what)
    {
        Console.WriteLine($"error {what}");
        return 1;
    }
}
