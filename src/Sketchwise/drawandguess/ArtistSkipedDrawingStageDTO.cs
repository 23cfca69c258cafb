namespace Sketchwise.DrawAndGuess;

public class ArtistSkipedDrawingStageDTO : IStageDTO
{
    public ArtistSkipedDrawingStageDTO() { }

    public ArtistSkipedDrawingStageDTO(string? nickname) => Nickname = nickname;

    /// <summary>The user name of the artist who skipped.</summary>
    public string? Nickname { get; set; }
}
