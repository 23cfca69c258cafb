using System.Runtime.CompilerServices;
using Sketchwise.DrawAndGuess;
using Sketchwise.Engine;
using Sketchwise.Engine.SceneManagement;
using Sketchwise.Foundation;
using Sketchwise.Net;

namespace Sketchwise.Scenes;

/// <summary>
/// The game scene a started room loads, one instance per room on the server and on each member: for now a
/// board of the room's members; the draw-and-guess game takes its place.
/// </summary>
public static class DrawAndGuessScene
{
    public const string Name = nameof(Constants.SceneName.DrawAndGuessScene);

#pragma warning disable CA2255 // the game's scenes register themselves when the game assembly loads
    [ModuleInitializer]
    internal static void Register() => SceneRegistry.Register(Name, _ => Build());
#pragma warning restore CA2255

    public static void Build() => new GameObject("RoomMembersBoard", typeof(NetworkObject), typeof(RoomMembersBoard));
}
