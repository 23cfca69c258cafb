using Sketchwise.Net.Calls;

namespace Sketchwise.Net.Tests.Fixtures;

/// <summary>A networked object that is part of the lobby scene itself, next to the spawned player objects.</summary>
public class LobbyThing : NetworkBehaviour
{
    public List<string> Heard { get; } = new();

    [ObserversRpc]
    public void Say(string? text)
    {
        if (RemoteCall(nameof(Say), text))
            return;
        Heard.Add(text ?? "");
    }
}
