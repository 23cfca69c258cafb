/*
 * Shows or hides the ad view as a whole; the rewind call also switches the child popup, which is
 * looked up in Start, so before that only the view changes.
 */
namespace Sketchwise.Foundation;

/// <summary>The ad popup, holding the rewind popup.</summary>
public class AdsView : MonoView
{
    private UIRewindAdPopup? _rewindAdPopup;

    protected override void Start()
    {
        base.Start();
        _rewindAdPopup = GetComponentInChildren<UIRewindAdPopup>(true);
    }

    public void ShowRewindAdPopup(bool flag)
    {
        SetVisible(flag);
        _rewindAdPopup?.SetVisible(flag);
    }

    public void ShowEraserAdPopup(bool flag) => SetVisible(flag);

    public void ShowHintAdPopup(bool flag) => SetVisible(flag);
}
