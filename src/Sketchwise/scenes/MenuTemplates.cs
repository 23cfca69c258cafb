/*
 * Builds the object trees of the menu scene in code; each public method makes a fresh template and
 * returns its root object. The three project elements share Card, which creates the root with its
 * picture and text area, and the caller then fills in what differs and hands child widgets to the
 * element component through its fields. Labels, buttons and placement come from MenuWidgets, and
 * the popup and the confirmation stretch their own root over the parent. The calls share only the
 * two constant sizes, so they can run in any order.
 */
using Sketchwise.Engine;
using Sketchwise.Engine.UI;
using Sketchwise.Foundation;
using Sketchwise.Menu;
using Sketchwise.Platform.Localization;
using Sketchwise.Vocabulary;
using static Sketchwise.Scenes.MenuWidgets;

namespace Sketchwise.Scenes;

/// <summary>Templates of the menu scene: the language popup, the three project elements and the delete confirmation.</summary>
public static class MenuTemplates
{
    /// <summary>
    /// Size of a whole card, set as the root's sizeDelta in Card; the margins there are worked out
    /// against this size.
    /// </summary>
    public static readonly Vector2 ElementCell = new(330, 340);
    /// <summary>
    /// The width is the 330 of ElementCell less 20 on each side. The height also sets the top
    /// margin of the texts in Card, so a taller preview squeezes the text area.
    /// </summary>
    public static readonly Vector2 PreviewSize = new(290, 232);

    /// <summary>The language popup: a dimmed screen with one button per offered language, in its own name.</summary>
    public static GameObject LanguagePopup()
    {
        var template = GameObject.CreateTemplate("UILangPopup", typeof(RectTransform));
        var root = (RectTransform)template.transform;
        // Anchors at opposite corners with a zero sizeDelta make the root exactly as large as its
        // parent, so the dimming covers all of it.
        root.anchorMin = Vector2.zero;
        root.anchorMax = Vector2.one;
        root.sizeDelta = Vector2.zero;
        var popup = template.AddComponent<UILangPopup>();
        var dim = template.AddComponent<Image>();
        dim.color = Dim;
        dim.raycastTarget = true;

        var locales = LocalizationSettings.AvailableLocales;
        // The panel grows with the number of languages, as nothing here scrolls. The 200 covers
        // the column's margins of 150 above and 48 below; each language adds its button height
        // plus one gap.
        var height = 200 + locales.Count * (Theme.ButtonHeight + 8 + Theme.Spacing);
        var panel = UiFactory.Panel(root, "Panel");
        panel.raycastTarget = true;
        Place(panel.rectTransform, UiFactory.Centre, Vector2.zero, new Vector2(720, height));

        var globe = UiFactory.Image(panel.rectTransform, "Globe", Theme.Blue, 0);
        globe.sprite = MenuArt.Globe;
        // Place uses the anchor as the pivot too, so offsets run from the top edge to the top of
        // the image. Globe (40 + 64 / 2) and title (36 + 72 / 2) are both centred 72 below the
        // edge.
        Place(globe.rectTransform, new Vector2(0.5f, 1), new Vector2(-150, -40), new Vector2(64, 64));
        var title = Text(panel.rectTransform, "Title", LocalizationMap.Shared.Language, Theme.TitleText);
        Place(title.rectTransform, new Vector2(0.5f, 1), new Vector2(40, -36), new Vector2(400, 72));

        var column = UiFactory.Column(panel.rectTransform, "Languages", Theme.Spacing);
        Inset((RectTransform)column.transform, 80, 48, 80, 150);
        foreach (var locale in locales)
        {
            // The name goes in as fixed text rather than through Bind, so it stays the same
            // whichever language is selected.
            var button = UiFactory.Button(column.transform, "Lang_" + locale.Code, locale.Name, Theme.Paper);
            UiFactory.Size(button, height: Theme.ButtonHeight + 8);
            var image = (Image)button.targetGraphic!;
            image.outlineWidth = 3;
            image.outlineColor = Theme.Ink with { a = 0.25f };
            Fit(button.GetComponentInChildren<TextLabel>()!, false, 20);
            var mark = UiFactory.Image(button.transform, "Selected", Theme.Mint, 0);
            mark.sprite = MenuArt.Tick;
            // The tick takes no raycasts, so a press on it reaches the button's own image.
            mark.raycastTarget = false;
            Place(mark.rectTransform, new Vector2(1, 0.5f), new Vector2(-24, 0), new Vector2(44, 44));
            // Each choice carries its locale and its own tick, and joins popup.buttons in the
            // order of the available locales.
            var choice = button.gameObject.AddComponent<UISetLocalizationBtn>();
            choice._locale = locale;
            choice.selectedMark = mark.gameObject;
            popup.buttons.Add(choice);
        }
        return template;
    }

    /// <summary>A card of a project list: a rounded button with its picture on top and its texts below.</summary>
    private static (GameObject root, Image preview, RectTransform texts) Card(string name, Type element)
    {
        // The element type is passed in so that it sits on the root itself; callers fetch it there
        // with GetComponent and rely on it being present.
        var template = GameObject.CreateTemplate(name, typeof(RectTransform), typeof(Image), typeof(Button), element, typeof(UILoadJustDrawModeBtn));
        var rect = (RectTransform)template.transform;
        rect.sizeDelta = ElementCell;
        var face = template.GetComponent<Image>()!;
        face.color = Theme.Paper;
        face.cornerRadius = Theme.Radius;
        face.outlineWidth = 3;
        face.outlineColor = Theme.Ink with { a = 0.12f };
        face.shadowColor = Theme.Shadow;
        face.shadowOffset = new Vector2(0, -6);
        var button = template.GetComponent<Button>()!;
        button.targetGraphic = face;
        button.colors = button.colors with { highlightedColor = new Color(1f, 0.93f, 0.72f, 1f) };

        var frame = UiFactory.Image(rect, "Frame", Theme.Ground, 12);
        // Frame and preview take no raycasts, so a press on the picture reaches the card's face
        // and its button.
        frame.raycastTarget = false;
        Place(frame.rectTransform, new Vector2(0.5f, 1), new Vector2(0, -20), PreviewSize);
        var preview = UiFactory.Image(frame.rectTransform, "Preview", Color.white, 12);
        preview.preserveAspect = true;
        preview.raycastTarget = false;
        var texts = UiFactory.Rect(rect, "Texts", Vector2.zero, Vector2.one);
        // The frame ends 20 + 232 = 252 below the top edge and the texts start at 260, a gap of 8.
        // With 12 left at the bottom, 340 - 260 - 12 = 68 remains for them.
        Inset(texts, 20, 12, 20, PreviewSize.y + 28);
        return (template, preview, texts);
    }

    /// <summary>
    /// The card for a new drawing without a picture to colour; its label is fixed here, so the
    /// element component gets no fields set.
    /// </summary>
    public static GameObject NewEmptyElement()
    {
        var (root, preview, texts) = Card("NewEmptyProjectElement", typeof(NewEmptyProjectElement));
        root.GetComponent<UILoadJustDrawModeBtn>()!.isCreateNew = true;
        preview.color = Theme.Paper;
        // The preview is only a flat fill behind the plus, so there are no picture proportions to
        // keep.
        preview.preserveAspect = false;
        var plus = UiFactory.Image(preview.rectTransform, "Plus", Theme.Yellow, 0);
        plus.sprite = MenuArt.Plus;
        plus.raycastTarget = false;
        Place(plus.rectTransform, UiFactory.Centre, Vector2.zero, new Vector2(120, 120));
        Text(texts, "Name", LocalizationMap.MenuScene.WithoutColoring, Theme.BodyText);
        return root;
    }

    /// <summary>
    /// The card for a new colouring; picture and name start empty and are reached through the
    /// element's Preview and Name.
    /// </summary>
    public static GameObject NewColoringElement()
    {
        var (root, preview, texts) = Card("NewColoringProjectElement", typeof(NewColoringProjectElement));
        root.GetComponent<UILoadJustDrawModeBtn>()!.isCreateNew = true;
        var element = root.GetComponent<NewColoringProjectElement>()!;
        element.Preview = preview;
        element.Name = Plain(texts, "Name", "", Theme.BodyText, TextAnchor.MiddleCenter);
        // Plain adds no RTLText, unlike Text, which gets it from Bind, so it is added by hand here
        // and in SavedElement.
        element.Name.gameObject.AddComponent<RTLText>();
        return root;
    }

    /// <summary>
    /// The card of a saved drawing, with name, date, a notice for a missing picture and a delete
    /// button. It leaves isCreateNew alone, unlike the two cards for new projects.
    /// </summary>
    public static GameObject SavedElement()
    {
        var (root, preview, texts) = Card("JustDrawProjectElement", typeof(JustDrawProjectElement));
        var element = root.GetComponent<JustDrawProjectElement>()!;
        element.Preview = preview;
        var name = Plain(texts, "Name", "", Theme.BodyText - 4, TextAnchor.MiddleCenter);
        // Name and date divide the text area at 45% of its height, name above and date below. This
        // anchor and the date's anchorMax must stay equal, or the lines overlap or drift apart.
        name.rectTransform.anchorMin = new Vector2(0, 0.45f);
        name.gameObject.AddComponent<RTLText>();
        element.Name = name;
        var date = Plain(texts, "DateTime", "", Theme.SmallText - 4, TextAnchor.MiddleCenter, SoftInk);
        date.rectTransform.anchorMax = new Vector2(1, 0.45f);
        element.DateTime = date;

        var missing = Text(preview.rectTransform, "NoPicture", MenuTexts.NoPicture, Theme.SmallText, TextAnchor.MiddleCenter, SoftInk);
        // The notice starts hidden, and the element holds its object so that it can be switched
        // on.
        missing.gameObject.SetActive(false);
        element.noPicture = missing.gameObject;

        var trash = IconButton(root.transform, "TrashBtn", MenuArt.Trash, Theme.Coral, 60);
        // The button sits 6 in from the top right corner and overlaps the frame; being added after
        // it, it is drawn in front.
        Place((RectTransform)trash.transform, new Vector2(1, 1), new Vector2(-6, -6), new Vector2(60, 60));
        trash.gameObject.AddComponent<ProjectTrashButton>();
        return root;
    }

    /// <summary>The delete confirmation: delete (the panel's yes) or keep the drawing.</summary>
    public static GameObject TrashConfirmationPanel()
    {
        var template = GameObject.CreateTemplate("ProjectTrashConfirmationPanel", typeof(RectTransform));
        var (root, panel) = Dialog(template.transform, "Dialog", new Vector2(820, 400));
        var question = Text(panel.rectTransform, "Question", MenuTexts.DeleteProject, Theme.TitleText - 8, TextAnchor.MiddleCenter, null, wrap: true);
        // The bottom margin of 150 keeps the question above the button row, which starts 50 from
        // the panel's edge.
        Inset(question.rectTransform, 60, 150, 60, 50);
        var row = ButtonRow(panel.rectTransform, 50, 80);
        var keep = Button(row, "NoBtn", LocalizationMap.MenuScene.No, Theme.Paper);
        ((Image)keep.targetGraphic!).outlineWidth = 3;
        ((Image)keep.targetGraphic!).outlineColor = Theme.Ink with { a = 0.25f };
        // Closing takes the whole template, so the dimmed layer goes together with the panel.
        keep.gameObject.AddComponent<XButton>().objectsToClose = [template];
        keep.gameObject.AddComponent<EscapeKeyButton>();
        var yes = Button(row, "YesBtn", MenuTexts.Delete, Theme.Coral, MenuArt.Trash);
        // Dialog fills its parent, so the template's root must be stretched as well for the
        // dimming to cover the screen.
        var rect = (RectTransform)template.transform;
        rect.anchorMin = Vector2.zero;
        rect.anchorMax = Vector2.one;
        rect.sizeDelta = Vector2.zero;
        root.name = "Dialog";
        // No click action is attached to the delete button here; the panel component receives it
        // as its yes.
        template.AddComponent<ProjectTrashConfirmationPanel>().yes = yes;
        return template;
    }
}
