/*
 * Turns progress through a challenge into a whole-number ink allowance. Setup stores the bounds
 * and step and returns the generator for chaining; GetNextOutput then reads those bounds, so Setup
 * has to come first. Each result is also kept in _output.
 */
namespace Sketchwise.Modes;

/// <summary>An ink allowance that falls from its top to its bottom as the challenge is passed.</summary>
public sealed class DistanceDifficultyGenerator : DifficultyGenerator<DistanceDifficultyGenerator, DistanceDifficultyGenerator.InputDistance, int>
{
    public sealed class InputDistance : IStepInput
    {
        public InputDistance(int topDistance, int bottomDistance, float step)
        {
            BottomDistance = bottomDistance;
            TopDistance = topDistance;
            Step = step;
        }

        public int BottomDistance { get; }

        public int TopDistance { get; }

        public float Step { get; }
    }

    public override DistanceDifficultyGenerator Setup(InputDistance input)
    {
        _input = input;
        return this;
    }

    public override int GetNextOutput() => _output = Between(_input.TopDistance, _input.BottomDistance);
}
