using System.Globalization;
using Sketchwise.Engine;
using Sketchwise.Engine.UI;
using Sketchwise.Net;

namespace Sketchwise.Lobby;

/// <summary>
/// The connection strip under the lobby: the server's address and port (from the settings, editable), a
/// connect button and the connection state.
/// </summary>
public class LobbyConnectionView : MonoBehaviour
{
    public NetworkConnectionPanel? _panel;
    public InputField? _addressField;
    public InputField? _portField;
    public Button? _connectButton;
    public TextLabel? _stateText;

    private LocalConnectionState _shownState = (LocalConnectionState)(-1);
    private bool _shownRefused;

    protected override void Start()
    {
        _panel ??= FindObjectOfType<NetworkConnectionPanel>();
        if (_panel != null)
        {
            _addressField?.SetTextWithoutNotify(_panel.Address);
            _portField?.SetTextWithoutNotify(_panel.Port.ToString(CultureInfo.InvariantCulture));
        }
        _connectButton?.onClick.AddListener(OnClick_Connect);
        Refresh(true);
    }

    protected override void Update() => Refresh(false);

    public void OnClick_Connect()
    {
        if (_panel == null)
            return;
        var address = (_addressField?.text ?? string.Empty).Trim();
        var portText = (_portField?.text ?? string.Empty).Trim();
        if (address.Length == 0 || !int.TryParse(portText, NumberStyles.None, CultureInfo.InvariantCulture, out var port) || port is < 1 or > 65535)
        {
            LobbyCanvases.Of(gameObject.scene)?.ShowInfo(LobbyPanelTexts.BadAddress.LocalizedValue, MessagesCanvas.BRIGHT_ORANGE);
            return;
        }
        _panel.StopClient();
        _panel.Address = address;
        _panel.Port = port;
        _panel.StartClient();
        Refresh(true);
    }

    private void Refresh(bool force)
    {
        if (_panel?.Manager is not { } manager || _stateText == null)
            return;
        var client = manager.ClientManager;
        // Only a client that tries again on its own has been refused; one that was never started is just not connected.
        var refused = client.State == LocalConnectionState.Stopped && !client.StoppedLocally && _panel.AutoStart == AutoStartMode.Client;
        if (!force && client.State == _shownState && refused == _shownRefused)
            return;
        _shownState = client.State;
        _shownRefused = refused;
        // The address stands in the fields beside; the state stays short enough for its place.
        (_stateText.text, _stateText.color) = client.State switch
        {
            LocalConnectionState.Started => (LobbyPanelTexts.Connected.LocalizedValue, Theme.Darker(Theme.Mint, 0.3f)),
            LocalConnectionState.Starting => (LobbyPanelTexts.Connecting.LocalizedValue, Theme.Blue),
            _ when refused => (LobbyPanelTexts.NoAnswer.LocalizedValue, Theme.Coral),
            _ => (LobbyPanelTexts.NotConnected.LocalizedValue, Theme.Ink),
        };
        var label = _connectButton?.GetComponentInChildren<TextLabel>();
        if (label != null)
            label.text = (client.State == LocalConnectionState.Stopped ? LobbyPanelTexts.Connect : LobbyPanelTexts.Reconnect).LocalizedValue;
    }
}
