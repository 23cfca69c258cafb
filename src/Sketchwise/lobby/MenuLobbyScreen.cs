using Sketchwise.Engine;
using Sketchwise.Engine.UI;
using Sketchwise.Net;

namespace Sketchwise.Lobby;

/// <summary>
/// The lobby as a screen of the scene that hosts it: opening it connects to the configured server and shows the
/// room list; Back closes it and ends the connection, so a player outside the lobby holds no connection.
/// </summary>
public class MenuLobbyScreen : MonoBehaviour
{
    /// <summary>The server to connect to in place of the settings' address and port (the test client sets them).</summary>
    public static string? AddressOverride { get; set; }

    public static int? PortOverride { get; set; }

    public NetworkConnectionPanel? _panel;
    public LobbyCanvases? _lobbyCanvases;

    private CanvasGroup? _canvasGroup;

    public bool IsOpen => Canvases.IsShown(_canvasGroup);

    protected override void Awake()
    {
        _canvasGroup = Canvases.GroupOf(this);
        Canvases.SetActive(_canvasGroup, false);
        if (_panel == null)
            return;
        _panel.Address = AddressOverride ?? _panel.Address;
        _panel.Port = PortOverride ?? _panel.Port;
    }

    public void Open()
    {
        Canvases.SetActive(_canvasGroup ??= Canvases.GroupOf(this), true);
        transform.SetAsLastSibling();
        if (_panel != null)
        {
            // While the lobby is open a lost connection is tried again.
            _panel.AutoStart = AutoStartMode.Client;
            if (_panel.Manager is { ClientManager.State: LocalConnectionState.Stopped })
                _panel.StartClient();
        }
        _lobbyCanvases?.JoinCreateRoomCanvas?.JoinRoomMenu?.ShowRooms();
    }

    public void Close()
    {
        if (_panel != null)
        {
            _panel.AutoStart = AutoStartMode.None;
            _panel.StopClient();
        }
        Canvases.SetActive(_canvasGroup ??= Canvases.GroupOf(this), false);
    }
}
