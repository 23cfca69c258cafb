using Sketchwise.Engine;
using Sketchwise.Engine.UI;
using Sketchwise.Foundation.Localization;
using Sketchwise.Modes;
using Sketchwise.Vocabulary;

namespace Sketchwise.Scenes;

/// <summary>
/// The sample-drawing gallery for scene builders: <see cref="Install"/> adds the panel's installer (with the panel
/// template), the scene's <see cref="ImageGenerator"/> and an overlay canvas above the game to open panels on.
/// The scene also needs the toast queue (<see cref="FoundationTemplates.AddServices"/>) and a
/// <see cref="Sketchwise.Recognition.TextureProccessor"/> under "SriptsObjects", as every AI-mode scene has.
/// </summary>
public static class DrawingGalleryTemplate
{
    /// <summary>Above the game's canvases, below the global canvas with the toasts and the cursor.</summary>
    public const int CanvasSortingOrder = 900;

    public static readonly Vector2 WindowSize = new(1560, 760);
    public static readonly Vector2 CellSize = new(272, 272);
    public const float CellSpacing = 24f;
    public const int Columns = 5;
    public const float HeaderHeight = 140f;

    /// <summary>Adds the gallery to the scene being built; returns the full-screen parent to spawn panels under.</summary>
    public static RectTransform Install()
    {
        var go = new GameObject("DrawingGallery");
        go.AddComponent<DrawingGalleryPanelInstaller>().drawingGalleryPanel = Panel();
        go.AddComponent<ImageGenerator>();
        return UiFactory.Canvas("GalleryCanvas", CanvasSortingOrder).rectTransform;
    }

    /// <summary>
    /// The panel template: a dimmed full-screen backdrop that keeps the pointer off the game, and a card with the
    /// header, a close button and a clipping scroll view whose content is the thumbnails' grid.
    /// </summary>
    public static GameObject Panel()
    {
        var template = GameObject.CreateTemplate("DrawingGalleryPanel", typeof(RectTransform), typeof(CanvasGroup));
        var root = (RectTransform)template.transform;
        root.anchorMin = Vector2.zero;
        root.anchorMax = Vector2.one;
        root.sizeDelta = Vector2.zero;
        var dim = template.AddComponent<Image>();
        dim.color = new Color(Theme.Ink.r, Theme.Ink.g, Theme.Ink.b, 0.6f);
        dim.raycastTarget = true;

        var window = UiFactory.Panel(root, "Window", Theme.Ground, Theme.Radius * 2).rectTransform;
        window.anchorMin = window.anchorMax = UiFactory.Centre;
        window.sizeDelta = WindowSize;

        var header = UiFactory.Label(window, "Header", "", Theme.TitleText, TextAnchor.MiddleLeft);
        header.rectTransform.anchorMin = new Vector2(0, 1);
        header.rectTransform.anchorMax = new Vector2(1, 1);
        header.rectTransform.pivot = new Vector2(0.5f, 1);
        header.rectTransform.offsetMin = new Vector2(56, -HeaderHeight + 16);
        header.rectTransform.offsetMax = new Vector2(-150, -16);
        header.enableWordWrapping = false;
        header.gameObject.AddComponent<UIGalleryHeaderText>();
        var underline = UiFactory.Image(window, "Underline", Theme.Yellow, 5);
        underline.rectTransform.anchorMin = underline.rectTransform.anchorMax = underline.rectTransform.pivot = new Vector2(0, 1);
        underline.rectTransform.anchoredPosition = new Vector2(56, -HeaderHeight + 14);
        underline.rectTransform.sizeDelta = new Vector2(140, 10);
        underline.raycastTarget = false;

        var back = Icons.CloseButton(window, "BackBtn", 32);
        back.gameObject.AddComponent<UIGalleryBackBtn>();

        var viewport = ScrollGrid(window);
        var loading = UiFactory.Label(viewport, "Loading", "", Theme.BodyText, TextAnchor.MiddleCenter, Theme.Blue);
        loading.gameObject.AddComponent<LocalizeStringEvent>().StringReference = LocalizationMap.Shared.Loading.LocalizedString;

        var panel = template.AddComponent<DrawingGalleryPanel>();
        panel.window = window;
        panel.loadingView = loading.gameObject;
        var manager = template.AddComponent<UIGalleryImageManager>();
        manager._uIGalleryImage = Thumbnail();
        return template;
    }

    // A vertical scroll view over the card's body whose content grows with the grid of thumbnails.
    private static RectTransform ScrollGrid(RectTransform window)
    {
        var scroll = UiFactory.Rect(window, "Scroll", Vector2.zero, Vector2.one);
        scroll.offsetMin = new Vector2(32, 32);
        scroll.offsetMax = new Vector2(-32, -HeaderHeight);
        var viewport = UiFactory.Rect(scroll, "Viewport", Vector2.zero, Vector2.one);
        viewport.gameObject.AddComponent<RectMask2D>();
        var hit = viewport.gameObject.AddComponent<Image>();
        hit.color = Color.clear; // the wheel and drags reach the scroll view between thumbnails too
        var content = UiFactory.Rect(viewport, "ImageContainer", new Vector2(0, 1), new Vector2(1, 1));
        content.pivot = new Vector2(0.5f, 1);
        var grid = content.gameObject.AddComponent<GridLayoutGroup>();
        grid.cellSize = CellSize;
        grid.spacing = new Vector2(CellSpacing, CellSpacing);
        grid.constraint = GridConstraint.FixedColumnCount;
        grid.constraintCount = Columns;
        grid.childAlignment = TextAnchor.UpperCenter;
        grid.padding = new RectOffset(8, 8, 12, 12);
        content.gameObject.AddComponent<ContentSizeFitter>().verticalFit = FitMode.PreferredSize;
        content.gameObject.AddComponent<ImageContainer>();
        var view = scroll.gameObject.AddComponent<ScrollRect>();
        view.viewport = viewport;
        view.content = content;
        return viewport;
    }

    /// <summary>One thumbnail: the sample's white square on a white card with a frame and a soft lip; it fades in.</summary>
    public static UIGalleryImage Thumbnail()
    {
        var template = GameObject.CreateTemplate("UIGalleryImage", typeof(RectTransform), typeof(Image), typeof(CanvasGroup), typeof(UIGalleryImage));
        var card = template.GetComponent<Image>()!;
        card.color = Theme.Paper;
        card.cornerRadius = Theme.Radius;
        card.outlineWidth = 3;
        card.outlineColor = Theme.Disabled;
        card.shadowColor = Theme.Shadow;
        card.shadowOffset = new Vector2(0, -5);
        card.raycastTarget = false;
        var picture = UiFactory.RawImage(template.transform, "Picture", null);
        picture.rectTransform.offsetMin = new Vector2(18, 18);
        picture.rectTransform.offsetMax = new Vector2(-18, -18);
        picture.raycastTarget = false;
        return template.GetComponent<UIGalleryImage>()!;
    }
}
