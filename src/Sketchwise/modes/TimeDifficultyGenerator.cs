namespace Sketchwise.Modes;

/// <summary>A time limit in seconds that falls from its top to its bottom as the challenge is passed.</summary>
public sealed class TimeDifficultyGenerator : DifficultyGenerator<TimeDifficultyGenerator, TimeDifficultyGenerator.InputTime, int>
{
    public sealed class InputTime : IStepInput
    {
        public InputTime(int topTimer, int bottomTime, float step)
        {
            BottomTime = bottomTime;
            TopTime = topTimer;
            Step = step;
        }

        public int BottomTime { get; }

        public int TopTime { get; }

        public float Step { get; }
    }

    public override TimeDifficultyGenerator Setup(InputTime input)
    {
        _input = input;
        return this;
    }

    public override int GetNextOutput() => _output = Between(_input.TopTime, _input.BottomTime);
}
