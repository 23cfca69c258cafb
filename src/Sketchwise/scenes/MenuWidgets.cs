using Sketchwise.Engine;
using Sketchwise.Engine.UI;
using Sketchwise.Foundation;
using Sketchwise.Foundation.Localization;
using Sketchwise.Menu;

namespace Sketchwise.Scenes;

/// <summary>
/// Widgets of the menu and the free-drawing scene in the game's look: localised labels that shrink to fit and
/// follow the selected language (right to left for Arabic), buttons with an icon, and dimmed dialogs.
/// </summary>
public static class MenuWidgets
{
    public static readonly Color Dim = new(Theme.Ink.r, Theme.Ink.g, Theme.Ink.b, 0.55f);
    public static readonly Color SoftInk = new(Theme.Ink.r, Theme.Ink.g, Theme.Ink.b, 0.72f);

    /// <summary>A label bound to a localised entry; it shrinks (down to <paramref name="minSize"/>) to stay inside its rect.</summary>
    public static TextLabel Text(Transform parent, string name, LocalizedStringContainer entry, float size = Theme.BodyText,
        TextAnchor alignment = TextAnchor.MiddleCenter, Color? color = null, bool wrap = false, float minSize = 18f)
    {
        var label = UiFactory.Label(parent, name, "", size, alignment, color);
        return Bind(label, entry, wrap, minSize);
    }

    public static TextLabel Bind(TextLabel label, LocalizedStringContainer entry, bool wrap = false, float minSize = 18f)
    {
        Fit(label, wrap, minSize);
        label.gameObject.AddComponent<LocalizeStringEvent>().StringReference = entry.LocalizedString;
        label.gameObject.AddComponent<RTLText>();
        return label;
    }

    /// <summary>A label of the player's or the game's own text (a name, a date): it shrinks to fit its rect, and what
    /// is still too long ends in "…".</summary>
    public static TextLabel Plain(Transform parent, string name, string text, float size, TextAnchor alignment, Color? color = null, float minSize = 22f)
    {
        var label = UiFactory.Label(parent, name, text, size, alignment, color);
        label.overflowEllipsis = true;
        return Fit(label, false, minSize);
    }

    public static TextLabel Fit(TextLabel label, bool wrap, float minSize)
    {
        label.enableWordWrapping = wrap;
        label.enableAutoSizing = true;
        label.fontSizeMin = minSize;
        return label;
    }

    /// <summary>A chunky button with a localised label and, when given, an icon on its left.</summary>
    public static Button Button(Transform parent, string name, LocalizedStringContainer entry, Color color, Sprite? icon = null,
        float fontSize = Theme.BodyText, bool wrap = false)
    {
        var button = UiFactory.Button(parent, name, "", color, fontSize);
        var label = button.GetComponentInChildren<TextLabel>()!;
        Bind(label, entry, wrap, minSize: 18f);
        if (icon != null)
        {
            var image = UiFactory.Image(button.transform, "Icon", Theme.TextOn(color), 0);
            image.sprite = icon;
            image.preserveAspect = true;
            image.raycastTarget = false;
            Place(image.rectTransform, new Vector2(0, 0.5f), new Vector2(20, 0), new Vector2(44, 44));
            label.rectTransform.offsetMin = new Vector2(72, 4);
            label.rectTransform.offsetMax = new Vector2(-16, -4);
        }
        return button;
    }

    /// <summary>A round button holding only an icon.</summary>
    public static Button IconButton(Transform parent, string name, Sprite icon, Color color, float side = Theme.ButtonHeight)
    {
        var button = UiFactory.Button(parent, name, "", color);
        var image = (Image)button.targetGraphic!;
        image.cornerRadius = side / 2f;
        UiFactory.Size(button, side, side);
        Sketchwise.Engine.Object.DestroyImmediate(button.transform.Find("Text")!.gameObject);
        var glyph = UiFactory.Image(button.transform, "Icon", Theme.TextOn(color), 0);
        glyph.sprite = icon;
        glyph.preserveAspect = true;
        glyph.raycastTarget = false;
        glyph.rectTransform.offsetMin = new Vector2(side * 0.24f, side * 0.24f);
        glyph.rectTransform.offsetMax = new Vector2(-side * 0.24f, -side * 0.24f);
        return button;
    }

    /// <summary>A full-screen dimmed layer that takes every click, with a rounded panel of the given size in its centre.</summary>
    public static (RectTransform root, Image panel) Dialog(Transform parent, string name, Vector2 size)
    {
        var root = UiFactory.Rect(parent, name, Vector2.zero, Vector2.one);
        var dim = root.gameObject.AddComponent<Image>();
        dim.color = Dim;
        dim.raycastTarget = true;
        var panel = UiFactory.Panel(root, "Panel");
        panel.raycastTarget = true;
        Place(panel.rectTransform, UiFactory.Centre, Vector2.zero, size);
        return (root, panel);
    }

    /// <summary>A row of buttons along the bottom of a dialog panel.</summary>
    public static RectTransform ButtonRow(Transform panel, float bottom = 40, float sides = 60)
    {
        var row = UiFactory.Row(panel, "Buttons", 32);
        var rect = (RectTransform)row.transform;
        rect.anchorMin = new Vector2(0, 0);
        rect.anchorMax = new Vector2(1, 0);
        rect.pivot = new Vector2(0.5f, 0);
        rect.offsetMin = new Vector2(sides, bottom);
        rect.offsetMax = new Vector2(-sides, bottom + Theme.ButtonHeight);
        return rect;
    }

    public static RectTransform Place(RectTransform rt, Vector2 anchor, Vector2 position, Vector2 size)
    {
        rt.anchorMin = rt.anchorMax = rt.pivot = anchor;
        rt.anchoredPosition = position;
        rt.sizeDelta = size;
        return rt;
    }

    /// <summary>Stretches a rect over its parent less the given margins (left, bottom, right, top).</summary>
    public static RectTransform Inset(RectTransform rt, float left, float bottom, float right, float top)
    {
        rt.anchorMin = Vector2.zero;
        rt.anchorMax = Vector2.one;
        rt.offsetMin = new Vector2(left, bottom);
        rt.offsetMax = new Vector2(-right, -top);
        return rt;
    }

    /// <summary>A view shown and hidden in place; visible or hidden from the start as asked.</summary>
    public static T View<T>(GameObject go, bool visible) where T : MonoView
    {
        UiFactory.Group(go, visible);
        return go.AddComponent<T>();
    }

    /// <summary>A vertical scroll view whose content lays its children out in a grid of cells, from the top.</summary>
    public static ScrollRect ScrollGrid(Transform parent, string name, Vector2 cell, Vector2 spacing)
    {
        var scroll = UiFactory.ScrollView(parent, name);
        scroll.GetComponent<Image>()!.color = Color.clear;
        var content = scroll.content!;
        Sketchwise.Engine.Object.DestroyImmediate(content.GetComponent<VerticalLayoutGroup>()!);
        var grid = content.gameObject.AddComponent<GridLayoutGroup>();
        grid.cellSize = cell;
        grid.spacing = spacing;
        grid.childAlignment = TextAnchor.UpperCenter;
        grid.padding = new RectOffset(0, 0, 12, 24);
        return scroll;
    }
}
