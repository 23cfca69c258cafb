/*
 * Plays rounds against a single countdown that spans the whole game. Awake finds the timer and
 * panels under the main canvas and leaves the clock stopped; StartGame sets it going. Recognised
 * drawings and skipped words end rounds without this class resetting the timer, and the timer
 * running out ends the game.
 */
using Sketchwise.Foundation;
using Sketchwise.Recognition;

namespace Sketchwise.Modes;

/// <summary>Speed draw: as many words as possible in one 61-second countdown.</summary>
public class DrawWithLeaderboardMain : AIModeMainCycle, ITimerMode
{
    public const int TIME_AFTER_RESET = 61;
    public const int TIME_REMAINING = 61;
    public const bool TIMER_IS_RUNNING = false;

    public UISuccessPanel UISuccessPanel { get; private set; } = null!;

    public UINextPanel UINextPanel { get; private set; } = null!;

    public TimerHelper Timer { get; set; } = null!;

    protected override void Awake()
    {
        base.Awake();
        var scene = gameObject.scene;
        var mainCanvas = nameof(Constants.Tags.MainCanvas);
        Timer = SceneLookup.InChildrenOfTag<TimerHelper>(scene, mainCanvas);
        UISuccessPanel = SceneLookup.InChildrenOfTag<UISuccessPanel>(scene, mainCanvas);
        UINextPanel = SceneLookup.InChildrenOfTag<UINextPanel>(scene, mainCanvas);
        _rewindService.UserClickedRewindBtnNotify += OnUserNextDraw;
        Timer.TimerWorkedFullTimeNotify += OnTimerEnd;
        Timer.Configure(TIME_AFTER_RESET, TIME_REMAINING, TIMER_IS_RUNNING, null);
    }

    public override void StartGame()
    {
        // A finished game stays finished: a later start leaves the timer alone.
        if (IsGameEnded)
            return;
        base.StartGame();
        Timer.SetIsTimerStarted(true);
    }

    public override void OnNewPredict(object? sender, Predictor.NewPredictNotifyArgs e)
    {
        // A recognised drawing counts only while the clock runs and a round is open, so late
        // predictions add nothing to the score.
        if (Timer.GetIsTimerStarted() && !IsWaitForNextRound && e.IsPredicted)
            CountRecognisedAndEndRound();
    }

    private void OnTimerEnd() => EndGame();

    private void OnUserNextDraw(object? sender, RewindService.UserNextDrawArgs e) => SkipWord(UINextPanel);

    public override void PrepareToNextDraw() => PrepareToNextDrawAtOnce(UISuccessPanel, null);
}
