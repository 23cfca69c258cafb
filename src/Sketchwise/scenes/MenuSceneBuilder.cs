/*
 * Builds the menu scene in code each time the registry loads it. Build creates the camera and two
 * drifting background layers, then the services and installers, then the main canvas with its
 * header, projects panel, mode cards, quit dialog and bottom bar. The order of calls follows what
 * each step returns: the projects panel goes to the mode cards, the quit dialog to the bottom bar,
 * and the draw-and-guess entry to AddLobbyPanels. Sibling order, set at the end of Build, puts the
 * dialogs on top. After that, clicks run through the listeners and components attached here.
 */
using System.Runtime.CompilerServices;
using Sketchwise.Engine;
using Sketchwise.Engine.SceneManagement;
using Sketchwise.Engine.UI;
using Sketchwise.Foundation;
using Sketchwise.Foundation.Localization;
using Sketchwise.Menu;
using Sketchwise.Vocabulary;
using static Sketchwise.Scenes.MenuWidgets;

namespace Sketchwise.Scenes;

/// <summary>
/// The menu, the game's hub: the logo over a drifting doodle background, the mode cards, the projects panel,
/// the game-service, privacy, language and quit buttons, and on first start the language question.
/// Everything the player sees lives under the canvas tagged MainCanvas; the lobby adds its panels there
/// through <see cref="AddLobbyPanels"/>.
/// </summary>
public static partial class MenuSceneBuilder
{
    /// <summary>
    /// Taken from the member's name, so a rename there carries over. LobbyScene finds the menu in
    /// the registry through the same expression.
    /// </summary>
    public const string Name = nameof(Constants.SceneName.MenuScene);

    public static readonly Color Purple = Theme.Hex(0x7B5CD6);

    /// <summary>
    /// These sizes drive the card grid, the title above it and the bottom bar, which share the
    /// width 3 * 560 + 2 * 32 = 1744. A change to the width or spacing also upsets the fixed button
    /// widths in BuildBottomBar.
    /// </summary>
    public const float CardWidth = 560, CardHeight = 280, CardSpacing = 32;

#pragma warning disable CA2255 // the game's scenes register themselves when the game assembly loads
    /// <summary>
    /// Runs at assembly load, before any scene exists, so it must do no more than register the
    /// build delegate.
    /// </summary>
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void RegisterOnLoad() => Register();

    public static void Register() => SceneRegistry.Register(Name, _ => Build());

    /// <summary>
    /// Where the lobby puts its panels (room list, room, sign-in) under the main canvas and points the
    /// draw-and-guess entry at its room list (<see cref="UIDrawAndGuessItem.showRooms"/>). Without the lobby
    /// in the build the entry says that multiplayer is missing.
    /// </summary>
    static partial void AddLobbyPanels(RectTransform mainCanvas, UIDrawAndGuessItem drawAndGuessEntry);

    public static void Build()
    {
        var camera = UiFactory.Camera("Main Camera", 5f);
        camera.backgroundColor = Theme.Ground;
        // The far layer is slower and fainter than the near one, and its lower order puts it
        // behind; the difference in speed gives the impression of depth.
        BackgroundLayer("BackgroundFar", MenuArt.BackgroundFar, 0, 0.25f, 0.6f, 0.09f);
        BackgroundLayer("BackgroundNear", MenuArt.BackgroundNear, 1, 0.55f, -0.4f, 0.3f);

        FoundationTemplates.AddServices();
        var scripts = new GameObject("SriptsObjects");
        // The popups, cells and panels from MenuTemplates are handed to installers here rather
        // than placed under the canvas, which is built further down.
        scripts.AddComponent<UIInstaller>().uiLangPanel = MenuTemplates.LanguagePopup();
        var elements = scripts.AddComponent<ProjectElementStuffInstaller>();
        elements.justDrawProjectElement = MenuTemplates.SavedElement();
        elements.newColoringProjectElement = MenuTemplates.NewColoringElement();
        elements.newEmptyProjectElement = MenuTemplates.NewEmptyElement();
        scripts.AddComponent<TrashConfirmationStuffInstaller>().projectTrashConfirmationPanel = MenuTemplates.TrashConfirmationPanel();
        ColoringCatalog.AddFacade(scripts.transform);
        scripts.AddComponent<MainMenu.Startup>();
        scripts.AddComponent<AnalyticsInitializerService>();
        scripts.AddComponent<OnSceneLoadedEvent>().sceneName = Constants.SceneName.MenuScene;

        var canvas = UiFactory.Canvas("MainCanvas");
        canvas.gameObject.tag = nameof(Constants.Tags.MainCanvas);
        var root = canvas.rectTransform;

        BuildHeader(root);
        var projects = BuildProjectsPanel(root);
        var drawAndGuess = BuildModes(root, projects);
        var quit = BuildQuitDialog(root);
        BuildBottomBar(root, quit);
        // If no part of the class supplies a body, the language drops this call, so the menu
        // builds without the lobby as well. It has to stay ahead of the sibling calls below, or
        // the lobby screen would cover the dialogs.
        AddLobbyPanels(root, drawAndGuess);
        // Dialogs open above everything else of the menu.
        projects.transform.SetAsLastSibling();
        // Moved after the projects panel, so the quit question ends up as the last sibling and is
        // drawn over that panel too.
        quit.transform.SetAsLastSibling();

    }

    private static void BackgroundLayer(string name, Sprite sprite, int order, float speed, float y, float opacity)
    {
        var layer = new GameObject(name);
        var renderer = layer.AddComponent<SpriteRenderer>();
        renderer.sprite = sprite;
        // White leaves the sprite's own colours alone and only the alpha fades them. As the
        // doodles are painted opaque into one picture, places where they overlap do not come out
        // stronger.
        renderer.color = Color.white with { a = opacity };
        renderer.sortingOrder = order;
        // The offset is in world units; at 50 pixels per unit, 0.6 moves the far layer up by 30 of
        // its pixels.
        layer.transform.localPosition = new Vector3(0, y, 0);
        layer.AddComponent<Parallax>().scrollSpeed = speed;
    }

    private static void BuildHeader(RectTransform root)
    {
        var header = UiFactory.Rect(root, "Header", new Vector2(0, 1), new Vector2(0, 1));
        Place(header, new Vector2(0, 1), new Vector2(88, -28), new Vector2(1100, 190));
        Color[] colours = [Theme.Coral, Theme.Blue, Theme.Darker(Theme.Mint, 0.1f), Theme.Darker(Theme.Yellow, 0.12f)];
        const string word = "Sketchwise";
        const float size = 104f;
        var x = 0f;
        var logo = UiFactory.Rect(header, "Logo", new Vector2(0, 1), new Vector2(0, 1));
        Place(logo, new Vector2(0, 1), Vector2.zero, new Vector2(700, 120));
        // Each letter is a label of its own so that it can have its own colour, tilt and height.
        // Colours repeat after four letters, so letters 0, 4 and 8 are coral.
        for (var i = 0; i < word.Length; i++)
        {
            var letter = UiFactory.Label(logo, "Letter" + i, word[i].ToString(), size, TextAnchor.MiddleCenter, colours[i % colours.Length]);
            // The measured width of the single letter places the next one, so the logo stays
            // evenly set if the font or size changes.
            var w = TextLayout.Measure(word[i].ToString(), letter.Font, size);
            // The box is 12 wider than the letter and starts 6 earlier, while x advances by the
            // bare width. A letter 60 wide at x 0 gets a box from -6 to 66, and the next box
            // starts at 54, so neighbouring boxes overlap but the letters do not drift apart. Even
            // letters sit 4 higher, odd ones 4 lower.
            Place(letter.rectTransform, new Vector2(0, 0.5f), new Vector2(x - 6, i % 2 == 0 ? 4 : -4), new Vector2(w + 12, 130));
            letter.transform.localEulerAngles = new Vector3(0, 0, i % 2 == 0 ? 5 : -4);
            x += w;
        }
        var tagline = Text(header, "Tagline", MenuTexts.Tagline, Theme.BodyText, TextAnchor.MiddleLeft, SoftInk);
        Place(tagline.rectTransform, new Vector2(0, 0), new Vector2(4, 8), new Vector2(1100, 56));
    }

    /// <summary>The mode list: six cards in two rows; returns the draw-and-guess entry.</summary>
    private static UIDrawAndGuessItem BuildModes(RectTransform root, JustDrawModeCanvas projects)
    {
        var modes = UiFactory.Rect(root, "Modes", Vector2.zero, Vector2.one);
        // The flag is true for the mode list and its manager, but false for the dialogs, which are
        // opened later through SetVisible(true).
        var manager = View<UIModesCanvasManager>(modes.gameObject, true);
        var list = UiFactory.Rect(modes, "ModesPopup", Vector2.zero, Vector2.one);
        manager.modesPopup = View<UIModesPopup>(list.gameObject, true);

        var gridWidth = 3 * CardWidth + 2 * CardSpacing;
        var title = Text(list, "Title", LocalizationMap.MenuScene.ChooseGameMode, Theme.TitleText - 12, TextAnchor.MiddleLeft);
        Place(title.rectTransform, new Vector2(0.5f, 1), new Vector2(0, -236), new Vector2(gridWidth, 64));

        var grid = UiFactory.Grid(list, "Grid", new Vector2(CardWidth, CardHeight), new Vector2(CardSpacing, CardSpacing));
        // Three fixed columns put the six cards in two rows, matching the height set below: 2 *
        // 280 + 32 = 592. A seventh card would start a third row outside that area.
        grid.constraint = GridConstraint.FixedColumnCount;
        grid.constraintCount = 3;
        Place(grid.rectTransform, new Vector2(0.5f, 1), new Vector2(0, -316), new Vector2(gridWidth, 2 * CardHeight + CardSpacing));

        // The card itself gets no click listener here. The UILoadModeBtn added to it carries the
        // scene to load, and the next three cards work the same way.
        ModeCard(grid.transform, "BlitzBtn", Theme.Coral, MenuArt.Lightning, MenuTexts.BlitzDraw, LocalizationMap.BlitzDrawScene.CurrDesc)
            .gameObject.AddComponent<UILoadModeBtn>().sceneName = Constants.SceneName.AIBlitzDrawModeScene;
        ModeCard(grid.transform, "SpeedBtn", Theme.Yellow, MenuArt.Stopwatch, LocalizationMap.Modes.SpeedDraw, LocalizationMap.SpeedDrawScene.DwlCurManager)
            .gameObject.AddComponent<UILoadModeBtn>().sceneName = Constants.SceneName.AISpeedDrawModeScene;
        ModeCard(grid.transform, "LearningBtn", Theme.Mint, MenuArt.Bulb, LocalizationMap.Modes.Training, LocalizationMap.AiLearningDrawModeScene.FreeDrawCurManager)
            .gameObject.AddComponent<UILoadModeBtn>().sceneName = Constants.SceneName.AILearningDrawModeScene;
        ModeCard(grid.transform, "ChallengeBtn", Theme.Blue, MenuArt.Trophy, LocalizationMap.Modes.ChallengeDraw, LocalizationMap.AiChallengeDrawScene.Description)
            .gameObject.AddComponent<UILoadModeBtn>().sceneName = Constants.SceneName.AIChallengeDrawScene;

        // The entry holds its card: the lobby's room list opens from the first button under it.
        var entry = UiFactory.Rect(grid.transform, "DrawAndGuessItem", Vector2.zero, Vector2.one);
        var card = ModeCard(entry, "DrawAndGuessBtn", Purple, MenuArt.Bubbles, MenuTexts.DrawAndGuess, MenuTexts.DrawAndGuessDesc);
        // The grid sizes only its direct children, here the entry, so the card inside has to be
        // stretched to the entry's edges.
        Inset((RectTransform)card.transform, 0, 0, 0, 0);
        var drawAndGuess = entry.gameObject.AddComponent<UIDrawAndGuessItem>();

        var open = ModeCard(grid.transform, "ProjectsBtn", Theme.Paper, MenuArt.Palette, LocalizationMap.Shared.MyProjects, MenuTexts.ProjectsDesc);
        // The with expression changes the highlight in a copy and keeps the other state colours;
        // the copy takes effect only once it is assigned back.
        open.colors = open.colors with { highlightedColor = new Color(1f, 0.95f, 0.8f, 1f) };
        ((Image)open.targetGraphic!).outlineWidth = 3;
        ((Image)open.targetGraphic!).outlineColor = Theme.Ink with { a = 0.12f };
        // The listener captures the projects panel, which is why Build creates that panel before
        // the mode cards.
        open.onClick.AddListener(() => projects.SetVisible(true));
        return drawAndGuess;
    }

    /// <summary>
    /// Lays out one card: an icon disc on the left, a title and description on the right. It adds
    /// no action; the caller attaches that to the returned button.
    /// </summary>
    private static Button ModeCard(Transform parent, string name, Color color, Sprite icon, LocalizedStringContainer title, LocalizedStringContainer description)
    {
        var button = UiFactory.Button(parent, name, "", color);
        // The factory's button brings a child named "Text", which the card replaces with its own
        // title and description. The lookup goes by that name, so renaming the child in the
        // factory would break every card.
        Sketchwise.Engine.Object.DestroyImmediate(button.transform.Find("Text")!.gameObject);
        var ink = Theme.TextOn(color);
        // A corner radius of 80 on a 160 square gives a full circle. On coloured cards the disc is
        // a darker shade of the card; the paper card gets blue instead, against which the white
        // parts of its icon stand out.
        var disc = UiFactory.Image(button.transform, "IconDisc", color == Theme.Paper ? Theme.Blue : Theme.Darker(color, 0.12f), 80);
        // Pictures on the card must not catch the pointer, so that presses reach the button
        // beneath them. The icon gets the same setting.
        disc.raycastTarget = false;
        Place(disc.rectTransform, new Vector2(0, 0.5f), new Vector2(28, 10), new Vector2(160, 160));
        var image = UiFactory.Image(disc.rectTransform, "Icon", Color.white, 0);
        image.sprite = icon;
        image.preserveAspect = true;
        image.raycastTarget = false;
        Inset(image.rectTransform, 18, 18, 18, 18);
        var texts = UiFactory.Rect(button.transform, "Texts", Vector2.zero, Vector2.one);
        // The left inset of 212 clears the disc, which ends at 28 + 160 = 188, by 24. On a card
        // 560 wide that leaves 322 for the text.
        Inset(texts, 212, 26, 26, 26);
        var heading = Text(texts, "Title", title, 44, TextAnchor.LowerLeft, ink, minSize: 26);
        // The heading takes the top 38 percent and sits at its lower edge; the description takes
        // the bottom 58 percent and starts at its upper edge. The two therefore meet across a gap
        // of 4 percent, however many lines each one has.
        heading.rectTransform.anchorMin = new Vector2(0, 0.62f);
        // Where the card calls for the dark ink, the description uses the softer ink; otherwise it
        // uses the title's colour at 92 percent alpha. Either way it stays quieter than the title.
        var blurb = Text(texts, "Description", description, Theme.SmallText, TextAnchor.UpperLeft,
            ink == Theme.Ink ? SoftInk : ink with { a = 0.92f }, wrap: true, minSize: 18);
        blurb.rectTransform.anchorMax = new Vector2(1, 0.58f);
        return button;
    }

    private static void BuildBottomBar(RectTransform root, MonoView quit)
    {
        var bar = UiFactory.Row(root, "BottomBar", 24);
        // The buttons keep the widths set at the end of this method instead of being stretched to
        // equal shares.
        bar.childForceExpandWidth = false;
        Place((RectTransform)bar.transform, new Vector2(0.5f, 0), new Vector2(0, 56), new Vector2(3 * CardWidth + 2 * CardSpacing, Theme.ButtonHeight));
        const float text = Theme.SmallText + 4;
        var achievements = Button(bar.transform, "AchievementsBtn", LocalizationMap.Shared.Achievements, Theme.Yellow, MenuArt.StarIcon, text, wrap: true);
        achievements.gameObject.AddComponent<AchievementsBtn>();
        var leaderboard = Button(bar.transform, "LeaderboardBtn", LocalizationMap.Shared.Leaderboard, Theme.Yellow, MenuArt.Podium, text, wrap: true);
        leaderboard.gameObject.AddComponent<LeaderboardBtn>();
        var language = Button(bar.transform, "LanguageBtn", LocalizationMap.Shared.Language, Theme.Blue, MenuArt.Globe, text, wrap: true);
        language.gameObject.AddComponent<UIChangeLocaliztionBtn>();
        var privacy = Button(bar.transform, "PrivacyPolicyBtn", LocalizationMap.Shared.PrivacyPolicy, Theme.Paper, MenuArt.Shield, text, wrap: true);
        ((Image)privacy.targetGraphic!).outlineWidth = 3;
        ((Image)privacy.targetGraphic!).outlineColor = Theme.Ink with { a = 0.2f };
        // The shield is drawn in white and would hardly show on the paper button, so it is tinted
        // blue. The button must have a child named "Icon" for this to work.
        privacy.transform.Find("Icon")!.GetComponent<Image>()!.color = Theme.Blue;
        privacy.gameObject.AddComponent<UIPrivacyPolicyBtn>();
        var exit = Button(bar.transform, "QuitBtn", MenuTexts.Quit, Theme.Coral, MenuArt.Door, text, wrap: true);
        // Only opens the question; quitting itself hangs on the dialog's Yes button. The dialog
        // therefore has to exist before the bar is built.
        exit.onClick.AddListener(() => quit.SetVisible(true));
        // The privacy page's name is the longest in every language: its button gets the most room.
        UiFactory.Size(achievements, 316);
        // The five widths add up to 1648, and four gaps of 24 bring that to 1744, exactly the
        // bar's width. A wider button has to take its room from another.
        UiFactory.Size(leaderboard, 316);
        UiFactory.Size(language, 290);
        UiFactory.Size(privacy, 450);
        UiFactory.Size(exit, 276);
    }

    /// <summary>
    /// Returns the dialog's view, created with the flag false, so that Build can raise it above its
    /// siblings and the Quit button can show it.
    /// </summary>
    private static MonoView BuildQuitDialog(RectTransform root)
    {
        var (dialog, panel) = Dialog(root, "QuitView", new Vector2(820, 380));
        var view = View<MonoView>(dialog.gameObject, false);
        var question = Text(panel.rectTransform, "Question", LocalizationMap.MenuScene.QuitTheGame_, Theme.TitleText);
        Inset(question.rectTransform, 60, 150, 60, 50);
        var row = ButtonRow(panel.rectTransform, 50, 80);
        var stay = Button(row, "NoBtn", LocalizationMap.MenuScene.No, Theme.Paper);
        ((Image)stay.targetGraphic!).outlineWidth = 3;
        ((Image)stay.targetGraphic!).outlineColor = Theme.Ink with { a = 0.25f };
        // The whole dialog is closed, not just the panel inside it.
        stay.gameObject.AddComponent<XButton>().objectsToClose = [dialog.gameObject];
        // Placed on No rather than Yes, so the keyboard shortcut leads back to the menu.
        stay.gameObject.AddComponent<EscapeKeyButton>();
        var yes = Button(row, "YesBtn", LocalizationMap.Shared.Yes, Theme.Coral, MenuArt.Door);
        var quitter = yes.gameObject.AddComponent<UIQuitAppBtn>();
        // The component has to be added first, because the listener is a method of that instance.
        yes.onClick.AddListener(quitter.QuitGame);
        return view;
    }

    /// <summary>The projects panel: the choice, the new-project list and the saved-project list.</summary>
    private static JustDrawModeCanvas BuildProjectsPanel(RectTransform root)
    {
        var (dialog, panel) = Dialog(root, "JustDrawModeCanvas", new Vector2(1600, 940));
        var canvasView = View<JustDrawModeCanvas>(dialog.gameObject, false);
        var area = panel.rectTransform;

        // The choice, the new-project list and the saved list each fill the same area, so they
        // replace one another instead of sitting side by side. The choice view is created first
        // because both list pages need it for their back buttons.
        var choose = UiFactory.Rect(area, "ProjectChooseView", Vector2.zero, Vector2.one);
        var chooseView = View<ProjectChooseView>(choose.gameObject, false);
        var chooseTitle = Text(choose, "Title", LocalizationMap.Shared.MyProjects, Theme.TitleText);
        Place(chooseTitle.rectTransform, new Vector2(0.5f, 1), new Vector2(0, -56), new Vector2(1100, 80));
        // The two cards are 600 wide with centres at -340 and 340, so they cover -640 to -40 and
        // 40 to 640, with a gap of 80 between them.
        chooseView._createNewProjectBtn = ChoiceCard(choose, "CreateNewBtn", Theme.Yellow, MenuArt.Plus, LocalizationMap.MenuScene.NewDrawingColoring, -340);
        chooseView._openExistingProjectBtn = ChoiceCard(choose, "OpenExistingBtn", Theme.Blue, MenuArt.Pictures, LocalizationMap.MenuScene.MyDrawings, 340);

        var types = UiFactory.Rect(area, "ProjectTypesView", Vector2.zero, Vector2.one);
        // The view must be on the page before ListPage runs, since ListPage looks it up there for
        // the back button. The saved-project page follows the same order.
        var typesView = View<ProjectTypesView>(types.gameObject, false);
        // The scroll grid's content becomes the parent for the new-project cells; the
        // saved-project manager below gets its own list's content in the same way.
        typesView.contentParent = ListPage(types, chooseView, LocalizationMap.MenuScene.NewDrawingColoring, LocalizationMap.MenuScene.ChooseColoring).content!;

        var saved = UiFactory.Rect(area, "ExistingsProjectsView", Vector2.zero, Vector2.one);
        var savedView = View<ExistingsProjectsView>(saved.gameObject, false);
        var list = ListPage(saved, chooseView, LocalizationMap.MenuScene.MyDrawings, null);
        var manager = saved.gameObject.AddComponent<JustDrawProjectsManager>();
        manager.contentParent = list.content!;
        // Created after the list, so the empty message is drawn over the scroll area. The manager
        // receives the whole object, icon and text together, as its empty state.
        var empty = UiFactory.Rect(saved, "Empty", UiFactory.Centre, new Vector2(0, -30), new Vector2(1000, 260));
        var emptyIcon = UiFactory.Image(empty, "Icon", Theme.Disabled, 0);
        emptyIcon.sprite = MenuArt.Pictures;
        emptyIcon.raycastTarget = false;
        Place(emptyIcon.rectTransform, new Vector2(0.5f, 1), Vector2.zero, new Vector2(160, 160));
        var emptyText = Text(empty, "Text", LocalizationMap.Shared.Empty, Theme.BodyText, TextAnchor.MiddleCenter, SoftInk);
        Place(emptyText.rectTransform, new Vector2(0.5f, 0), Vector2.zero, new Vector2(1000, 80));
        manager.emptyState = empty.gameObject;

        // A child of the shared area and not of one page, so a single button serves all three.
        // Being added last, it lies above them, and it closes the whole dialog.
        var close = IconButton(area, "CloseBtn", MenuArt.Cross, Theme.Coral, 64);
        Place((RectTransform)close.transform, new Vector2(1, 1), new Vector2(-28, -28), new Vector2(64, 64));
        close.gameObject.AddComponent<XButton>().objectsToClose = [dialog.gameObject];
        close.gameObject.AddComponent<EscapeKeyButton>();
        _ = savedView;
        return canvasView;
    }

    /// <summary>
    /// Builds a large card with a disc above a label. Unlike ModeCard it keeps the label that comes
    /// with the factory's button and binds the text to it; x is the offset from the panel's centre.
    /// </summary>
    private static Button ChoiceCard(RectTransform parent, string name, Color color, Sprite icon, LocalizedStringContainer text, float x)
    {
        var button = UiFactory.Button(parent, name, "", color);
        Place((RectTransform)button.transform, UiFactory.Centre, new Vector2(x, -40), new Vector2(600, 560));
        var label = button.GetComponentInChildren<TextLabel>()!;
        Bind(label, text, wrap: false, minSize: 28);
        label.fontSize = Theme.TitleText;
        // The label keeps to the lowest 34 percent, about 190 of the card's 560. The disc ends 56
        // + 240 = 296 below the top, which is 264 above the bottom, so the two stay clear of each
        // other.
        label.rectTransform.anchorMax = new Vector2(1, 0.34f);
        label.rectTransform.offsetMin = new Vector2(32, 24);
        label.rectTransform.offsetMax = new Vector2(-32, 0);
        var disc = UiFactory.Image(button.transform, "IconDisc", Theme.Darker(color, 0.12f), 120);
        disc.raycastTarget = false;
        Place(disc.rectTransform, new Vector2(0.5f, 1), new Vector2(0, -56), new Vector2(240, 240));
        var image = UiFactory.Image(disc.rectTransform, "Icon", Color.white, 0);
        image.sprite = icon;
        image.preserveAspect = true;
        image.raycastTarget = false;
        Inset(image.rectTransform, 30, 30, 30, 30);
        return button;
    }

    /// <summary>A list page of the projects panel: a back button, a title (and hint), and a scrolling grid.</summary>
    private static ScrollRect ListPage(RectTransform page, ProjectChooseView choose, LocalizedStringContainer title, LocalizedStringContainer? hint)
    {
        var back = IconButton(page, "BackBtn", MenuArt.Arrow, Theme.Blue, 64);
        Place((RectTransform)back.transform, new Vector2(0, 1), new Vector2(28, -28), new Vector2(64, 64));
        // Relies on the caller having put a MonoView on the page; without one, the back button's
        // listener would have nothing to hide.
        var view = page.GetComponent<MonoView>()!;
        // Two listeners swap the pages: this one hides the list and the next shows the choice. The
        // dialog around them stays open.
        back.onClick.AddListener(() => view.SetVisible(false));
        back.onClick.AddListener(() => choose.SetVisible(true));
        back.gameObject.AddComponent<EscapeKeyButton>();
        var heading = Text(page, "Title", title, Theme.TitleText - 8, TextAnchor.MiddleLeft);
        // With a hint the title ends at 120 + 560 = 680, just before the hint at 700, which itself
        // ends at 1460. Without one the title may run to 1420. Both stay clear of the close
        // button, whose left edge is at 1600 - 28 - 64 = 1508.
        Place(heading.rectTransform, new Vector2(0, 1), new Vector2(120, -24), new Vector2(hint == null ? 1300 : 560, 72));
        if (hint != null)
        {
            var tip = Text(page, "Hint", hint, Theme.BodyText - 4, TextAnchor.MiddleLeft, SoftInk);
            Place(tip.rectTransform, new Vector2(0, 1), new Vector2(700, -24), new Vector2(760, 72));
        }
        var scroll = ScrollGrid(page, "Scroll", MenuTemplates.ElementCell, new Vector2(36, 36));
        // The 120 left free at the top holds the heading row, whose lowest edge is the title's at
        // 24 + 72 = 96.
        Inset(scroll.rectTransform, 40, 24, 40, 120);
        return scroll;
    }
}
