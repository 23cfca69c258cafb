/*
 * Builds one inactive-content template per stage of a turn as a tree of UI objects, and hands back
 * its root. Most methods put a centred card with text lines on a root from DgUi.ViewTemplate; the
 * two drawing-time views go through BannerView instead, so the middle of the stage area stays
 * free. Text known in advance is written here, while lines that depend on the turn start empty and
 * are wired to a component on the same view. DrawAndGuessScene.Build calls these methods and
 * stores each result as the viewPrefab of the matching stage. No state is kept between calls, so a
 * second call builds a second template.
 */
using Sketchwise.DrawAndGuess;
using Sketchwise.DrawAndGuess.Stages;
using Sketchwise.Engine;
using Sketchwise.Engine.UI;
using Sketchwise.Vocabulary;

namespace Sketchwise.Scenes.DrawAndGuess;

/// <summary>
/// The stages' view templates. Each fills the stage area; cards sit in its middle, and the turn's banner sits
/// at the top of the screen between the lobby's two pills.
/// </summary>
public static class DrawAndGuessViews
{
    /// <summary>The banner's place relative to the stage area's top centre, in the top bar.</summary>
    public static readonly Vector2 BannerPosition = new(0, 40);

    /// <summary>
    /// With its pivot on the bottom edge, the banner stands 40 above the stage area's top. That top
    /// lies 144 below the screen's top in DrawAndGuessScene, so the banner covers 24 to 104 and
    /// stays inside the bar above the stage area.
    /// </summary>
    public static readonly Vector2 BannerSize = new(520, 80);

    /// <summary>
    /// The view has fixed content and no component to update it. Its title is read from the
    /// localisation map once, as a string, when the template is built.
    /// </summary>
    public static GameObject Dormant()
    {
        var view = DgUi.ViewTemplate("DormantView");
        var card = DgUi.Card(view.transform, "Card", UiFactory.Centre, Vector2.zero, new Vector2(800, 380));
        DgUi.Picture(card, "Pencil", DrawAndGuessArt.Pencil, new Vector2(0.5f, 1), new Vector2(0, -40), new Vector2(96, 96));
        DgUi.Line(card, "Title", LocalizationMap.DrawAndGuessScene.Dormant.LocalizedValue, 156, 72, Theme.TitleText - 8);
        DgUi.Line(card, "Detail", "The game starts as soon as a second player is here.", 244, 48, Theme.SmallText, Theme.Blue);
        return view;
    }

    /// <summary>
    /// Headline and detail are both exposed through UIStageViewTexts, so one template can serve
    /// with different wording. The detail line is empty until something writes to it.
    /// </summary>
    public static GameObject Waiting()
    {
        var view = DgUi.ViewTemplate("WaitingView");
        var card = DgUi.Card(view.transform, "Card", UiFactory.Centre, Vector2.zero, new Vector2(820, 420));
        var title = DgUi.Line(card, "Title", LocalizationMap.DrawAndGuessScene.Preparing.LocalizedValue, 40, 72, Theme.TitleText - 8);
        var detail = DgUi.Line(card, "Detail", "", 128, 56, Theme.BodyText, Theme.Blue);
        // The bar gets no UIStageCountdown here, unlike the one in Choice, so nothing in this
        // method ties its scale to a duration.
        var bar = ProgressBar(card, "WaitingBar");
        DgUi.Place((RectTransform)bar.transform, new Vector2(0.5f, 0), new Vector2(0, 130), new Vector2(640, 56));
        // Line places text by its distance from the card's top; the Place call that follows moves
        // the hint to the bottom edge, which makes the 0 passed here irrelevant.
        var hint = DgUi.Line(card, "Hint", "Get the chat ready for your guesses!", 0, 44, Theme.SmallText, Theme.Blue);
        DgUi.Place(hint.rectTransform, new Vector2(0.5f, 0), new Vector2(0, 48), new Vector2(700, 44));
        var texts = view.AddComponent<UIStageViewTexts>();
        texts.headline = title;
        texts.detail = detail;
        return view;
    }

    /// <summary>
    /// The card offers two words, a way to skip and a time limit. The buttons carry their behaviour
    /// as components, so this method adds no click listeners of its own.
    /// </summary>
    public static GameObject Choice()
    {
        var view = DgUi.ViewTemplate("ChoiceView");
        var card = DgUi.Card(view.transform, "Card", UiFactory.Centre, Vector2.zero, new Vector2(900, 560));
        DgUi.Line(card, "Title", LocalizationMap.DrawAndGuessScene.ChooseDrawingCode.LocalizedValue, 40, 72, Theme.TitleText - 8);
        DgUi.Line(card, "Detail", "The others will guess it from your drawing.", 116, 44, Theme.SmallText, Theme.Blue);
        var row = UiFactory.Row(card, "Words", 40);
        // The buttons are given a height but no width, so the row has to stretch them. Of its 760,
        // the gap takes 40 and each button gets 360, before any padding.
        row.childForceExpandWidth = true;
        DgUi.Place((RectTransform)row.transform, new Vector2(0.5f, 1), new Vector2(0, -190), new Vector2(760, 150));
        foreach (var (name, color) in new[] { ("WordBtn1", Theme.Yellow), ("WordBtn2", Theme.Blue) })
        {
            // The caption starts empty because the words differ from turn to turn. The two buttons
            // differ just in name and colour.
            var button = UiFactory.Button(row.transform, name, "", color, Theme.TitleText);
            UiFactory.Size(button, -1, 150);
            button.gameObject.AddComponent<UIChoiceBtn>();
        }
        var skip = UiFactory.Button(card, "SkipBtn", "Skip my turn", Theme.Coral, Theme.BodyText);
        DgUi.Place(skip.rectTransform, new Vector2(0.5f, 0), new Vector2(0, 104), new Vector2(320, Theme.ButtonHeight));
        skip.gameObject.AddComponent<UISkipDrawingBtn>();
        var bar = ProgressBar(card, "TimeBar");
        // The bar reaches from 24 to 24 + 56 = 80 above the card's bottom, and the skip button is
        // offset by 104, which leaves 24 between them. Move both together if either height
        // changes.
        DgUi.Place((RectTransform)bar.transform, new Vector2(0.5f, 0), new Vector2(0, 24), new Vector2(700, 56));
        var countdown = view.AddComponent<UIStageCountdown>();
        // The 20 seconds equal the full scale of the slider made by ProgressBar, so one unit of
        // the bar stands for one second. Change both figures together.
        countdown.seconds = 20;
        countdown.bar = bar;
        return view;
    }

    public static GameObject NoChoice()
    {
        var view = DgUi.ViewTemplate("NoChoiceView");
        var card = DgUi.Card(view.transform, "Card", UiFactory.Centre, Vector2.zero, new Vector2(800, 320));
        DgUi.Line(card, "Title", "Time's up!", 60, 72, Theme.TitleText - 8, Theme.Coral);
        DgUi.Line(card, "Detail", "No word was picked. The next player draws.", 160, 56, Theme.BodyText);
        return view;
    }

    /// <summary>
    /// The sentence depends on who skipped, so the line is empty here and UserSkipedDrawingText
    /// sits on that very label rather than on the view's root.
    /// </summary>
    public static GameObject Skipped()
    {
        var view = DgUi.ViewTemplate("SkippedView");
        var card = DgUi.Card(view.transform, "Card", UiFactory.Centre, Vector2.zero, new Vector2(800, 320));
        var text = DgUi.Line(card, "Text", "", 70, 72, Theme.TitleText - 12);
        text.gameObject.AddComponent<UserSkipedDrawingText>();
        DgUi.Line(card, "Detail", "The next player draws.", 170, 56, Theme.BodyText, Theme.Blue);
        return view;
    }

    /// <summary>The guessers' view: only the banner, so that the relayed drawing under it stays in sight.</summary>
    public static GameObject Guessing() => BannerView("GuessingView", "Guess the drawing!", Theme.Mint);

    /// <summary>The artist's view: the banner with the word.</summary>
    public static GameObject Drawing() => BannerView("DrawingView", "Draw it!", Theme.Yellow);

    /// <summary>
    /// Three lines start empty and are handed to UIDrawAngGuessEndStage by reference; the object
    /// names play no part in that wiring.
    /// </summary>
    public static GameObject Result()
    {
        var view = DgUi.ViewTemplate("ResultView");
        var card = DgUi.Card(view.transform, "Card", UiFactory.Centre, Vector2.zero, new Vector2(860, 420));
        var title = DgUi.Line(card, "Title", "", 48, 80, Theme.TitleText);
        var names = DgUi.Line(card, "Winners", "", 150, 60, Theme.BodyText, Theme.Blue);
        // Several winners may not fit on one line. Wrapped names have 90 from their own top at 150
        // to the word at 240, so longer lists would run into the word.
        names.enableWordWrapping = true;
        var word = DgUi.Line(card, "Word", "", 240, 60, Theme.BodyText);
        DgUi.Line(card, "Next", "Next turn in a moment…", 330, 44, Theme.SmallText, Theme.Blue);
        // The component is on the card, a child of the view, so a lookup that starts at the view's
        // root has to search its children.
        var result = card.gameObject.AddComponent<UIDrawAngGuessEndStage>();
        result.titleTMPText = title;
        result.winnersUsernamesTMPText = names;
        result.wordText = word;
        return view;
    }

    /// <summary>
    /// Two separate trees are built: the card with an empty list, and a row template that is not
    /// parented to it. UICongratulationStage receives both, together with the medals, as the
    /// material for filling the list.
    /// </summary>
    public static GameObject Congratulation()
    {
        var view = DgUi.ViewTemplate("CongratulationView");
        var card = DgUi.Card(view.transform, "Card", UiFactory.Centre, Vector2.zero, new Vector2(900, 720), Theme.Paper);
        DgUi.Line(card, "Title", LocalizationMap.DrawAndGuessScene.Congratulation.LocalizedValue, 40, 80, Theme.TitleText + 8, Theme.Coral);
        DgUi.Line(card, "Detail", "The best players of the game", 128, 44, Theme.SmallText, Theme.Blue);
        var list = UiFactory.Column(card, "Winners", 20);
        list.childControlHeight = true;
        // The insets leave 720 - 48 - 196 = 476 of the card's height. Three rows of 140 with two
        // gaps of 20 need 460, so a fourth row would not fit.
        DgUi.Fill((RectTransform)list.transform, 120, 48, 120, 196);

        var row = GameObject.CreateTemplate("WinnerEntry", typeof(RectTransform));
        var rowRect = (RectTransform)row.transform;
        var size = row.AddComponent<LayoutElement>();
        // The column controls its children's heights, so the row states its height through the
        // layout element rather than through its rect.
        size.minHeight = size.preferredHeight = 140;
        var back = row.AddComponent<Image>();
        back.color = Theme.Ground;
        back.cornerRadius = 24;
        // The picture is null because the medal depends on the rank. It ends at 32 + 104 = 136,
        // and the name begins at 168, which keeps 32 clear.
        var medal = DgUi.Picture(rowRect, "Medal", null, new Vector2(0, 0.5f), new Vector2(32, 0), new Vector2(104, 132));
        var name = UiFactory.Label(rowRect, "Name", "", Theme.TitleText - 8, TextAnchor.MiddleLeft);
        name.rectTransform.offsetMin = new Vector2(168, 0);
        name.rectTransform.offsetMax = new Vector2(-24, 0);
        name.enableWordWrapping = false;
        var entry = row.AddComponent<UIWinnerEntry>();
        entry.image = medal;
        entry.text = name;

        var winners = card.gameObject.AddComponent<UICongratulationStage>();
        // The array counts from 0 while the medals count from 1: rank n is found at index n - 1.
        winners.medals = [DrawAndGuessArt.Medal(1), DrawAndGuessArt.Medal(2), DrawAndGuessArt.Medal(3)];
        winners.winnerEntry = entry;
        winners.parent = list.transform;
        return view;
    }

    /// <summary>A bar that only shows time running down: no handle, no input.</summary>
    private static Slider ProgressBar(Transform parent, string name)
    {
        // The range runs from 0 to 20 and the value starts at 20, so the bar shows full before
        // anything moves it.
        var bar = UiFactory.Slider(parent, name, 0, 20, 20, false, Theme.Mint);
        bar.interactable = false;
        // A slider without a handle is accepted here, whereas the next line requires an Image on
        // the slider's own object.
        bar.handleRect?.gameObject.SetActive(false);
        bar.GetComponent<Image>()!.raycastTarget = false;
        return bar;
    }

    /// <summary>
    /// Guessing and Drawing differ just in name, headline and colour, so a change here reaches
    /// artist and guessers alike. The text colour is derived from the banner colour, which keeps a
    /// new colour readable without a further argument.
    /// </summary>
    private static GameObject BannerView(string name, string text, Color color)
    {
        var view = DgUi.ViewTemplate(name);
        var banner = UiFactory.Rect(view.transform, "Banner", new Vector2(0.5f, 1), BannerPosition, BannerSize);
        banner.pivot = new Vector2(0.5f, 0);
        var back = banner.gameObject.AddComponent<Image>();
        back.color = color;
        back.cornerRadius = 40;
        back.shadowColor = Theme.Shadow;
        back.shadowOffset = new Vector2(0, -4);
        back.raycastTarget = false;
        var label = UiFactory.Label(banner, "Text", text, Theme.BodyText + 4, TextAnchor.MiddleLeft, Theme.TextOn(color));
        label.rectTransform.offsetMin = new Vector2(36, 0);
        // The clock takes 12 + 92 = 104 from the right edge, so an inset of 120 leaves 16 between
        // headline and clock. Wrapping is off, which keeps the text on one line.
        label.rectTransform.offsetMax = new Vector2(-120, 0);
        label.enableWordWrapping = false;
        var clock = UiFactory.Image(banner, "Clock", Theme.Paper, 32);
        DgUi.Place(clock.rectTransform, new Vector2(1, 0.5f), new Vector2(-12, 0), new Vector2(92, 64));
        clock.raycastTarget = false;
        var seconds = UiFactory.Label(clock.rectTransform, "Seconds", "30", Theme.BodyText, TextAnchor.MiddleCenter, Theme.Ink);
        seconds.raycastTarget = false;
        var countdown = view.AddComponent<UIStageCountdown>();
        // The label already reads "30", so the first thing shown agrees with the countdown before
        // it has written anything. Keep the two figures equal.
        countdown.seconds = 30;
        countdown.label = seconds;
        var texts = view.AddComponent<UIStageViewTexts>();
        texts.headline = label;
        return view;
    }
}
