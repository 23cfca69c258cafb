using Sketchwise.Drawing;
using Sketchwise.Engine;
using Sketchwise.Engine.Injection;
using Sketchwise.Foundation;
using Sketchwise.Recognition;

namespace Sketchwise.Modes;

/// <summary>
/// The round structure shared by the AI modes, on the scene object "Main": waits for the start button, shows
/// the word, turns recognitions, skips and countdown ends into round ends and the last of them into the game
/// end. Once the game has ended nothing ends a round or the game again.
/// </summary>
public abstract class AIModeMainCycle : MonoBehaviour
{
    /// <summary>The results of a finished game.</summary>
    public sealed class GameEndArgs : EventArgs, IGameEndArgs
    {
        public GameEndArgs(int drawingsCount, int bestAccuracy, float sessionInMinutes)
        {
            DrawingsCount = drawingsCount;
            BestAccuracy = bestAccuracy;
            GameplayInMinutes = sessionInMinutes;
        }

        public GameEndArgs(int drawingsCount, int bestAccuracy, int[] everyDrawingWithAccuracy)
        {
            DrawingsCount = drawingsCount;
            BestAccuracy = bestAccuracy;
            EveryDrawingWithAccuracy = everyDrawingWithAccuracy;
        }

        public int DrawingsCount { get; }

        public int BestAccuracy { get; }

        public int[]? EveryDrawingWithAccuracy { get; }

        public float GameplayInMinutes { get; }
    }

    protected UserPicturesManager _userPicturesManager = null!;

    /// <summary>Words recognised in this game.</summary>
    public int CorrectAnswersCount { get; protected set; }

    /// <summary>True while no round is in play; the predictor ignores releases meanwhile.</summary>
    public bool IsWaitForNextRound = true;

    protected CurtainManager _curtainManager = null!;
    protected SoundTextManager _soundTextManager = null!;
    protected WhatToDrawManager _whatToDrawManager = null!;
    protected UIWhatToDrawText _whatToDrawText = null!;

    /// <summary>Whether the round being ended was recognised.</summary>
    public bool IsAnswerCorrect { get; protected set; }

    protected ScoreManager _scoreManager = null!;
    protected StartGameBtn _startGameBtn = null!;
    protected Stopwatch _gameDurationStopwatch = null!;
    protected Predictor _predictor = null!;

    [Inject] public RewindService _rewindService = null!;

    private float _gameplayTimeInMinutes;
    protected string _currentClassTextToPredict = "";
    private ModeManager? _modeManager;
    private float _roundStartedAt;

    public event EventHandler<RoundEndArgs>? RoundEndNotify;
    public event EventHandler<IGameEndArgs>? GameEndNotify;

    /// <summary>The visible drawing surface; set in the scene.</summary>
    public DrawingContext _drawingContext = null!;

    public float GameplayTimeInMinutes => _gameplayTimeInMinutes;

    /// <summary>Set once by the game end; from then on no round or game ends.</summary>
    public bool IsGameEnded { get; private set; }

    /// <summary>Whether this game's end already went to analytics as a level end.</summary>
    public bool IsLevelEndReported { get; private set; }

    /// <summary>The current word's localised name.</summary>
    public string CurrentClassTextToPredict => _currentClassTextToPredict;

    protected Constants.ModeType Mode => _modeManager?.GetMode() ?? default;

    /// <summary>The wiring step; every mode runs it first in its own.</summary>
    protected override void Awake()
    {
        var scene = gameObject.scene;
        _userPicturesManager = SceneLookup.InChildrenOf<UserPicturesManager>(scene, "SriptsObjects");
        _curtainManager = SceneLookup.InChildrenOfTag<CurtainManager>(scene, nameof(Constants.Tags.CurtainManager));
        _soundTextManager = SceneLookup.On<SoundTextManager>(scene, "SoundTextManager");
        _whatToDrawManager = SceneLookup.InChildrenOf<WhatToDrawManager>(scene, "SriptsObjects");
        _whatToDrawText = SceneLookup.InChildrenOf<UIWhatToDrawText>(scene, "SriptsObjects");
        _scoreManager = SceneLookup.Any<ScoreManager>(scene);
        _startGameBtn = SceneLookup.InChildrenOfTag<StartGameBtn>(scene, nameof(Constants.Tags.FrontCanvas));
        _predictor = SceneLookup.Any<Predictor>(scene);
        _modeManager = SceneLookup.TryInChildrenOf<ModeManager>(scene, "SriptsObjects");

        _startGameBtn.StartGameNotify += (_, _) => StartGame();
        _predictor.NewPredictNotify += OnNewPredict;
        RoundEndNotify += _scoreManager.OnRoundEnd;
        GameEndNotify += _scoreManager.OnGameEnd;

        _gameDurationStopwatch = gameObject.AddComponent<Stopwatch>();
        AnalyticsEndpointBridge.ReportStartLevel();
    }

    /// <summary>The first-word step, before the first frame.</summary>
    protected override void Start() => ShowNextWord();

    protected override void OnDestroy()
    {
        if (_scoreManager != null)
            GameEndNotify -= _scoreManager.OnGameEnd;
    }

    public virtual void StartGame()
    {
        if (IsGameEnded)
            return;
        _soundTextManager.SetIsShouldSpeak(true);
        _curtainManager.SetIsCurtainUp(true);
        IsWaitForNextRound = false;
        IsAnswerCorrect = false;
        _gameDurationStopwatch.StartTimer();
        _roundStartedAt = _gameDurationStopwatch.GetPassedTime();
    }

    public abstract void OnNewPredict(object? sender, Predictor.NewPredictNotifyArgs e);

    /// <summary>One round end.</summary>
    public abstract void PrepareToNextDraw();

    public virtual void EndGame()
    {
        if (!TryMarkGameEnded())
            return;
        int best = BestAccuracy();
        float seconds = _gameDurationStopwatch.GetPassedTime();
        float minutes = _gameDurationStopwatch.GetPassedTimeInMinutes();
        _gameplayTimeInMinutes = minutes;
        _gameDurationStopwatch.Reset();
        RaiseGameEnd(new GameEndArgs(CorrectAnswersCount, best, minutes), seconds);
        AnalyticsEndpointBridge.ReportEndLevel(minutes, false);
        IsLevelEndReported = true;
        gameObject.AddComponent<RateMyApp>().TryAskForReview();
    }

    /// <summary>
    /// The round-end event with the round's results, read before anything changes them, and its log line.
    /// </summary>
    protected void RaiseRoundEnd()
    {
        var args = new RoundEndArgs(CorrectAnswersCount, _predictor.GetAnswerPercent(), IsAnswerCorrect, _currentClassTextToPredict);
        float now = _gameDurationStopwatch.GetPassedTime();
        Debug.Log(GameLog.RoundEnd(Mode, _whatToDrawManager.CurrentKey, args.IsAnswerCorrect, args.BestAccuracy, now - _roundStartedAt));
        _roundStartedAt = now;
        RoundEndNotify?.Invoke(this, args);
    }

    protected void RaiseGameEnd(IGameEndArgs args, float seconds)
    {
        Debug.Log(GameLog.GameEnd(Mode, args, seconds));
        GameEndNotify?.Invoke(this, args);
    }

    /// <summary>
    /// The one way into a game end: false when the game has already ended. From here on the predictor ignores
    /// releases and the modes' handlers ignore skips, countdowns and recognitions.
    /// </summary>
    protected bool TryMarkGameEnded()
    {
        if (IsGameEnded)
            return false;
        IsGameEnded = true;
        IsWaitForNextRound = true;
        return true;
    }

    /// <summary>The largest percent among the kept drawings, 0 without any.</summary>
    protected int BestAccuracy()
    {
        var records = _userPicturesManager.GetUserDrawingData();
        return records.Count == 0 ? 0 : records.Max(r => r.Percent);
    }

    /// <summary>Draws the next word, keeps its name and shows it.</summary>
    protected void ShowNextWord()
    {
        var word = _whatToDrawManager.GetWhatToDrawData();
        _currentClassTextToPredict = word.TranslatedKeyValue;
        _whatToDrawText.SetTexts(_currentClassTextToPredict);
    }

    protected void ClearCanvas() => _drawingContext.ToolManager.CanvasEraserTool?.ClearCanvasImmediately();

    /// <summary>A recognition while a round is in play ends it as recognised.</summary>
    protected void CountRecognisedAndEndRound()
    {
        IsAnswerCorrect = true;
        CorrectAnswersCount++;
        PrepareToNextDraw();
    }

    /// <summary>The speed-draw and learning skip: the word ends unrecognised and the next-word panel shows.</summary>
    protected void SkipWord(UINextPanel nextPanel)
    {
        if (IsGameEnded)
            return;
        IsAnswerCorrect = false;
        PrepareToNextDraw();
        nextPanel.SetActiveTrue();
    }

    /// <summary>The speed-draw, learning and challenge round end: results, panel, next word at once, cleared canvas.</summary>
    protected void PrepareToNextDrawAtOnce(UISuccessPanel? successPanel, UINextPanel? failedPanel)
    {
        RaiseRoundEnd();
        if (IsAnswerCorrect)
            successPanel?.SetActiveTrue();
        else
            failedPanel?.SetActiveTrue();
        _predictor.ResetIsPredicted();
        ShowNextWord();
        IsAnswerCorrect = false;
        IsWaitForNextRound = false;
        ClearCanvas();
    }
}
