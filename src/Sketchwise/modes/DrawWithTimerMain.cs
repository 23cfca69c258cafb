using Sketchwise.Foundation;
using Sketchwise.Recognition;

namespace Sketchwise.Modes;

/// <summary>Blitz draw: six words, each started by the start button and timed by its own 21-second countdown.</summary>
public class DrawWithTimerMain : AIModeMainCycle, ITimerMode
{
    public const int TIME_AFTER_RESET = 21;
    public const int TIME_REMAINING = 21;
    public const bool TIMER_IS_RUNNING = false;
    public const int TARGET_DRAW_COUNT = 6;

    /// <summary>The number of the current word, 1 to 6.</summary>
    public int CurrentDrawnCount { get; private set; } = 1;

    public TimerHelper Timer { get; set; } = null!;

    protected override void Awake()
    {
        base.Awake();
        var scene = gameObject.scene;
        Timer = SceneLookup.InChildrenOfTag<TimerHelper>(scene, nameof(Constants.Tags.MainCanvas));
        Timer.TimerWorkedFullTimeNotify += OnTimerEnd;
        _rewindService.UserClickedRewindBtnNotify += OnUserNextDraw;
        Timer.Configure(TIME_AFTER_RESET, TIME_REMAINING, TIMER_IS_RUNNING, null);
    }

    public override void StartGame()
    {
        if (IsGameEnded)
            return;
        Timer.SetIsTimerStarted(true);
        ClearCanvas();
        base.StartGame();
    }

    public override void OnNewPredict(object? sender, Predictor.NewPredictNotifyArgs e)
    {
        if (e.IsPredicted && !IsWaitForNextRound)
            CountRecognisedAndEndRound();
    }

    private void OnTimerEnd()
    {
        if (IsGameEnded)
            return;
        IsAnswerCorrect = false;
        PrepareToNextDraw();
    }

    private void OnUserNextDraw(object? sender, RewindService.UserNextDrawArgs e)
    {
        if (IsGameEnded)
            return;
        IsAnswerCorrect = false;
        PrepareToNextDraw();
    }

    public override void PrepareToNextDraw()
    {
        _soundTextManager.SetIsShouldSpeak(false);
        RaiseRoundEnd();
        Timer.Reset();
        if (CurrentDrawnCount == TARGET_DRAW_COUNT)
        {
            EndGame();
            return;
        }
        CurrentDrawnCount++;
        _predictor.ResetIsPredicted();
        _curtainManager.SetIsCurtainDown(true);
        _curtainManager.SetDrawnCountText(CurrentDrawnCount);
        _startGameBtn.Button.interactable = true;
        IsWaitForNextRound = true;
        ShowNextWord();
    }

    /// <summary>Blitz draw measures no minutes and sends no level end; it hands on every drawing's percent.</summary>
    public override void EndGame()
    {
        if (!TryMarkGameEnded())
            return;
        int best = BestAccuracy();
        var every = new int[TARGET_DRAW_COUNT];
        var records = _userPicturesManager.GetUserDrawingData();
        // at most one record per word, but never more cells than words whatever the records say
        for (int i = 0; i < records.Count && i < every.Length; i++)
            every[i] = records[i].Percent;
        RaiseGameEnd(new GameEndArgs(CorrectAnswersCount, best, every), _gameDurationStopwatch.GetPassedTime());
    }

    public string GetCurrentClassTextToPredict() => _currentClassTextToPredict;
}
