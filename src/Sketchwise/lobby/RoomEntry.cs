/*
 * Fills a room row and turns a click on it into a join request. Initialize stores the list and the
 * room, and the click handler reads both later. The row therefore does nothing when clicked before
 * Initialize.
 */
using System.Globalization;
using Sketchwise.Engine;
using Sketchwise.Engine.UI;

namespace Sketchwise.Lobby;

/// <summary>One row of the room list: the name, the member count against the maximum, a lock when passworded.</summary>
public class RoomEntry : MonoBehaviour
{
    public TextLabel? _roomNameText;
    public TextLabel? _playerCountText;
    public Image? _passwordedImage;
    public Button? _button;

    private JoinRoomMenu? _joinRoomMenu;

    public RoomDetails? RoomDetails { get; private set; }

    protected override void Awake() => _button?.onClick.AddListener(OnClick_Button);

    /// <summary>
    /// Calling this again points the row at another room; the click listener stays, since Awake
    /// adds it.
    /// </summary>
    public void Initialize(JoinRoomMenu list, RoomDetails room)
    {
        _joinRoomMenu = list;
        RoomDetails = room;
        if (_roomNameText != null)
            _roomNameText.text = room.Name ?? string.Empty;
        if (_playerCountText != null)
            _playerCountText.text = room.MemberIds.Count.ToString(CultureInfo.InvariantCulture) + " / " +
                                    room.MaxPlayers.ToString(CultureInfo.InvariantCulture);
        if (_passwordedImage != null)
            _passwordedImage.gameObject.SetActive(room.IsPassworded);
    }

    public void OnClick_Button()
    {
        // A full room is ignored: with 4 members and a maximum of 4, 4 < 4 is false.
        if (RoomDetails != null && RoomDetails.MemberIds.Count < RoomDetails.MaxPlayers)
            _joinRoomMenu?.JoinRoom(this);
    }
}
