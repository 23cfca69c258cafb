using Sketchwise.Drawing;
using Sketchwise.Engine;
using Sketchwise.Modes;

namespace Sketchwise.Recognition;

/// <summary>
/// Judges the drawing each time the player lifts the pointer: at most once a second of game time and never
/// between rounds, it runs the input stage and the classifier, decides whether the round's word is recognised
/// (by the difficulty threshold or by the scene's own test) and announces the outcome.
/// </summary>
public class Predictor : MonoBehaviour
{
    /// <summary>One resolved prediction.</summary>
    public sealed class NewPredictNotifyArgs : EventArgs
    {
        public NewPredictNotifyArgs(List<PredictData> predictDatas, bool isPredicted, PredictData answerData)
        {
            PredictDatas = predictDatas;
            IsPredicted = isPredicted;
            AnswerData = answerData;
        }

        /// <summary>The best classes, best first; the target is taken out when not recognised. Emptied after the event.</summary>
        public List<PredictData> PredictDatas { get; }

        public bool IsPredicted { get; }

        public PredictData AnswerData { get; }
    }

    public const float ThrottleSeconds = 1f;

    private UserPicturesManager _userPictureManager = null!;
    private SketchClassifier _sketchClassifier = null!;
    private bool _isPredicted;
    private AIModeMainCycle _mainGameMode = null!;
    private TimerHelper _predictTimer = null!;
    private WhatToDrawManager _whatToDrawManager = null!;

    /// <summary>The canvas whose pointer release triggers a prediction; set in the scene.</summary>
    public DrawingCanvas _drawingCanvas = null!;

    private PredictData? _answerPredictData;

    public event EventHandler<NewPredictNotifyArgs>? NewPredictNotify;

    /// <summary>When present, decides instead of the difficulty threshold (the challenge scene installs one).</summary>
    public Func<NewPredictNotifyArgs, bool>? CustomPredictResolveBehavior;

    protected override void Awake()
    {
        var scene = gameObject.scene;
        _sketchClassifier = SceneLookup.InChildrenOf<SketchClassifier>(scene, "SriptsObjects");
        _mainGameMode = SceneLookup.InChildrenOf<AIModeMainCycle>(scene, "Main");
        _userPictureManager = SceneLookup.InChildrenOf<UserPicturesManager>(scene, "UserPicturesManager");
        _whatToDrawManager = SceneLookup.On<WhatToDrawManager>(scene, "WhatToDrawManager");
        if (_drawingCanvas == null)
            throw new InvalidOperationException("Predictor needs its drawing canvas set in the scene");
        _drawingCanvas.PointerUpped += OnPointerUp;

        // A countdown of its own: one already on this object belongs to somebody else.
        _predictTimer = gameObject.AddComponent<TimerHelper>();
        _predictTimer.Configure((int)ThrottleSeconds, (int)ThrottleSeconds, true, null);
    }

    protected override void OnDestroy()
    {
        if (_drawingCanvas != null)
            _drawingCanvas.PointerUpped -= OnPointerUp;
    }

    private void OnPointerUp(DrawingCanvas.PointerUppedArgs args)
    {
        if (_predictTimer.GetIsTimerStarted() || _mainGameMode.IsWaitForNextRound)
            return;
        Predict();
        _predictTimer.Reset();
        _predictTimer.SetIsTimerStarted(true);
    }

    private void Predict()
    {
        var (drawn, picture) = _userPictureManager.TryPreprocessTexture();
        if (!drawn)
            return;
        _sketchClassifier.Predict(picture, _whatToDrawManager.WhatToDrawData.KeyWithoutGroups);
        var answer = _sketchClassifier.AnswerPredict!;
        _answerPredictData = answer;
        var best = _sketchClassifier.GetPredictData();
        Debug.Log(GameLog.Prediction(best, answer));

        bool recognised = CustomPredictResolveBehavior is { } custom
            ? custom(new NewPredictNotifyArgs(best, true, answer))
            : DifficultyService.TryPassExam(answer);
        if (recognised)
        {
            _isPredicted = true;
            NewPredictNotify?.Invoke(this, new NewPredictNotifyArgs(best, true, answer));
        }
        else
        {
            best.Remove(answer);
            NewPredictNotify?.Invoke(this, new NewPredictNotifyArgs(best, false, answer));
        }
        _sketchClassifier.ClearPredicts();
    }

    /// <summary>The target's probability at this round's latest prediction as a whole percent; 0 before one.</summary>
    public int GetAnswerPercent() => _answerPredictData is null ? 0 : _answerPredictData.Probability.ToPercent();

    /// <summary>
    /// Called by every mode as it prepares the next drawing. The last answer goes too: a round ended without a
    /// prediction of its own (a skip, a countdown) must not report the previous word's percent as its own.
    /// </summary>
    public void ResetIsPredicted()
    {
        _isPredicted = false;
        _answerPredictData = null;
    }

    /// <summary>The one-second throttle.</summary>
    public TimerHelper PredictTimer => _predictTimer;

    public bool GetIsPredicted() => _isPredicted;

    public PredictData? GetAnswerData() => _answerPredictData;
}
