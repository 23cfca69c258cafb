using Sketchwise.Engine;
using Sketchwise.Engine.SceneManagement;
using Sketchwise.Net;

namespace Sketchwise.Lobby;

/// <summary>
/// On the network manager's object: registers the lobby object's template on every peer, and when the first
/// server of the process starts, makes the lobby object in the active scene and spawns it without owner.
/// </summary>
public class LobbyNetworkSpawner : MonoBehaviour
{
    public GameObject? _lobbyNetworkPrefab;

    private NetworkManager? _networkManager;

    /// <summary>Where the lobby object goes; the active scene when none is set.</summary>
    public Scene? TargetScene { get; set; }

    public LobbyNetwork? Spawned { get; private set; }

    protected override void Awake()
    {
        _networkManager = GetComponent<NetworkManager>();
        if (_networkManager == null)
            return;
        if (_lobbyNetworkPrefab != null)
            _networkManager.Prefabs.Register(_lobbyNetworkPrefab);
        _networkManager.ServerManager.OnServerConnectionState += HandleServerState;
    }

    /// <summary>Sets the lobby object's template and registers it (for spawners added at run time).</summary>
    public void SetTemplate(GameObject template)
    {
        _lobbyNetworkPrefab = template;
        _networkManager?.Prefabs.Register(template);
    }

    protected override void OnDestroy()
    {
        if (_networkManager != null)
            _networkManager.ServerManager.OnServerConnectionState -= HandleServerState;
    }

    private void HandleServerState(ServerConnectionStateArgs args)
    {
        if (args.ConnectionState != LocalConnectionState.Started || _lobbyNetworkPrefab == null || _networkManager == null)
            return;
        if (NetworkManager.Instances.Count(m => m.IsServer) != 1)
            return;
        var copy = Instantiate(_lobbyNetworkPrefab);
        var scene = TargetScene ?? SceneManager.GetActiveScene();
        if (scene != null && copy.scene != scene)
            SceneManager.MoveGameObjectToScene(copy, scene);
        Spawned = copy.GetComponent<LobbyNetwork>();
        _networkManager.ServerManager.Spawn(copy);
    }
}
