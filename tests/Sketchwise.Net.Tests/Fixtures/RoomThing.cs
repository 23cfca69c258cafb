/*
 * Records the remote calls that reach a scene object: RemoteCall returns true where the call was
 * only passed on, so the lists grow just on the peer that carries the call out.
 */
using Sketchwise.Net.Calls;

namespace Sketchwise.Net.Tests.Fixtures;

/// <summary>A networked object that is part of the room scene itself.</summary>
public class RoomThing : NetworkBehaviour
{
    public List<string> Heard { get; } = new();

    public List<NetworkConnection?> Callers { get; } = new();

    [ObserversRpc]
    public void Announce(string? text)
    {
        if (RemoteCall(nameof(Announce), text))
            return;
        Heard.Add(text ?? "");
    }

    [ServerRpc]
    public void Poke(NetworkConnection? connection = null)
    {
        if (RemoteCall(nameof(Poke)))
            return;
        Callers.Add(connection);
    }
}
