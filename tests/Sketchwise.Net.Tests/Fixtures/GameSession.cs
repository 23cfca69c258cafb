using Sketchwise.DrawAndGuess;
using Sketchwise.Engine;
using Sketchwise.Engine.SceneManagement;
using Sketchwise.Lobby;
using Sketchwise.Scenes;

namespace Sketchwise.Net.Tests.Fixtures;

/// <summary>
/// Rooms of the real draw-and-guess scene on the lobby session's in-memory network and manual clock: the server's
/// instance of a room and each client's own instance, with the objects a test reads and drives.
/// </summary>
public sealed class GameSession : IDisposable
{
    public GameSession(int clients, int frameRate = 30)
    {
        Lobby = new LobbySession(clients, gameScenes: [DrawAndGuessScene.Name], frameRate: frameRate);
    }

    public LobbySession Lobby { get; }

    public int Count => Lobby.Clients.Count;

    /// <summary>Signs the clients in with the names, puts them in one room and starts it; the first one creates it.</summary>
    public RoomDetails StartRoom(string room, params (int Client, string Name)[] members)
    {
        foreach (var (client, name) in members)
            Lobby.L(client).CmdSignIn(name);
        Lobby.Settle();
        var host = members[0].Client;
        Lobby.L(host).CmdCreateRoom(room, "", false, 8);
        Lobby.Settle();
        foreach (var (client, _) in members.Skip(1))
            Lobby.L(client).CmdJoinRoom(room, "");
        Lobby.Settle();
        foreach (var (client, _) in members.Skip(1))
            Lobby.L(client).CmdSetReady(true);
        Lobby.Settle();
        Lobby.L(host).CmdStartGame();
        var details = Lobby.ServerRoomOf(host)!;
        Until(() => details.StartedMembers.Count == members.Length && members.All(m => Game(m.Client) != null), "every member in the room's game");
        Lobby.Settle();
        return details;
    }

    /// <summary>A client signs in, joins the running room and enters its game with the start button.</summary>
    public void JoinRunning(int client, string name, string room)
    {
        Lobby.L(client).CmdSignIn(name);
        Lobby.Settle();
        Lobby.L(client).CmdJoinRoom(room, "");
        Lobby.Settle();
        Lobby.L(client).CmdStartGame();
    }

    public void Until(Func<bool> condition, string what, int maxFrames = 900) => Lobby.Until(condition, what, maxFrames);

    public void Settle() => Lobby.Settle();

    public void Seconds(float seconds) => Lobby.Host.Advance(seconds);

    public Scene ServerScene(RoomDetails room) => room.Scenes.Single();

    /// <summary>A component of the room's instance on the server.</summary>
    public T Server<T>(RoomDetails room) where T : Component =>
        ServerScene(room).FindObjectOfType<T>(true) ?? throw new InvalidOperationException($"no {typeof(T).Name} in the room");

    public StageMediator Mediator(RoomDetails room) => Server<StageMediator>(room);

    public GameManager ServerGame(RoomDetails room) => Server<GameManager>(room);

    /// <summary>The stages running on the server, by class name, in start order.</summary>
    public string Stages(RoomDetails room) => string.Join("+", Mediator(room).ActiveStages.Select(s => s.GetType().Name));

    /// <summary>The client's game manager in its own instance of the room's scene, once it is there.</summary>
    public GameManager? Game(int client) =>
        Lobby.Clients[client].ClientManager.Objects.Values.Select(o => o.GetComponent<GameManager>()).FirstOrDefault(g => g != null);

    public Scene ClientScene(int client) => Game(client)?.gameObject.scene ?? throw new InvalidOperationException($"client {client} is in no game");

    public T On<T>(int client) where T : Component =>
        ClientScene(client).FindObjectOfType<T>(true) ?? throw new InvalidOperationException($"no {typeof(T).Name} on client {client}");

    public ChatManager Chat(int client) => On<ChatManager>(client);

    public List<string> ChatRows(int client) => Chat(client).RowTexts.ToList();

    /// <summary>The score board as "place name points" rows in display order; the artist's row ends in " *".</summary>
    public List<string> Board(int client)
    {
        var board = On<UIScoreManager>(client);
        return board.ScoreElements
            .OrderBy(e => e.transform.GetSiblingIndex())
            .Select(e => $"{e.transform.GetSiblingIndex() + 1} {e.UIScoreNickname?.Nickname} {e.UIScorePoints?.Points}"
                         + (e.UIScoreArtistImgMarker is { } m && m.gameObject.activeSelf ? " *" : ""))
            .ToList();
    }

    /// <summary>The stage views a client shows now, by view template name.</summary>
    public string Views(int client)
    {
        var parent = On<StageViewsParent>(client).transform;
        return string.Join("+", parent.Cast<Transform>()
            .Where(t => t.gameObject.activeSelf && t.GetComponent<UIArtistReceiveImage>() == null)
            .Select(t => t.name.Replace("(Clone)", "", StringComparison.Ordinal)));
    }

    public DrawingContextOf Drawing(int client) => new(On<Sketchwise.Drawing.DrawingContext>(client));

    public ReceiveCanvas Relay(int client) => On<ReceiveCanvas>(client);

    public int ClientOf(PlayerSettings? player)
    {
        for (var i = 0; i < Count; i++)
            if (player != null && Lobby.Clients[i].ClientManager.Connection?.ClientId == player.Owner?.ClientId)
                return i;
        return -1;
    }

    /// <summary>The client that draws now, by the server's game manager.</summary>
    public int Artist(RoomDetails room) => ClientOf(ServerGame(room).GetArtist());

    /// <summary>The artist clicks the word button at the index in its choice view.</summary>
    public void Choose(int client, int index = 0)
    {
        var stage = On<PrepareArtistStage>(client);
        Until(() => stage.View != null && stage._choiceBtns.Length > index, $"client {client} to show its word choice");
        stage._choiceBtns[index].Button!.onClick.Invoke();
    }

    /// <summary>The artist clicks the skip button of its choice view.</summary>
    public void Skip(int client)
    {
        var stage = On<PrepareArtistStage>(client);
        Until(() => stage.View != null, $"client {client} to show its word choice");
        stage.View!.GetComponentInChildren<UISkipDrawingBtn>(true)!.GetComponent<Sketchwise.Engine.UI.Button>()!.onClick.Invoke();
    }

    /// <summary>A line typed into the client's chat and submitted.</summary>
    public void Say(int client, string text) => Chat(client).OnSubmit(text);

    public PlayerSettings Player(int client) => Lobby.PlayerOnServer(client).GetComponent<PlayerSettings>()!;

    public void Dispose() => Lobby.Dispose();

    /// <summary>A client's drawing context, with strokes made through the canvas as the pointer would.</summary>
    public sealed class DrawingContextOf(Sketchwise.Drawing.DrawingContext context)
    {
        public Sketchwise.Drawing.DrawingContext Context { get; } = context;

        public Sketchwise.Drawing.DrawingCanvas Canvas => Context.DrawingCanvas;

        public bool IsShown => Canvas.gameObject.activeInHierarchy;
    }
}
