/*
 * Keeps the current-room banner's visibility and text in step through ShowCurrentRoom, which Awake
 * uses to start hidden and the leave click uses to hide it before asking the lobby to leave.
 */
using Sketchwise.Engine;
using Sketchwise.Engine.UI;

namespace Sketchwise.Lobby;

/// <summary>"Currently in" and the room's name, with a leave button, while the player is in a room.</summary>
public class RoomActionsCanvas : MonoBehaviour
{
    public const string CURRENT_ROOM_PREFIX = "Currently in ";

    public TextLabel? _currentRoomText;

    private CanvasGroup? _canvasGroup;

    public bool IsShown => Canvases.IsShown(_canvasGroup);

    protected override void Awake()
    {
        _canvasGroup = Canvases.GroupOf(this);
        ShowCurrentRoom(false, string.Empty);
    }

    public void ShowCurrentRoom(bool inRoom, string roomName)
    {
        // Fetches the group here if a caller arrives before Awake has run.
        Canvases.SetActive(_canvasGroup ??= Canvases.GroupOf(this), inRoom);
        if (_currentRoomText != null)
            _currentRoomText.text = inRoom ? LobbyPanelTexts.Localize(CURRENT_ROOM_PREFIX) + roomName : string.Empty;
    }

    public void OnClick_Leave()
    {
        // Hidden first, so the banner does not depend on the leave call's outcome.
        ShowCurrentRoom(false, string.Empty);
        (LobbyCanvases.Of(gameObject.scene)?.Lobby ?? LobbyNetwork.Instance)?.LeaveRoomHere();
    }
}
