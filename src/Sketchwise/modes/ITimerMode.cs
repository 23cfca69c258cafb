namespace Sketchwise.Modes;

/// <summary>A mode played against a countdown.</summary>
public interface ITimerMode
{
    TimerHelper Timer { get; set; }
}
