using Sketchwise.Engine;
using Sketchwise.Engine.UI;

namespace Sketchwise.Lobby;

/// <summary>
/// The way in for a player without an account: a name field and a button that signs in to the lobby with the
/// typed name. Shown while the lobby is signed out.
/// </summary>
public class SignInMenu : MonoBehaviour
{
    public InputField? _usernameText;
    public Button? _signInButton;

    private CanvasGroup? _canvasGroup;
    private SignInCanvas? _signInCanvas;

    public bool IsShown => Canvases.IsShown(_canvasGroup);

    protected override void Awake()
    {
        _signInButton?.onClick.AddListener(OnClick_SignIn);
        _usernameText?.onSubmit.AddListener(_ => OnClick_SignIn());
    }

    public void FirstInitialize(SignInCanvas signInCanvas)
    {
        _canvasGroup = Canvases.GroupOf(this);
        _signInCanvas = signInCanvas;
        SignInFailed(string.Empty);
    }

    public void OnClick_SignIn()
    {
        if (_signInButton != null && !_signInButton.interactable)
            return;
        var name = LobbyNetwork.CleanField(_usernameText?.text).Trim();
        var reason = string.Empty;
        // The name rule is the server's; checking it here too spares a round trip for an obvious mistake.
        if (!LobbyNetwork.SanitizeUsername(ref name!, ref reason))
        {
            _signInCanvas?.LobbyCanvases?.ShowInfo(reason, MessagesCanvas.BRIGHT_ORANGE);
            return;
        }
        SetLocked(true);
        (_signInCanvas?.LobbyCanvases?.Lobby ?? LobbyNetwork.Instance)?.CmdSignIn(name);
    }

    public void SignInFailed(string reason)
    {
        Canvases.SetActive(_canvasGroup ??= Canvases.GroupOf(this), true);
        SetLocked(false);
        if (!string.IsNullOrEmpty(reason))
            _signInCanvas?.LobbyCanvases?.ShowInfo(reason, Color.red);
    }

    public void SignInSuccess()
    {
        Canvases.SetActive(_canvasGroup ??= Canvases.GroupOf(this), false);
        SetLocked(false);
    }

    public void Reset() => SignInFailed(string.Empty);

    private void SetLocked(bool locked)
    {
        if (_signInButton != null)
            _signInButton.interactable = !locked;
        if (_usernameText != null)
            _usernameText.interactable = !locked;
    }
}
