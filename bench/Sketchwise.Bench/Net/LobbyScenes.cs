using Sketchwise.Engine;
using Sketchwise.Engine.SceneManagement;
using Sketchwise.Lobby;
using Sketchwise.Net;
using Sketchwise.Net.Scenes;
using Sketchwise.Scenes;

namespace Sketchwise.Bench.Net;

/// <summary>The lobby run's peers: the lobby scene without panels, the player and lobby templates, the real game scene.</summary>
internal static class LobbyScenes
{
    public const string Lobby = "BenchLobbyScene";

    public static GameObject? PlayerTemplate { get; private set; }

    public static GameObject? LobbyTemplate { get; private set; }

    public static void Register()
    {
        WireWriters.Register();
        WireReaders.Register();
        SceneRegistry.Register(Lobby, _ => new GameObject("LobbyCanvases", typeof(LobbyCanvases)));
        PlayerTemplate = PlayerObjectTemplate.Create();
        LobbyTemplate = LobbyTemplates.LobbyNetwork(DrawAndGuessScene.Name);
    }

    /// <summary>The lobby server on loopback: the lobby scene loaded, the server started, its lobby object spawned.</summary>
    public static (NetworkManager Server, LobbyNetwork Lobby)? StartServer(BenchPeers peers)
    {
        Register();
        var lobbyScene = SceneManager.LoadScene(Lobby, LoadSceneMode.Additive);
        var server = NewPeer(peers, "Server");
        server.GetComponent<LobbyNetworkSpawner>()!.TargetScene = lobbyScene;
        server.SceneManager.SetStartScenes(lobbyScene);
        if (!server.ServerManager.StartConnection(new Sketchwise.Net.Transport.LiteNetServerTransport("127.0.0.1", 0)))
            return null;
        return (server, server.GetComponent<LobbyNetworkSpawner>()!.Spawned!);
    }

    /// <summary>
    /// Loads one room's game instance for the server alone and unloads it again, so that the first room a run
    /// starts does not pay the process's one-time costs (compiling the scene's code) in the middle of the
    /// measured lobby; a dedicated server pays them once in its life.
    /// </summary>
    public static bool WarmUp(BenchPeers peers, NetworkManager server)
    {
        Scene? loaded = null;
        void OnLoaded(SceneLoadEndEventArgs e)
        {
            if (e.QueueData.AsServer && e.LoadedScenes.Length > 0)
                loaded = e.LoadedScenes[0];
        }
        server.SceneManager.OnLoadEnd += OnLoaded;
        server.SceneManager.LoadConnectionScenes(new SceneLoadData(DrawAndGuessScene.Name) { Options = { AllowStacking = true } });
        var ok = peers.Until(() => loaded != null, 30);
        server.SceneManager.OnLoadEnd -= OnLoaded;
        if (loaded != null)
            server.SceneManager.UnloadServerScenes([loaded]);
        peers.For(0.2);
        return ok;
    }

    public static NetworkManager NewPeer(BenchPeers peers, string name)
    {
        var manager = peers.NewManager(name);
        manager.PlayerPrefab = PlayerTemplate;
        manager.gameObject.AddComponent<LobbyNetworkSpawner>().SetTemplate(LobbyTemplate!);
        return manager;
    }
}
