using Sketchwise.Engine;

namespace Sketchwise.Net;

/// <summary>
/// Starts and stops the server and the client of a manager: at start as the scene sets it, and from the
/// scene's buttons. A client started automatically tries again while its connection is lost or refused,
/// but not after this process ended it (a failed version check, a player's stop).
/// </summary>
public sealed class NetworkConnectionPanel : MonoBehaviour
{
    private float _nextAttempt;

    public NetworkManager? Manager { get; set; }

    /// <summary>Address the client connects to; the server binds to it too.</summary>
    public string Address { get; set; } = "127.0.0.1";

    public int Port { get; set; } = 7777;

    public AutoStartMode AutoStart { get; set; } = AutoStartMode.None;

    public float RetrySeconds { get; set; } = 5f;

    protected override void Start()
    {
        Manager ??= GetComponent<NetworkManager>() ?? NetworkManager.Instances.FirstOrDefault();
        switch (AutoStart)
        {
            case AutoStartMode.Client:
                StartClient();
                break;
            case AutoStartMode.Server:
                StartServer();
                break;
            case AutoStartMode.Host:
                StartHost();
                break;
        }
    }

    protected override void Update()
    {
        if (AutoStart != AutoStartMode.Client || Manager is not { } manager)
            return;
        var client = manager.ClientManager;
        if (client.State == LocalConnectionState.Stopped && !client.StoppedLocally && Time.unscaledTime >= _nextAttempt)
            StartClient();
    }

    public void StartClient()
    {
        if (Manager == null)
            return;
        _nextAttempt = Time.unscaledTime + RetrySeconds;
        Manager.ClientManager.StartConnection(Address, Port);
    }

    public void StopClient() => Manager?.ClientManager.StopConnection();

    public void StartServer() => Manager?.ServerManager.StartConnection(Address, Port);

    public void StopServer() => Manager?.ServerManager.StopConnection();

    public void StartHost()
    {
        StartServer();
        if (Manager is { IsServer: true })
            StartClient();
    }
}
