using Sketchwise.Lobby;
using Sketchwise.Net;

namespace Sketchwise.DrawAndGuess;

/// <summary>The stroke relay of a room's game scene; the lobby gives it its room on the server.</summary>
public class ReceiveCanvas : NetworkBehaviour
{
    public RoomDetails? _roomDetails;

    public void FirstInitialize(RoomDetails roomDetails)
    {
        if (!CheckServer())
            return;
        _roomDetails = roomDetails;
    }
}
