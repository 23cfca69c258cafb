/*
 * Mirrors the signed-in account in a greeting, two buttons and the popup's contents. Refresh
 * rebuilds everything from AuthManager.CurrentUser, once in Start and again on each status change.
 * The buttons only sign out or open the popup; the view itself changes when the status event
 * arrives.
 */
using Sketchwise.Engine;
using Sketchwise.Engine.Injection;
using Sketchwise.Engine.UI;

namespace Sketchwise.Lobby;

/// <summary>The account status view: a greeting with the user name, and the sign-out or open-popup button.</summary>
public class UIAuthManager : MonoBehaviour
{
    public const string Greeting = "HI ";
    public const string SignedOutGreeting = "HI wonderful user !";

    public Button? _signOutButton;
    public Button? _openPopupButton;
    public GameObject? _userNamePanel;
    public UIAuthPopup? _popup;

    /// <summary>
    /// When nothing is injected, the sign-out click searches the scene for a manager instead.
    /// </summary>
    [Inject(Optional = true)] private AuthManager? _authManager = null;

    protected override void Awake() => AuthManager.AuthStatusChanged += Refresh;

    protected override void Start()
    {
        _signOutButton?.onClick.AddListener(() => (_authManager ?? FindObjectOfType<AuthManager>())?.FailAuth());
        _openPopupButton?.onClick.AddListener(() => _popup?.Show());
        Refresh();
    }

    /// <summary>
    /// The event is static, so without this it would keep calling a destroyed view.
    /// </summary>
    protected override void OnDestroy() => AuthManager.AuthStatusChanged -= Refresh;

    public void Refresh()
    {
        var user = AuthManager.CurrentUser;
        if (user != null)
        {
            // An anonymous user gets the popup button instead of sign-out, just as a signed-out
            // one does.
            SetShown(_signOutButton, !user.IsAnonymous);
            SetShown(_openPopupButton, user.IsAnonymous);
            _popup?.SignInSuccess();
            SetName(Greeting + user.Username);
        }
        else
        {
            SetShown(_signOutButton, false);
            SetShown(_openPopupButton, true);
            SetName(SignedOutGreeting);
            _popup?.SignInFailed();
        }
    }

    private void SetName(string text)
    {
        // Passing true also finds a label on an inactive child.
        if (_userNamePanel != null && _userNamePanel.GetComponentInChildren<TextLabel>(true) is { } label)
            label.text = text;
    }

    private static void SetShown(Button? button, bool shown)
    {
        if (button != null)
            button.gameObject.SetActive(shown);
    }
}
