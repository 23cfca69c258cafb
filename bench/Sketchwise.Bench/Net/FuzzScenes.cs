using Sketchwise.Engine;
using Sketchwise.Engine.SceneManagement;
using Sketchwise.Lobby;
using Sketchwise.Net;

namespace Sketchwise.Bench.Net;

/// <summary>
/// The fuzz and flood runs' lobby scene (with the game's lobby object), player template and lobby template, the
/// same in every process.
/// </summary>
internal static class FuzzScenes
{
    public const string Lobby = "FuzzLobby";

    private static GameObject? _lobbyTemplate;

    /// <summary>Registers the wire form and the lobby scene; returns the player template.</summary>
    public static GameObject Register()
    {
        WireWriters.Register();
        WireReaders.Register();
        SceneRegistry.Register(Lobby, _ => new GameObject("LobbyCanvases", typeof(LobbyCanvases)));
        _lobbyTemplate = LobbyTemplates.LobbyNetwork();
        // The game's player components come after the bench's own, whose indices the seeds name.
        return GameObject.CreateTemplate("FuzzPlayer", typeof(NetworkObject), typeof(PlayerSettings), typeof(BenchPlayer),
            typeof(ClientInstance), typeof(LocalPlayerAnnouncer));
    }

    /// <summary>A peer with the player template and the lobby's spawner (which spawns the lobby when it serves).</summary>
    public static NetworkManager NewPeer(BenchPeers peers, string name, GameObject template)
    {
        var peer = peers.NewManager(name);
        peer.PlayerPrefab = template;
        peer.gameObject.AddComponent<LobbyNetworkSpawner>().SetTemplate(_lobbyTemplate!);
        return peer;
    }

    /// <summary>A client of its own lobby copy that connects to the server on loopback.</summary>
    public static NetworkManager Connect(BenchPeers peers, string name, GameObject template, int port)
    {
        var client = NewPeer(peers, name, template);
        client.SceneManager.ReuseLoadedStartScenes = false;
        client.ClientManager.StartConnection(new Sketchwise.Net.Transport.LiteNetClientTransport("127.0.0.1", port));
        return client;
    }

    /// <summary>The client's own player behaviour once the server has spawned it.</summary>
    public static BenchPlayer? OwnPlayer(NetworkManager client) =>
        client.ClientManager.Objects.Values.Select(o => o.GetComponent<BenchPlayer>()).FirstOrDefault(p => p != null && p.IsOwner);
}
