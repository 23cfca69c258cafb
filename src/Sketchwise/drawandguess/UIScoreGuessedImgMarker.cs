using Sketchwise.Engine;

namespace Sketchwise.DrawAndGuess;

/// <summary>The marker of a player who guessed the word.</summary>
public class UIScoreGuessedImgMarker : MonoBehaviour
{
    public void Mark() => gameObject.SetActive(true);

    public void Unmark() => gameObject.SetActive(false);
}
