using Stopwatch = System.Diagnostics.Stopwatch;
using System.Globalization;
using Sketchwise.DrawAndGuess;
using Sketchwise.Drawing;
using Sketchwise.Engine;
using Sketchwise.Engine.SceneManagement;

namespace Sketchwise.Bench.Net;

/// <summary>
/// One client process of the relay run: the members of some rooms, each in its own instance of the real game
/// scene. The first member to be offered the words in a room picks one and draws on its canvas; the stroke
/// relay sends each segment, and the others replay it on their surfaces. A segment's latency is the time from
/// the artist's stroke to its replay on the room's last guesser. Prints "result", "latency" or "error" lines.
/// </summary>
internal static class RelayClients
{
    private sealed class Room
    {
        public required DrawingCanvas Canvas;
        public required Sketchwise.Net.NetworkManager Artist;
        public required ReceiveCanvas[] Guessers;
        public required long[] SentAt;
        public int Sent;
        public required int[] Applied;
        public int Completed;
    }

    private static int _frames;
    private static double _frameMs;
    private static double _slowest;

    public static int Run(string[] args)
    {
        var port = (int)BenchPeers.Option(args, "--port", 0);
        var firstRoom = (int)BenchPeers.Option(args, "--first-room", 0);
        var rooms = (int)BenchPeers.Option(args, "--rooms", 1);
        var size = (int)BenchPeers.Option(args, "--members", 8);
        var rate = BenchPeers.Option(args, "--rate", 80);
        var seconds = BenchPeers.Option(args, "--seconds", 8);
        using var peers = new BenchPeers();
        Debug.MinimumLevel = LogType.Error;
        LobbyScenes.Register();
        var road = new LobbyRoad(peers, port, firstRoom, rooms, size);
        if (!road.ReachLobby(120))
            return Fail("clients did not reach the lobby");
        var said = Orders.Listen();
        if (!peers.Until(() => said.TryPeek(out var first) && first == "go", 180))
            return Fail("the server never said go");
        said.TryDequeue(out _);
        if (!road.EnterGames(new LatencyHistogram(), null, 240))
            return Fail($"{road.InGameCount} of {road.Members.Count} clients reached their room's game; steps {road.Steps}");

        // Each room's artist picks the first word as soon as it is offered.
        var scenes = road.Members.Select(m => m.Manager.ClientManager.Objects.Values.Select(o => o.GetComponent<GameManager>())
            .First(g => g != null)!.gameObject.scene).ToArray();
        var artists = new int[rooms];
        Array.Fill(artists, -1);
        var chosen = peers.Until(() =>
        {
            for (var i = 0; i < scenes.Length; i++)
            {
                var stage = scenes[i].FindObjectOfType<PrepareArtistStage>(true)!;
                if (artists[i / size] >= 0 || stage.View == null || stage._choiceBtns.Length == 0)
                    continue;
                artists[i / size] = i;
                stage._choiceBtns[0].Button!.onClick.Invoke();
            }
            return artists.All(a => a >= 0) && Enumerable.Range(0, scenes.Length).All(i => Drawing(scenes, artists, size, i));
        }, 60);
        if (!chosen)
            return Fail($"{Enumerable.Range(0, scenes.Length).Count(i => Drawing(scenes, artists, size, i))} of {scenes.Length} clients in the drawing stage");

        // Each player's machine lays out its own view; a hundred views in one process would share every frame and
        // measure this process, not the relay. The game's objects keep running; only the canvases go.
        foreach (var scene in scenes)
            foreach (var root in scene.GetRootGameObjects())
                if (root.GetComponent<Sketchwise.Engine.UI.Canvas>() != null)
                    root.SetActive(false);

        var list = Enumerable.Range(0, rooms).Select(r =>
        {
            var guessers = Enumerable.Range(r * size, size).Where(i => i != artists[r]).Select(i => scenes[i].FindObjectOfType<ReceiveCanvas>(true)!).ToArray();
            return new Room
            {
                Canvas = scenes[artists[r]].FindObjectOfType<DrawingContext>(true)!.DrawingCanvas,
                Artist = road.Members[artists[r]].Manager,
                Guessers = guessers,
                SentAt = new long[(int)(rate * (seconds + 4)) + 64],
                Applied = new int[guessers.Length],
            };
        }).ToArray();
        LatencyHistogram? latency = null;
        var measureFrom = int.MaxValue;
        long received = 0;
        foreach (var room in list)
            for (var g = 0; g < room.Guessers.Length; g++)
            {
                var (r, index) = (room, g);
                r.Guessers[index].MethodApplied += _ =>
                {
                    var n = r.Applied[index]++;
                    if (n >= measureFrom && latency != null)
                        received++;
                    var done = r.Applied.Min();
                    for (; r.Completed < done; r.Completed++)
                        if (r.Completed >= measureFrom && latency != null)
                            latency.Add(Stopwatch.GetElapsedTime(r.SentAt[r.Completed]).TotalMilliseconds);
                };
            }

        // Like a player's machine: 60 frames a second, the network handled as it arrives between them (a spinning
        // loop would only take the processor from the server).
        peers.FrameRate = 60;
        peers.PumpSlice = TimeSpan.FromMilliseconds(BenchPeers.Option(args, "--pump-ms", 1));
        peers.Stepped += took =>
        {
            _frames++;
            _frameMs += took.TotalMilliseconds;
            _slowest = Math.Max(_slowest, took.TotalMilliseconds);
        };
        // A second to warm up, then the measured window.
        Drive(peers, list, rate, 1.0);
        measureFrom = list.Min(r => r.Sent);
        latency = new LatencyHistogram();
        var window = Drive(peers, list, rate, seconds);
        var measured = received;
        // What is still in flight arrives for the latency figures, not for the rate.
        peers.Until(() => list.All(r => r.Completed >= r.Sent), 5);
        var sent = list.Sum(r => (long)r.Sent);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"result {measured} {window.TotalSeconds} {sent} {list.Sum(r => r.Sent - r.Completed)}"));
        Console.WriteLine($"latency {latency.Serialize()}");
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"frames {_frames} average {_frameMs / Math.Max(1, _frames):F2} ms slowest {_slowest:F1} ms, {GC.CollectionCount(0)}/{GC.CollectionCount(1)}/{GC.CollectionCount(2)} collections"));
        peers.Until(() => !said.IsEmpty, 30);
        return 0;
    }

    private static bool Drawing(Scene[] scenes, int[] artists, int size, int i)
    {
        if (artists[i / size] < 0)
            return false;
        if (artists[i / size] == i)
            return scenes[i].FindObjectOfType<DrawingContext>(true)!.DrawingCanvas.gameObject.activeInHierarchy
                   && scenes[i].FindObjectOfType<ReceiveCanvas>(true)!.IsRelaying;
        return scenes[i].FindObjectOfType<ReceiveCanvas>(true)!.Surface != null;
    }

    /// <summary>Each artist draws short segments at the rate, spread over the canvas, for the time given.</summary>
    private static TimeSpan Drive(BenchPeers peers, Room[] rooms, double rate, double seconds)
    {
        var clock = Stopwatch.StartNew();
        var start = rooms.Select(r => r.Sent).ToArray();
        var ink = new Color32(43, 45, 66, 255);
        while (clock.Elapsed.TotalSeconds < seconds)
        {
            var due = (int)(clock.Elapsed.TotalSeconds * rate);
            for (var i = 0; i < rooms.Length; i++)
            {
                var room = rooms[i];
                var surface = room.Canvas.TextureDrawingAux;
                var drew = false;
                while (room.Sent - start[i] < due && room.Sent < room.SentAt.Length)
                {
                    drew = true;
                    var k = room.Sent;
                    room.SentAt[k] = Stopwatch.GetTimestamp();
                    room.Sent++;
                    // One long stroke wandering over the canvas, a short segment at a time, as a hand draws.
                    surface.DrawPencil(Path(k, i), Path(k + 1, i), 4, ink, IPixelColorableTool.ToolName.Pencil);
                }
                // The artist's own machine would end its frame now (a game frame is short), not after the hundred
                // clients that share this process have run theirs.
                if (drew)
                    room.Artist.Flush();
            }
            peers.Step();
        }
        return clock.Elapsed;
    }

    private static Vector2 Path(int k, int room) =>
        new(420 + 360 * MathF.Sin(k * 0.021f + room), 440 + 380 * MathF.Sin(k * 0.034f + 2 * room));

    private static int Fail(string what)
    {
        Console.WriteLine($"error {what}");
        return 1;
    }
}
