/*
 * Brings the offer to the artist's client, which compares Artist's owner with itself before it
 * shows the choice.
 */
using Sketchwise.Lobby;

namespace Sketchwise.DrawAndGuess;

public class PrepareArtistStageDTO : IStageDTO
{
    public PrepareArtistStageDTO() { }

    public PrepareArtistStageDTO(string?[]? drawingCodes, PlayerSettings? artist)
    {
        DrawingCodes = drawingCodes;
        Artist = artist;
    }

    /// <summary>The words offered to the artist.</summary>
    public string?[]? DrawingCodes { get; set; }

    public PlayerSettings? Artist { get; set; }
}
