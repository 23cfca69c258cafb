using Sketchwise.Engine;
using Sketchwise.Net;

namespace Sketchwise.Lobby;

/// <summary>Makes the process's network manager: the wire form registered first, the player object template set.</summary>
public static class NetworkSetup
{
    public static NetworkManager CreateManager(string name = "NetworkManager")
    {
        WireWriters.Register();
        WireReaders.Register();
        var go = new GameObject(name, typeof(NetworkManager));
        Sketchwise.Engine.Object.DontDestroyOnLoad(go);
        var manager = go.GetComponent<NetworkManager>()!;
        manager.PlayerPrefab = PlayerObjectTemplate.Create();
        return manager;
    }
}
