using Sketchwise.Engine;

namespace Sketchwise.DrawAndGuess;

/// <summary>Marks the image on which a guesser sees the artist's strokes.</summary>
public class UIArtistReceiveImage : MonoBehaviour
{
}
