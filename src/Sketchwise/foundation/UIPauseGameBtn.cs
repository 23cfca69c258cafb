using Sketchwise.Engine;
using Sketchwise.Engine.UI;

namespace Sketchwise.Foundation;

/// <summary>A button that pauses, resumes or toggles the game.</summary>
public sealed class UIPauseGameBtn : MonoBehaviour
{
    public enum PauseBtnSettings
    {
        Auto = 0,
        Pause = 1,
        Unpause = 2,
    }

    public PauseBtnSettings _mode;

    public Button? Button { get; private set; }

    protected override void Awake()
    {
        Button = GetComponent<Button>();
        Button?.onClick.AddListener(OnClick);
    }

    // The mode is read at the click, so a mode set after creation (scene builders) still holds.
    private void OnClick()
    {
        switch (_mode)
        {
            case PauseBtnSettings.Auto: PauseService.ManagePauseAutomatically(); break;
            case PauseBtnSettings.Pause: PauseService.PauseGame(); break;
            case PauseBtnSettings.Unpause: PauseService.ResumeGame(); break;
        }
    }
}
