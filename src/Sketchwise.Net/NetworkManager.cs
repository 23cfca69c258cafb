using Sketchwise.Engine;
using Sketchwise.Net.Scenes;

namespace Sketchwise.Net;

/// <summary>
/// One network peer: a server, a client, or both (a host). Network events are polled on the main thread at
/// the start of each frame's updates; synchronised values and queued messages go out after the late updates.
/// Several managers may live in one process (tests run a server and clients side by side).
/// </summary>
[ExecutionOrder(-1000)]
public sealed class NetworkManager : MonoBehaviour
{
    private static readonly List<NetworkManager> All = new();
    private static NetworkManager[] _snapshot = [];

    public NetworkManager()
    {
        ServerManager = new ServerManager(this);
        ClientManager = new ClientManager(this);
        SceneManager = new NetworkSceneManager(this);
    }

    public static IReadOnlyList<NetworkManager> Instances => All;

    // A copy that the network pump walks many times a millisecond: made again only when a manager comes or goes.
    internal static NetworkManager[] Snapshot => _snapshot;

    public ServerManager ServerManager { get; }

    public ClientManager ClientManager { get; }

    public NetworkSceneManager SceneManager { get; }

    public NetworkPrefabs Prefabs { get; } = new();

    private GameObject? _playerPrefab;

    /// <summary>Template spawned for each connection once it has loaded the start scenes, owned by it; registered as a template.</summary>
    public GameObject? PlayerPrefab
    {
        get => _playerPrefab;
        set
        {
            _playerPrefab = value;
            if (value != null)
                Prefabs.Register(value);
        }
    }

    public bool IsServer => ServerManager.Started;

    public bool IsClient => ClientManager.Started;

    public bool IsHost => IsServer && IsClient;

    protected override void Awake()
    {
        if (!All.Contains(this))
        {
            All.Add(this);
            _snapshot = All.ToArray();
        }
        // Received calls run before the game's own updates; the step ends after the game's late updates.
        if (GetComponent<NetworkStepEnd>() == null)
            gameObject.AddComponent<NetworkStepEnd>();
    }

    protected override void Update() => Poll();

    protected override void OnDestroy()
    {
        ClientManager.StopConnection();
        ServerManager.StopConnection();
        if (All.Remove(this))
            _snapshot = All.ToArray();
    }

    /// <summary>Receives and handles everything the transports have.</summary>
    public void Poll()
    {
        ServerManager.Poll();
        ClientManager.Poll();
    }

    /// <summary>Ends the network step: synchronised values, late calls, then every queued packet.</summary>
    public void Flush()
    {
        ServerManager.Flush();
        ClientManager.Flush();
    }
}
