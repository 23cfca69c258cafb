using Sketchwise.Engine;

namespace Sketchwise.Lobby;

/// <summary>The sign-in side of the lobby: the manual sign-in form and the account popup.</summary>
public class SignInCanvas : MonoBehaviour
{
    public SignInMenu? _signInMenu;
    public UIAuthPopup? uiAuthPopup;

    public LobbyCanvases? LobbyCanvases { get; private set; }

    public void FirstInitialize(LobbyCanvases holder)
    {
        AuthManager.AuthStatusChanged -= HandleLoginAction;
        AuthManager.AuthStatusChanged += HandleLoginAction;
        HandleLoginAction();
        LobbyCanvases = holder;
        _signInMenu?.FirstInitialize(this);
        Reset();
    }

    public void HandleLoginAction()
    {
        if (AuthManager.IsLoggedIn())
            uiAuthPopup?.Hide();
        else
            uiAuthPopup?.Show();
    }

    public void Reset()
    {
        // The account popup follows the account; "Signed in as" waits for the lobby's own answer.
        if (AuthManager.CurrentUser is { } user)
            SignInSuccess(user.Username);
        else
            SignInFailed(string.Empty);
        Globals?.UserActionsCanvas?.SignInFailed();
    }

    public void SignInSuccess(string? username)
    {
        uiAuthPopup?.SignInSuccess();
        _signInMenu?.SignInSuccess();
        Globals?.UserActionsCanvas?.SignInSuccess(username);
    }

    /// <summary>The reason is shown by the form, not here.</summary>
    public void SignInFailed(string reason)
    {
        uiAuthPopup?.SignInFailed();
        _signInMenu?.SignInFailed(reason);
        Globals?.UserActionsCanvas?.SignInFailed();
    }

    private CanvasesManager? Globals => LobbyCanvases?.Globals ?? GlobalManager.For(gameObject.scene);

    protected override void OnDestroy() => AuthManager.AuthStatusChanged -= HandleLoginAction;
}
