using Sketchwise.Engine;
using Sketchwise.Engine.SceneManagement;
using Sketchwise.Engine.UI;
using Sketchwise.Lobby;
using Sketchwise.Net;

namespace Sketchwise.Net.Tests.Fixtures;

/// <summary>
/// The lobby tests' game scene object: the server lists the members who have arrived in this instance, and every
/// member's client shows them with a way back to the lobby.
/// </summary>
public class RoomMembersBoard : Sketchwise.DrawAndGuess.NetworkManager
{
    private readonly SyncVar<string?> _roomName = new(null);
    private readonly SyncVar<string?> _members = new(null);

    private TextLabel? _titleLabel;
    private TextLabel? _membersLabel;

    public string? RoomName => _roomName.Value;

    /// <summary>The names of the members in this instance, in order of arrival, one per line.</summary>
    public string? Members => _members.Value;

    /// <summary>The client's view, made when the board reaches the client.</summary>
    public GameObject? View { get; private set; }

    public override void FirstInitialize(RoomDetails roomDetails, LobbyNetwork lobbyNetwork)
    {
        base.FirstInitialize(roomDetails, lobbyNetwork);
        _roomName.Value = roomDetails.Name;
        lobbyNetwork.OnClientStarted += HandleClientStarted;
        lobbyNetwork.OnClientLeftRoom += HandleClientStarted;
    }

    // A member arrived in this instance or left the room: the list is rebuilt from the room.
    private void HandleClientStarted(RoomDetails room, NetworkObject member)
    {
        if (room != RoomDetails)
            return;
        _members.Value = string.Join("\n", room.StartedMembers.Select(m => m?.GetComponent<PlayerSettings>()?.GetUsername() ?? "?"));
    }

    public override void OnStartClient()
    {
        _roomName.OnChange += (_, _, _) => Refresh();
        _members.OnChange += (_, _, _) => Refresh();
        if (View == null)
            BuildView();
        Refresh();
    }

    private void BuildView()
    {
        // A root canvas of this room's own scene instance: it goes when the instance is unloaded.
        var canvas = UiFactory.Canvas("RoomBoardCanvas", 500);
        if (canvas.gameObject.scene != gameObject.scene)
            SceneManager.MoveGameObjectToScene(canvas.gameObject, gameObject.scene);
        View = canvas.gameObject;
        UiFactory.Image(canvas.transform, "Background", Theme.Ground);
        var card = UiFactory.Panel(canvas.transform, "Card");
        var rect = card.rectTransform;
        rect.anchorMin = rect.anchorMax = new Vector2(0.5f, 0.5f);
        rect.sizeDelta = new Vector2(900, 760);
        _titleLabel = UiFactory.Label(rect, "Title", "", Theme.TitleText);
        Place(_titleLabel.rectTransform, -40, 90);
        var note = UiFactory.Label(rect, "Note", "Everybody in this room plays here.", Theme.SmallText);
        Place(note.rectTransform, -140, 80);
        note.color = Theme.Blue;
        var players = UiFactory.Label(rect, "PlayersHeader", "Players here", Theme.BodyText);
        Place(players.rectTransform, -230, 50);
        _membersLabel = UiFactory.Label(rect, "Members", "", Theme.BodyText);
        _membersLabel.rectTransform.anchorMin = new Vector2(0, 0);
        _membersLabel.rectTransform.anchorMax = new Vector2(1, 1);
        _membersLabel.rectTransform.offsetMin = new Vector2(40, 140);
        _membersLabel.rectTransform.offsetMax = new Vector2(-40, -290);
        _membersLabel.alignment = TextAnchor.UpperCenter;
        var leave = UiFactory.Button(rect, "LeaveBtn", "Leave room", Theme.Coral);
        leave.rectTransform.anchorMin = leave.rectTransform.anchorMax = new Vector2(0.5f, 0);
        leave.rectTransform.pivot = new Vector2(0.5f, 0);
        leave.rectTransform.sizeDelta = new Vector2(360, Theme.ButtonHeight);
        leave.rectTransform.anchoredPosition = new Vector2(0, 40);
        leave.onClick.AddListener(() => LobbyNetwork.LeaveRoom());
    }

    private static void Place(RectTransform rect, float top, float height)
    {
        rect.anchorMin = new Vector2(0, 1);
        rect.anchorMax = new Vector2(1, 1);
        rect.pivot = new Vector2(0.5f, 1);
        rect.sizeDelta = new Vector2(-80, height);
        rect.anchoredPosition = new Vector2(0, top);
    }

    private void Refresh()
    {
        if (_titleLabel != null)
            _titleLabel.text = _roomName.Value ?? string.Empty;
        if (_membersLabel != null)
            _membersLabel.text = _members.Value ?? string.Empty;
    }

    protected override void OnDestroy()
    {
        if (LobbyNetwork == null)
            return;
        LobbyNetwork.OnClientStarted -= HandleClientStarted;
        LobbyNetwork.OnClientLeftRoom -= HandleClientStarted;
    }
}
