/*
 * Fills in and animates a single toast. Text and colour go to the label and image if these exist,
 * and are otherwise dropped. The closing callback destroys the object, which is how the toast
 * manager learns that the next one may start.
 */
using Sketchwise.Engine;
using Sketchwise.Engine.Tweening;
using Sketchwise.Engine.UI;

namespace Sketchwise.Foundation;

/// <summary>One toast strip: slides in, stays two seconds, slides out and is destroyed.</summary>
public sealed class UIToast : MonoBehaviour
{
    public const float SlideSeconds = 1f;
    public const float HoldSeconds = 2f;

    public string Text
    {
        set
        {
            var label = GetComponentInChildren<TextLabel>(true);
            if (label != null)
                label.text = value;
        }
    }

    public Color Color
    {
        set
        {
            var image = GetComponent<Image>();
            if (image != null)
                image.color = value;
        }
    }

    public void ShowToast()
    {
        gameObject.SetActive(true);
        var rect = (RectTransform)transform;
        // A rectangle without a width yet falls back to its set size.
        var width = rect.rect.width > 0f ? rect.rect.width : rect.sizeDelta.x;
        var y = rect.anchoredPosition.y;
        // With a width of 400 the anchored x goes to 200, holds, then goes to -200, about four
        // seconds in all.
        Tween.Sequence(gameObject)
            .Append(Tween.AnchorPos(rect, new Vector2(width / 2f, y), SlideSeconds))
            .AppendInterval(HoldSeconds)
            .Append(Tween.AnchorPos(rect, new Vector2(-width / 2f, y), SlideSeconds))
            .AppendCallback(() => Destroy(gameObject));
    }
}
