/*
 * Tells the waiting clients who is choosing, so they can show the name.
 */
using Sketchwise.Lobby;

namespace Sketchwise.DrawAndGuess;

public class PrepareStageDTO : IStageDTO
{
    public PrepareStageDTO() { }

    public PrepareStageDTO(PlayerSettings? artist) => Artist = artist;

    public PlayerSettings? Artist { get; set; }
}
