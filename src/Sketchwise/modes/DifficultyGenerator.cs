namespace Sketchwise.Modes;

/// <summary>
/// One goal of a challenge that gets harder each time the challenge is passed: the progress <see cref="i"/> runs
/// from 0 to 1 in steps of the input's <see cref="IStepInput.Step"/>, and the output is read off it.
/// </summary>
public abstract class DifficultyGenerator<TGenerator, TInput, TOutput>
    where TGenerator : DifficultyGenerator<TGenerator, TInput, TOutput>
    where TInput : IStepInput
{
    /// <summary>Progress, 0 (easiest) to 1 (hardest).</summary>
    protected float i;

    protected TInput _input = default!;
    protected TOutput _output = default!;

    public float Progress => i;

    public abstract TGenerator Setup(TInput input);

    public abstract TOutput GetNextOutput();

    public void IncrementDifficult()
    {
        i += _input.Step;
        if (i > 1f)
            i = 1f;
    }

    /// <summary>
    /// The output between two bounds at the current progress, in single precision (multiply, then add) and
    /// truncated toward zero: from <paramref name="from"/> at 0 to <paramref name="to"/> at 1.
    /// </summary>
    protected int Between(int from, int to)
    {
        float scaled = (float)(to - from) * Math.Clamp(i, 0f, 1f);
        float value = scaled + from;
        return (int)value;
    }
}
