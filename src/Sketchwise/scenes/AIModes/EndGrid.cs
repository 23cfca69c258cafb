using Sketchwise.Engine;
using Sketchwise.Engine.UI;
using Sketchwise.Foundation.Localization;
using Sketchwise.Modes;
using Sketchwise.Vocabulary;

namespace Sketchwise.Scenes.AIModes;

/// <summary>
/// The end panel's grid of the player's drawings: a tip, then a clipping scroll view whose content is the grid
/// (<see cref="UIDrawedTexturesGridLayout"/>), and the cell template with its installer.
/// </summary>
public static class EndGrid
{
    public static readonly Vector2 CellSize = new(196, 236);
    public static readonly Vector2 Spacing = new(30, 24);
    public const int Columns = 5;

    /// <summary>Rows shown at once; more scroll.</summary>
    public const int VisibleRows = 2;

    public const float TipHeight = 52f;
    public const float Padding = 10f;

    /// <summary>The grid's viewport height for <paramref name="cells"/> cells (0 without any).</summary>
    public static float ViewportHeight(int cells)
    {
        if (cells == 0)
            return 0;
        int rows = Math.Min(VisibleRows, (cells + Columns - 1) / Columns);
        return rows * CellSize.y + (rows - 1) * Spacing.y + 2 * Padding;
    }

    /// <summary>The height the grid's place takes in the card: the tip and the viewport.</summary>
    public static float AreaHeight(int cells) => cells == 0 ? 0 : TipHeight + ViewportHeight(cells);

    /// <summary>Adds the cell template's installer to the scene being built.</summary>
    public static void Install() =>
        new GameObject("UserDrawings").AddComponent<UserDrawingInstaller>().userDrawing = Cell();

    /// <summary>Fills the "DrawingsGrid" place; returns the grid, the content of its scroll view.</summary>
    public static UIDrawedTexturesGridLayout Build(RectTransform place)
    {
        var tip = UiFactory.Label(place, "Tip", "", Theme.SmallText, TextAnchor.MiddleCenter, Theme.Blue);
        tip.rectTransform.anchorMin = new Vector2(0, 1);
        tip.rectTransform.anchorMax = new Vector2(1, 1);
        tip.rectTransform.pivot = new Vector2(0.5f, 1);
        tip.rectTransform.sizeDelta = new Vector2(0, TipHeight);
        tip.gameObject.AddComponent<LocalizeStringEvent>().StringReference = LocalizationMap.Shared.UserGalleryTip.LocalizedString;
        var tipFit = tip.gameObject.AddComponent<FitText>();
        tipFit.MaxSize = Theme.SmallText;
        tipFit.MinSize = 20;

        var scroll = UiFactory.Rect(place, "Scroll", Vector2.zero, Vector2.one);
        scroll.offsetMax = new Vector2(0, -TipHeight);
        var viewport = UiFactory.Rect(scroll, "Viewport", Vector2.zero, Vector2.one);
        viewport.gameObject.AddComponent<RectMask2D>();
        var hit = viewport.gameObject.AddComponent<Image>();
        hit.color = Color.clear; // the wheel reaches the scroll view between the cells too
        var content = UiFactory.Rect(viewport, "Grid", new Vector2(0, 1), new Vector2(1, 1));
        content.pivot = new Vector2(0.5f, 1);
        var grid = content.gameObject.AddComponent<GridLayoutGroup>();
        grid.cellSize = CellSize;
        grid.spacing = Spacing;
        grid.constraint = GridConstraint.FixedColumnCount;
        grid.constraintCount = Columns;
        grid.childAlignment = TextAnchor.UpperCenter;
        grid.padding = new RectOffset((int)Padding, (int)Padding, (int)Padding, (int)Padding);
        content.gameObject.AddComponent<ContentSizeFitter>().verticalFit = FitMode.PreferredSize;
        var view = scroll.gameObject.AddComponent<ScrollRect>();
        view.viewport = viewport;
        view.content = content;
        return content.gameObject.AddComponent<UIDrawedTexturesGridLayout>();
    }

    /// <summary>
    /// One cell: a white card that is the button (it warms up under the pointer), the drawing inside it at its own
    /// aspect, and the word under the drawing.
    /// </summary>
    public static GameObject Cell()
    {
        var template = GameObject.CreateTemplate("UserDrawing", typeof(RectTransform), typeof(UserDrawing));
        var root = (RectTransform)template.transform;
        root.sizeDelta = CellSize;

        var card = UiFactory.Image(root, "DrawingBtn", Theme.Paper, Theme.Radius);
        card.outlineWidth = 3;
        card.outlineColor = Theme.Disabled;
        card.shadowColor = Theme.Shadow;
        card.shadowOffset = new Vector2(0, -5);
        card.raycastTarget = true;
        var button = card.gameObject.AddComponent<Button>();
        button.targetGraphic = card;
        var colours = ColorBlock.defaultColorBlock;
        colours.highlightedColor = new Color(1f, 0.95f, 0.82f, 1f);
        colours.pressedColor = new Color(0.92f, 0.88f, 0.78f, 1f);
        button.colors = colours;

        var picture = UiFactory.Image(card.rectTransform, "Picture", Color.white);
        picture.rectTransform.offsetMin = new Vector2(14, 58);
        picture.rectTransform.offsetMax = new Vector2(-14, -14);
        picture.preserveAspect = true;
        picture.raycastTarget = false;
        picture.gameObject.AddComponent<UIUserImageBtn>();

        var word = UiFactory.Label(card.rectTransform, "Word", "", Theme.SmallText, TextAnchor.MiddleCenter, Theme.Ink);
        word.rectTransform.anchorMax = new Vector2(1, 0);
        word.rectTransform.pivot = new Vector2(0.5f, 0);
        word.rectTransform.offsetMin = new Vector2(10, 8);
        word.rectTransform.offsetMax = new Vector2(-10, 52);
        var wordFit = word.gameObject.AddComponent<FitText>();
        wordFit.MaxSize = Theme.SmallText;
        wordFit.MinSize = 18;
        return template;
    }
}
