/*
 * Sets a percent to reach within an ink allowance and checks each result against both.
 * SetupChallenge draws the two targets from their generators, subscribes to the canvas's drags and
 * fills the bar. ValidateChallenge then either completes the challenge, resets it once the ink is
 * overspent, or lets drawing go on. The drag subscription lasts until the challenge is disabled,
 * destroyed or set up again.
 */
using Sketchwise.Drawing;
using Sketchwise.Vocabulary;

namespace Sketchwise.Modes;

/// <summary>
/// Reach a percent with limited ink: every drag takes its length off the ink bar; a prediction that misses the
/// percent after the ink ran out clears the canvas and refills the bar.
/// </summary>
public class LimitDrawDistanceChallenge : Challenge, IValidableChallenge<LimitDrawDistanceChallenge.ValidateArgs>
{
    public readonly record struct ValidateArgs(int Distance, int Prob);

    private readonly DistanceDifficultyGenerator _distanceDifficultyGenerator = new();
    /// <summary>
    /// Remembers which canvas was subscribed to, so the handler is removed from that one whatever
    /// the drawing context holds by then.
    /// </summary>
    private DrawingCanvas? _subscribedCanvas;

    public ValidateArgs TargetArgs { get; set; }

    public ValidateArgs UserArgs { get; set; }

    public DistanceDifficultyGenerator DistanceGenerator => _distanceDifficultyGenerator;

    protected override void Awake()
    {
        base.Awake();
        // Passing makes both goals harder: the ink falls from 6000 towards 2500 while the percent
        // asked for rises from 20 towards 50.
        _distanceDifficultyGenerator.Setup(new DistanceDifficultyGenerator.InputDistance(6000, 2500, 0.35f));
        _probabilityDifficultyGenerator.Setup(new ProbabilityDifficultyGenerator.InputProbability(20, 50, 0.35f));
    }

    public override void SetupChallenge()
    {
        int distance = _distanceDifficultyGenerator.GetNextOutput();
        int prob = _probabilityDifficultyGenerator.GetNextOutput();
        TargetArgs = new ValidateArgs(distance, prob);
        // Drops the earlier subscription first; otherwise a repeated setup would take every drag
        // off the bar twice.
        Unsubscribe();
        _subscribedCanvas = _drawingContext.DrawingCanvas;
        _subscribedCanvas.PointerDraged += OnPointerDraged;
        LocalizedString = LocalizationMap.AiChallengeDrawScene.LimitDrawDistance.LocalizedString;
        LocalizeParams = Params((nameof(ValidateArgs.Distance), distance), (nameof(ValidateArgs.Prob), prob));
        DebugInfo(GetType().Name, "target distance is " + distance);
        View?.SetVisibleDistanceView(true, new UIDistanceView.SliderParams(distance));
        View?.RestoreSlider();
        base.SetupChallenge();
    }

    public override bool ValidateChallenge()
    {
        // The cast drops the fraction, so with a target of 6000 a length of 6000.9 counts as 6000
        // and does not yet trigger the reset below.
        int ink = (int)_drawingContext.DrawingCanvas.TextureInfo.MouseDistancePerDrawing;
        int percent = LastAnswerProbability;
        UserArgs = new ValidateArgs(ink, percent);
        // The percent is tested before the ink, so a drawing that reaches it passes even when the
        // allowance is overspent.
        if (percent >= TargetArgs.Prob)
            return DoChallengeCompletedLogic();
        if (ink > TargetArgs.Distance)
            ResetChallenge();
        return false;
    }

    public override bool DoChallengeCompletedLogic()
    {
        // Moves the ink generator on before the base logic, so the next setup draws a smaller
        // allowance.
        _distanceDifficultyGenerator.IncrementDifficult();
        return base.DoChallengeCompletedLogic();
    }

    public override void ResetChallenge()
    {
        base.ResetChallenge();
        View?.RestoreSlider();
    }

    public override void DisableChallenge()
    {
        base.DisableChallenge();
        Unsubscribe();
        View?.SetVisibleDistanceView(false);
    }

    protected override void OnDestroy()
    {
        // Covers a challenge destroyed without being disabled, whose handler would otherwise stay
        // attached to the canvas.
        base.OnDestroy();
        Unsubscribe();
    }

    private void OnPointerDraged(DrawingCanvas.PointerDragArgs args) => View?.DistractFromSlider(args.Distance);

    /// <summary>
    /// Harmless to repeat: the field is cleared, so a second call finds nothing to remove.
    /// </summary>
    private void Unsubscribe()
    {
        if (_subscribedCanvas != null)
            _subscribedCanvas.PointerDraged -= OnPointerDraged;
        _subscribedCanvas = null;
    }
}
