using Sketchwise.Engine;
using Sketchwise.Engine.SceneManagement;
using Sketchwise.Lobby;
using Sketchwise.Net;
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

    public static NetworkManager NewPeer(BenchPeers peers, string name)
    {
        var manager = peers.NewManager(name);
        manager.PlayerPrefab = PlayerTemplate;
        manager.gameObject.AddComponent<LobbyNetworkSpawner>().SetTemplate(LobbyTemplate!);
        return manager;
    }
}
