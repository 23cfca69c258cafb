/*
 * Carries the artist's canvas width and height as one stage transfer object; both stay 0 after the
 * parameterless constructor.
 */
namespace Sketchwise.DrawAndGuess;

public class DrawAndGuessStageDTO : IStageDTO
{
    public DrawAndGuessStageDTO() { }

    public DrawAndGuessStageDTO(float artistCanvasWidth, float artistCanvasHeight)
    {
        ArtistCanvasWidth = artistCanvasWidth;
        ArtistCanvasHeight = artistCanvasHeight;
    }

    public float ArtistCanvasWidth { get; set; }

    public float ArtistCanvasHeight { get; set; }
}
