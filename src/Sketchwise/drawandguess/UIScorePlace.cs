using System.Globalization;
using Sketchwise.Engine;
using Sketchwise.Engine.UI;

namespace Sketchwise.DrawAndGuess;

/// <summary>The place badge of a score row: the pictures of places 1 to 3, a number from the fourth on.</summary>
public class UIScorePlace : MonoBehaviour
{
    public Sprite?[] images = [];
    public TextLabel? text;

    public int Place
    {
        get => text != null && int.TryParse(text.text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v : 0;
        set => Set(value);
    }

    public void Set(int place)
    {
        var picture = GetComponent<Image>();
        if (place is >= 1 and <= 3 && place <= images.Length)
        {
            if (picture != null)
            {
                picture.enabled = true;
                picture.sprite = images[place - 1];
            }
            if (text != null)
                text.gameObject.SetActive(false);
            return;
        }
        if (text != null)
        {
            text.gameObject.SetActive(true);
            text.text = place.ToString(CultureInfo.InvariantCulture);
        }
        // The badge's picture shares the object with the row's layout slot: hide the picture, keep the slot.
        if (picture != null)
            picture.enabled = false;
    }
}
