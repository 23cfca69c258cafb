/*
 * Takes a set of connected clients through the lobby into running games, then builds raw
 * server-call messages from the objects they see there. EnterRooms sends lobby commands in rounds
 * and waits until each round's effect shows in the clients' own objects before sending the next
 * that depends on it. Seeds reads one client's game scene, so it returns an empty list until that
 * client has its game, the state EnterRooms ends on. Summary looks from the server's side and
 * reports what its rooms are running.
 */
using Sketchwise.DrawAndGuess;
using Sketchwise.Drawing;
using Sketchwise.Engine;
using Sketchwise.Lobby;
using Sketchwise.Net;
using NetworkManager = Sketchwise.Net.NetworkManager;
using Sketchwise.Net.Calls;
using Sketchwise.Net.Serialization;

namespace Sketchwise.Bench.Net;

/// <summary>The fuzz run's reach into the game: the rogues in started rooms, and seeds for every game object's calls.</summary>
internal static class FuzzGame
{
    /// <summary>
    /// Rogue i belongs to room i / RoomSize, and the one with i % RoomSize == 0 creates and starts
    /// it: rogue 6 joins "Fuzz 1", which rogue 4 made.
    /// </summary>
    public const int RoomSize = 4;

    /// <summary>Signs the rogues in, puts them in rooms of four and starts them; true once every rogue is in its game.</summary>
    public static bool EnterRooms(BenchPeers peers, List<NetworkManager> rogues)
    {
        // Looked up anew on each use; First throws when the client has no lobby object yet, so the
        // lobby must have reached every rogue before EnterRooms is called.
        ReadyLobbyNetwork Lobby(NetworkManager r) => r.ClientManager.Objects.Values.Select(o => o.GetComponent<ReadyLobbyNetwork>()).First(l => l != null)!;
        for (var i = 0; i < rogues.Count; i++)
            Lobby(rogues[i]).CmdSignIn("Rogue" + (char)('a' + i % 26));
        if (!peers.Until(() => rogues.All(r => AuthName(r) != null), 30))
            return false;
        for (var i = 0; i < rogues.Count; i += RoomSize)
            Lobby(rogues[i]).CmdCreateRoom("Fuzz " + i / RoomSize, "", false, RoomSize);
        // Only the creators are checked here, because the others can join by name only once the
        // room exists.
        if (!peers.Until(() => rogues.Where((_, i) => i % RoomSize == 0).All(r => Lobby(r).ClientRoom != null), 30))
            return false;
        for (var i = 0; i < rogues.Count; i++)
            if (i % RoomSize != 0)
                Lobby(rogues[i]).CmdJoinRoom("Fuzz " + i / RoomSize, "");
        if (!peers.Until(() => rogues.All(r => Lobby(r).ClientRoom != null), 30))
            return false;
        for (var i = 0; i < rogues.Count; i++)
            if (i % RoomSize != 0)
                Lobby(rogues[i]).CmdSetReady(true);
        // The condition never holds, so this simply keeps the peers running for a while: the ready
        // marks get time to arrive before the start commands, but nothing checks that they did.
        peers.Until(() => false, 1);
        for (var i = 0; i < rogues.Count; i += RoomSize)
            Lobby(rogues[i]).CmdStartGame();
        return peers.Until(() => rogues.All(r => Game(r) != null), 60);
    }

    /// <summary>
    /// Null while the client owns no object with PlayerSettings, which is how the sign-in wait
    /// tells that a rogue is not done.
    /// </summary>
    private static string? AuthName(NetworkManager r) =>
        r.ClientManager.Objects.Values.FirstOrDefault(o => o.IsOwner && o.GetComponent<PlayerSettings>() != null)?.GetComponent<PlayerSettings>()!.GetUsername();

    private static GameManager? Game(NetworkManager r) =>
        r.ClientManager.Objects.Values.Select(o => o.GetComponent<GameManager>()).FirstOrDefault(g => g != null);

    /// <summary>Every server call of every networked object of the rogue's game with arguments of their shapes.</summary>
    public static List<byte[]> Seeds(NetworkManager rogue, System.Random random)
    {
        var seeds = new List<byte[]>();
        var game = Game(rogue);
        if (game == null)
            return seeds;
        var w = new NetworkWriter();
        var scene = game.gameObject.scene;
        var player = rogue.ClientManager.Objects.Values.First(o => o.IsOwner).GetComponent<PlayerSettings>();
        var ink = new Sketchwise.Engine.Color32(10, 20, 30, 255);
        // Each shape writes one argument list, mixing plausible values with extreme ones such as
        // NaN, huge or negative coordinates and a 300-character message. The random draws happen
        // when a shape is invoked, so the same shape gives different bytes from call to call.
        Action<NetworkWriter>[] shapes =
        [
            _ => { },
            a => a.WriteString(random.Next(2) == 0 ? "pizza" : "ball"),
            a =>
            {
                a.WriteString(random.Next(3) == 0 ? "elephant" : "pizza");
                // The three draws are independent, so an ordinary word can come with a huge or NaN
                // number; each odd value turns up about one time in three.
                a.WriteFloat(random.Next(3) == 0 ? 1e9f : 840f);
                a.WriteFloat(random.Next(3) == 0 ? float.NaN : 880f);
            },
            a => WireWriters.WriteMessageModel(a, new MessageModel { AuthorNickname = "CuteBot", Message = random.Next(2) == 0 ? "pizza" : new string('x', 300) }),
            a => WireWriters.WriteDrawPencilMethod(a, new DrawPencilMethod(new Vector2(random.Next(-3000, 3000), 5), new Vector2(100, 100), random.Next(-5, 100), ink, IPixelColorableTool.ToolName.Pencil)),
            a => WireWriters.WriteDrawCircleFillMethod(a, new DrawCircleFillMethod(random.Next(-100, 1000), 50, random.Next(0, 60), ink, IPixelColorableTool.ToolName.Eraser)),
            a => WireWriters.WriteFloodFillMethod(a, new FloodFillMethod(random.Next(-10, 900), 10, ink, IPixelColorableTool.ToolName.FloodFill)),
            a => WireWriters.WriteClearCanvasMethod(a, new ClearCanvasMethod(ink, IPixelColorableTool.ToolName.CanvasEraser)),
            a => WireWriters.WriteUndoRedoMethod(a, new UndoRedoMethod((UndoRedoMethod.HistoryAction)random.Next(3), IPixelColorableTool.ToolName.Pencil)),
            a => WireWriters.WritePlayerSettingsList(a, [player]),
        ];
        foreach (var obj in scene.FindObjectsOfType<NetworkObject>(true).Where(o => o.IsSpawned))
        {
            foreach (var behaviour in obj.NetworkBehaviours)
            {
                foreach (var call in RemoteCallTable.For(behaviour.GetType()).Calls)
                {
                    // The server calls with each shape, and the others (which a client may not send) once.
                    var tries = call.Kind == RemoteCallKind.Server ? shapes : shapes.Take(1);
                    // Shapes are not matched to the call's parameters: a server call yields ten
                    // seeds, mostly with arguments of the wrong type, while any other kind yields
                    // one with no arguments.
                    foreach (var shape in tries)
                    {
                        w.Reset();
                        // The header names the target in a fixed order, message type, object id,
                        // component index, call number, and the arguments follow it directly.
                        w.WriteByte((byte)MessageType.ServerCall);
                        w.WriteUInt16((ushort)obj.ObjectId);
                        w.WriteByte(behaviour.ComponentIndex);
                        w.WriteInt32(call.Number);
                        shape(w);
                        seeds.Add(w.ToArray());
                    }
                }
            }
        }
        return seeds;
    }

    /// <summary>What the server's rooms made of it: the stages they run and what the relay refused.</summary>
    public static string Summary(LobbyNetwork lobby)
    {
        // Rooms without a scene are dropped first, since the First calls below would throw on
        // them.
        var rooms = lobby.CreatedRooms.Where(r => r.Scenes.Count > 0).ToList();
        var stages = rooms.Select(r => r.Scenes.First().FindObjectOfType<StageMediator>(true))
            .Where(m => m != null)
            .Select(m => string.Join("+", m!.ActiveStages.Select(s => s.GetType().Name)));
        // A room with no ReceiveCanvas adds zero.
        var refused = rooms.Sum(r => r.Scenes.First().FindObjectOfType<ReceiveCanvas>(true)?.RefusedRecords ?? 0);
        return $"{rooms.Count} rooms playing ({string.Join(", ", stages)}), {refused} stroke records refused";
    }
}
