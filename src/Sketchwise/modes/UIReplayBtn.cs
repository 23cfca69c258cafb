using Sketchwise.Engine;
using Sketchwise.Engine.Injection;
using Sketchwise.Engine.UI;
using Sketchwise.Foundation;

namespace Sketchwise.Modes;

/// <summary>
/// The end panel's replay button: reloads the same mode's scene. It reports the level end with the replay flag
/// only when the game's own end did not report one (blitz draw), so a game has exactly one level end.
/// </summary>
public class UIReplayBtn : MonoBehaviour
{
    [Inject] public LevelLoader _levelLoader = null!;
    private AIModeMainCycle? _aIModeMainCycle;
    private Button? _btn;
    private bool _clicked;

    protected override void Start()
    {
        _aIModeMainCycle = gameObject.scene.FindObjectOfType<AIModeMainCycle>(true);
        _btn = GetComponent<Button>();
        if (_btn == null || _aIModeMainCycle == null)
            return;
        Constants.SceneName? scene = _aIModeMainCycle switch
        {
            AIChallengeDrawMain => Constants.SceneName.AIChallengeDrawScene,
            DrawWithTimerMain => Constants.SceneName.AIBlitzDrawModeScene,
            DrawWithLeaderboardMain => Constants.SceneName.AISpeedDrawModeScene,
            FreeDrawModeMain => Constants.SceneName.AILearningDrawModeScene,
            _ => null,
        };
        if (scene is { } name)
            _btn.onClick.AddListener(() => _levelLoader.LoadLevel(name));
        _btn.onClick.AddListener(ReportLevelEnd);
    }

    // A second click while the scene loads would report the level end twice.
    private void ReportLevelEnd()
    {
        if (_clicked || _aIModeMainCycle == null)
            return;
        _clicked = true;
        if (!_aIModeMainCycle.IsLevelEndReported)
            AnalyticsEndpointBridge.ReportEndLevel(_aIModeMainCycle.GameplayTimeInMinutes, true);
    }
}
