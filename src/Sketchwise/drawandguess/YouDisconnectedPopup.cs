/*
 * Hides its own object when its button is clicked. Awake adds the click listeners, and a flag
 * keeps them from being added twice.
 */
using Sketchwise.Engine;
using Sketchwise.Engine.UI;

namespace Sketchwise.DrawAndGuess;

/// <summary>The idle question; its button closes it.</summary>
public class YouDisconnectedPopup : MonoBehaviour
{
    public Button? ReconnectBtn;

    private bool _wired;

    protected override void Awake() => Wire();

    public void Reconnect()
    {
    }

    public void Close() => gameObject.SetActive(false);

    private void Wire()
    {
        // With no button set the flag stays false, so a later call can still wire one.
        if (_wired || ReconnectBtn == null)
            return;
        _wired = true;
        ReconnectBtn.onClick.AddListener(Reconnect);
        ReconnectBtn.onClick.AddListener(Close);
    }
}
