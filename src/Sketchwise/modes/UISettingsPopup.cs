using Sketchwise.Engine.UI;
using Sketchwise.Foundation;

namespace Sketchwise.Modes;

/// <summary>The volume sliders and the way to the difficulty choice; the volumes are saved when it closes.</summary>
public class UISettingsPopup : MonoView
{
    /// <summary>Set in the scene.</summary>
    public Button _openDifficultButton = null!;

    protected override void Awake()
    {
        base.Awake();
        _openDifficultButton?.onClick.AddListener(OpenDifficulty);
    }

    public override void SetVisible(bool visible)
    {
        base.SetVisible(visible);
        if (!visible)
            VolumeSaver.SaveVolumeSettings();
    }

    private void OpenDifficulty() =>
        GetComponentInParent<UIAIModesSettingsBG>()?.GetComponentInChildren<UIDifficultyPopup>(true)?.SetVisible(true);
}
