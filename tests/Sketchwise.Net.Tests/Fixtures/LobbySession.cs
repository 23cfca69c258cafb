using Sketchwise.DrawAndGuess;
using Sketchwise.Engine;
using Sketchwise.Engine.Hosting;
using Sketchwise.Engine.SceneManagement;
using Sketchwise.Lobby;
using Sketchwise.Net.Transport;
using Sketchwise.Platform.Localization;
using Sketchwise.Scenes;

namespace Sketchwise.Net.Tests.Fixtures;

/// <summary>
/// A lobby server and clients in one headless host over the in-memory network, with the manual clock.
/// Every peer has its own copy of the lobby scene; clients are driven through their own copy of the lobby
/// object, never through the process-wide statics.
/// </summary>
public sealed class LobbySession : IDisposable
{
    public const string LobbyScene = "LobbyTestLobby";

    /// <summary>The game scene of the lobby's own tests: a board of the members instead of the game.</summary>
    public const string RoomScene = "LobbyTestRoom";

    private readonly InMemoryNetwork _memory = new();

    /// <param name="language">The players' language; English unless a test asks, whatever the machine's language.</param>
    public LobbySession(int clients, bool panels = false, string[]? gameScenes = null, int frameRate = 60, string language = "en")
    {
        Host = HeadlessHost.ForTest(frameRate);
        LocalizationSettings.Service = new LocalizationService(LocalizationSettings.DefaultFolder, new MemoryLocaleStore(language), null);
        WireWriters.Register();
        WireReaders.Register();
        SceneRegistry.Register(LobbyScene, _ =>
        {
            if (panels)
                LobbyPanels.Build();
            else
                new GameObject("LobbyCanvases", typeof(LobbyCanvases));
        });
        SceneRegistry.Register(RoomScene, _ => new GameObject("RoomMembersBoard", typeof(NetworkObject), typeof(RoomMembersBoard)));
        PlayerTemplate = PlayerObjectTemplate.Create();
        LobbyTemplate = LobbyTemplates.LobbyNetwork(gameScenes ?? [RoomScene]);
        ServerScene = SceneManager.LoadScene(LobbyScene, LoadSceneMode.Additive);
        Server = NewManager("Server");
        Server.GetComponent<LobbyNetworkSpawner>()!.TargetScene = ServerScene;
        Server.SceneManager.SetStartScenes(ServerScene);
        Assert.True(Server.ServerManager.StartConnection(_memory.Server));
        Lobby = Server.GetComponent<LobbyNetworkSpawner>()!.Spawned as ReadyLobbyNetwork
                ?? throw new InvalidOperationException("the lobby object was not spawned");
        for (var i = 0; i < clients; i++)
            AddClient();
        WaitForClients();
    }

    public HeadlessHost Host { get; }

    public GameObject PlayerTemplate { get; }

    public GameObject LobbyTemplate { get; }

    public Scene ServerScene { get; }

    public NetworkManager Server { get; }

    /// <summary>The server's lobby object.</summary>
    public ReadyLobbyNetwork Lobby { get; }

    public List<NetworkManager> Clients { get; } = new();

    public NetworkManager AddClient()
    {
        var client = NewManager($"Client{Clients.Count + 1}");
        client.SceneManager.ReuseLoadedStartScenes = false;
        Clients.Add(client);
        client.ClientManager.StartConnection(_memory.CreateClient());
        return client;
    }

    private NetworkManager NewManager(string name)
    {
        var go = new GameObject(name, typeof(NetworkManager));
        Sketchwise.Engine.Object.DontDestroyOnLoad(go);
        var manager = go.GetComponent<NetworkManager>()!;
        manager.PlayerPrefab = PlayerTemplate;
        go.AddComponent<LobbyNetworkSpawner>().SetTemplate(LobbyTemplate);
        return manager;
    }

    /// <summary>Every client has its lobby copy and a player object that passed the version check.</summary>
    public void WaitForClients() =>
        Until(() => Clients.All(c => LobbyOn(c) != null && LocalPlayer(c)?.GetComponent<ClientInstance>() is { Initialized: true }),
            "every client to reach the lobby");

    public void Until(Func<bool> condition, string what, int maxFrames = 600)
    {
        for (var frame = 0; frame < maxFrames; frame++)
        {
            if (condition())
                return;
            Host.Step();
        }
        Assert.True(condition(), $"timed out waiting for {what}");
    }

    public void Frames(int count) => Host.Step(count);

    /// <summary>Lets every message in flight arrive and be answered.</summary>
    public void Settle() => Host.Step(6);

    public ReadyLobbyNetwork? LobbyOn(NetworkManager client) =>
        client.ClientManager.Objects.Values.Select(o => o.GetComponent<ReadyLobbyNetwork>()).FirstOrDefault(l => l != null);

    public ReadyLobbyNetwork L(int client) => LobbyOn(Clients[client])!;

    public NetworkObject? LocalPlayer(NetworkManager client) =>
        client.ClientManager.Objects.Values.FirstOrDefault(o => o.IsOwner && o.GetComponent<ClientInstance>() != null);

    /// <summary>A client's player object as the server knows it.</summary>
    public NetworkObject PlayerOnServer(int client) =>
        Server.ServerManager.Clients[Clients[client].ClientManager.Connection!.ClientId].FirstObject!;

    /// <summary>A client's player object as another peer sees it.</summary>
    public NetworkObject? PlayerOn(int peer, int ofClient) =>
        Clients[peer].ClientManager.Objects.GetValueOrDefault(PlayerOnServer(ofClient).ObjectId);

    public string? NameOnServer(int client) => PlayerOnServer(client).GetComponent<PlayerSettings>()!.GetUsername();

    public void SignIn(int client, string name)
    {
        L(client).CmdSignIn(name);
        Settle();
    }

    public void SignInAll(params string[] names)
    {
        for (var i = 0; i < names.Length; i++)
            L(i).CmdSignIn(names[i]);
        Settle();
    }

    public RoomDetails? ServerRoomOf(int client) => Lobby.RoomOfMember(PlayerOnServer(client));

    /// <summary>The members board a client sees, when it is in a room's game scene.</summary>
    public RoomMembersBoard? BoardOn(int client) =>
        Clients[client].ClientManager.Objects.Values.Select(o => o.GetComponent<RoomMembersBoard>()).FirstOrDefault(b => b != null);

    /// <summary>The text in a client's info message area (its notices), or empty when the area is hidden.</summary>
    public string Notice(int client)
    {
        var area = L(client).LobbyCanvases?.Globals?.MessagesCanvas?.InfoMessages;
        return area is { IsShown: true } ? area.Text : string.Empty;
    }

    public Sketchwise.Engine.Color NoticeColor(int client) =>
        L(client).LobbyCanvases?.Globals?.MessagesCanvas?.InfoMessages?.TextColor ?? Sketchwise.Engine.Color.clear;

    public void Dispose()
    {
        foreach (var client in Clients)
            client.ClientManager.StopConnection();
        Server.ServerManager.StopConnection();
        Host.Dispose();
        LocalizationSettings.Service = new LocalizationService(LocalizationSettings.DefaultFolder, new MemoryLocaleStore("en"), null);
    }
}
