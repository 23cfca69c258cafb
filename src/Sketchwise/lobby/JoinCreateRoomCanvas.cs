/*
 * Passes each lobby result on to the create form, the room list and the current-room panel, so
 * that the three switch together. LobbyCanvases initialises it, and it then hands itself to each
 * panel as the holder through which they reach the lobby and the message area. Sign-in results
 * toggle only this canvas's own group, and a panel that is not assigned is skipped.
 */
using Sketchwise.Engine;
using Sketchwise.Engine.UI;

namespace Sketchwise.Lobby;

/// <summary>The rooms side of the lobby: the create form, the room list and the current room, shown once signed in.</summary>
public class JoinCreateRoomCanvas : MonoBehaviour
{
    public CreateRoomMenu? _createRoomMenu;
    public JoinRoomMenu? _joinRoomMenu;
    public CurrentRoomMenu? _currentRoomMenu;

    private CanvasGroup? _canvasGroup;

    public LobbyCanvases? LobbyCanvases { get; private set; }

    public CreateRoomMenu? CreateRoomMenu => _createRoomMenu;

    public JoinRoomMenu? JoinRoomMenu => _joinRoomMenu;

    public CurrentRoomMenu? CurrentRoomMenu => _currentRoomMenu;

    public bool IsShown => Canvases.IsShown(_canvasGroup);

    public void FirstInitialize(LobbyCanvases holder)
    {
        _canvasGroup = Canvases.GroupOf(this);
        // Must be set before the panels initialise, because CurrentRoomMenu resets itself there
        // and reaches the global canvases through it.
        LobbyCanvases = holder;
        _createRoomMenu?.FirstInitialize(this);
        _joinRoomMenu?.FirstInitialize(this);
        _currentRoomMenu?.FirstInitialize(this);
        Reset();
    }

    /// <summary>
    /// Leaves the room list visible and empty, with the create form and current room hidden; this
    /// canvas's own visibility does not change.
    /// </summary>
    public void Reset()
    {
        _createRoomMenu?.Reset();
        _joinRoomMenu?.Reset();
        _currentRoomMenu?.Reset();
    }

    public void SignInSuccess() => Canvases.SetActive(_canvasGroup ??= Canvases.GroupOf(this), true);

    public void SignInFailed() => Canvases.SetActive(_canvasGroup ??= Canvases.GroupOf(this), false);

    public void ShowRoomCreatedSuccess(RoomDetails? room)
    {
        _joinRoomMenu?.Hide();
        _createRoomMenu?.ShowRoomCreatedSuccess();
        _currentRoomMenu?.ProcessRoomStatus(CurrentRoomMenu.RoomProcessingTypes.Create, true, room, string.Empty);
    }

    /// <summary>
    /// The reason goes to the current-room panel, which hides itself but still shows the text in
    /// red.
    /// </summary>
    public void ShowRoomCreatedFailed(string reason)
    {
        _createRoomMenu?.ShowRoomCreatedFailed();
        _currentRoomMenu?.ProcessRoomStatus(CurrentRoomMenu.RoomProcessingTypes.Create, false, null, reason);
    }

    public void ShowRoomJoinedSuccess(RoomDetails? room)
    {
        _joinRoomMenu?.ShowRoomJoinedSuccess();
        _createRoomMenu?.Hide();
        _currentRoomMenu?.ProcessRoomStatus(CurrentRoomMenu.RoomProcessingTypes.Join, true, room, string.Empty);
    }

    public void ShowRoomJoinedFailed(string reason)
    {
        _joinRoomMenu?.ShowRoomJoinedFailed();
        _createRoomMenu?.Show();
        _currentRoomMenu?.ProcessRoomStatus(CurrentRoomMenu.RoomProcessingTypes.Join, false, null, reason);
    }

    public void ShowRoomLeftSuccess()
    {
        _joinRoomMenu?.Show();
        _createRoomMenu?.Hide();
        _currentRoomMenu?.ProcessRoomStatus(CurrentRoomMenu.RoomProcessingTypes.Leave, true, null, string.Empty);
    }

    /// <summary>
    /// The player is still in the room, so a failed Leave brings the current-room panel back; the
    /// empty reason means no message appears.
    /// </summary>
    public void ShowRoomLeftFailed()
    {
        _joinRoomMenu?.Hide();
        _createRoomMenu?.Hide();
        _currentRoomMenu?.ProcessRoomStatus(CurrentRoomMenu.RoomProcessingTypes.Leave, false, null, string.Empty);
    }

    public void ShowStartGame(bool success, RoomDetails? room, string reason)
    {
        _currentRoomMenu?.ShowStartGame(success, room, reason);
    }
}
