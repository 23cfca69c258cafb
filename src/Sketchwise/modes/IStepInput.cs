namespace Sketchwise.Modes;

/// <summary>The input of a difficulty generator: how far one passed challenge moves it on (0..1).</summary>
public interface IStepInput
{
    float Step { get; }
}
