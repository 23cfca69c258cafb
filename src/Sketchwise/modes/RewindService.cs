/*
 * Turns clicks on its own object's button into an event for subscribers, unless the game is
 * paused. Awake hooks OnClick to the button, and a subclass can override OnClick to put conditions
 * around the same notification.
 */
using Sketchwise.Engine;
using Sketchwise.Engine.UI;
using Sketchwise.Foundation;

namespace Sketchwise.Modes;

/// <summary>The skip button: asks for the next word, never while the game is paused.</summary>
public class RewindService : MonoBehaviour
{
    public sealed class UserNextDrawArgs : EventArgs
    {
    }

    protected Button? _rewindBtn;

    public event EventHandler<UserNextDrawArgs>? UserClickedRewindBtnNotify;

    protected override void Awake()
    {
        _rewindBtn = GetComponent<Button>();
        _rewindBtn?.onClick.AddListener(OnClick);
    }

    public virtual void OnClick()
    {
        if (PauseService.IsGamePaused)
            return;
        UserClickedRewindBtnNotify?.Invoke(this, new UserNextDrawArgs());
    }

    public void ToggleButtonInteractable(bool flag)
    {
        if (_rewindBtn != null)
            _rewindBtn.interactable = flag;
    }
}
