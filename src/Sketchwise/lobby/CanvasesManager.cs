using Sketchwise.Engine;

namespace Sketchwise.Lobby;

/// <summary>The three global canvases of the lobby (scene data).</summary>
public class CanvasesManager : MonoBehaviour
{
    public MessagesCanvas? MessagesCanvas;
    public UserActionsCanvas? UserActionsCanvas;
    public RoomActionsCanvas? RoomActionCanvas;
}
