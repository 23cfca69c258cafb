using Sketchwise.Net;
using Sketchwise.Net.Calls;

namespace Sketchwise.Lobby;

/// <summary>
/// The connection's player component: runs the network version check and finds a connection's player
/// object on the server or the local one on a client.
/// </summary>
public class ClientInstance : NetworkBehaviour
{
    public const int VERSION_CODE = 0;

    public const string OutOfDateText = "Your executable is out of date. Please update.";

    /// <summary>The component the local client owns; set when ownership reaches it and never cleared.</summary>
    public static ClientInstance? Instance { get; private set; }

    /// <summary>Raised on the client whose version check failed, with the text to show persistently in red.</summary>
    public static event Action<string>? VersionCheckFailed;

    /// <summary>Raised on a client when its own version check has passed.</summary>
    public static event Action<ClientInstance>? VersionCheckPassed;

    /// <summary>Set on the owning client by the version-check answer.</summary>
    public bool Initialized { get; private set; }

    /// <summary>Server side: this connection's version check has passed; the lobby refuses every other call until then.</summary>
    public bool VersionVerified { get; private set; }

    public PlayerSettings? PlayerSettings { get; private set; }

    protected override void Awake() => PlayerSettings = GetComponent<PlayerSettings>();

    public override void OnOwnershipClient(NetworkConnection? previousOwner)
    {
        if (IsOwner)
            Instance = this;
    }

    public override void OnStartClient()
    {
        if (!IsOwner)
            return;
        Instance = this;
        CmdVerifyVersion(VERSION_CODE);
    }

    /// <summary>On the server with a connection: that connection's player component; otherwise the local one.</summary>
    public static ClientInstance? ReturnClientInstance(NetworkConnection? connection)
    {
        if (connection is { IsServerSide: true } && connection.NetworkManager.IsServer)
            return connection.FirstObject is { } first ? first.GetComponent<ClientInstance>() : null;
        return Instance;
    }

    [ServerRpc(RequireOwnership = true)]
    public void CmdVerifyVersion(int versionCode, NetworkConnection? connection = null)
    {
        if (RemoteCall(nameof(CmdVerifyVersion), versionCode))
            return;
        if (Owner is not { } owner)
            return;
        var pass = versionCode == VERSION_CODE;
        VersionVerified = pass;
        TargetVerifyVersion(owner, pass);
        if (!pass)
            owner.Disconnect();
    }

    [TargetRpc]
    public void TargetVerifyVersion(NetworkConnection connection, bool pass)
    {
        if (RemoteCall(nameof(TargetVerifyVersion), connection, pass))
            return;
        Initialized = pass;
        if (pass)
        {
            VersionCheckPassed?.Invoke(this);
            return;
        }
        NetworkManager?.ClientManager.StopConnection();
        VersionCheckFailed?.Invoke(OutOfDateText);
    }
}
