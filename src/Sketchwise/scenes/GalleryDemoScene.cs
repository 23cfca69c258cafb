/*
 * Builds a scrolling wall of buttons, one for each word in the classifier's label file, and opens
 * the sample gallery for the word that is clicked. Build first creates the camera, the services,
 * the texture processor and the gallery, whose returned parent is passed to the GalleryDemoMenu
 * that opens the panels. Words then supplies key and display name pairs, and Build turns each into
 * a coloured button whose text is shrunk to fit. Registration happens when the assembly loads, and
 * the scene is built only when the registry calls for it.
 */
using System.Runtime.CompilerServices;
using Sketchwise.Engine;
using Sketchwise.Engine.SceneManagement;
using Sketchwise.Engine.UI;
using Sketchwise.Foundation;
using Sketchwise.Foundation.Localization;
using Sketchwise.Recognition;
using Sketchwise.Scenes.Demo;
using Sketchwise.Vocabulary;

namespace Sketchwise.Scenes;

/// <summary>
/// Every word of the classifier as a button that opens its sample gallery, the way a game's hint does (the game
/// pauses until the gallery closes).
/// </summary>
public static class GalleryDemoScene
{
    public const string Name = "GalleryDemoScene";

    public const int WordColumns = 8;
    public static readonly Vector2 WordSize = new(210, Theme.ButtonHeight);

#pragma warning disable CA2255 // the game's scenes register themselves when the game assembly loads
    [ModuleInitializer]
    internal static void RegisterOnLoad() => Register();
#pragma warning restore CA2255

    public static void Register() => SceneRegistry.Register(Name, _ => Build());

    public static void Build()
    {
        UiFactory.Camera("Main Camera").backgroundColor = Theme.Ground;
        FoundationTemplates.AddServices();
        // The gallery needs this component under an object of exactly this name, so the string
        // must not be tidied up.
        new GameObject("SriptsObjects").AddComponent<TextureProccessor>();
        var galleryParent = DrawingGalleryTemplate.Install();

        var canvas = UiFactory.Canvas("Canvas");
        UiFactory.Image(canvas.transform, "Background", Theme.Ground);
        var title = UiFactory.Label(canvas.transform, "Title", "Sample drawings", Theme.TitleText, TextAnchor.MiddleLeft);
        Place(title.rectTransform, new Vector2(0, 1), new Vector2(64, -40), new Vector2(900, 80));
        var tip = UiFactory.Label(canvas.transform, "Tip", "Pick a word to see how others drew it.", Theme.SmallText, TextAnchor.MiddleLeft, Theme.Blue);
        Place(tip.rectTransform, new Vector2(0, 1), new Vector2(64, -124), new Vector2(1200, 48));

        var back = UiFactory.Button(canvas.transform, "Back", "Back", Theme.Blue);
        back.gameObject.AddComponent<EscapeKeyButton>();
        Place((RectTransform)back.transform, new Vector2(1, 1), new Vector2(-48, -40), new Vector2(180, Theme.ButtonHeight));
        back.onClick.AddListener(() =>
        {
            // With the widget gallery unregistered, a click does nothing and this scene stays
            // open.
            if (SceneRegistry.IsRegistered(DemoSceneBuilder.SceneName))
                SceneManager.LoadScene(DemoSceneBuilder.SceneName);
        });

        var menu = canvas.gameObject.AddComponent<GalleryDemoMenu>();
        menu.galleryParent = galleryParent;
        // every word of the game does not fit on one screen: the wall of words scrolls with the wheel or a drag
        var scroll = UiFactory.Rect(canvas.transform, "Scroll", Vector2.zero, Vector2.one);
        scroll.offsetMin = new Vector2(48, 48);
        // The top inset of 200 keeps the words clear of the heading: the tip starts 124 down and
        // is 48 high, so it ends at 172 and leaves a gap of 28.
        scroll.offsetMax = new Vector2(-48, -200);
        var viewport = UiFactory.Rect(scroll, "Viewport", Vector2.zero, Vector2.one);
        viewport.gameObject.AddComponent<RectMask2D>();
        viewport.gameObject.AddComponent<Image>().color = Color.clear; // the wheel reaches the view between the words too
        var content = UiFactory.Rect(viewport, "Words", new Vector2(0, 1), new Vector2(1, 1));
        // With the pivot on the top edge, added rows extend the content downwards and the first
        // row stays in place.
        content.pivot = new Vector2(0.5f, 1);
        var grid = content.gameObject.AddComponent<GridLayoutGroup>();
        grid.cellSize = WordSize;
        grid.spacing = new Vector2(14, 14);
        grid.constraint = GridConstraint.FixedColumnCount;
        grid.constraintCount = WordColumns;
        grid.childAlignment = TextAnchor.UpperCenter;
        // The height follows the number of rows: 17 words in 8 columns make three rows. The width
        // is not fitted and stays that of the viewport.
        content.gameObject.AddComponent<ContentSizeFitter>().verticalFit = FitMode.PreferredSize;
        var view = scroll.gameObject.AddComponent<ScrollRect>();
        view.viewport = viewport;
        view.content = content;
        foreach (var (key, shown) in Words())
        {
            var button = UiFactory.Button(grid.transform, key, shown, Palette(key), Theme.SmallText);
            FitText(button.GetComponentInChildren<TextLabel>()!, WordSize.x - 32);
            // Each pass of foreach has its own key and shown, so every listener keeps the word of
            // its own button.
            button.onClick.AddListener(() => menu.Open(key, shown));
        }
    }

    /// <summary>The classifier's words with their names in the current language, in the order of those names.</summary>
    public static IEnumerable<(string Key, string Shown)> Words()
    {
        var path = Path.Combine(AssetsFolder.Path, "model", ClassifierSession.LabelFileName);
        // A missing label file gives an empty list, and the scene then opens with no word buttons
        // instead of failing. The file is read when Words is called, while the names are looked up
        // and sorted only when the result is enumerated.
        var keys = File.Exists(path) ? LabelList.Parse(File.ReadAllText(path)) : [];
        return keys
            .Select(k => (k, LocalizedStringContainer.GetContainerByTableAndKey(LocalizationMap.ClassNames.TABLE_NAME, k).LocalizedValue))
            .OrderBy(w => w.Item2, StringComparer.CurrentCultureIgnoreCase);
    }

    // The four accents in turn, so the wall of words reads as a game's and not a form's.
    private static Color Palette(string key) =>
        (key.Sum(c => (int)c) % 4) switch
        {
            0 => Theme.Yellow,
            1 => Theme.Mint,
            2 => Theme.Paper,
            _ => Theme.Lighter(Theme.Blue, 0.55f),
        };

    /// <summary>
    /// Lowers the font size in steps of 2 until the text fits the width or the size is no longer
    /// above 18. The size is tested before each step, so a label at 19 that is still too wide ends
    /// at 17. Text too long even then keeps that last size and may exceed the width.
    /// </summary>
    private static void FitText(TextLabel label, float width)
    {
        while (label.fontSize > 18 && label.PreferredWidth > width)
            label.fontSize -= 2;
    }

    /// <summary>
    /// Pins a rectangle to a point of its parent by using the same value for anchors and pivot, so
    /// the position is the offset between matching corners. With anchor (1, 1) and position (-48,
    /// -40), the right edge lies 48 inside the parent's and the top edge 40 below it.
    /// </summary>
    private static void Place(RectTransform rt, Vector2 anchor, Vector2 position, Vector2 size)
    {
        rt.anchorMin = rt.anchorMax = rt.pivot = anchor;
        rt.anchoredPosition = position;
        rt.sizeDelta = size;
    }
}
