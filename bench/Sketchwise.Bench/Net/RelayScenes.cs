using Sketchwise.Engine;
using Sketchwise.Engine.SceneManagement;
using Sketchwise.Lobby;
using Sketchwise.Net;

namespace Sketchwise.Bench.Net;

/// <summary>The relay run's scenes, the same in the server and the client processes.</summary>
internal static class RelayScenes
{
    public const string Lobby = "BenchLobby";
    public const string Room = "BenchRoom";

    public static void Register()
    {
        WireWriters.Register();
        WireReaders.Register();
        SceneRegistry.Register(Lobby, _ => new GameObject("Join", typeof(NetworkObject), typeof(BenchJoin)));
        SceneRegistry.Register(Room, _ => new GameObject("Relay", typeof(NetworkObject), typeof(BenchRelay)));
    }
}
