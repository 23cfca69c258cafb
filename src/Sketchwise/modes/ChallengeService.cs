using Sketchwise.Engine;
using Sketchwise.Engine.Injection;
using Sketchwise.Recognition;

namespace Sketchwise.Modes;

/// <summary>
/// The challenge scene's runner: every word is played under one challenge, and the runner tells the round
/// loop when the current one is over, passed (a recognised drawing) or skipped. Until the scene carries
/// challenges of its own, a word counts as passed when the difficulty threshold recognises it.
/// </summary>
public class ChallengeService : MonoBehaviour
{
    public sealed class ChallengeDisabledArgs : EventArgs
    {
        public ChallengeDisabledArgs(bool isCompleted) => IsCompleted = isCompleted;

        public bool IsCompleted { get; }
    }

    private Predictor _predictor = null!;
    private AIModeMainCycle _aIModesLogic = null!;
    private bool _isCurrentChallengeCompleted;
    private bool _isChallengeSetUp;

    [Inject] public RewindService _rewindService = null!;

    public event EventHandler<ChallengeDisabledArgs>? ChallengeDisabledNotify;

    /// <summary>Whether a challenge is in play (from the game start on).</summary>
    public bool IsChallengeSetUp => _isChallengeSetUp;

    public AIModeMainCycle AIModesLogic => _aIModesLogic;

    protected override void Awake()
    {
        var scene = gameObject.scene;
        _aIModesLogic = SceneLookup.Any<AIModeMainCycle>(scene);
        _predictor = SceneLookup.Any<Predictor>(scene);
        _predictor.NewPredictNotify += OnNewPredict;
        _rewindService.UserClickedRewindBtnNotify += OnUserNextDraw;
    }

    public ChallengeService SetupNextChallenge()
    {
        _isChallengeSetUp = true;
        return this;
    }

    public ChallengeService DisableCurrentChallenge()
    {
        ChallengeDisabledNotify?.Invoke(this, new ChallengeDisabledArgs(_isCurrentChallengeCompleted));
        _isCurrentChallengeCompleted = false;
        return this;
    }

    private void OnNewPredict(object? sender, Predictor.NewPredictNotifyArgs e)
    {
        if (e.AnswerData is null || !e.IsPredicted)
            return;
        _isCurrentChallengeCompleted = true;
        DisableCurrentChallenge();
        SetupNextChallenge();
    }

    private void OnUserNextDraw(object? sender, RewindService.UserNextDrawArgs e)
    {
        if (!_isChallengeSetUp)
            return;
        DisableCurrentChallenge();
        SetupNextChallenge();
    }
}
