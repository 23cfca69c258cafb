using Sketchwise.Foundation;

namespace Sketchwise.Modes;

/// <summary>The settings backdrop: shows the settings popup with it, and hides the difficulty choice with it.</summary>
public class UIAIModesSettingsBG : MonoView
{
    private UISettingsPopup? _settings;
    private UIDifficultyPopup? _difficultyPopup;

    protected override void Awake()
    {
        base.Awake();
        _settings = GetComponentInChildren<UISettingsPopup>(true);
        _difficultyPopup = GetComponentInChildren<UIDifficultyPopup>(true);
    }

    public override void SetVisible(bool flag)
    {
        base.SetVisible(flag);
        _settings?.SetVisible(flag);
        if (!flag)
            _difficultyPopup?.SetVisible(false);
    }
}
