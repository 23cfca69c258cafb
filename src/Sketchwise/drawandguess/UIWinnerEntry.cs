/*
 * Fills a winner row's picture and label, skipping whichever reference is unset; a null name is
 * shown as empty text.
 */
using Sketchwise.Engine;
using Sketchwise.Engine.UI;

namespace Sketchwise.DrawAndGuess;

/// <summary>One winner row: a medal and a name.</summary>
public class UIWinnerEntry : MonoBehaviour
{
    public Image? image;
    public TextLabel? text;

    public void SetSprite(Sprite? sprite)
    {
        if (image != null)
            image.sprite = sprite;
    }

    public void SetText(string? value)
    {
        if (text != null)
            text.text = value ?? string.Empty;
    }
}
