using Sketchwise.Drawing;
using Sketchwise.Engine;
using Sketchwise.Engine.Injection;
using Sketchwise.Platform.Localization;
using Sketchwise.Recognition;

namespace Sketchwise.Modes;

/// <summary>
/// One goal a word is drawn under in the challenge scene; its test replaces the difficulty threshold while it
/// is in play. Each challenge keeps its own difficulty generators, which advance only when it is passed.
/// </summary>
public abstract class Challenge : MonoBehaviour
{
    [Inject] public ChallengeService _challengeService = null!;

    /// <summary>The visible surface whose canvas the challenge clears and measures; set in the scene.</summary>
    public DrawingContext _drawingContext = null!;

    protected Predictor _predictor = null!;
    protected CanvasEraserTool? _canvasEraserTool;

    /// <summary>Whether the next reset clears the canvas: a reset that a clear started must not clear again.</summary>
    protected bool _shouldClearCanvas = true;

    protected readonly ProbabilityDifficultyGenerator _probabilityDifficultyGenerator = new();

    /// <summary>The goal's text (a fresh smart string per set-up) and its variables.</summary>
    public LocalizedString? LocalizedString { get; protected set; }

    public Dictionary<string, string> LocalizeParams { get; protected set; } = [];

    /// <summary>From its set-up until it is disabled.</summary>
    public bool IsInPlay { get; private set; }

    public ProbabilityDifficultyGenerator ProbabilityGenerator => _probabilityDifficultyGenerator;

    /// <summary>The target's percent at the latest prediction.</summary>
    public int LastAnswerProbability => _predictor.GetAnswerPercent();

    protected UIChallengeView? View => _challengeService.ChallengeViewService;

    public abstract bool ValidateChallenge();

    public virtual void SetupChallenge()
    {
        IsInPlay = true;
        if (LocalizedString is not null)
            View?.SetDesctiptionLocalize(LocalizedString, LocalizeParams);
    }

    public virtual void DisableChallenge() => IsInPlay = false;

    public virtual bool DoChallengeCompletedLogic()
    {
        _probabilityDifficultyGenerator.IncrementDifficult();
        return true;
    }

    /// <summary>Starts the goal over: the canvas is cleared, unless the reset came from a clear.</summary>
    public virtual void ResetChallenge()
    {
        if (_shouldClearCanvas)
            _canvasEraserTool?.ClearCanvasImmediately();
        _shouldClearCanvas = true;
    }

    protected override void Awake()
    {
        _canvasEraserTool = _drawingContext != null
            ? _drawingContext.GetComponentInChildren<CanvasEraserTool>(true)
            : gameObject.scene.FindObjectOfType<CanvasEraserTool>(true);
        if (_canvasEraserTool != null)
            _canvasEraserTool.CanvasClearedNotify += OnCanvasCleared;
        _predictor = SceneLookup.Any<Predictor>(gameObject.scene);
    }

    protected override void OnDestroy()
    {
        if (_canvasEraserTool != null)
            _canvasEraserTool.CanvasClearedNotify -= OnCanvasCleared;
    }

    public void DebugInfo(string type, string payload) =>
        Debug.LogWarning("Challenge is: " + type + ". Payload is: " + payload);

    /// <summary>The goal's variables under their upper-case names, as the goal texts spell them.</summary>
    protected static Dictionary<string, string> Params(params (string Name, int Value)[] values) =>
        values.ToDictionary(v => v.Name.ToUpperInvariant(), v => v.Value.ToString(System.Globalization.CultureInfo.InvariantCulture));

    // Every clear, by the player or by the game, starts the goal over without clearing a second time.
    private void OnCanvasCleared(CanvasEraserTool tool, CanvasEraserTool.CanvasErasedArgs args)
    {
        _shouldClearCanvas = false;
        ResetChallenge();
    }
}
