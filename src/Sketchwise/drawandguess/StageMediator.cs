using Sketchwise.Lobby;
using Sketchwise.Net;

namespace Sketchwise.DrawAndGuess;

/// <summary>The stage switcher of a room's game scene; the lobby gives it its room on the server.</summary>
public class StageMediator : NetworkBehaviour
{
    public RoomDetails? _roomDetails;

    public void FirstInitialize(RoomDetails roomDetails)
    {
        if (!CheckServer())
            return;
        _roomDetails = roomDetails;
    }
}
