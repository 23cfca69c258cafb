/*
 * Shows the player's current room and sends its start, kick and leave actions through the lobby
 * object. Action results reach ProcessRoomStatus, which derives visibility from the action and its
 * outcome, while UpdateRoom picks the lobby's ClientRoom out of the server's data by name and
 * refreshes the member rows. Start and kick each have a waiting flag that blocks a second request
 * until an answer or Reset clears it.
 */
using Sketchwise.Engine;
using Sketchwise.Engine.UI;

namespace Sketchwise.Lobby;

/// <summary>The room the player is in: a row per member with ready toggles and kick buttons, and the start button.</summary>
public class CurrentRoomMenu : MonoBehaviour
{
    public enum RoomProcessingTypes
    {
        Unset = 0,
        Create = 1,
        Join = 2,
        Leave = 3,
        Start = 4,
    }

    public Button? _startButton;
    public RectTransform? _membersContent;
    public GameObject? _memberEntryPrefab;
    /// <summary>Optional: shows the room's name above the rows.</summary>
    public TextLabel? _roomNameText;

    private CanvasGroup? _canvasGroup;
    private bool _awaitingStartResponse;
    private bool _awaitingkickResponse;
    private JoinCreateRoomCanvas? _holder;

    /// <summary>
    /// Rows follow the order of the room's MemberIds; one destroyed elsewhere can remain here until
    /// RowAt or the trimming loop drops it.
    /// </summary>
    public List<MemberEntry> MemberEntries { get; } = new();

    public bool IsShown => Canvases.IsShown(_canvasGroup);

    public bool AwaitingStartResponse => _awaitingStartResponse;

    public bool AwaitingKickResponse => _awaitingkickResponse;

    public LobbyNetwork? Lobby => _holder?.LobbyCanvases?.Lobby ?? LobbyNetwork.Instance;

    public LobbyCanvases? LobbyCanvases => _holder?.LobbyCanvases;

    public void FirstInitialize(JoinCreateRoomCanvas holder)
    {
        _holder = holder;
        _canvasGroup = Canvases.GroupOf(this);
        Reset();
    }

    public void Reset()
    {
        _awaitingStartResponse = false;
        _awaitingkickResponse = false;
        // Unset always counts as not shown, so this hides the panel, destroys the rows and tells
        // the global room canvas that there is no current room.
        ProcessRoomStatus(RoomProcessingTypes.Unset, false, null, string.Empty);
    }

    public void ProcessRoomStatus(RoomProcessingTypes type, bool success, RoomDetails? room, string reason)
    {
        // The panel shows when the player ends up in the room's lobby view. A successful Join
        // shows it and a successful Leave hides it, but a failed Leave or Start keeps it, because
        // the player has not moved on.
        var shown = type switch
        {
            RoomProcessingTypes.Create or RoomProcessingTypes.Join => success,
            RoomProcessingTypes.Leave or RoomProcessingTypes.Start => !success,
            _ => false,
        };
        Canvases.SetActive(_canvasGroup ??= Canvases.GroupOf(this), shown);
        if (!shown)
            DestroyRows();
        if (_roomNameText != null && room?.Name is { } name && shown)
            _roomNameText.text = name;
        UpdateStartButton();
        // A start result leaves the global room canvas as it was.
        if (type != RoomProcessingTypes.Start)
            LobbyCanvases?.Globals?.RoomActionCanvas?.ShowCurrentRoom(shown && success, room?.Name ?? string.Empty);
        if (!string.IsNullOrEmpty(reason))
            LobbyCanvases?.ShowInfo(reason, Color.red);
    }

    /// <summary>
    /// Does nothing until the lobby has a ClientRoom. Other rooms in the array are skipped, and
    /// names are compared with case, so "Den" does not match "den".
    /// </summary>
    public void UpdateRoom(RoomDetails?[]? rooms)
    {
        var lobby = Lobby;
        if (lobby?.ClientRoom is not { } current)
            return;
        foreach (var room in rooms ?? [])
        {
            if (room == null || !string.Equals(room.Name, current.Name, StringComparison.Ordinal))
                continue;
            UpdateStartButton();
            var local = lobby.LocalPlayer();
            var isHost = LobbyNetwork.IsRoomHost(room, local);
            if (_roomNameText != null)
                _roomNameText.text = room.Name ?? string.Empty;
            // Rows are refreshed in place: an update usually changes one member, and building every row anew
            // on every update of the room costs a template copy per member.
            var used = 0;
            // The counter rises only when a row is filled, so a skipped member leaves no gap
            // between rows.
            foreach (var member in room.MemberIds)
            {
                if (member == null || _memberEntryPrefab == null || _membersContent == null)
                    continue;
                var row = RowAt(used);
                if (row == null)
                    continue;
                row.FirstInitialize(this, member, room.StartedMembers.Contains(member));
                // Only the host gets kick buttons, not on their own row, and only until the room
                // starts.
                row.SetKickActive(isHost && member != local && !room.IsStarted);
                used++;
            }
            // Rows past the filled ones are left over from a longer member list. With 4 rows and 3
            // members only index 3 goes, and counting down keeps the remaining indexes valid.
            for (var i = MemberEntries.Count - 1; i >= used; i--)
            {
                if (MemberEntries[i] != null)
                    Destroy(MemberEntries[i].gameObject);
                MemberEntries.RemoveAt(i);
            }
        }
    }

    /// <summary>The row at the index, kept from the last update or added after the others.</summary>
    private MemberEntry? RowAt(int index)
    {
        // A row destroyed from outside is dropped; the next one (or a new one) takes its place.
        while (index < MemberEntries.Count && MemberEntries[index] == null)
            MemberEntries.RemoveAt(index);
        if (index < MemberEntries.Count)
            return MemberEntries[index];
        // The index equals the list's count here, so adding the row puts it at that index.
        // UpdateRoom has already checked the prefab and the content for null.
        var row = Instantiate(_memberEntryPrefab!, _membersContent!).GetComponent<MemberEntry>();
        if (row != null)
            MemberEntries.Add(row);
        return row;
    }

    private void DestroyRows()
    {
        foreach (var row in MemberEntries)
            if (row != null)
                Destroy(row.gameObject);
        MemberEntries.Clear();
    }

    private void UpdateStartButton()
    {
        if (_startButton == null)
            return;
        var lobby = Lobby;
        _startButton.interactable = lobby != null && lobby.CanUseStartButtonHere(lobby.ClientRoom, lobby.LocalPlayer());
    }

    public void KickMember(MemberEntry row)
    {
        if (_awaitingkickResponse || row.MemberId == null)
            return;
        _awaitingkickResponse = true;
        // The row stays for now; it goes when a later room update no longer lists the member.
        Lobby?.KickMemberHere(row.MemberId);
    }

    public void ProcessKickMemberSuccess() => _awaitingkickResponse = false;

    public void ProcessKickMemberFailed(string reason)
    {
        _awaitingkickResponse = false;
        if (!string.IsNullOrEmpty(reason))
            LobbyCanvases?.ShowInfo(reason, Color.red);
    }

    public void OnClick_StartGame()
    {
        if (_awaitingStartResponse || Lobby is not { } lobby)
            return;
        var reason = string.Empty;
        // A local refusal shows its reason and sends nothing, so the waiting flag stays clear.
        if (lobby.CanStartRoomHere(lobby.ClientRoom, lobby.LocalPlayer(), ref reason, false))
        {
            // The flag is what stops a second request: a room update during the wait recomputes
            // the button and may enable it again.
            _awaitingStartResponse = true;
            if (_startButton != null)
                _startButton.interactable = false;
            lobby.CmdStartGame();
        }
        else
            LobbyCanvases?.ShowInfo(reason, MessagesCanvas.BRIGHT_ORANGE);
    }

    public void OnClick_Leave() => Lobby?.LeaveRoomHere();

    public void ShowStartGame(bool success, RoomDetails? room, string reason)
    {
        _awaitingStartResponse = false;
        // On failure this also recomputes the start button that the click had disabled.
        ProcessRoomStatus(RoomProcessingTypes.Start, success, room, reason);
    }
}
