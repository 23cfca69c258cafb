/*
 * Yields whole-number percent goals between the two bounds given to Setup, which has to run before
 * GetNextOutput because the bounds are read from the stored input.
 */
namespace Sketchwise.Modes;

/// <summary>A percent goal that rises from its bottom to its top as the challenge is passed.</summary>
public sealed class ProbabilityDifficultyGenerator : DifficultyGenerator<ProbabilityDifficultyGenerator, ProbabilityDifficultyGenerator.InputProbability, int>
{
    public sealed class InputProbability : IStepInput
    {
        public InputProbability(int bottomProb, int topProb, float step)
        {
            BottomProb = bottomProb;
            TopProb = topProb;
            Step = step;
        }

        public int BottomProb { get; }

        public int TopProb { get; }

        public float Step { get; }
    }

    public override ProbabilityDifficultyGenerator Setup(InputProbability input)
    {
        _input = input;
        return this;
    }

    /// <summary>
    /// The bottom is passed first, so the goal moves upward from it; the latest goal is also kept
    /// in _output.
    /// </summary>
    public override int GetNextOutput() => _output = Between(_input.BottomProb, _input.TopProb);
}
