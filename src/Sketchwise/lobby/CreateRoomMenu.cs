/*
 * Collects the create-room form, checks it locally and sends CmdCreateRoom through the lobby
 * object. FirstInitialize comes first: it stores the holder through which refusals are shown and
 * fills the player-count choices. A sent request sets a waiting flag that blocks further clicks
 * until Reset or a created-result method clears it, while the joined and left results change only
 * visibility.
 */
using System.Globalization;
using Sketchwise.Engine;
using Sketchwise.Engine.UI;

namespace Sketchwise.Lobby;

/// <summary>The create-room form: name, password, lock on start and player count, checked here before sending.</summary>
public class CreateRoomMenu : MonoBehaviour
{
    public Button? _createRoomButton;
    public InputField? _nameText;
    public InputField? _passwordText;
    public Toggle? _lockOnStart;
    public Dropdown? _playerCount;

    private CanvasGroup? _canvasGroup;
    private bool _awaitingCreateResponse;
    private JoinCreateRoomCanvas? _holder;

    public bool IsShown => Canvases.IsShown(_canvasGroup);

    public bool AwaitingCreateResponse => _awaitingCreateResponse;

    public void FirstInitialize(JoinCreateRoomCanvas holder)
    {
        _holder = holder;
        _canvasGroup = Canvases.GroupOf(this);
        if (_playerCount != null)
        {
            // Clearing first keeps a repeated call from listing the counts twice.
            _playerCount.ClearOptions();
            // Every count the server accepts is offered, the largest included.
            var options = new List<string>();
            for (var count = LobbyNetwork.ReturnMinimumPlayers(); count <= LobbyNetwork.ReturnMaximumPlayers(); count++)
                options.Add(count.ToString(CultureInfo.InvariantCulture));
            _playerCount.AddOptions(options);
        }
        _awaitingCreateResponse = false;
        Hide();
    }

    public void OnClick_CreateRoom()
    {
        if (_awaitingCreateResponse)
            return;
        string? name = (_nameText?.text ?? string.Empty).Trim();
        var password = _passwordText?.text ?? string.Empty;
        var count = ConvertPlayerCount(_playerCount?.captionText?.text);
        var reason = string.Empty;
        // The count is checked only once the name has passed. The name goes by ref, so whatever
        // the check leaves in it is what gets sent.
        if (LobbyNetwork.SanitizeRoomName(ref name, ref reason) && LobbyNetwork.SanitizePlayerCount(count, ref reason))
        {
            // Set before the call, so that an answer handled during it is not overwritten.
            _awaitingCreateResponse = true;
            password = LobbyNetwork.CleanField(password);
            Lobby?.CmdCreateRoom(name, password, _lockOnStart?.isOn ?? false, count);
        }
        else
            _holder?.LobbyCanvases?.ShowInfo(reason, MessagesCanvas.BRIGHT_ORANGE);
    }

    /// <summary>
    /// Null, non-numeric or overflowing text gives 0: "6" becomes 6 and "six" becomes 0, which then
    /// goes through SanitizePlayerCount like any other count.
    /// </summary>
    public static int ConvertPlayerCount(string? text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var count) ? count : 0;

    private LobbyNetwork? Lobby => _holder?.LobbyCanvases?.Lobby ?? LobbyNetwork.Instance;

    public void Show() => Canvases.SetActive(_canvasGroup ??= Canvases.GroupOf(this), true);

    public void Hide() => Canvases.SetActive(_canvasGroup ??= Canvases.GroupOf(this), false);

    public void Reset()
    {
        _awaitingCreateResponse = false;
        Hide();
    }

    public void ShowRoomCreatedSuccess()
    {
        // Only the password is wiped, without raising the field's change event; the room name
        // stays.
        _passwordText?.SetTextWithoutNotify(string.Empty);
        _awaitingCreateResponse = false;
        Hide();
    }

    public void ShowRoomCreatedFailed()
    {
        _awaitingCreateResponse = false;
        Hide();
    }

    public void ShowRoomJoinedFailed() => Show();

    public void ShowRoomJoinedSuccess() => Hide();

    public void ShowRoomLeftSuccess() => Hide();

    public void ShowRoomLeftFailed() => Hide();
}
