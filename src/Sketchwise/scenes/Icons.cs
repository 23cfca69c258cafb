using Sketchwise.Engine;
using Sketchwise.Engine.UI;

namespace Sketchwise.Scenes;

/// <summary>Small marks drawn from rounded shapes, so buttons need no glyph from the fonts.</summary>
public static class Icons
{
    /// <summary>A round coral close button with a cross, in the top-right corner of <paramref name="parent"/>.</summary>
    public static Button CloseButton(RectTransform parent, string name, float inset)
    {
        const float size = Theme.ButtonHeight + 8;
        var button = UiFactory.Button(parent, name, "", Theme.Coral);
        var rect = (RectTransform)button.transform;
        rect.anchorMin = rect.anchorMax = rect.pivot = new Vector2(1, 1);
        rect.anchoredPosition = new Vector2(-inset, -inset);
        rect.sizeDelta = new Vector2(size, size);
        ((Image)button.targetGraphic!).cornerRadius = size / 2;
        Cross(rect);
        return button;
    }

    /// <summary>A white cross of two rounded bars, centred in <paramref name="button"/>.</summary>
    public static void Cross(RectTransform button)
    {
        foreach (var angle in new[] { 45f, -45f })
        {
            var bar = UiFactory.Image(button, angle > 0 ? "Bar1" : "Bar2", Color.white, 5);
            bar.rectTransform.anchorMin = bar.rectTransform.anchorMax = UiFactory.Centre;
            bar.rectTransform.sizeDelta = new Vector2(40, 9);
            bar.rectTransform.localEulerAngles = new Vector3(0, 0, angle);
            bar.raycastTarget = false;
        }
    }

    /// <summary>A gear of <paramref name="size"/>: eight teeth round a wheel with a hole of <paramref name="hole"/>'s colour.</summary>
    public static void Gear(RectTransform button, Color colour, float size, Color hole)
    {
        var gear = UiFactory.Rect(button, "Gear", UiFactory.Centre, Vector2.zero, new Vector2(size, size));
        foreach (var angle in new[] { 0f, 45f, 90f, 135f })
        {
            var tooth = UiFactory.Image(gear, "Teeth" + angle, colour, size * 0.08f);
            tooth.rectTransform.anchorMin = tooth.rectTransform.anchorMax = UiFactory.Centre;
            tooth.rectTransform.sizeDelta = new Vector2(size, size * 0.24f);
            tooth.rectTransform.localEulerAngles = new Vector3(0, 0, angle);
            tooth.raycastTarget = false;
        }
        var wheel = UiFactory.Image(gear, "Wheel", colour, size * 0.38f);
        wheel.rectTransform.anchorMin = wheel.rectTransform.anchorMax = UiFactory.Centre;
        wheel.rectTransform.sizeDelta = new Vector2(size * 0.76f, size * 0.76f);
        wheel.raycastTarget = false;
        var centre = UiFactory.Image(gear, "Hole", hole, size * 0.16f);
        centre.rectTransform.anchorMin = centre.rectTransform.anchorMax = UiFactory.Centre;
        centre.rectTransform.sizeDelta = new Vector2(size * 0.32f, size * 0.32f);
        centre.raycastTarget = false;
    }
}
