/*
 * Asks for a drawing whose percent falls neither below nor above a narrow range. SetupChallenge
 * takes the top from the probability generator, places the bottom a few points under it and
 * publishes both as the target and the text parameters. ValidateChallenge compares the latest
 * percent with that stored target and completes the challenge on a hit.
 */
using Sketchwise.Vocabulary;

namespace Sketchwise.Modes;

/// <summary>Land the target's percent inside a narrow band, both ends included; the band climbs as it is passed.</summary>
public class PercentBetweenChallenge : Challenge, IValidableChallenge<PercentBetweenChallenge.ValidateArgs>
{
    public readonly record struct ValidateArgs(int ProbBot, int ProbTop);

    /// <summary>The band's width below its top: a whole number from 4 to 6.</summary>
    public const int MinBandWidth = 4;
    public const int MaxBandWidth = 6;

    public ValidateArgs TargetArgs { get; set; }

    public ValidateArgs UserArgs { get; set; }

    protected override void Awake()
    {
        base.Awake();
        _probabilityDifficultyGenerator.Setup(new ProbabilityDifficultyGenerator.InputProbability(10, 80, 0.2f));
    }

    public override void SetupChallenge()
    {
        int top = _probabilityDifficultyGenerator.GetNextOutput();
        // The integer range excludes its upper end, so the + 1 lets the full width of 6 occur: a
        // top of 40 gives a bottom of 34, 35 or 36.
        int bottom = top - Sketchwise.Engine.Random.Range(MinBandWidth, MaxBandWidth + 1);
        TargetArgs = new ValidateArgs(bottom, top);
        LocalizedString = LocalizationMap.AiChallengeDrawScene.ProbBetween.LocalizedString;
        LocalizeParams = Params((nameof(ValidateArgs.ProbBot), bottom), (nameof(ValidateArgs.ProbTop), top));
        DebugInfo(GetType().Name, "ProbabilityBottom is " + bottom + " ProbabilityTop is " + top);
        base.SetupChallenge();
    }

    public override bool ValidateChallenge()
    {
        int percent = LastAnswerProbability;
        // The player has one percent, not a band, so it fills both members.
        UserArgs = new ValidateArgs(percent, percent);
        // With a band of 35 to 40, 34 and 41 miss while 35 and 40 pass; overshooting fails just as
        // falling short does.
        if (percent < TargetArgs.ProbBot || percent > TargetArgs.ProbTop)
            return false;
        return DoChallengeCompletedLogic();
    }
}
