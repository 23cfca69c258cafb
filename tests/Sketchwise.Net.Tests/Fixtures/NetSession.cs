/*
 * Runs a server and its clients inside one HeadlessHost, so a test can drive them all from a
 * single thread. The constructor registers the wire types and both scenes, loads the server's
 * lobby and starts the server before it adds clients, since each client connects at once to what
 * is already listening. Nothing advances until a test steps the host through Until, UntilRealTime
 * or Frames, usually with a condition over the peers' state. PlayerOnServer and PlayerOn find one
 * client's player object on the server or on another peer. Dispose ends the connections first and
 * the host last.
 */
using System.Diagnostics;
using Sketchwise.Engine;
using Sketchwise.Engine.Hosting;
using Sketchwise.Engine.SceneManagement;
using Sketchwise.Lobby;
using Sketchwise.Net.Transport;

namespace Sketchwise.Net.Tests.Fixtures;

/// <summary>
/// A server and clients in one engine host, each peer with its own instances of the scenes. Over the
/// in-memory network by default, or over real loopback UDP.
/// </summary>
public sealed class NetSession : IDisposable
{
    public const string LobbyScene = "NetTestLobby";
    public const string RoomScene = "NetTestRoom";

    /// <summary>Sockets of a loopback server, several on any machine, so clients are shared out over them.</summary>
    public const int LoopbackSockets = 3;

    /// <summary>
    /// Null in loopback sessions; code that uses it must first have checked that the session is not
    /// loopback.
    /// </summary>
    private readonly InMemoryNetwork? _memory;
    private readonly bool _loopback;

    public NetSession(int clients, bool loopback = false)
    {
        _loopback = loopback;
        Host = new HeadlessHost(HeadlessHost.TempDataPath());
        WireWriters.Register();
        WireReaders.Register();
        // The registered delegate builds the scene's content on loading, so registration has to
        // come before the LoadScene call below.
        SceneRegistry.Register(LobbyScene, _ =>
        {
            new GameObject("LobbyGround");
            new GameObject("LobbyThing", typeof(NetworkObject), typeof(LobbyThing));
        });
        SceneRegistry.Register(RoomScene, _ => new GameObject("Thing", typeof(NetworkObject), typeof(RoomThing)));
        PlayerTemplate = GameObject.CreateTemplate("Player",
            typeof(NetworkObject), typeof(ClientInstance), typeof(PlayerSettings), typeof(LocalPlayerAnnouncer), typeof(TestCalls));
        ServerLobby = SceneManager.LoadScene(LobbyScene, LoadSceneMode.Additive);
        Server = NewManager("Server");
        Server.SceneManager.SetStartScenes(ServerLobby);
        if (!loopback)
            _memory = new InMemoryNetwork();
        // Port 0 lets the system pick a free port; AddClient later reads the real one from the
        // server's transport. Asserting here makes a failed start show up at once and not as a
        // later timeout.
        Assert.True(loopback
            ? Server.ServerManager.StartConnection(new LiteNetServerTransport("127.0.0.1", 0, sockets: LoopbackSockets))
            : Server.ServerManager.StartConnection(_memory!.Server));
        for (var i = 0; i < clients; i++)
            AddClient();
    }

    public HeadlessHost Host { get; }

    public GameObject PlayerTemplate { get; }

    public Scene ServerLobby { get; }

    public NetworkManager Server { get; }

    public List<NetworkManager> Clients { get; } = new();

    /// <param name="wrap">Puts a transport of the test's own around the client's (to make it misbehave).</param>
    public NetworkManager AddClient(Func<ClientTransport, ClientTransport>? wrap = null)
    {
        var client = NewManager($"Client{Clients.Count + 1}");
        // The server's lobby is already loaded in this same host. Reusing it would make client and
        // server share scene objects, so each client must load its own.
        client.SceneManager.ReuseLoadedStartScenes = false;
        Clients.Add(client);
        ClientTransport transport = _loopback
            ? new LiteNetClientTransport("127.0.0.1", Server.ServerManager.Transport!.Port)
            : _memory!.CreateClient();
        client.ClientManager.StartConnection(wrap == null ? transport : wrap(transport));
        return client;
    }

    /// <summary>
    /// The prefab is set before the manager is returned, so it is in place when the caller starts a
    /// connection.
    /// </summary>
    private NetworkManager NewManager(string name)
    {
        var go = new GameObject(name, typeof(NetworkManager));
        Sketchwise.Engine.Object.DontDestroyOnLoad(go);
        var manager = go.GetComponent<NetworkManager>()!;
        manager.PlayerPrefab = PlayerTemplate;
        return manager;
    }

    /// <summary>Steps frames until the condition holds; loopback sessions also give the sockets real time.</summary>
    public void Until(Func<bool> condition, string what, int maxFrames = 600)
    {
        var clock = Stopwatch.StartNew();
        // In memory only the frame count limits the wait. On loopback both limits must be used up:
        // 600 frames with 1 ms sleeps may pass in about a second, and the loop then goes on until
        // 10 seconds have gone by.
        for (var frame = 0; frame < maxFrames || (_loopback && clock.Elapsed < TimeSpan.FromSeconds(10)); frame++)
        {
            if (condition())
                return;
            Host.Step();
            if (_loopback)
                Thread.Sleep(1);
        }
        // The loop tests before it steps, so the effect of the last step is seen only by this
        // check.
        Assert.True(condition(), $"timed out waiting for {what}");
    }

    /// <summary>Steps frames on real time (for bounds measured in seconds) until the condition holds.</summary>
    public void UntilRealTime(Func<bool> condition, string what, double seconds = 10)
    {
        var clock = Stopwatch.StartNew();
        while (!condition() && clock.Elapsed < TimeSpan.FromSeconds(seconds))
        {
            Host.Step();
            Thread.Sleep(2);
        }
        Assert.True(condition(), $"timed out waiting for {what}");
    }

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            Host.Step();
            if (_loopback)
                Thread.Sleep(1);
        }
    }

    /// <summary>
    /// Gives null while the client has no connection, or while the server does not list its id.
    /// </summary>
    public NetworkObject? PlayerOnServer(NetworkManager client) =>
        client.ClientManager.Connection is { } own && Server.ServerManager.Clients.TryGetValue(own.ClientId, out var c) ? c.FirstObject : null;

    /// <summary>
    /// With no player on the server the id falls back to -1, which relies on no object having that
    /// id, and the lookup gives null.
    /// </summary>
    public NetworkObject? PlayerOn(NetworkManager peer, NetworkManager ofClient)
    {
        var id = PlayerOnServer(ofClient)?.ObjectId ?? -1;
        return peer.ClientManager.Objects.GetValueOrDefault(id);
    }

    /// <summary>
    /// Checks each pair, a client's own player included: three clients make nine lookups. With no
    /// clients it holds at once.
    /// </summary>
    public void WaitForPlayers() =>
        Until(() => Clients.All(c => Clients.All(o => PlayerOn(c, o) != null)), "every client to see every player object");

    public void Dispose()
    {
        foreach (var client in Clients)
            client.ClientManager.StopConnection();
        Server.ServerManager.StopConnection();
        Host.Dispose();
    }
}
