using Sketchwise.Engine;
using Sketchwise.Engine.UI;
using Sketchwise.Foundation;
using Sketchwise.Foundation.Localization;
using Sketchwise.Modes;
using Sketchwise.Recognition;
using Sketchwise.Vocabulary;

namespace Sketchwise.Scenes;

/// <summary>
/// The settings panels for scene builders: a dimmed backdrop with the volume popup (sound and voice sliders,
/// the way to the difficulty choice) and the difficulty popup, which carries the scene's difficulty service.
/// Hidden until a <see cref="UIInGameSettingsButton"/> (see <see cref="SettingsButton"/>) opens it.
/// </summary>
public static class SettingsPanelTemplate
{
    public static readonly Vector2 SettingsSize = new(900, 690);
    public static readonly Vector2 DifficultySize = new(720, 752);
    public const float RowHeight = 108f;
    public const float LabelWidth = 250f;

    /// <summary>Builds the panels under <paramref name="parent"/> (a full-screen rect of an overlay canvas).</summary>
    public static UIAIModesSettingsBG Build(Transform parent)
    {
        var root = UiFactory.Rect(parent, "SettingsBG", Vector2.zero, Vector2.one);
        var dim = root.gameObject.AddComponent<Image>();
        dim.color = new Color(Theme.Ink.r, Theme.Ink.g, Theme.Ink.b, 0.55f);
        dim.raycastTarget = true;
        BuildSettings(root);
        BuildDifficulty(root);
        return root.gameObject.AddComponent<UIAIModesSettingsBG>();
    }

    private static void BuildSettings(RectTransform root)
    {
        var card = Card(root, "SettingsPopup", SettingsSize, LocalizationMap.Shared.Settings, out var close);
        close.gameObject.AddComponent<XButton>().objectsToClose = [root.gameObject];
        var c = card.rectTransform;

        // over the pause panel it opens from, whose edges must not show around it
        var rows = UiFactory.Column(c, "Rows", 40);
        var rowsRect = (RectTransform)rows.transform;
        rowsRect.offsetMin = new Vector2(70, 64);
        rowsRect.offsetMax = new Vector2(-70, -160);
        var sound = VolumeRow(rowsRect, "Sound", LocalizationMap.Shared.SoundLevel, Theme.Mint);
        sound.gameObject.AddComponent<UISoundLevelSliderHelper>();
        var speech = VolumeRow(rowsRect, "Speech", LocalizationMap.Shared.SpeechLevel, Theme.Blue);
        speech.gameObject.AddComponent<UISoundSpeechLevelSliderHelper>();

        var difficulty = UiFactory.Button(rowsRect, "DifficultyBtn", "", Theme.Yellow, Theme.BodyText);
        UiFactory.Size(difficulty, height: RowHeight);
        Bind(difficulty.GetComponentInChildren<TextLabel>()!, LocalizationMap.Difficult.Difficulty);

        card.gameObject.AddComponent<UISettingsPopup>()._openDifficultButton = difficulty;
    }

    // One volume: its name on the left, the slider from 0 to 1 on the right.
    private static Slider VolumeRow(RectTransform rows, string name, Foundation.Localization.LocalizedStringContainer title, Color colour)
    {
        var row = UiFactory.Rect(rows, name + "Row", Vector2.zero, Vector2.one);
        UiFactory.Size(row, height: RowHeight);
        var label = Bind(UiFactory.Label(row, "Label", "", Theme.BodyText, TextAnchor.MiddleLeft), title);
        label.rectTransform.anchorMax = new Vector2(0, 1);
        label.rectTransform.pivot = new Vector2(0, 0.5f);
        label.rectTransform.sizeDelta = new Vector2(LabelWidth, 0);
        label.gameObject.AddComponent<AIModes.FitText>().MaxSize = Theme.BodyText;
        var slider = UiFactory.Slider(row, name + "Slider", 0f, 1f, VolumeSettings.StartLevel, false, colour);
        var rect = (RectTransform)slider.transform;
        rect.offsetMin = new Vector2(LabelWidth + 20, 0);
        return slider;
    }

    private static void BuildDifficulty(RectTransform root)
    {
        // Its own backdrop over the volume popup, so the choice reads as the step in front.
        var popup = UiFactory.Rect(root, "DifficultyPopup", Vector2.zero, Vector2.one);
        var dim = popup.gameObject.AddComponent<Image>();
        dim.color = new Color(Theme.Ink.r, Theme.Ink.g, Theme.Ink.b, 0.35f);
        dim.raycastTarget = true;
        var card = Card(popup, "Card", DifficultySize, LocalizationMap.Difficult.Difficulty, out var close);
        close.gameObject.AddComponent<XButton>().objectsToClose = [popup.gameObject];
        var c = card.rectTransform;

        var now = TopLine(c, "Now", Theme.BodyText, Theme.Ink, 140, 60, 120);

        var column = UiFactory.Column(c, "Levels", 20);
        var columnRect = (RectTransform)column.transform;
        columnRect.offsetMin = new Vector2(90, 56);
        columnRect.offsetMax = new Vector2(-90, -224);
        var easy = Level(columnRect, "EasyBtn", LocalizationMap.Difficult.Easy, Theme.Mint);
        var medium = Level(columnRect, "MediumBtn", LocalizationMap.Difficult.Medium, Theme.Blue);
        var high = Level(columnRect, "HighBtn", LocalizationMap.Difficult.High, Theme.Yellow);
        var veryHigh = Level(columnRect, "VeryHighBtn", LocalizationMap.Difficult.VeryHigh, Theme.Coral);

        popup.gameObject.AddComponent<DifficultyService>();
        var view = popup.gameObject.AddComponent<UIDifficultyPopup>();
        view._currentDifficult = now;
        view._easyBtn = easy;
        view._mediumBtn = medium;
        view._highBtn = high;
        view._veryHighBtn = veryHigh;
    }

    private static Button Level(RectTransform column, string name, Foundation.Localization.LocalizedStringContainer title, Color colour)
    {
        var button = UiFactory.Button(column, name, "", colour, Theme.BodyText);
        UiFactory.Size(button, height: 100);
        Bind(button.GetComponentInChildren<TextLabel>()!, title);
        return button;
    }

    /// <summary>A paper card centred in <paramref name="parent"/> with a title and a round close button.</summary>
    private static Image Card(RectTransform parent, string name, Vector2 size, Foundation.Localization.LocalizedStringContainer title, out Button close)
    {
        var card = UiFactory.Panel(parent, name, Theme.Paper, Theme.Radius * 2);
        card.rectTransform.anchorMin = card.rectTransform.anchorMax = UiFactory.Centre;
        card.rectTransform.sizeDelta = size;
        card.raycastTarget = true;
        var c = card.rectTransform;

        Bind(TopLine(c, "Title", Theme.TitleText, Theme.Blue, 28, 90, 240), title);

        close = Icons.CloseButton(c, "CloseBtn", 28);
        return card;
    }

    // A one-line label across the card, <paramref name="top"/> below its top edge, set smaller when it is too long.
    private static TextLabel TopLine(RectTransform card, string name, float size, Color colour, float top, float height, float margins)
    {
        var label = UiFactory.Label(card, name, "", size, TextAnchor.MiddleCenter, colour);
        label.rectTransform.anchorMin = new Vector2(0, 1);
        label.rectTransform.anchorMax = new Vector2(1, 1);
        label.rectTransform.pivot = new Vector2(0.5f, 1);
        label.rectTransform.anchoredPosition = new Vector2(0, -top);
        label.rectTransform.sizeDelta = new Vector2(-margins, height);
        label.gameObject.AddComponent<AIModes.FitText>().MaxSize = size;
        return label;
    }

    /// <summary>A round gear button that opens the scene's settings panel.</summary>
    public static Button SettingsButton(Transform parent, string name = "SettingsBtn", float size = 88f)
    {
        var button = UiFactory.Button(parent, name, "", Theme.Blue);
        var rect = (RectTransform)button.transform;
        rect.sizeDelta = new Vector2(size, size);
        var image = (Image)button.targetGraphic!;
        image.cornerRadius = size / 2;
        Icons.Gear(rect, Color.white, size * 0.56f, Theme.Blue);
        button.gameObject.AddComponent<UIInGameSettingsButton>();
        return button;
    }

    private static TextLabel Bind(TextLabel label, Foundation.Localization.LocalizedStringContainer entry)
    {
        label.gameObject.AddComponent<LocalizeStringEvent>().StringReference = entry.LocalizedString;
        return label;
    }
}
