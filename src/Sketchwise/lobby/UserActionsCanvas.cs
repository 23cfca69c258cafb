/*
 * Switches the panel between two states: shown with the user's name, and hidden with an empty
 * label. Awake starts it hidden, and Reset returns it there.
 */
using Sketchwise.Engine;
using Sketchwise.Engine.UI;

namespace Sketchwise.Lobby;

/// <summary>"Signed in as" and the lobby name, shown once the lobby confirmed a sign-in.</summary>
public class UserActionsCanvas : MonoBehaviour
{
    public const string SIGNED_IN_PREFIX = "Signed in as ";

    public TextLabel? _signedInText;

    private CanvasGroup? _canvasGroup;

    public bool IsShown => Canvases.IsShown(_canvasGroup);

    protected override void Awake()
    {
        _canvasGroup = Canvases.GroupOf(this);
        SignInFailed();
    }

    public void SignInSuccess(string? username)
    {
        Canvases.SetActive(_canvasGroup, true);
        // Only the prefix is translated; a null username adds nothing to it.
        if (_signedInText != null)
            _signedInText.text = LobbyPanelTexts.Localize(SIGNED_IN_PREFIX) + username;
    }

    public void SignInFailed()
    {
        // SignInFailed may be called before Awake has found the group, so it is looked up here if
        // still missing.
        Canvases.SetActive(_canvasGroup ??= Canvases.GroupOf(this), false);
        if (_signedInText != null)
            _signedInText.text = string.Empty;
    }

    public void Reset() => SignInFailed();
}
