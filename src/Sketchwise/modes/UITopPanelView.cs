using Sketchwise.Foundation;

namespace Sketchwise.Modes;

/// <summary>The AI modes' top panel; shows or hides its countdown.</summary>
public class UITopPanelView : MonoView
{
    private UITimerView? _uITimerView;

    public UITimerView? UITimerView => _uITimerView;

    protected override void Awake()
    {
        base.Awake();
        _uITimerView = GetComponentInChildren<UITimerView>(true);
    }

    public void SetTimerVisible(bool flag) => _uITimerView?.SetVisible(flag);
}
