using Sketchwise.Engine.Injection;
using Sketchwise.Engine.UI;
using Sketchwise.Foundation;
using Sketchwise.Recognition;

namespace Sketchwise.Modes;

/// <summary>
/// The challenge scene: each word is played under one challenge; the challenge runner ends the rounds, the end
/// button ends the game. The special shapes are never asked here.
/// </summary>
public class AIChallengeDrawMain : AIModeMainCycle
{
    public UISuccessPanel UISuccessPanel { get; private set; } = null!;

    public UINextPanel UINextPanel { get; private set; } = null!;

    [Inject] public ChallengeService _challengeService = null!;

    private DifficultyService? _difficultyService;

    public DifficultyService? DifficultyService => _difficultyService;

    /// <summary>The end button; set in the scene.</summary>
    public Button _endGameBtn = null!;

    protected override void Awake()
    {
        base.Awake();
        var scene = gameObject.scene;
        var mainCanvas = nameof(Constants.Tags.MainCanvas);
        UISuccessPanel = SceneLookup.InChildrenOfTag<UISuccessPanel>(scene, mainCanvas);
        UINextPanel = SceneLookup.InChildrenOfTag<UINextPanel>(scene, mainCanvas);
        _difficultyService = scene.FindObjectOfType<DifficultyService>(true);
        _challengeService.ChallengeDisabledNotify += OnChallengeDisabled;
        _endGameBtn.onClick.AddListener(EndGame);
    }

    protected override void Start()
    {
        RemoveClasses();
        base.Start();
    }

    /// <summary>Takes the difficulty levels' special shapes out of the word pool for the whole scene.</summary>
    public void RemoveClasses() =>
        _whatToDrawManager.RemoveClasses([.. new DiffsRepository().GetSpecClassesAsArray()]);

    public override void StartGame()
    {
        if (IsGameEnded)
            return;
        base.StartGame();
        _challengeService.SetupNextChallenge();
    }

    public override void OnNewPredict(object? sender, Predictor.NewPredictNotifyArgs e)
    {
    }

    private void OnChallengeDisabled(object? sender, ChallengeService.ChallengeDisabledArgs e)
    {
        if (IsGameEnded)
            return;
        if (e.IsCompleted && !IsWaitForNextRound)
        {
            IsAnswerCorrect = true;
            CorrectAnswersCount++;
        }
        PrepareToNextDraw();
    }

    public override void PrepareToNextDraw() => PrepareToNextDrawAtOnce(UISuccessPanel, UINextPanel);
}
