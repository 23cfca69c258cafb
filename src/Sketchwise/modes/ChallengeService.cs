using Sketchwise.Engine;
using Sketchwise.Engine.Injection;
using Sketchwise.Recognition;

namespace Sketchwise.Modes;

/// <summary>
/// The challenge scene's runner: every word is drawn under one challenge from a shuffled queue of the challenges
/// among its children. The current challenge's test replaces the difficulty threshold in the predictor; a passed
/// or skipped challenge is disabled (the round loop ends the round) and the next one is set up.
/// </summary>
public class ChallengeService : MonoBehaviour
{
    public sealed class ChallengeDisabledArgs : EventArgs
    {
        public ChallengeDisabledArgs(bool isCompleted) => IsCompleted = isCompleted;

        public bool IsCompleted { get; }
    }

    private List<Challenge> _challenges = [];
    private readonly Queue<Challenge> _challengeQueue = new();

    /// <summary>The challenge in play; none before the game starts.</summary>
    public Challenge? CurrentChallengeElement { get; private set; }

    public event EventHandler<Challenge>? NewChallengeNotify;

    public UIChallengeView? ChallengeViewService { get; private set; }

    private Predictor _predictor = null!;
    private AIModeMainCycle _aIModesLogic = null!;

    public event EventHandler<ChallengeDisabledArgs>? ChallengeDisabledNotify;

    private bool _isCurrentChallengeCompleted;

    [Inject] public RewindService _rewindService = null!;

    /// <summary>The challenges of the scene in hierarchy order.</summary>
    public IReadOnlyList<Challenge> Challenges => _challenges;

    /// <summary>The challenges still to come in the current shuffle, next first.</summary>
    public IReadOnlyCollection<Challenge> Queue => _challengeQueue;

    protected override void Awake()
    {
        var scene = gameObject.scene;
        _challenges = [.. GetComponentsInChildren<Challenge>(true)];
        ChallengeViewService = scene.FindObjectOfType<UIChallengeView>(true);
        _aIModesLogic = SceneLookup.Any<AIModeMainCycle>(scene);
        _predictor = SceneLookup.Any<Predictor>(scene);
        _aIModesLogic.RoundEndNotify += OnRoundEnd;
        _aIModesLogic.GameEndNotify += OnGameEnd;
        _predictor.NewPredictNotify += OnNewPredict;
        // A scene without challenges keeps the difficulty threshold as its test.
        if (_challenges.Count > 0)
            _predictor.CustomPredictResolveBehavior = _ => ValidateCurrent();
        _rewindService.UserClickedRewindBtnNotify += OnUserNextDraw;
    }

    protected override void OnDestroy()
    {
        if (_aIModesLogic != null)
        {
            _aIModesLogic.RoundEndNotify -= OnRoundEnd;
            _aIModesLogic.GameEndNotify -= OnGameEnd;
        }
        if (_predictor != null)
            _predictor.NewPredictNotify -= OnNewPredict;
        if (_rewindService != null)
            _rewindService.UserClickedRewindBtnNotify -= OnUserNextDraw;
    }

    public ChallengeService SetupNextChallenge()
    {
        if (_challenges.Count == 0)
            return this;
        if (_challengeQueue.Count == 0)
        {
            Shuffle(_challenges);
            foreach (var challenge in _challenges)
                _challengeQueue.Enqueue(challenge);
        }
        CurrentChallengeElement = _challengeQueue.Dequeue();
        CurrentChallengeElement.SetupChallenge();
        NewChallengeNotify?.Invoke(this, CurrentChallengeElement);
        return this;
    }

    public ChallengeService DisableCurrentChallenge()
    {
        CurrentChallengeElement?.DisableChallenge();
        ChallengeDisabledNotify?.Invoke(this, new ChallengeDisabledArgs(_isCurrentChallengeCompleted));
        _isCurrentChallengeCompleted = false;
        return this;
    }

    private bool ValidateCurrent()
    {
        if (CurrentChallengeElement is not { IsInPlay: true } current)
            return false;
        _isCurrentChallengeCompleted = current.ValidateChallenge();
        return _isCurrentChallengeCompleted;
    }

    private void OnNewPredict(object? sender, Predictor.NewPredictNotifyArgs e)
    {
        if (e.AnswerData is null)
            return;
        if (e.IsPredicted)
        {
            // the round loop ends the round inside this call: records, points, next word, cleared canvas
            DisableCurrentChallenge();
            SetupNextChallenge();
        }
        ChallengeViewService?.SetDrawingPercentage(e.AnswerData.Probability.ToPercent());
    }

    private void OnUserNextDraw(object? sender, RewindService.UserNextDrawArgs e)
    {
        if (CurrentChallengeElement is null || _aIModesLogic.IsGameEnded)
            return;
        DisableCurrentChallenge();
        SetupNextChallenge();
    }

    private void OnRoundEnd(object? sender, RoundEndArgs e) => ChallengeViewService?.SetPoints(e.DrawingsCount);

    // The game is over: the challenge in play stops (its countdown would go on clearing the canvas under the
    // end panel), and nothing sets up another.
    private void OnGameEnd(object? sender, IGameEndArgs e)
    {
        if (CurrentChallengeElement is { IsInPlay: true } current)
            current.DisableChallenge();
    }

    // Fisher-Yates over the engine's random numbers: every order equally likely.
    private static void Shuffle(List<Challenge> list)
    {
        for (int i = list.Count - 1; i > 0; i--)
        {
            int j = Sketchwise.Engine.Random.Range(0, i + 1);
            (list[i], list[j]) = (list[j], list[i]);
        }
    }
}
