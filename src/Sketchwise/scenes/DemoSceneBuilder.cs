/*
 * Registers a scene under a name and builds its whole object tree in code when that scene is
 * opened. Build makes two cameras, the paper view and the sun first, then one canvas with the
 * controls, the side panel, the scene links and the tip card. The DemoState component on that
 * canvas is what the parts share: the control, side panel and tip builders store their widgets in
 * it, and several listeners report to it. It must therefore be on the canvas before those builders
 * run. Listeners run later, on user input, and work through the widgets they captured.
 */
using System.Runtime.CompilerServices;
using Sketchwise.Engine;
using Sketchwise.Engine.SceneManagement;
using Sketchwise.Engine.Tweening;
using Sketchwise.Engine.UI;
using Sketchwise.Scenes.Demo;

namespace Sketchwise.Scenes;

/// <summary>
/// The widget gallery the app opens until the menu exists: every UI widget in the game's look, a zoomable
/// drawing view, and a button for each other registered scene.
/// </summary>
public static class DemoSceneBuilder
{
    /// <summary>
    /// The key for registering and for checking the registration; BuildSceneLinks also uses it to
    /// leave this scene out of its own buttons.
    /// </summary>
    public const string SceneName = "DemoScene";

#pragma warning disable CA2255 // scenes register themselves when the game assembly loads
    /// <summary>
    /// The runtime calls a module initializer once, before other code of the assembly is used, so
    /// the method must stay static, without parameters and reachable from the module.
    /// </summary>
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Register() => SceneRegistry.Register(SceneName, Build);

    /// <summary>Makes sure the registration ran (touching this type loads the game assembly).</summary>
    public static void EnsureRegistered()
    {
        // The check makes repeated calls harmless: the name is registered here only if the module
        // initializer has not already done it.
        if (!SceneRegistry.IsRegistered(SceneName))
            Register();
    }

    public static void Build(Scene scene)
    {
        UiFactory.Camera("Main Camera");
        var drawingCamera = UiFactory.Camera("Drawing Camera", 5f, main: false);
        // A higher depth draws later, so the paper's view lands on top of the main camera's
        // picture instead of under it.
        drawingCamera.depth = 1;
        var zoom = drawingCamera.gameObject.AddComponent<DemoZoom>();

        // The zoom component is passed along because the paper, not the camera, receives the wheel
        // and has to forward it.
        BuildDrawingView(drawingCamera, zoom);
        BuildSun();

        var canvas = UiFactory.Canvas("Canvas", 10);
        var root = canvas.rectTransform;
        // BuildControls and BuildSidePanel fill in this object's fields, and BuildTip looks it up
        // again on the canvas, so it has to exist before all three.
        var state = canvas.gameObject.AddComponent<DemoState>();

        var title = UiFactory.Label(root, "Title", "Sketchwise", Theme.TitleText, TextAnchor.MiddleLeft);
        Place(title.rectTransform, new Vector2(0, 1), new Vector2(48, -24), new Vector2(600, 80));
        var subtitle = UiFactory.Label(root, "Subtitle", "Widget gallery \u2014 every piece of the game's UI", Theme.SmallText, TextAnchor.MiddleLeft, Theme.Blue);
        Place(subtitle.rectTransform, new Vector2(0, 1), new Vector2(360, -34), new Vector2(900, 60));

        BuildControls(root, state);
        BuildSidePanel(root, state);
        BuildSceneLinks(root);
        BuildTip(root, canvas);
    }

    /// <summary>
    /// Uses one point as both anchors and the pivot, so the position is the gap between that point
    /// of the parent and the same point of the widget, with y pointing up. For anchor (0, 1),
    /// position (48, -128) and size (560, 820), the widget starts 48 from the left and 128 below
    /// the top, and ends at 608 and 948. As the anchors coincide, sizeDelta is the real size.
    /// </summary>
    private static RectTransform Place(RectTransform rt, Vector2 anchor, Vector2 position, Vector2 size)
    {
        rt.anchorMin = rt.anchorMax = rt.pivot = anchor;
        rt.anchoredPosition = position;
        rt.sizeDelta = size;
        return rt;
    }

    private static void BuildControls(RectTransform root, DemoState state)
    {
        var panel = UiFactory.Panel(root, "Controls");
        Place(panel.rectTransform, new Vector2(0, 1), new Vector2(48, -128), new Vector2(560, 820));
        var column = UiFactory.Column(panel.rectTransform, "Column", 20, 28);
        // Lets the column set its children's heights, which is why rows and labels below are given
        // a height through UiFactory.Size.
        column.childControlHeight = true;

        var pressRow = UiFactory.Row(column.transform, "PressRow", 20);
        UiFactory.Size(pressRow, height: Theme.ButtonHeight);
        var press = UiFactory.Button(pressRow.transform, "PressButton", "Press me");
        UiFactory.Size(press, width: 210);
        var lamp = UiFactory.Image(pressRow.transform, "Lamp", Theme.Coral, 36);
        lamp.preserveAspect = true;
        UiFactory.Size(lamp, width: 72);
        // Without this the row would share its spare width among the children, and the lamp and
        // the label would drift from their set widths.
        pressRow.childForceExpandWidth = false;
        var count = UiFactory.Label(pressRow.transform, "PressCount", "Not pressed yet", Theme.SmallText, TextAnchor.MiddleLeft);
        UiFactory.Size(count, width: 200);
        state.lamp = lamp;
        state.pressCount = count;
        press.onClick.AddListener(state.OnPressed);

        var sizeLabel = UiFactory.Label(column.transform, "BrushSizeLabel", "Brush size: 8", Theme.SmallText, TextAnchor.MiddleLeft);
        UiFactory.Size(sizeLabel, height: 36);
        var slider = UiFactory.Slider(column.transform, "BrushSize", 1, 40, 8, wholeNumbers: true);
        // The listener is attached after the slider got its start value, so the label's first text
        // has to be written by hand and must match the 8 passed to the slider.
        slider.onValueChanged.AddListener(v => sizeLabel.text = "Brush size: " + (int)v);

        var tips = UiFactory.Toggle(column.transform, "ShowTips", "Show the tip card");
        tips.onValueChanged.AddListener(state.OnTipsToggled);

        var language = UiFactory.Dropdown(column.transform, "Language", ["English", "Русский", "Español", "Deutsch", "العربية"]);
        var greeting = UiFactory.Label(column.transform, "Greeting", "Hello!", Theme.BodyText, TextAnchor.MiddleLeft, Theme.Blue);
        UiFactory.Size(greeting, height: 48);
        // The index chosen in the dropdown also picks the greeting, so both lists must keep the
        // same length and order; a language added only to the options would make hello[i] throw.
        // Index 4 is Arabic, the one entry laid out from right to left.
        language.onValueChanged.AddListener(i =>
        {
            string[] hello = ["Hello!", "Привет!", "¡Hola!", "Hallo!", "مرحبا"];
            greeting.text = hello[i];
            greeting.isRightToLeftText = i == 4;
            state.Log("Language: " + language.options[i].text);
        });

        var name = UiFactory.InputField(column.transform, "NameField", "Your name");
        var password = UiFactory.InputField(column.transform, "PasswordField", "Room password", ContentType.Password);
        name.characterLimit = 20;
        name.onSubmit.AddListener(n =>
        {
            // Submitting an empty name gives the plain greeting rather than "Hello, !".
            greeting.text = n.Length == 0 ? "Hello!" : "Hello, " + n + "!";
            greeting.isRightToLeftText = false; // an English greeting, whatever language was picked before
        });
        // Only the number of characters goes to the log, so the password itself never shows up on
        // screen there.
        password.onEndEdit.AddListener(p => state.Log("Password of " + p.Length + " characters"));

        var bars = UiFactory.Row(column.transform, "Progress", 20);
        UiFactory.Size(bars, height: 72);
        bars.childForceExpandWidth = false;
        var timer = UiFactory.Image(bars.transform, "Timer", Theme.Mint, 36);
        // A filled image can show just a part of itself: this one as a sector around its centre,
        // the bar below as a stretch along its length.
        timer.type = ImageType.Filled;
        timer.fillMethod = FillMethod.Radial360;
        timer.preserveAspect = true;
        UiFactory.Size(timer, width: 72);
        var track = UiFactory.Image(bars.transform, "Track", Theme.Disabled, 18);
        UiFactory.Size(track, width: 380);
        var fill = UiFactory.Image(track.rectTransform, "Fill", Theme.Yellow, 18);
        fill.type = ImageType.Filled;
        fill.fillMethod = FillMethod.Horizontal;
        state.timer = timer;
        state.progress = fill;
    }

    private static void BuildSidePanel(RectTransform root, DemoState state)
    {
        var panel = UiFactory.Panel(root, "Colours");
        Place(panel.rectTransform, new Vector2(1, 1), new Vector2(-48, -128), new Vector2(480, 820));
        var picker = UiFactory.ColorPicker(panel.rectTransform, "ColorPicker");
        Place(picker.rectTransform, new Vector2(0.5f, 1), new Vector2(0, -28), new Vector2(420, 300));
        var swatch = UiFactory.Image(panel.rectTransform, "Swatch", Theme.Coral, Theme.Radius);
        Place(swatch.rectTransform, new Vector2(0, 1), new Vector2(30, -348), new Vector2(96, 96));
        swatch.outlineWidth = 4;
        swatch.outlineColor = Theme.Ink;
        // The swatch takes its colour from the picker's event. The palette buttons below write to
        // the picker alone, which keeps the picker the single source of the current colour.
        picker.onColorChanged.AddListener(c => swatch.color = c);

        var palette = UiFactory.Grid(panel.rectTransform, "Palette", new Vector2(60, 60), new Vector2(14, 14));
        Place(palette.rectTransform, new Vector2(0, 1), new Vector2(150, -348), new Vector2(300, 140));
        // Four columns need 4 × 60 + 3 × 14 = 282 of the 300 units of width, and the eight colours
        // make two rows of 60 + 14 + 60 = 134 within the 140 of height.
        palette.constraint = GridConstraint.FixedColumnCount;
        palette.constraintCount = 4;
        foreach (var c in new[] { Theme.Ink, Theme.Coral, Theme.Yellow, Theme.Mint, Theme.Blue, Theme.Hex(0x8338EC), Theme.Hex(0xFB5607), Color.white })
        {
            // The loop variable is new in each round, so each button's listener keeps its own
            // colour.
            var b = UiFactory.Button(palette.transform, "Swatch", "", c);
            ((Image)b.targetGraphic!).cornerRadius = 30;
            b.onClick.AddListener(() => picker.color = c);
        }
        picker.color = Theme.Coral;

        var log = UiFactory.ScrollView(panel.rectTransform, "Log", 6);
        // Anchored to the bottom: the log reaches 28 + 300 = 328 up the 820 high panel, so its top
        // is 492 below the panel's top, just under the palette that ends at 488.
        Place(log.rectTransform, new Vector2(0.5f, 0), new Vector2(0, 28), new Vector2(420, 300));
        ((Image)log.GetComponent<Image>()!).color = Theme.Ground;
        log.snapToBottom = true;
        // The view is handed over before the welcome line is logged, so that line has somewhere to
        // go.
        state.log = log;
        state.Log("Welcome to Sketchwise!");
    }

    private static void BuildSceneLinks(RectTransform root)
    {
        var row = UiFactory.Row(root, "Scenes", 20);
        Place(row.rectTransform, new Vector2(0.5f, 0), new Vector2(0, 36), new Vector2(1824, Theme.ButtonHeight));
        row.childForceExpandWidth = false;
        row.childAlignment = TextAnchor.MiddleCenter;
        // A room's game scene is opened by the lobby's server, never on its own.
        var others = SceneRegistry.Names.Where(n => n != SceneName && n != DrawAndGuessScene.Name).Order(StringComparer.Ordinal).ToList();
        // The names were read when the scene was built, so a scene registered afterwards gets a
        // button only at the next build.
        if (others.Count == 0)
        {
            var none = UiFactory.Label(row.transform, "NoScenes", "Other scenes appear here once they are registered.", Theme.SmallText);
            UiFactory.Size(none, width: 900);
            return;
        }
        foreach (var name in others)
        {
            // Cuts the five letters of a trailing "Scene" from the caption, so "LobbyScene" reads
            // "Lobby". The object name and the load call keep the full name, which is the
            // registry's key.
            var button = UiFactory.Button(row.transform, name, name.EndsWith("Scene", StringComparison.Ordinal) ? name[..^5] : name, Theme.Blue, Theme.SmallText);
            var label = button.GetComponentInChildren<TextLabel>()!;
            // Leaves 24 units on each side of the text but never goes below 180: a label of 100
            // gives 180, one of 200 gives 248.
            UiFactory.Size(button, width: MathF.Max(180, label.PreferredWidth + 48));
            button.onClick.AddListener(() => SceneManager.LoadScene(name));
        }
    }

    private static void BuildTip(RectTransform root, Canvas canvas)
    {
        var tip = UiFactory.Panel(root, "Tip", Theme.Yellow);
        // The pivot is the card's top edge, so at y 160 a card 100 high has its bottom 60 above
        // the canvas and starts out of sight.
        Place(tip.rectTransform, new Vector2(0.5f, 1), new Vector2(0, 160), new Vector2(960, 100));
        UiFactory.Label(tip.rectTransform, "Text", "Scroll over the paper to zoom, drag it with the right button.", Theme.SmallText);
        var animator = tip.gameObject.AddComponent<Animator>();
        // Opening moves the top edge to 24 below the canvas's top, and closing returns it to the
        // starting 160. Change that height here and in the Place call together.
        animator.When("IsOpen", true, () => Tween.AnchorPos(tip.rectTransform, new Vector2(0, -24), 0.35f).SetEase(Ease.OutBack))
                .When("IsOpen", false, () => Tween.AnchorPos(tip.rectTransform, new Vector2(0, 160), 0.25f).SetEase(Ease.InSine));
        // Relies on Build having added DemoState to this canvas; without it the assignment would
        // throw.
        canvas.GetComponent<DemoState>()!.tip = animator;
    }

    // A sheet of paper with a doodle, seen through its own camera so that the wheel zooms it; the camera keeps to
    // the paper's place on the screen, so the zoomed paper stays inside it.
    private static void BuildDrawingView(Camera camera, DemoZoom zoom)
    {
        // The viewport is given as fractions of the screen, counted from the bottom left. On 1920
        // by 1080 it covers x 640 to 1280 and y 200 to 840, a square between the controls, which
        // end at 608, and the side panel, which starts at 1392.
        camera.rect = new Rect(640f / 1920f, 200f / 1080f, 640f / 1920f, 640f / 1080f);
        var canvas = UiFactory.CameraCanvas("DrawingCanvas", camera, 0);
        var paper = UiFactory.Panel(canvas.rectTransform, "Paper");
        paper.gameObject.AddComponent<DemoPaperScroll>().zoom = zoom;
        paper.rectTransform.anchorMin = Vector2.zero;
        paper.rectTransform.anchorMax = Vector2.one;
        paper.rectTransform.offsetMin = paper.rectTransform.offsetMax = Vector2.zero;
        var texture = DemoDoodle.Make(512, 512);
        var drawing = UiFactory.RawImage(paper.rectTransform, "Drawing", texture);
        drawing.rectTransform.offsetMin = new Vector2(24, 24);
        drawing.rectTransform.offsetMax = new Vector2(-24, -24);
        var badge = UiFactory.Label(paper.rectTransform, "Badge", "zoom me", Theme.SmallText, TextAnchor.MiddleCenter, Color.white);
        var badgeBack = badge.gameObject.AddComponent<LayoutElement>();
        badgeBack.ignoreLayout = true;
        Place(badge.rectTransform, new Vector2(1, 1), new Vector2(-16, -16), new Vector2(150, 44));
        var back = UiFactory.Image(paper.rectTransform, "BadgeBack", Theme.Coral, 22);
        Place(back.rectTransform, new Vector2(1, 1), new Vector2(-16, -16), new Vector2(150, 44));
        back.raycastTarget = false;
        // The label was created before its coral back, and later siblings draw on top, so without
        // this move the back would hide the text.
        badge.transform.SetAsLastSibling();
        // A sticker stuck on at an angle: rotated widgets draw like upright ones.
        badge.transform.localEulerAngles = back.transform.localEulerAngles = new Vector3(0, 0, -8);
    }

    // A world-space sprite through the main camera.
    private static void BuildSun()
    {
        var texture = DemoDoodle.Sun(128);
        var sun = new GameObject("Sun");
        var renderer = sun.AddComponent<SpriteRenderer>();
        // At 100 pixels per unit the 128 pixel picture is 1.28 world units wide. The pivot in the
        // middle lets a rotation turn it in place.
        renderer.sprite = Sprite.Create(texture, new Rect(0, 0, 128, 128), new Vector2(0.5f, 0.5f), 100f);
        sun.transform.localPosition = new Vector3(3.4f, 3.5f, 0);
        sun.AddComponent<DemoSpin>();
    }
}
