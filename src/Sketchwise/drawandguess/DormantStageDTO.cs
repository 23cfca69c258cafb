namespace Sketchwise.DrawAndGuess;

/// <summary>No stage carries it; it has no wire form.</summary>
public class DormantStageDTO : IStageDTO;
