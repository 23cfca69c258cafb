/*
 * Lists the rooms that can be joined and sends join requests, asking for a password where a room
 * needs one. ReplaceRooms takes a full list and drops rows it does not name, then hands over to
 * UpdateRooms, which adds, refreshes or removes one row per room given. JoinRoom remembers the
 * chosen room's name, and OnClick_JoinPassword sends that name later with the typed password. A
 * waiting flag blocks repeated password requests until a join result, ShowRooms or Reset clears
 * it.
 */
using Sketchwise.Engine;
using Sketchwise.Engine.UI;

namespace Sketchwise.Lobby;

/// <summary>The room list, kept up to date from the server's room updates, with the password box.</summary>
public class JoinRoomMenu : MonoBehaviour
{
    public RectTransform? _roomsContent;
    public GameObject? _roomEntryPrefab;
    public CanvasGroup? _passwordCanvas;
    public InputField? _passwordText;
    /// <summary>Shown while the list is empty.</summary>
    public GameObject? _emptyHint;

    private CanvasGroup? _canvasGroup;
    private readonly List<RoomEntry> _roomEntries = new();
    private bool _awaitingPasswordResponse;
    /// <summary>
    /// Kept apart from the row, so a password can still be submitted after the row has been
    /// refreshed or removed.
    /// </summary>
    private string _cachedRoomName = string.Empty;
    private JoinCreateRoomCanvas? _holder;

    public IReadOnlyList<RoomEntry> RoomEntries => _roomEntries;

    public bool IsShown => Canvases.IsShown(_canvasGroup);

    public bool PasswordBoxShown => Canvases.IsShown(_passwordCanvas);

    public bool AwaitingPasswordResponse => _awaitingPasswordResponse;

    public void FirstInitialize(JoinCreateRoomCanvas holder)
    {
        _holder = holder;
        _canvasGroup = Canvases.GroupOf(this);
        // Submitting the field takes the same path as OnClick_JoinPassword. Each call adds another
        // listener, so initialise a menu once.
        _passwordText?.onSubmit.AddListener(_ => OnClick_JoinPassword());
        Reset();
    }

    /// <summary>Shows the list, emptied, with the password box closed.</summary>
    public void Reset()
    {
        foreach (var entry in _roomEntries)
            if (entry != null)
                Destroy(entry.gameObject);
        _roomEntries.Clear();
        _awaitingPasswordResponse = false;
        Canvases.SetActive(_passwordCanvas, false);
        UpdateHint();
        Show();
    }

    public void ShowRooms()
    {
        _awaitingPasswordResponse = false;
        Show();
    }

    /// <summary>The whole list: rows of rooms it does not name go, the others are updated or added.</summary>
    public void ReplaceRooms(RoomDetails?[]? rooms)
    {
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (var room in rooms ?? [])
            if (room?.Name != null)
                names.Add(room.Name);
        // Counting down keeps RemoveAt from shifting rows still to be visited. With rows A, B and
        // C and a list naming A and C, only B goes here; a destroyed row or one without a room
        // name goes too.
        for (var i = _roomEntries.Count - 1; i >= 0; i--)
        {
            var entry = _roomEntries[i];
            if (entry != null && entry.RoomDetails?.Name is { } name && names.Contains(name))
                continue;
            _roomEntries.RemoveAt(i);
            if (entry != null)
                Destroy(entry.gameObject);
        }
        UpdateRooms(rooms);
    }

    /// <summary>
    /// Works on partial lists: a room that is not mentioned keeps its row.
    /// </summary>
    public void UpdateRooms(RoomDetails?[]? rooms)
    {
        foreach (var room in rooms ?? [])
        {
            if (room == null)
                continue;
            var entry = EntryOf(room.Name);
            // With MaxPlayers 4, a room is listed at 1 to 3 members and not at 0 or 4. A started
            // room drops out only when it also locks on start.
            var listed = room.MemberIds.Count > 0 && room.MemberIds.Count < room.MaxPlayers && !(room.IsStarted && room.LockOnStart);
            if (entry != null)
            {
                entry.Initialize(this, room);
                if (!listed)
                {
                    // Destroying the object does not take it out of the list, where EntryOf and
                    // the empty hint would still count it.
                    _roomEntries.Remove(entry);
                    Destroy(entry.gameObject);
                }
            }
            else if (listed && _roomEntryPrefab != null && _roomsContent != null)
            {
                var row = Instantiate(_roomEntryPrefab, _roomsContent).GetComponent<RoomEntry>();
                if (row == null)
                    continue;
                row.Initialize(this, room);
                _roomEntries.Add(row);
            }
        }
        UpdateHint();
    }

    private RoomEntry? EntryOf(string? name)
    {
        foreach (var entry in _roomEntries)
            if (entry.RoomDetails != null && string.Equals(entry.RoomDetails.Name, name, StringComparison.Ordinal))
                return entry;
        return null;
    }

    /// <summary>
    /// A room without a password is requested at once and does not set the waiting flag; otherwise
    /// only the password box opens, and nothing is sent until it is submitted.
    /// </summary>
    public void JoinRoom(RoomEntry row)
    {
        if (row.RoomDetails is not { } room)
            return;
        _cachedRoomName = room.Name ?? string.Empty;
        if (room.IsPassworded)
        {
            _passwordText?.SetTextWithoutNotify(string.Empty);
            Canvases.SetActive(_passwordCanvas, true);
            _passwordText?.ActivateInputField();
        }
        else
            Lobby?.CmdJoinRoom(_cachedRoomName, string.Empty);
    }

    public void OnClick_JoinPassword()
    {
        if (_awaitingPasswordResponse)
            return;
        // Cleaned before the empty check, so text that cleans down to nothing is refused here
        // instead of being sent.
        var password = LobbyNetwork.CleanField(_passwordText?.text);
        if (string.IsNullOrEmpty(password))
        {
            _holder?.LobbyCanvases?.ShowInfo(LobbyTexts.PasswordRequired, MessagesCanvas.BRIGHT_ORANGE);
            return;
        }
        _awaitingPasswordResponse = true;
        Lobby?.CmdJoinRoom(_cachedRoomName, password);
    }

    /// <summary>
    /// Only closes the box; a request already sent is not withdrawn, and its answer still clears
    /// the waiting flag.
    /// </summary>
    public void OnClick_CancelPassword() => Canvases.SetActive(_passwordCanvas, false);

    private LobbyNetwork? Lobby => _holder?.LobbyCanvases?.Lobby ?? LobbyNetwork.Instance;

    private void UpdateHint()
    {
        if (_emptyHint != null)
            _emptyHint.SetActive(_roomEntries.Count == 0);
    }

    public void Show() => Canvases.SetActive(_canvasGroup ??= Canvases.GroupOf(this), true);

    public void Hide() => Canvases.SetActive(_canvasGroup ??= Canvases.GroupOf(this), false);

    public void ShowRoomJoinedSuccess()
    {
        _awaitingPasswordResponse = false;
        Canvases.SetActive(_passwordCanvas, false);
        Hide();
    }

    /// <summary>
    /// The password box is left as it is, so after a refused password the player can try again for
    /// the same remembered room.
    /// </summary>
    public void ShowRoomJoinedFailed()
    {
        _awaitingPasswordResponse = false;
        Show();
    }

    public void ShowRoomCreatedSuccess() => Hide();

    public void ShowRoomLeftSuccess() => Show();

    /// <summary>
    /// After a failed leave the player is still in the room, so the list stays out of view.
    /// </summary>
    public void ShowRoomLeftFailed() => Hide();
}
