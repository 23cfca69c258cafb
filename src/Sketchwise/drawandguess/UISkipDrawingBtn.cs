using Sketchwise.Engine;

namespace Sketchwise.DrawAndGuess;

/// <summary>Marks the skip button of the artist's word choice.</summary>
public class UISkipDrawingBtn : MonoBehaviour
{
}
