/*
 * Turns round and game results into saved statistics. Awake looks up the mode manager and the main
 * cycle, and the code tolerates either being absent. OnRoundEnd stores accuracy and recognised
 * drawings, while OnGameEnd stores play time and then the result that belongs to the mode being
 * played. Each group of values goes through a fresh data controller and ends with SaveChanges, and
 * the progress report follows the saves.
 */
using Sketchwise.Engine;
using Sketchwise.Foundation;

namespace Sketchwise.Modes;

/// <summary>
/// Writes the player's results into the saved records at every round end and game end, and then lets the
/// game service report achievements and leaderboards. Keeps no scores of its own.
/// </summary>
public class ScoreManager : MonoBehaviour
{
    private ModeManager? _modeManager;
    private AIModeMainCycle? _aIModeMainCycle;

    protected override void Awake()
    {
        var scene = gameObject.scene;
        _modeManager = SceneLookup.TryInChildrenOf<ModeManager>(scene, "SriptsObjects");
        _aIModeMainCycle = scene.FindObjectOfType<AIModeMainCycle>(true);
    }

    public void OnRoundEnd(object? sender, RoundEndArgs e)
    {
        var stats = new GameStatsData.DataController();
        stats.SetBestAccuracy(e.BestAccuracy);
        // The accuracy is passed on for lost rounds too, but only a recognised word counts as a
        // drawing.
        if (e.IsAnswerCorrect)
        {
            new AchievementManager().IncrementGameplayDrawingsAchievements();
            stats.AddDrawingsCount(1);
        }
        stats.SaveChanges();
    }

    public void OnGameEnd(object? sender, IGameEndArgs e)
    {
        var account = new AccountData.DataController();
        account.IncrementGameplayTime(e.GameplayInMinutes);
        account.SaveChanges();

        if (_aIModeMainCycle is DrawWithTimerMain)
        {
            var blitz = new GameStatsData.DataController();
            // Without per-drawing accuracies, an array of zeros with one entry per target drawing
            // is passed instead.
            blitz.SetStandartEveryDrawingWithAccuracy(e.EveryDrawingWithAccuracy ?? new int[DrawWithTimerMain.TARGET_DRAW_COUNT]);
            blitz.SetStandartMaxDrawing(e.DrawingsCount);
            blitz.SaveChanges();
            GameServices.GetInstance().ReportAllProgress();
            return;
        }
        // The timer mode has already returned, so at most one of these two records is written;
        // other modes only report progress.
        if (_modeManager?.GetMode() == Constants.ModeType.AISpeedDraw)
        {
            var speed = new GameStatsData.DataController();
            speed.SetCompetitionMaxDrawing(e.DrawingsCount);
            speed.SaveChanges();
        }
        else if (_aIModeMainCycle is AIChallengeDrawMain)
        {
            var challenge = new GameStatsData.DataController();
            challenge.SetChallengeMaxDrawing(e.DrawingsCount);
            challenge.SaveChanges();
        }
        GameServices.GetInstance().ReportAllProgress();
    }
}
