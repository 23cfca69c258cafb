/*
 * Assembles a whole scene in code from one Spec per mode. Registration at assembly load stores a
 * builder under each scene name, and loading that scene later runs Build. Build goes from services
 * and canvases to the round cycle and its scripts, then sound, overlay, playing screen, curtain
 * and end panel, handing on references made earlier, such as the pause view and the gallery
 * parent. Other components find their partners by object name, so those strings must match their
 * lookups. The class keeps no scene state between builds.
 */
using System.Runtime.CompilerServices;
using Sketchwise.Drawing;
using Sketchwise.Engine;
using Sketchwise.Engine.SceneManagement;
using Sketchwise.Engine.Tweening;
using Sketchwise.Engine.UI;
using Sketchwise.Foundation;
using Sketchwise.Foundation.Localization;
using Sketchwise.Modes;
using Sketchwise.Recognition;
using Sketchwise.Vocabulary;

namespace Sketchwise.Scenes.AIModes;

/// <summary>
/// Builds one AI-mode scene: the canvas with its tool panel and twin, the round loop on "Main" with its helpers
/// under "SriptsObjects", the commentary, the top bar and side column, the curtain with the word and the start
/// button, the result panels, the end panel, the pause view and the ad hooks. Layout at 1920 × 1080: tool
/// column on the left, the 1000 × 800 canvas in the middle, the word above it, the caption below it, countdown,
/// score and buttons in the right-hand column.
/// </summary>
public static class AIModeSceneBuilder
{
    /// <summary>
    /// Higher orders draw above lower ones: the curtain covers the playing screen, the end panel
    /// covers the curtain, and the overlay with pause and settings covers all three. A further
    /// canvas needs a number between the layers it belongs between.
    /// </summary>
    public const int MainCanvasOrder = 5;
    public const int CurtainOrder = 100;
    public const int EndPanelOrder = 150;
    public const int OverlayOrder = 300;

    /// <summary>
    /// On a 1920 wide screen the column spans x = 1500 to 1880. A centred canvas 1000 wide ends at
    /// 1460, so there are 40 units free on either side of the column.
    /// </summary>
    public const float SideColumnWidth = 380f;
    public const float SideMargin = 40f;

    /// <summary>Gap between the screen's top and bottom edges and the banner, the caption and the side column.</summary>
    public const float BandMargin = 22f;

    /// <summary>The commentary joins guesses with "or" for this long after the last one.</summary>
    public const int BetweenPredictionsSeconds = 4;

    /// <summary>
    /// Starting numbers for HintService and RewindCounterService. SkipCount has no effect in modes
    /// whose Spec leaves CountedSkips off.
    /// </summary>
    public const int HintCount = 2;
    public const int SkipCount = 3;

    /// <summary>
    /// The card's height before any drawings are shown. Title and score use the top 240 and the
    /// button row the bottom 150, which leaves 50 where the grid goes.
    /// </summary>
    public const float EndCardHeight = 440f;

    /// <summary>
    /// The ink colour at 55 percent opacity, so the playing screen stays visible behind the end
    /// panel.
    /// </summary>
    public static readonly Color Dim = new(Theme.Ink.r, Theme.Ink.g, Theme.Ink.b, 0.55f);

    /// <summary>What differs between the four scenes.</summary>
    private sealed record Spec(
        Constants.SceneName Scene,
        Constants.ModeType Mode,
        Func<GameObject, AIModeMainCycle> AddCycle,
        LocalizedStringContainer Title,
        LocalizedStringContainer Description,
        bool Countdown,
        bool CountedSkips,
        bool EndButton);

    /// <summary>The four AI modes, each registered under its scene's name.</summary>
    public static readonly Constants.ModeType[] Modes =
        [Constants.ModeType.AIBlitzDraw, Constants.ModeType.AISpeedDraw, Constants.ModeType.AILearning, Constants.ModeType.AIChallengeDraw];

#pragma warning disable CA2255 // the game's scenes register themselves when the game assembly loads
    /// <summary>
    /// The runtime calls this before other code of the assembly is used, so the scene names are
    /// known without any caller having to register them.
    /// </summary>
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void RegisterOnLoad() => Register();

    /// <summary>Registers (again) the four scenes' builders.</summary>
    public static void Register()
    {
        // The loop variable is new in each pass, so each stored lambda keeps its own mode. Nothing
        // is built here; Build runs when the scene is loaded.
        foreach (var mode in Modes)
            SceneRegistry.Register(SceneNameOf(mode), _ => Build(mode));
    }

    /// <summary>
    /// The enum member's name is the registered key, so renaming a member renames its scene. The
    /// challenge scene's member has no "Mode" in it, unlike the other three: AIChallengeDrawScene
    /// beside AISpeedDrawModeScene.
    /// </summary>
    public static string SceneNameOf(Constants.ModeType mode) => SpecOf(mode).Scene.ToString();

    /// <summary>
    /// AddCycle is a function because each mode adds a different component type, and it runs only
    /// from Build, so asking for a scene name creates no objects. The flags steer the layout:
    /// AISpeedDraw has a countdown and counted skips but no end button, while AILearning is the
    /// opposite in all three. A mode outside these four throws.
    /// </summary>
    private static Spec SpecOf(Constants.ModeType mode) => mode switch
    {
        Constants.ModeType.AIBlitzDraw => new(Constants.SceneName.AIBlitzDrawModeScene, mode, go => go.AddComponent<DrawWithTimerMain>(),
            LocalizationMap.Modes.Under20seconds, LocalizationMap.BlitzDrawScene.CurrDesc, Countdown: true, CountedSkips: false, EndButton: false),
        Constants.ModeType.AISpeedDraw => new(Constants.SceneName.AISpeedDrawModeScene, mode, go => go.AddComponent<DrawWithLeaderboardMain>(),
            LocalizationMap.Modes.SpeedDraw, LocalizationMap.SpeedDrawScene.DwlCurManager, Countdown: true, CountedSkips: true, EndButton: false),
        Constants.ModeType.AILearning => new(Constants.SceneName.AILearningDrawModeScene, mode, go => go.AddComponent<FreeDrawModeMain>(),
            LocalizationMap.Modes.Training, LocalizationMap.AiLearningDrawModeScene.FreeDrawCurManager, Countdown: false, CountedSkips: false, EndButton: true),
        Constants.ModeType.AIChallengeDraw => new(Constants.SceneName.AIChallengeDrawScene, mode, go => go.AddComponent<AIChallengeDrawMain>(),
            LocalizationMap.Modes.ChallengeDraw, LocalizationMap.AiChallengeDrawScene.Description, Countdown: false, CountedSkips: true, EndButton: true),
        _ => throw new ArgumentOutOfRangeException(nameof(mode), mode, "not an AI mode"),
    };

    public static void Build(Constants.ModeType mode)
    {
        // Looked up first, so that a mode without a Spec throws before any object has been
        // created.
        var spec = SpecOf(mode);
        var camera = UiFactory.Camera("Main Camera");
        camera.backgroundColor = Theme.Ground;

        var installers = new GameObject("Installers");
        installers.AddComponent<RewindServiceInstaller>();
        installers.AddComponent<ModeManagerInstaller>();
        installers.AddComponent<AIModesLogicInstaller>();
        installers.AddComponent<ThicknessToolInstaller>();
        if (mode == Constants.ModeType.AIChallengeDraw)
        {
            installers.AddComponent<ChallengeServiceInstaller>();
            // the timed challenge takes the top panel's countdown
            installers.AddComponent<TopPanelViewInstaller>();
        }

        FoundationTemplates.AddServices(withGlobalCanvas: false);
        GlobalCanvasTemplate.AddCursor();
        new GameObject("SceneLoaded").AddComponent<OnSceneLoadedEvent>().sceneName = spec.Scene;

        // The visible canvas takes the player's pointer and the twin is what recognition reads.
        // Both are DrawingContext values, so the compiler would not notice if they were swapped in
        // the assignments below.
        var (canvas, twin, _) = AIModeCanvasSetup.Build(toolPanel: true);

        // "Main" comes before the commentary so that a recognition ends the round before it is announced.
        var cycle = spec.AddCycle(new GameObject("Main"));
        cycle._drawingContext = canvas;
        BuildScripts(spec, canvas, twin);

        var commentary = new GameObject("SoundTextManager");
        // This timer belongs to the commentary and sits on its object. The Predictor's one-second
        // throttle is a TimerHelper of its own on the Predictor object, so changing one interval
        // leaves the other alone.
        var between = commentary.AddComponent<TimerHelper>();
        between.Configure(BetweenPredictionsSeconds, BetweenPredictionsSeconds, false, null);
        commentary.AddComponent<SoundTextManager>();
        // Speech and pencil noise get separate objects, each with its own AudioSource and volume
        // component, so one can play and be levelled without touching the other.
        var speech = new GameObject("SoundHelper");
        speech.AddComponent<AudioSource>();
        speech.AddComponent<SoundHelper>();
        speech.AddComponent<VolumeSoundSpeechLevelingHelper>();
        var pencil = new GameObject("PencilSound");
        pencil.AddComponent<AudioSource>();
        pencil.AddComponent<PencilVfx>();
        pencil.AddComponent<VolumeLevelingHelper>();
        pencil.AddComponent<PencilSound>().Canvas = canvas.DrawingCanvas;

        // The overlay is built before the playing screen, although it lies above it, because the
        // pause button's click handler needs the pause view. The gallery parent is made early for
        // the same reason: the hint button takes it.
        var overlay = UiFactory.Canvas("OverlayCanvas", OverlayOrder);
        var pauseView = FoundationTemplates.PauseView(overlay.transform, settingsButton: true);
        // above the pause view, which opens it
        var settings = SettingsPanelTemplate.Build(overlay.transform);
        var pauseKey = overlay.gameObject.AddComponent<PauseKey>();
        pauseKey.PauseView = pauseView;
        pauseKey.Settings = settings;
        var galleryParent = DrawingGalleryTemplate.Install();
        EndGrid.Install();

        // The returned root already carries the RoundResultText that BuildCurtain looks up in
        // blitz mode, so the playing screen has to be built before the curtain.
        var main = BuildMainCanvas(spec, cycle, pauseView, galleryParent);
        BuildCurtain(spec, main);
        BuildEndPanel(spec);
        FoundationTemplates.AdsHooks(overlay.transform);
        FoundationTemplates.AddDevelopmentAids();
    }

    /// <summary>
    /// The object names here are lookup keys. Predictor searches under "SriptsObjects" for the
    /// classifier and by name for "UserPicturesManager" and "WhatToDrawManager", so a renamed
    /// object, or a corrected spelling on one side only, breaks the lookup when the scene starts.
    /// </summary>
    private static void BuildScripts(Spec spec, DrawingContext canvas, DrawingContext twin)
    {
        var scripts = new GameObject("SriptsObjects");
        Child(scripts, "TextureProccessor").AddComponent<TextureProccessor>();
        Child(scripts, "SketchClassifier").AddComponent<SketchClassifier>();
        var pictures = Child(scripts, "UserPicturesManager").AddComponent<UserPicturesManager>();
        // Both canvases are required, as TryPreprocessTexture throws when either is null. The
        // classifier picture comes from _drawingSim, the twin, and the crop kept for the round's
        // record from _drawingCanvas.
        pictures._drawingCanvas = canvas.DrawingCanvas;
        pictures._drawingSim = twin.DrawingCanvas;
        Child(scripts, "WhatToDrawManager").AddComponent<WhatToDrawManager>();
        Child(scripts, "UIWhatToDrawText").AddComponent<UIWhatToDrawText>();
        Child(scripts, "ModeManager").AddComponent<ModeManager>().modeType = spec.Mode;
        Child(scripts, "ScoreManager").AddComponent<ScoreManager>();
        // Predictor subscribes to pointer releases, which happen on the visible canvas, so it gets
        // that one and not the twin. Its Awake throws when the field has been left null.
        Child(scripts, "Predictor").AddComponent<Predictor>()._drawingCanvas = canvas.DrawingCanvas;
        // The challenges are added to the same object as their service, and they work with the
        // visible canvas's context.
        if (spec.Mode == Constants.ModeType.AIChallengeDraw)
        {
            var runner = Child(scripts, "ChallengeService");
            runner.AddComponent<ChallengeService>();
            ChallengeCard.AddChallenges(runner, canvas);
        }
    }

    /// <summary>
    /// Passing false keeps the child's local position, rotation and scale as they are instead of
    /// adjusting them to hold a world position.
    /// </summary>
    private static GameObject Child(GameObject parent, string name)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent.transform, false);
        return go;
    }

    // ---- the playing screen -------------------------------------------------------------------------------

    private static RectTransform BuildMainCanvas(Spec spec, AIModeMainCycle cycle, UIPauseView pauseView, RectTransform galleryParent)
    {
        var main = UiFactory.Canvas("MainCanvas", MainCanvasOrder);
        main.gameObject.tag = nameof(Constants.Tags.MainCanvas);
        var root = main.rectTransform;

        BuildWordBanner(root);
        // Added before the result panels and the curtain because each of them hands it a label:
        // SuccessWord below in three modes, CurtainResult from BuildCurtain in blitz.
        var results = root.gameObject.AddComponent<RoundResultText>();

        // From the top of the word banner to the bottom of the caption.
        var side = UiFactory.Rect(root, "SideColumn", new Vector2(1, 0), new Vector2(1, 1));
        // The anchors stretch the column over the full height and the negative size takes the
        // margins off: 1080 - 2 × 22 = 1036. Children anchored to its top therefore measure
        // downwards from 22 below the screen's top edge.
        side.pivot = new Vector2(1, 0.5f);
        side.sizeDelta = new Vector2(SideColumnWidth, -2 * BandMargin);
        side.anchoredPosition = new Vector2(-SideMargin, 0);
        BuildTopRow(spec, side, pauseView);
        var points = BuildProgressCard(spec, side);
        BuildButtons(spec, cycle, side, galleryParent);
        if (spec.Mode == Constants.ModeType.AIChallengeDraw)
            ChallengeCard.Build(side, points);
        BuildCaption(root);
        // Blitz reports a round's result on the curtain, which comes back between its rounds, so
        // it gets no panels over the canvas and SuccessWord stays unset.
        if (spec.Mode != Constants.ModeType.AIBlitzDraw)
            results.SuccessWord = BuildResultPanels(root);
        return root;
    }

    private static void BuildWordBanner(RectTransform root)
    {
        var banner = UiFactory.Panel(root, "WordBanner", Theme.Paper, 50);
        Place(banner.rectTransform, new Vector2(0.5f, 1), new Vector2(0, -BandMargin), new Vector2(AIModeCanvasSetup.CanvasWidth, 100));
        var chip = UiFactory.Image(banner.rectTransform, "DrawChip", Theme.Yellow, 36);
        // The chip ends at 16 + 180 = 196 and the word starts at 210, a gap of 14. Widening the
        // chip means moving the word's left offset too.
        Place(chip.rectTransform, new Vector2(0, 0.5f), new Vector2(16, 0), new Vector2(180, 72));
        Bind(UiFactory.Label(chip.rectTransform, "Text", "", Theme.BodyText), LocalizationMap.BlitzDrawScene.Draw);
        var word = UiFactory.Label(banner.rectTransform, "Word", "", 64);
        word.rectTransform.offsetMin = new Vector2(210, 0);
        word.rectTransform.offsetMax = new Vector2(-40, 0);
        // The curtain's word carries the same tag, so a search by this tag has two labels to find
        // in each of these scenes.
        word.gameObject.tag = nameof(Constants.Tags.WhatToDrawText);
        var fit = word.gameObject.AddComponent<FitText>();
        // MaxSize repeats the font size given to the label. The other FitText labels in this class
        // do the same, so change both numbers together.
        fit.MaxSize = 64;
    }

    private static void BuildTopRow(Spec spec, RectTransform side, UIPauseView pauseView)
    {
        var topPanel = UiFactory.Rect(side, "TopPanel", new Vector2(0.5f, 1), Vector2.zero, new Vector2(SideColumnWidth, 100));
        UiFactory.Group(topPanel.gameObject);
        topPanel.gameObject.AddComponent<UITopPanelView>();

        var pause = UiFactory.Button(topPanel, "PauseBtn", "II", Theme.Blue, Theme.BodyText);
        // The button takes the right 100 of the 380 wide row. The timer view below is 380 - 120 =
        // 260 wide, which leaves 20 between them.
        Place((RectTransform)pause.transform, new Vector2(1, 0.5f), Vector2.zero, new Vector2(100, 100));
        pause.onClick.AddListener(() => pauseView.SetVisible(true));

        // The countdown: shown from the start where the mode is timed, else hidden until something shows it.
        var timerView = UiFactory.Rect(topPanel, "TimerView", new Vector2(0, 0.5f), Vector2.zero, new Vector2(SideColumnWidth - 120, 100));
        // UiFactory.Group is called here only for timed modes, whereas the UITimerView and the
        // whole pill are built in all four, so a countdown can still appear later in a mode that
        // starts without one.
        if (spec.Countdown)
            UiFactory.Group(timerView.gameObject);
        timerView.gameObject.AddComponent<UITimerView>();
        var pill = UiFactory.Panel(timerView, "Pill", Theme.Paper, 50);
        var dot = UiFactory.Image(pill.rectTransform, "Clock", Theme.Mint, 22);
        // The dot ends at 28 + 44 = 72, exactly where the time text's left offset begins.
        Place(dot.rectTransform, new Vector2(0, 0.5f), new Vector2(28, 0), new Vector2(44, 44));
        var text = UiFactory.Label(pill.rectTransform, "Time", "00:00", Theme.TitleText);
        text.rectTransform.offsetMin = new Vector2(72, 0);
        var timer = pill.gameObject.AddComponent<TimerHelper>();
        timer.timeText = text;
        // Every mode but blitz takes the leaderboard constant, including the untimed ones, whose
        // view starts hidden. The label is filled by hand with one second less than the reset
        // value, so it shows a time before the timer has run.
        int seconds = spec.Mode == Constants.ModeType.AIBlitzDraw ? DrawWithTimerMain.TIME_AFTER_RESET : DrawWithLeaderboardMain.TIME_AFTER_RESET;
        text.text = TimeText.Format(seconds - 1);
        var badge = pill.gameObject.AddComponent<CountdownBadge>();
        badge.Timer = timer;
        badge.Pill = pill;
        badge.Text = text;
    }

    /// <summary>The score card; returns its figure (in the challenge scene the challenge view writes the points there).</summary>
    private static TextLabel BuildProgressCard(Spec spec, RectTransform side)
    {
        var card = UiFactory.Panel(side, "ProgressCard");
        // The column is stacked by hand, measured from its top: top row 0 to 100, this card 124 to
        // 284, skip 312 to 412, hint 436 to 536. The end button uses the bottom 100 of the 1036. A
        // change to one height means moving everything beneath it.
        Place(card.rectTransform, new Vector2(0.5f, 1), new Vector2(0, -124), new Vector2(SideColumnWidth, 160));
        var caption = UiFactory.Label(card.rectTransform, "Caption", "", Theme.SmallText, TextAnchor.MiddleCenter, Theme.Blue);
        // The caption starts at 0.62 × 160, about 99 above the card's bottom, and the figure's top
        // anchor is at 0.66 × 160, about 106, so the two bands overlap by some 6 units.
        caption.rectTransform.anchorMin = new Vector2(0, 0.62f);
        caption.rectTransform.offsetMin = new Vector2(16, 0);
        caption.rectTransform.offsetMax = new Vector2(-16, -8);
        Bind(caption, spec.Mode == Constants.ModeType.AIBlitzDraw ? LocalizationMap.BlitzDrawScene.Drawing : LocalizationMap.Shared.TheNeuralNetworkHasGuessed);
        var figure = UiFactory.Label(card.rectTransform, "Figure", "0", 72);
        figure.rectTransform.anchorMax = new Vector2(1, 0.66f);
        // In the challenge scene the figure belongs to the challenge view. Adding GameProgressText
        // there as well would put two writers on one label.
        if (spec.Mode != Constants.ModeType.AIChallengeDraw)
            card.gameObject.AddComponent<GameProgressText>().Figure = figure;
        return figure;
    }

    private static void BuildButtons(Spec spec, AIModeMainCycle cycle, RectTransform side, RectTransform galleryParent)
    {
        var skip = UiFactory.Button(side, "SkipBtn", "", Theme.Blue, Theme.BodyText);
        Place((RectTransform)skip.transform, new Vector2(0.5f, 1), new Vector2(0, -312), new Vector2(SideColumnWidth, 100));
        // The caption is looked up while it is the only TextLabel under the button, since
        // CounterBadge adds a second one. The hint button below keeps to the same order.
        SkipLabel(skip);
        // A limited skip gets the counting service and a badge for its number; an unlimited one
        // gets the plain RewindService and no badge.
        if (spec.CountedSkips)
        {
            CounterBadge(skip.transform);
            skip.gameObject.AddComponent<RewindCounterService>().rewindCount = SkipCount;
        }
        else
        {
            skip.gameObject.AddComponent<RewindService>();
        }

        var hint = UiFactory.Button(side, "HintBtn", "", Theme.Yellow, Theme.BodyText);
        Place((RectTransform)hint.transform, new Vector2(0.5f, 1), new Vector2(0, -436), new Vector2(SideColumnWidth, 100));
        var hintLabel = Bind(hint.GetComponentInChildren<TextLabel>()!, LocalizationMap.Shared.UserDrawings);
        // the text keeps clear of the counter at the button's right end
        hintLabel.rectTransform.offsetMax = new Vector2(-CounterRoom, 0);
        hintLabel.gameObject.AddComponent<FitText>().MaxSize = Theme.BodyText;
        CounterBadge(hint.transform);
        // Hints are limited in all four modes, unlike skips. The service needs its button and the
        // gallery parent, and both are assigned here.
        var hints = hint.gameObject.AddComponent<HintService>();
        hints.hintCount = HintCount;
        hints._hintBtn = hint;
        hints._parent = galleryParent;

        if (!spec.EndButton)
            return;
        var end = UiFactory.Button(side, "EndGameBtn", "", Theme.Coral, Theme.BodyText);
        Place((RectTransform)end.transform, new Vector2(0.5f, 0), new Vector2(0, 0), new Vector2(SideColumnWidth, 100));
        Bind(end.GetComponentInChildren<TextLabel>()!, LocalizationMap.AiChallengeDrawScene.EndGame);
        // The challenge cycle is handed the button through a field. AILearning, the other mode
        // with an end button, uses a UIUserEndBtn component on the button instead.
        if (cycle is AIChallengeDrawMain challenge)
            challenge._endGameBtn = end;
        else
            end.gameObject.AddComponent<UIUserEndBtn>();
    }

    // "Next" in the player's language: the arrow carries it, as the game's texts have no word for skip.
    private static void SkipLabel(Button skip)
    {
        var label = skip.GetComponentInChildren<TextLabel>()!;
        label.text = "\u25B6\u25B6";
        label.fontSize = Theme.TitleText;
    }

    /// <summary>Room at a button's right end for its counter.</summary>
    public const float CounterRoom = 84f;

    private static void CounterBadge(Transform button)
    {
        var badge = UiFactory.Image(button, "Counter", Theme.Paper, 28);
        // The badge covers the last 20 + 56 = 76 units of the button, and CounterRoom keeps 84
        // free, so 8 remain between text and badge. A larger badge or inset needs a larger
        // CounterRoom.
        Place(badge.rectTransform, new Vector2(1, 0.5f), new Vector2(-20, 0), new Vector2(56, 56));
        // The badge lies over the button, so it must not take the pointer events meant for the
        // button beneath.
        badge.raycastTarget = false;
        var count = UiFactory.Label(badge.rectTransform, "Count", "0", Theme.SmallText);
        count.gameObject.AddComponent<CounterText>();
    }

    private static void BuildCaption(RectTransform root)
    {
        var bubble = UiFactory.Panel(root, "CaptionBubble", Theme.Paper, 50);
        Place(bubble.rectTransform, new Vector2(0.5f, 0), new Vector2(0, BandMargin), new Vector2(AIModeCanvasSetup.CanvasWidth, 100));
        var face = UiFactory.Image(bubble.rectTransform, "Face", Theme.Blue, 36);
        // The face ends at 14 + 72 = 86 and the caption text starts at 100, so moving or enlarging
        // the face calls for a new left offset below.
        Place(face.rectTransform, new Vector2(0, 0.5f), new Vector2(14, 0), new Vector2(72, 72));
        UiFactory.Label(face.rectTransform, "Eyes", "\u2022 \u2022", Theme.BodyText, TextAnchor.MiddleCenter, Color.white);
        var caption = UiFactory.Label(bubble.rectTransform, "PredictText", "", 40);
        caption.rectTransform.offsetMin = new Vector2(100, 0);
        caption.rectTransform.offsetMax = new Vector2(-30, 0);
        caption.gameObject.AddComponent<FitText>().MaxSize = 40;
        caption.gameObject.AddComponent<PredictText>();
        bubble.gameObject.AddComponent<CaptionBubble>().Caption = caption;
    }

    /// <summary>The success and next-word panels over the canvas; returns the success panel's word label.</summary>
    private static TextLabel BuildResultPanels(RectTransform root)
    {
        var area = UiFactory.Rect(root, "ResultPanels", UiFactory.Centre, new Vector2(0, 150), new Vector2(680, 260));
        var (success, word) = ResultPanel(area, "SuccessPanel", Theme.Mint, LocalizationMap.Shared.Wow_, LocalizationMap.Shared.TheNeuralNetworkHasGuessed);
        success.AddComponent<UISuccessPanel>();
        success.AddComponent<PanelPop>();
        // Both panels fill the same area and would cover each other, so each starts inactive.
        // Nothing in this class activates them.
        success.SetActive(false);
        var (next, nextWord) = ResultPanel(area, "NextPanel", Theme.Coral, LocalizationMap.Shared.Nope__, LocalizationMap.BlitzDrawScene.Draw);
        next.AddComponent<UINextPanel>();
        // The two word labels take different routes: this one goes to the panel's own PanelPop,
        // while the success panel's label is returned and ends up in RoundResultText.SuccessWord.
        next.AddComponent<PanelPop>().CurrentWordLabel = nextWord;
        next.SetActive(false);
        return word;
    }

    /// <summary>A coloured card: a big exclamation, a small line and a word under it.</summary>
    private static (GameObject Panel, TextLabel Word) ResultPanel(RectTransform area, string name, Color colour,
        LocalizedStringContainer title, LocalizedStringContainer line)
    {
        var panel = UiFactory.Panel(area, name, colour, 32);
        // The card lies over the drawing canvas, so its background is kept from catching pointer
        // events.
        panel.raycastTarget = false;
        var big = Bind(UiFactory.Label(panel.rectTransform, "Title", "", 80, TextAnchor.MiddleCenter, Color.white), title);
        big.rectTransform.anchorMin = new Vector2(0, 0.5f);
        var small = Bind(UiFactory.Label(panel.rectTransform, "Line", "", Theme.SmallText, TextAnchor.MiddleCenter, Color.white), line);
        small.rectTransform.anchorMin = new Vector2(0, 0.3f);
        small.rectTransform.anchorMax = new Vector2(1, 0.5f);
        var word = UiFactory.Label(panel.rectTransform, "Word", "", Theme.TitleText, TextAnchor.MiddleCenter, Color.white);
        word.rectTransform.anchorMax = new Vector2(1, 0.32f);
        word.rectTransform.offsetMin = new Vector2(24, 8);
        word.rectTransform.offsetMax = new Vector2(-24, 0);
        word.gameObject.AddComponent<FitText>().MaxSize = Theme.TitleText;
        return (panel.gameObject, word);
    }

    // ---- the curtain ---------------------------------------------------------------------------------------

    private static void BuildCurtain(Spec spec, RectTransform main)
    {
        var front = UiFactory.Canvas("FrontCanvas", CurtainOrder);
        front.gameObject.tag = nameof(Constants.Tags.FrontCanvas);
        var curtain = UiFactory.Image(front.transform, "Curtain", Theme.Ground);
        // While it is down, the curtain catches the pointer, so nothing on the playing screen
        // behind it can be drawn on or pressed.
        curtain.raycastTarget = true;
        curtain.gameObject.tag = nameof(Constants.Tags.CurtainManager);
        var rect = curtain.rectTransform;
        // Made before the card so that the dots lie behind it. Dots and card are all children of
        // the curtain, so moving its rect carries the whole picture along.
        Confetti(rect);

        var card = UiFactory.Panel(rect, "Card", Theme.Paper, 40);
        Place(card.rectTransform, UiFactory.Centre, new Vector2(0, 10), new Vector2(1120, 760));
        var c = card.rectTransform;

        var title = Bind(UiFactory.Label(c, "Title", "", Theme.TitleText, TextAnchor.MiddleCenter, Theme.Blue), spec.Title);
        // The bands are fractions of the card's 760: the title spans about 638 to 737, the word
        // 274 to 441 and the blitz result 205 to 274. The start button's top is at 56 + 120 = 176,
        // so roughly 29 units stay free above it.
        Band(title.rectTransform, 0.84f, 0.97f);
        var description = Bind(UiFactory.Label(c, "Description", "", Theme.BodyText), spec.Description);
        Band(description.rectTransform, 0.72f, 0.84f);
        // The side insets come after Band because Band sets both offsets to zero; in the other
        // order they would be lost.
        description.rectTransform.offsetMin = new Vector2(60, 0);
        description.rectTransform.offsetMax = new Vector2(-60, 0);

        var draw = Bind(UiFactory.Label(c, "Draw", "", 44, TextAnchor.MiddleCenter, Theme.Ink), LocalizationMap.BlitzDrawScene.Draw);
        Band(draw.rectTransform, 0.58f, 0.68f);
        var word = UiFactory.Label(c, "Word", "", 120, TextAnchor.MiddleCenter, Theme.Coral);
        Band(word.rectTransform, 0.36f, 0.58f);
        word.rectTransform.offsetMin = new Vector2(50, 0);
        word.rectTransform.offsetMax = new Vector2(-50, 0);
        word.gameObject.tag = nameof(Constants.Tags.WhatToDrawText);
        word.gameObject.AddComponent<FitText>().MaxSize = 120;

        if (spec.Mode == Constants.ModeType.AIBlitzDraw)
        {
            var badge = UiFactory.Image(c, "CountBadge", Theme.Yellow, 70);
            // Anchored to the card's top right corner and moved by (30, 30), the badge sticks out
            // 30 units beyond the card on both edges.
            Place(badge.rectTransform, new Vector2(1, 1), new Vector2(30, 30), new Vector2(140, 140));
            badge.shadowColor = Theme.Shadow;
            badge.shadowOffset = new Vector2(0, -6);
            var count = UiFactory.Label(badge.rectTransform, "Count", "1/6", 48);
            count.gameObject.AddComponent<UIDrawnCountText>();
            var result = UiFactory.Label(c, "LastResult", "", Theme.BodyText, TextAnchor.MiddleCenter, Theme.Mint);
            Band(result.rectTransform, 0.27f, 0.36f);
            result.gameObject.AddComponent<FitText>().MaxSize = Theme.BodyText;
            // Relies on main being the root returned by BuildMainCanvas, where the RoundResultText
            // was added. With another transform the lookup would give null and this assignment
            // would fail.
            main.GetComponent<RoundResultText>()!.CurtainResult = result;
        }

        // the volumes and the difficulty can be set before the game starts
        var gear = SettingsPanelTemplate.SettingsButton(c);
        Place((RectTransform)gear.transform, new Vector2(0, 1), new Vector2(28, -28), new Vector2(88, 88));

        var start = UiFactory.Button(c, "StartBtn", "", Theme.Mint, Theme.TitleText);
        // the start button and the menu button beside it, centred together
        Place((RectTransform)start.transform, new Vector2(0.5f, 0), new Vector2(141, 56), new Vector2(440, 120));
        Bind(start.GetComponentInChildren<TextLabel>()!, LocalizationMap.Shared.Start);
        start.gameObject.AddComponent<StartGameBtn>();

        // Before the game starts (and between blitz rounds) there is nothing to pause: Esc goes back instead.
        var menu = MenuWidgets.Button(c, "GoToMenuBtn", LocalizationMap.Shared.GoToMenu, Theme.Yellow, MenuArt.Arrow);
        // Measured from the card's middle, the menu button spans -236 ± 125 = -361 to -111 and the
        // start button 141 ± 220 = -79 to 361. The pair is thus symmetric with a gap of 32. Both
        // are centred at height 116: 68 + 48 and 56 + 60.
        Place((RectTransform)menu.transform, new Vector2(0.5f, 0), new Vector2(-236, 68), new Vector2(250, 96));
        menu.gameObject.AddComponent<UIGoToMenuBtn>();
        menu.gameObject.AddComponent<CurtainMenuBtn>().StartButton = start;

        var animator = curtain.gameObject.AddComponent<Animator>();
        curtain.gameObject.AddComponent<CurtainManager>();
        // Each move resets the other boolean, so the next raise or fall starts its move again.
        animator.When(CurtainManager.IsCurtainUpParameter, true, () =>
        {
            animator.SetBool(CurtainManager.IsCurtainDownParameter, false);
            // Stops a move still in progress; otherwise a fall and a raise would drive the same
            // position at once.
            Tween.Kill(rect);
            // A shift of 1200 is more than the 1080 screen height, so the curtain leaves the
            // screen completely. The fall below returns it to zero, the position it is built at.
            Tween.AnchorPos(rect, new Vector2(0, 1200), 0.55f).SetEase(Ease.InCubic);
        });
        animator.When(CurtainManager.IsCurtainDownParameter, true, () =>
        {
            animator.SetBool(CurtainManager.IsCurtainUpParameter, false);
            Tween.Kill(rect);
            Tween.AnchorPos(rect, Vector2.zero, 0.6f).SetEase(Ease.OutBack);
        });
    }

    // A few soft dots of the accent colours behind the curtain's card.
    private static void Confetti(RectTransform curtain)
    {
        (Color colour, Vector2 at, float size)[] dots =
        [
            (Theme.Yellow, new(-760, 330), 180), (Theme.Coral, new(-640, -360), 120), (Theme.Mint, new(780, -300), 200),
            (Theme.Blue, new(700, 380), 110), (Theme.Mint, new(-820, -40), 70), (Theme.Coral, new(860, 80), 80),
            (Theme.Yellow, new(620, -470), 60), (Theme.Blue, new(-420, 470), 56),
        ];
        for (int i = 0; i < dots.Length; i++)
        {
            // Positions are offsets from the curtain's centre. The with expression makes a faded
            // copy of the colour, so the theme's own colour keeps its opacity.
            var (colour, at, size) = dots[i];
            var dot = UiFactory.Image(curtain, "Dot" + i, colour with { a = 0.35f }, size / 2);
            Place(dot.rectTransform, UiFactory.Centre, at, new Vector2(size, size));
        }
    }

    // ---- the end panel -------------------------------------------------------------------------------------

    private static void BuildEndPanel(Spec spec)
    {
        var canvas = UiFactory.Canvas("EndCanvas", EndPanelOrder);
        var panel = UiFactory.Image(canvas.transform, "EndGamePanel", Dim);
        panel.raycastTarget = true;
        // The panel exists from the start but is invisible. The animator callback below has to
        // restore interaction as well as opacity, or the buttons would appear without reacting.
        var group = UiFactory.Group(panel.gameObject, visible: false);

        var card = UiFactory.Panel(panel.rectTransform, "Card", Theme.Paper, 40);
        // The card waits above the screen: its lower edge is at 1100 - 220 = 880 over the centre,
        // while the screen ends at 540. The callback below slides it to the centre.
        Place(card.rectTransform, UiFactory.Centre, new Vector2(0, 1100), new Vector2(1240, EndCardHeight));
        var c = card.rectTransform;

        var title = Bind(UiFactory.Label(c, "Title", "", Theme.TitleText, TextAnchor.MiddleCenter, Theme.Blue), spec.Title);
        Place(title.rectTransform, new Vector2(0.5f, 1), new Vector2(0, -30), new Vector2(1100, 80));
        var score = Bind(UiFactory.Label(c, "Score", "", 64), LocalizationMap.Shared.EndGameDesc);
        Place(score.rectTransform, new Vector2(0.5f, 1), new Vector2(0, -120), new Vector2(1100, 100));
        score.gameObject.AddComponent<UITextDrawScore>();

        // The grid of the player's drawings, between the score and the buttons; the card grows around it once
        // it has cells to show.
        var grid = UiFactory.Rect(c, "DrawingsGrid", new Vector2(0.5f, 1), new Vector2(0, -240), new Vector2(1160, 0));
        var cells = EndGrid.Build(grid);
        // EndCardFit is given the card, the place for the grid and the cells. BaseHeight must
        // equal the height the card was placed with, so both use EndCardHeight. Tip stays null
        // when the grid has no child of that name.
        var fit = card.gameObject.AddComponent<EndCardFit>();
        fit.Card = c;
        fit.Place = grid;
        fit.Grid = cells;
        fit.BaseHeight = EndCardHeight;
        fit.Tip = grid.Find("Tip")?.gameObject;

        var buttons = UiFactory.Row(c, "Buttons", 40);
        var row = (RectTransform)buttons.transform;
        // Anchored to the card's bottom edge, whereas title, score and grid hang from the top, so
        // a taller card opens space for the grid without any of them being moved.
        Place(row, new Vector2(0.5f, 0), new Vector2(0, 40), new Vector2(900, 110));
        var replay = UiFactory.Button(row, "ReplayBtn", "", Theme.Mint, Theme.TitleText);
        Bind(replay.GetComponentInChildren<TextLabel>()!, LocalizationMap.Shared.Replay);
        replay.gameObject.AddComponent<UIReplayBtn>();
        var menu = UiFactory.Button(row, "GoToMenuBtn", "", Theme.Yellow, Theme.TitleText);
        Bind(menu.GetComponentInChildren<TextLabel>()!, LocalizationMap.Shared.GoToMenu);
        menu.gameObject.AddComponent<UIGoToMenuBtn>();

        var animator = panel.gameObject.AddComponent<Animator>();
        var manager = panel.gameObject.AddComponent<EndGameManager>();
        manager.DrawingsGrid = grid.gameObject;
        // Makes the panel usable at once, then fades the backdrop in over 0.3 seconds while the
        // card takes 0.65 to slide down. Killing the group's tween first keeps an older fade from
        // competing with this one.
        animator.When(EndGameManager.IsEndGamePanelDownParameter, true, () =>
        {
            group.interactable = group.blocksRaycasts = true;
            Tween.Kill(group);
            Tween.Fade(group, 1f, 0.3f);
            Tween.AnchorPos(c, Vector2.zero, 0.65f).SetEase(Ease.OutBack);
        });
    }

    // ---- helpers -------------------------------------------------------------------------------------------

    private static RectTransform Place(RectTransform rt, Vector2 anchor, Vector2 position, Vector2 size)
    {
        // Anchors and pivot share one point, so position is the distance from that point of the
        // parent to the same point of the rect, and size is absolute. With anchor (1, 0.5),
        // position (-20, 0) and size 56 × 56, the right edge lies 20 inside the parent's right
        // edge, vertically centred.
        rt.anchorMin = rt.anchorMax = rt.pivot = anchor;
        rt.anchoredPosition = position;
        rt.sizeDelta = size;
        return rt;
    }

    /// <summary>A full-width horizontal band of the parent between two heights (fractions from the bottom).</summary>
    private static void Band(RectTransform rt, float bottom, float top)
    {
        // Zero offsets make the rect fill the band exactly, and they overwrite earlier insets, so
        // callers set their own insets afterwards.
        rt.anchorMin = new Vector2(0, bottom);
        rt.anchorMax = new Vector2(1, top);
        rt.offsetMin = rt.offsetMax = Vector2.zero;
    }

    /// <summary>Makes the label follow a localised entry, locale changes included.</summary>
    private static TextLabel Bind(TextLabel label, LocalizedStringContainer entry)
    {
        // Labels bound here are created with empty text and get their words from this component. A
        // label written by game code, such as the word to draw, is left unbound so that the two do
        // not overwrite each other.
        label.gameObject.AddComponent<LocalizeStringEvent>().StringReference = entry.LocalizedString;
        return label;
    }
}
