/*
 * Poses the goal of reaching a given percent for the word. Awake gives the generator its range,
 * SetupChallenge takes the next percent from it into TargetArgs and the localised goal text, and
 * ValidateChallenge compares the latest answer probability with that target, so setup has to run
 * before validation.
 */
using Sketchwise.Vocabulary;

namespace Sketchwise.Modes;

/// <summary>Make the classifier at least this sure of the word; the goal rises as it is passed.</summary>
public class PercentMoreThanChallenge : Challenge, IValidableChallenge<PercentMoreThanChallenge.ValidateArgs>
{
    public readonly record struct ValidateArgs(int Prob);

    public ValidateArgs TargetArgs { get; set; }

    public ValidateArgs UserArgs { get; set; }

    protected override void Awake()
    {
        base.Awake();
        _probabilityDifficultyGenerator.Setup(new ProbabilityDifficultyGenerator.InputProbability(10, 85, 0.35f));
    }

    public override void SetupChallenge()
    {
        int prob = _probabilityDifficultyGenerator.GetNextOutput();
        TargetArgs = new ValidateArgs(prob);
        LocalizedString = LocalizationMap.AiChallengeDrawScene.PercentMoreThan.LocalizedString;
        LocalizeParams = Params((nameof(ValidateArgs.Prob), prob));
        DebugInfo(GetType().Name, "target percent is " + prob);
        base.SetupChallenge();
    }

    public override bool ValidateChallenge()
    {
        int percent = LastAnswerProbability;
        UserArgs = new ValidateArgs(percent);
        // Equality passes: with a target of 10, a probability of 10 completes the challenge and 9
        // does not.
        if (percent < TargetArgs.Prob)
            return false;
        return DoChallengeCompletedLogic();
    }
}
