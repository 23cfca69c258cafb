/*
 * Positions widgets for the draw-and-guess builders by setting anchors, pivot and offsets in one
 * call. Place pins a widget of fixed size to a point of its parent, while Fill stretches it over
 * the parent with insets. Card, Picture and ViewTemplate create an object and pass it to one of
 * these two, and Line sets its own anchors to span a card's width.
 */
using Sketchwise.Engine;
using Sketchwise.Engine.UI;

namespace Sketchwise.Scenes.DrawAndGuess;

/// <summary>Small layout helpers of the draw-and-guess builders.</summary>
internal static class DgUi
{
    /// <summary>
    /// The position is measured from the parent's anchor point to the same point of the widget, so
    /// insets from a right or top edge are negative.
    /// </summary>
    public static void Place(RectTransform rt, Vector2 anchor, Vector2 position, Vector2 size)
    {
        rt.anchorMin = rt.anchorMax = rt.pivot = anchor;
        rt.anchoredPosition = position;
        rt.sizeDelta = size;
    }

    /// <summary>
    /// Insets are given as positive distances; right and top are negated because offsetMax counts
    /// from the parent's upper right corner.
    /// </summary>
    public static void Fill(RectTransform rt, float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        rt.anchorMin = Vector2.zero;
        rt.anchorMax = Vector2.one;
        rt.pivot = UiFactory.Centre;
        rt.offsetMin = new Vector2(left, bottom);
        rt.offsetMax = new Vector2(-right, -top);
    }

    /// <summary>A rounded card with a soft shadow.</summary>
    public static RectTransform Card(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color? color = null)
    {
        var image = UiFactory.Panel(parent, name, color, 28);
        image.shadowOffset = new Vector2(0, -8);
        Place(image.rectTransform, anchor, position, size);
        return image.rectTransform;
    }

    /// <summary>A one-line label across a card at a distance from its top.</summary>
    public static TextLabel Line(RectTransform card, string name, string text, float top, float height, float size, Color? color = null)
    {
        var label = UiFactory.Label(card, name, text, size, TextAnchor.MiddleCenter, color ?? Theme.Ink);
        var rt = label.rectTransform;
        rt.anchorMin = new Vector2(0, 1);
        rt.anchorMax = new Vector2(1, 1);
        rt.pivot = new Vector2(0.5f, 1);
        // The anchors span the card, so the width is the card's less 64, or 32 a side: 696 on a
        // card of 760.
        rt.sizeDelta = new Vector2(-64, height);
        rt.anchoredPosition = new Vector2(0, -top);
        label.raycastTarget = false;
        return label;
    }

    public static Image Picture(Transform parent, string name, Sprite? sprite, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var image = UiFactory.Image(parent, name, Color.white);
        image.sprite = sprite;
        image.preserveAspect = true;
        image.raycastTarget = false;
        Place(image.rectTransform, anchor, position, size);
        return image;
    }

    /// <summary>A view template that fills the stage area.</summary>
    public static GameObject ViewTemplate(string name)
    {
        var template = GameObject.CreateTemplate(name, typeof(RectTransform));
        Fill((RectTransform)template.transform);
        return template;
    }

    public static readonly Color Shade = new(43 / 255f, 45 / 255f, 66 / 255f, 0.55f);
}
