using Sketchwise.Net;

namespace Sketchwise.Lobby;

/// <summary>Tells listeners when the local client's player object appears or goes away.</summary>
public class LocalPlayerAnnouncer : NetworkBehaviour
{
    public static event Action<NetworkObject?>? OnLocalPlayerUpdated;

    public override void OnOwnershipClient(NetworkConnection? previousOwner)
    {
        if (IsOwner)
            OnLocalPlayerUpdated?.Invoke(NetworkObject);
    }

    protected override void OnEnable()
    {
        if (IsClient && IsOwner)
            OnLocalPlayerUpdated?.Invoke(NetworkObject);
    }

    // The client's connection ended: its player object goes without being disabled first.
    public override void OnStopClient()
    {
        if (IsOwner)
            OnLocalPlayerUpdated?.Invoke(null);
    }

    protected override void OnDisable()
    {
        if (IsClient && IsOwner)
            OnLocalPlayerUpdated?.Invoke(null);
    }
}
