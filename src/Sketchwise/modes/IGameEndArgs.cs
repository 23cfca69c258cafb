namespace Sketchwise.Modes;

/// <summary>The results of a finished game.</summary>
public interface IGameEndArgs
{
    int DrawingsCount { get; }

    int BestAccuracy { get; }

    /// <summary>Blitz draw only: the percent of every kept drawing, six cells; null elsewhere.</summary>
    int[]? EveryDrawingWithAccuracy { get; }

    /// <summary>Every mode but blitz draw; 0 there.</summary>
    float GameplayInMinutes { get; }
}
