using Sketchwise.Lobby;
using Sketchwise.Net;

namespace Sketchwise.DrawAndGuess;

/// <summary>
/// Base of the draw-and-guess scene's networked game objects. On the server the lobby hands each of them the
/// room and itself through <see cref="FirstInitialize"/> as soon as the room's scene instance has loaded,
/// before any member arrives in it.
/// </summary>
public class NetworkManager : NetworkBehaviour
{
    public RoomDetails? RoomDetails { get; protected set; }

    public LobbyNetwork? LobbyNetwork { get; protected set; }

    public virtual void FirstInitialize(RoomDetails roomDetails, LobbyNetwork lobbyNetwork)
    {
        RoomDetails = roomDetails;
        LobbyNetwork = lobbyNetwork;
    }
}
