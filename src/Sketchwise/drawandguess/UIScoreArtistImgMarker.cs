using Sketchwise.Engine;
using Sketchwise.Engine.UI;

namespace Sketchwise.DrawAndGuess;

/// <summary>The marker of the player who draws this turn.</summary>
public class UIScoreArtistImgMarker : MonoBehaviour
{
    public void Mark()
    {
        if (GetComponent<Image>() is { } image)
            image.enabled = true;
        gameObject.SetActive(true);
    }

    public void Unmark() => gameObject.SetActive(false);
}
