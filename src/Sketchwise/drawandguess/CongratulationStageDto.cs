/*
 * Carries the winners from the server to each client's view; the array and its entries may be
 * null, so readers check both.
 */
using Sketchwise.Lobby;

namespace Sketchwise.DrawAndGuess;

public class CongratulationStageDto : IStageDTO
{
    public CongratulationStageDto() { }

    public CongratulationStageDto(PlayerSettings?[]? playerSettings) => PlayerSettings = playerSettings;

    /// <summary>The winners, best first.</summary>
    public PlayerSettings?[]? PlayerSettings { get; set; }
}
