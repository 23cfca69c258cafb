/*
 * A row does nothing useful until FirstInitialize ties it to a panel and a member; after that a
 * click on the kick button hands the row itself to the panel's KickMember, which can read the
 * member from it.
 */
using Sketchwise.Engine;
using Sketchwise.Engine.UI;
using Sketchwise.Net;

namespace Sketchwise.Lobby;

/// <summary>One member row of the current room: the name as it was when the row was last refreshed, started icon, kick button.</summary>
public class MemberEntry : MonoBehaviour
{
    public TextLabel? _name;
    public GameObject? _startedIcon;
    public GameObject? _kickButton;

    public NetworkObject? MemberId { get; private set; }

    public PlayerSettings? PlayerSettings { get; private set; }

    public CurrentRoomMenu? CurrentRoomMenu { get; private set; }

    protected override void Awake() => _kickButton?.GetComponent<Button>()?.onClick.AddListener(OnClick_Kick);

    public virtual void FirstInitialize(CurrentRoomMenu panel, NetworkObject member, bool started)
    {
        if (_startedIcon != null)
            _startedIcon.SetActive(started);
        CurrentRoomMenu = panel;
        MemberId = member;
        PlayerSettings = member.GetComponent<PlayerSettings>();
        // The name is copied once, so a later rename shows only after another call. A member
        // without PlayerSettings gets an empty label.
        if (_name != null)
            _name.text = PlayerSettings?.GetUsername() ?? string.Empty;
    }

    public void SetKickActive(bool active)
    {
        if (_kickButton != null)
            _kickButton.SetActive(active);
    }

    public bool KickShown => _kickButton != null && _kickButton.activeSelf;

    public void OnClick_Kick() => CurrentRoomMenu?.KickMember(this);

    /// <summary>
    /// The null check keeps a row without a member from counting as local when LocalPlayer also
    /// gives null.
    /// </summary>
    protected bool IsLocalRow => MemberId != null && MemberId == CurrentRoomMenu?.Lobby?.LocalPlayer();
}
