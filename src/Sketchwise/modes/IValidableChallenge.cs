namespace Sketchwise.Modes;

/// <summary>A challenge's goal and the player's latest result against it, in the challenge's own record.</summary>
public interface IValidableChallenge<TArgs>
{
    TArgs TargetArgs { get; set; }

    TArgs UserArgs { get; set; }
}
