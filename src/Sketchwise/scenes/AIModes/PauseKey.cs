using Sketchwise.Engine;
using Sketchwise.Foundation;
using Sketchwise.Modes;

namespace Sketchwise.Scenes.AIModes;

/// <summary>Esc pauses a round in play and resumes from the pause view; an open gallery takes Esc itself.</summary>
public sealed class PauseKey : MonoBehaviour
{
    public UIPauseView PauseView = null!;

    /// <summary>The settings panel; Esc closes it (its difficulty choice first) before anything else.</summary>
    public UIAIModesSettingsBG? Settings;

    private AIModeMainCycle _cycle = null!;

    protected override void Awake() => _cycle = SceneLookup.On<AIModeMainCycle>(gameObject.scene, "Main");

    protected override void Update()
    {
        if (!Input.GetKeyDown(KeyCode.Escape) || DrawingGalleryPanel.Newest != null)
            return;
        if (Settings != null && Settings.IsVisible)
        {
            var difficulty = Settings.GetComponentInChildren<UIDifficultyPopup>(true);
            if (difficulty != null && difficulty.IsVisible)
                difficulty.SetVisible(false);
            else
                Settings.SetVisible(false);
            return;
        }
        if (PauseView.IsVisible)
            PauseView.SetVisible(false);
        else if (!_cycle.IsWaitForNextRound && !_cycle.IsGameEnded && !PauseService.IsGamePaused)
            PauseView.SetVisible(true);
    }
}
