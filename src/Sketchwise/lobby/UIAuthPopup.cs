/*
 * Describes the current account and offers the buttons that fit it. SignInSuccess and SignInFailed
 * change only the text and buttons, while Show and Hide change only visibility, so callers combine
 * the two. The account is read from AuthManager when SignInSuccess runs, not passed in.
 */
using Sketchwise.Engine;
using Sketchwise.Engine.UI;

namespace Sketchwise.Lobby;

/// <summary>The account popup: what kind of account is signed in, or that none is.</summary>
public class UIAuthPopup : MonoBehaviour
{
    public const string PlatformPrefix = "Platform account: ";
    public const string AnonymousPrefix = "Anonymous account: ";
    public const string NotSignedIn = "You are not login in :(";

    public TextLabel? _text;
    public Button? _anonymousSignInButton;
    public Button? _platformSignInButton;
    public Button? _linkButton;

    private CanvasGroup? _canvasGroup;

    public bool IsShown => Canvases.IsShown(_canvasGroup);

    public string Text => _text?.text ?? string.Empty;

    protected override void Awake()
    {
        _canvasGroup = Canvases.GroupOf(this);
        _platformSignInButton?.onClick.AddListener(() => { });
        _linkButton?.onClick.AddListener(() => { });
    }

    /// <summary>
    /// The group is looked up on demand, so this works even before Awake.
    /// </summary>
    public void Show() => Canvases.SetActive(_canvasGroup ??= Canvases.GroupOf(this), true);

    public void Hide() => Canvases.SetActive(_canvasGroup ??= Canvases.GroupOf(this), false);

    public void SignInSuccess()
    {
        var user = AuthManager.CurrentUser;
        // False for an anonymous user and also for no user, so both take the anonymous wording.
        var platform = user is { IsAnonymous: false };
        // Only the prefix is localised; the name follows unchanged, and a null name adds nothing.
        SetText(LobbyPanelTexts.Localize(platform ? PlatformPrefix : AnonymousPrefix) + user?.Username);
        // Link and platform sign-in are offered only while no platform account is signed in.
        SetShown(_linkButton, !platform);
        SetShown(_platformSignInButton, !platform);
        SetShown(_anonymousSignInButton, false);
    }

    public void SignInFailed()
    {
        // Linking needs an existing account, so only the two sign-in buttons remain.
        SetShown(_linkButton, false);
        SetShown(_anonymousSignInButton, true);
        SetShown(_platformSignInButton, true);
        SetText(LobbyPanelTexts.Localize(NotSignedIn));
    }

    private void SetText(string text)
    {
        if (_text != null)
            _text.text = text;
    }

    private static void SetShown(Button? button, bool shown)
    {
        if (button != null)
            button.gameObject.SetActive(shown);
    }
}
