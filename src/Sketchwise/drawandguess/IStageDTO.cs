namespace Sketchwise.DrawAndGuess;

/// <summary>Marker of the stages' transfer objects.</summary>
public interface IStageDTO;
