using System.Collections;
using Sketchwise.Engine;
using Sketchwise.Net;

namespace Sketchwise.Lobby;

/// <summary>
/// The lobby's message canvas: short notices in the info area, and in the full area the connection status,
/// which stays until the local player's version check has passed.
/// </summary>
public class MessagesCanvas : MonoBehaviour
{
    public static readonly Color BRIGHT_ORANGE = new(1f, 0.6f, 0.3f, 1f);

    public MessageMenu? InfoMessages;
    public MessageMenu? FullMessages;

    private Coroutine? _hideOnInitialized;

    protected override void Start()
    {
        LocalPlayerAnnouncer.OnLocalPlayerUpdated += HandleLocalPlayer;
        ClientInstance.VersionCheckFailed += HandleVersionFailed;
        InfoMessages?.Hide();
        FullMessages?.StartPersistentText(LobbyTexts.WaitingForConnection, Color.white);
        StopWaiting();
    }

    private void HandleLocalPlayer(NetworkObject? player)
    {
        // Each scene's canvas follows the players of its own scene only.
        if (player != null && player.gameObject.scene != gameObject.scene)
            return;
        StopWaiting();
        if (player == null)
        {
            FullMessages?.StartPersistentText(LobbyTexts.WaitingForConnection, Color.white);
            return;
        }
        _hideOnInitialized = StartCoroutine(HideWhenInitialized(player));
    }

    private IEnumerator HideWhenInitialized(NetworkObject player)
    {
        var instance = player.GetComponent<ClientInstance>();
        while (instance == null || !instance.Initialized)
            yield return null;
        FullMessages?.EndPersistentText();
        _hideOnInitialized = null;
    }

    private void HandleVersionFailed(string text)
    {
        StopWaiting();
        FullMessages?.StartPersistentText(text, Color.red);
    }

    private void StopWaiting()
    {
        if (_hideOnInitialized != null)
            StopCoroutine(_hideOnInitialized);
        _hideOnInitialized = null;
    }

    protected override void OnDestroy()
    {
        LocalPlayerAnnouncer.OnLocalPlayerUpdated -= HandleLocalPlayer;
        ClientInstance.VersionCheckFailed -= HandleVersionFailed;
    }
}
