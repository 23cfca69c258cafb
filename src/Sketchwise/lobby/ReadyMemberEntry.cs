using Sketchwise.Engine;
using Sketchwise.Engine.UI;
using Sketchwise.Net;

namespace Sketchwise.Lobby;

/// <summary>
/// A member row with readiness: the local player's row has the ready button, the others a ready icon.
/// The host, and a player joining a running room, are made ready when their row is built.
/// </summary>
public class ReadyMemberEntry : MemberEntry
{
    public GameObject? _readyIcon;
    public Image? _readyButtonImage;
    public Color _readyColor = new(0f, 1f, 0f, 1f);
    public Color _unreadyColor = new(1f, 1f, 1f, 1f);

    private bool _ready;
    private bool _awaitingReadyResponse;

    public bool Ready => _ready;

    public bool ReadyButtonShown => _readyButtonImage != null && _readyButtonImage.gameObject.activeSelf;

    public bool ReadyIconShown => _readyIcon != null && _readyIcon.activeSelf;

    protected override void Awake()
    {
        base.Awake();
        _readyButtonImage?.GetComponent<Button>()?.onClick.AddListener(OnClick_Ready);
        ReadyLobbyNetwork.OnMemberSetReady += HandleMemberSetReady;
    }

    protected override void OnDestroy() => ReadyLobbyNetwork.OnMemberSetReady -= HandleMemberSetReady;

    public override void FirstInitialize(CurrentRoomMenu panel, NetworkObject member, bool started)
    {
        base.FirstInitialize(panel, member, started);
        // Rows are refreshed on every room update, possibly for another member: each starts again from what
        // this client already knows, as a new row would.
        _ready = false;
        _awaitingReadyResponse = false;
        var known = panel.Lobby is ReadyLobbyNetwork lobby && lobby.ClientReadyPlayers.Contains(member);
        if (!IsLocalRow)
        {
            SetReadyButtonShown(false);
            SetIcon(known);
            return;
        }
        _ready = known;
        if (_readyButtonImage != null)
            _readyButtonImage.color = known ? _readyColor : _unreadyColor;
        var room = panel.Lobby?.ClientRoom;
        if (room != null && (room.IsStarted || LobbyNetwork.IsRoomHost(room, member)))
        {
            SetReadyButtonShown(false);
            SetIcon(true);
            if (!known)
                SetLocalReady();
            return;
        }
        SetReadyButtonShown(true);
        SetIcon(false);
    }

    public void OnClick_Ready() => SetLocalReady();

    public void SetLocalReady()
    {
        if (!IsLocalRow || _awaitingReadyResponse)
            return;
        _awaitingReadyResponse = true;
        (CurrentRoomMenu?.Lobby as ReadyLobbyNetwork)?.CmdSetReady(!_ready);
    }

    private void HandleMemberSetReady(NetworkObject? member, bool ready)
    {
        if (member == null || member != MemberId)
            return;
        if (IsLocalRow)
        {
            _awaitingReadyResponse = false;
            if (_readyButtonImage != null)
                _readyButtonImage.color = ready ? _readyColor : _unreadyColor;
            _ready = ready;
        }
        else
            SetIcon(ready);
    }

    private void SetReadyButtonShown(bool shown)
    {
        if (_readyButtonImage != null)
            _readyButtonImage.gameObject.SetActive(shown);
    }

    private void SetIcon(bool shown)
    {
        if (_readyIcon != null)
            _readyIcon.SetActive(shown);
    }
}
