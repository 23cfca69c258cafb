/*
 * Assembles the widget trees of the draw-and-guess scene and attaches the components that drive
 * them. ScoreBoard, Chat, Header, IdlePopup and TestPanel create live objects and return the
 * pieces their caller has to wire up. ScoreRow and MessageRow instead return templates, to be
 * copied for each player or message. Texts and place pictures start empty and the markers start
 * hidden, so a fresh row shows no player's data until its components are given some.
 */
using Sketchwise.DrawAndGuess;
using Sketchwise.Engine;
using Sketchwise.Engine.UI;

namespace Sketchwise.Scenes.DrawAndGuess;

/// <summary>The score board, the chat and the idle popups of the draw-and-guess scene, with their row templates.</summary>
public static class DrawAndGuessPanels
{
    /// <summary>
    /// Serves as both the minimum and the preferred height of a score row, so the column neither
    /// squeezes nor grows it by preference.
    /// </summary>
    public const float RowHeight = 84;

    /// <summary>The score board card; returns the rows' parent.</summary>
    public static Transform ScoreBoard(Transform parent, Vector2 position, Vector2 size)
    {
        var card = DgUi.Card(parent, "ScoreBoard", new Vector2(0, 1), position, size);
        DgUi.Line(card, "Title", "Players", 20, 60, Theme.BodyText + 4);
        var rows = UiFactory.Column(card, "Rows", 12);
        rows.childControlHeight = true;
        // The title ends 20 + 60 = 80 below the card's top, so a top inset of 92 leaves 12 units
        // between it and the first row.
        DgUi.Fill((RectTransform)rows.transform, 16, 16, 16, 92);
        return rows.transform;
    }

    /// <summary>
    /// Lays the row out from both ends: place at the left, points and markers at the right, and the
    /// nickname in what remains. UIScoreElement is added last, when all the children it sits above
    /// are in place.
    /// </summary>
    public static UIScoreElement ScoreRow()
    {
        var row = GameObject.CreateTemplate("ScoreRow", typeof(RectTransform));
        var rt = (RectTransform)row.transform;
        var size = row.AddComponent<LayoutElement>();
        size.minHeight = size.preferredHeight = RowHeight;
        var back = row.AddComponent<Image>();
        back.color = Theme.Ground;
        back.cornerRadius = 22;
        back.raycastTarget = false;

        var badge = DgUi.Picture(rt, "Place", null, new Vector2(0, 0.5f), new Vector2(12, 0), new Vector2(60, 60));
        var number = UiFactory.Label(rt, "PlaceNumber", "", Theme.BodyText, TextAnchor.MiddleCenter, Theme.Blue);
        // The number takes exactly the badge's spot, and UIScorePlace gets both, so a place can be
        // shown as a picture or as text without moving anything.
        DgUi.Place(number.rectTransform, new Vector2(0, 0.5f), new Vector2(12, 0), new Vector2(60, 60));
        number.raycastTarget = false;
        var place = badge.gameObject.AddComponent<UIScorePlace>();
        // Listed in order of place, with first place at index 0. PlaceBadge paints each picture
        // once and keeps it, so further templates reuse the same sprites.
        place.images = [DrawAndGuessArt.PlaceBadge(1), DrawAndGuessArt.PlaceBadge(2), DrawAndGuessArt.PlaceBadge(3)];
        place.text = number;

        var name = UiFactory.Label(rt, "Nickname", "", Theme.SmallText + 2, TextAnchor.MiddleLeft);
        // The left inset is the badge's 12 + 60 plus a gap of 12. The right one clears the artist
        // marker, which reaches 60 + 40 = 100 from the right edge, by 4.
        name.rectTransform.offsetMin = new Vector2(84, 0);
        name.rectTransform.offsetMax = new Vector2(-104, 0);
        name.enableWordWrapping = false;
        name.raycastTarget = false;
        name.gameObject.AddComponent<UIScoreNickname>();

        var artist = DgUi.Picture(rt, "ArtistMarker", DrawAndGuessArt.Pencil, new Vector2(1, 0.5f), new Vector2(-60, 0), new Vector2(40, 40));
        artist.gameObject.AddComponent<UIScoreArtistImgMarker>();
        artist.gameObject.SetActive(false);
        var guessed = UiFactory.Image(rt, "GuessedMarker", Theme.Mint, 10);
        // Shares the artist marker's right edge, 60 from the row's, so the two would overlap if
        // both were active; both start inactive. A size of 20 with radius 10 makes it a round dot.
        DgUi.Place(guessed.rectTransform, new Vector2(1, 0.5f), new Vector2(-60, 0), new Vector2(20, 20));
        guessed.raycastTarget = false;
        guessed.gameObject.AddComponent<UIScoreGuessedImgMarker>();
        guessed.gameObject.SetActive(false);

        var points = UiFactory.Label(rt, "Points", "0", Theme.BodyText, TextAnchor.MiddleRight, Theme.Coral);
        // Spans 16 to 60 from the right edge, ending where the markers begin; a wider box would
        // run under them.
        DgUi.Place(points.rectTransform, new Vector2(1, 0.5f), new Vector2(-16, 0), new Vector2(44, 60));
        points.raycastTarget = false;
        points.gameObject.AddComponent<UIScorePoints>();
        return row.AddComponent<UIScoreElement>();
    }

    /// <summary>The chat card: messages above, the input row (field and send button) at the bottom.</summary>
    public static (InputField Field, GameObject InputRow, Button Send) Chat(Transform parent, Vector2 position, Vector2 size)
    {
        var card = DgUi.Card(parent, "Chat", new Vector2(0, 1), position, size);
        DgUi.Line(card, "Title", "Chat", 20, 60, Theme.BodyText + 4);
        var scroll = UiFactory.ScrollView(card, "Messages", 10);
        scroll.GetComponent<Image>()!.color = Theme.Paper;
        scroll.snapToBottom = true;
        // The bottom inset keeps the messages clear of the input row, and the top one starts them
        // 4 below the title, which ends at 80.
        DgUi.Fill((RectTransform)scroll.transform, 8, 108, 8, 84);
        scroll.gameObject.AddComponent<UIChatScrollRect>();
        // The container goes on the scroll view's content, the object that moves when scrolling,
        // so messages put under it scroll along.
        scroll.content!.gameObject.AddComponent<UIChatMessageContainer>();

        var drawing = UiFactory.Label(card, "DrawingHint", "You draw, the others guess!", Theme.SmallText, TextAnchor.MiddleCenter, Theme.Blue);
        DgUi.Place(drawing.rectTransform, new Vector2(0.5f, 0), new Vector2(0, 20), new Vector2(size.x - 32, Theme.ButtonHeight));
        drawing.raycastTarget = false;
        // Has the same position and size as the hint and is created after it, so it draws on top.
        // Deactivating the returned InputRow is enough to reveal the hint.
        var row = UiFactory.Rect(card, "ChatInput", new Vector2(0.5f, 0), new Vector2(0, 20), new Vector2(size.x - 32, Theme.ButtonHeight));
        // The row covers the artist's hint under it.
        var rowBack = row.gameObject.AddComponent<Image>();
        rowBack.color = Theme.Paper;
        rowBack.raycastTarget = false;
        var field = UiFactory.InputField(row, "InputField", "Your guess…");
        // Takes the limit from the game's rules, so the field and the rules cannot drift apart.
        field.characterLimit = DrawAndGuessRules.MaxMessageLength;
        // The right inset of 112 holds the send button's 100 and a gap of 12.
        DgUi.Fill(field.rectTransform, 0, 0, 112, 0);
        field.gameObject.AddComponent<UIChatInputField>();
        var send = UiFactory.Button(row, "SendBtn", "Send", Theme.Blue, Theme.SmallText + 2);
        DgUi.Place(send.rectTransform, new Vector2(1, 0.5f), Vector2.zero, new Vector2(100, Theme.ButtonHeight));
        return (field, row.gameObject, send);
    }

    /// <summary>
    /// Sets no height of its own: the layout group derives it from the wrapped text plus 10 units
    /// of padding above and below, so a long message makes a taller row.
    /// </summary>
    public static GameObject MessageRow()
    {
        var row = GameObject.CreateTemplate("MessageRow", typeof(RectTransform));
        var back = row.AddComponent<Image>();
        back.color = Theme.Ground;
        back.cornerRadius = 16;
        back.raycastTarget = false;
        var column = row.AddComponent<VerticalLayoutGroup>();
        column.padding = new RectOffset(16, 16, 10, 10);
        column.childForceExpandHeight = false;
        var label = UiFactory.Label((RectTransform)row.transform, "Text", "", Theme.SmallText, TextAnchor.MiddleLeft);
        label.enableWordWrapping = true;
        label.raycastTarget = false;
        return row;
    }

    /// <summary>The top bar: the game's name at the left, the room and the leave button at the right.</summary>
    public static UIGameHeader Header(Transform parent)
    {
        var title = UiFactory.Label(parent, "Title", "Draw & Guess", Theme.TitleText, TextAnchor.MiddleLeft, Theme.Ink);
        DgUi.Place(title.rectTransform, new Vector2(0, 1), new Vector2(40, -24), new Vector2(420, 80));
        title.raycastTarget = false;
        var pill = UiFactory.Rect(parent, "Room", new Vector2(1, 1), new Vector2(-32, -24), new Vector2(520, 80));
        var back = pill.gameObject.AddComponent<Image>();
        back.color = Theme.Paper;
        // Half of the height of 80, which gives the bar fully round ends.
        back.cornerRadius = 40;
        back.shadowColor = Theme.Shadow;
        back.shadowOffset = new Vector2(0, -4);
        back.raycastTarget = false;
        var room = UiFactory.Label(pill, "RoomName", "", Theme.BodyText, TextAnchor.MiddleLeft);
        room.rectTransform.offsetMin = new Vector2(32, 0);
        // The leave button takes 12 + 170 = 182 at the right, so 200 keeps 18 units between it and
        // a long room name, which stays on one line.
        room.rectTransform.offsetMax = new Vector2(-200, 0);
        room.enableWordWrapping = false;
        var leave = UiFactory.Button(pill, "LeaveBtn", "Leave", Theme.Coral, Theme.SmallText + 4);
        DgUi.Place(leave.rectTransform, new Vector2(1, 0.5f), new Vector2(-12, 0), new Vector2(170, 60));
        var header = pill.gameObject.AddComponent<UIGameHeader>();
        header.roomText = room;
        header.leaveButton = leave;
        return header;
    }

    /// <summary>The idle question over everything, hidden until the idle check shows it.</summary>
    public static YouDisconnectedPopup IdlePopup()
    {
        // The high sorting order puts this canvas over those with a lower one, so the question is
        // not covered by the game.
        var canvas = UiFactory.Canvas("IdleCanvas", 80);
        var shade = UiFactory.Image(canvas.transform, "YouDisconnectedPopup", DgUi.Shade);
        // While shown, the shade catches the pointer, so nothing beneath it can be clicked.
        shade.raycastTarget = true;
        var card = DgUi.Card(shade.transform, "Card", UiFactory.Centre, Vector2.zero, new Vector2(760, 400));
        DgUi.Line(card, "Title", "Are you still there?", 56, 72, Theme.TitleText - 8);
        DgUi.Line(card, "Detail", "You have not touched anything for a while.", 150, 48, Theme.SmallText, Theme.Blue);
        var button = UiFactory.Button(card, "ReconnectBtn", "I'm here!", Theme.Mint);
        DgUi.Place(button.rectTransform, new Vector2(0.5f, 0), new Vector2(0, 56), new Vector2(320, Theme.ButtonHeight));
        var popup = shade.gameObject.AddComponent<YouDisconnectedPopup>();
        popup.ReconnectBtn = button;
        // The card is a child of the shade, so this hides both at once. Callers should keep the
        // returned reference, since ordinary lookups tend to skip inactive objects.
        shade.gameObject.SetActive(false);

        // A child of the canvas and not of the shade, so it is shown and hidden apart from the
        // popup and has no dimmed background of its own. Created later, it draws above the shade
        // if both are active.
        var panel = DgUi.Card(canvas.transform, "AreYouHerePanel", UiFactory.Centre, Vector2.zero, new Vector2(640, 300));
        DgUi.Line(panel, "Title", "Are you here?", 48, 72, Theme.TitleText - 8);
        var yes = UiFactory.Button(panel, "YesBtn", "Yes", Theme.Mint);
        DgUi.Place(yes.rectTransform, new Vector2(0.5f, 0), new Vector2(0, 48), new Vector2(260, Theme.ButtonHeight));
        var here = panel.gameObject.AddComponent<AreYouHerePanel>();
        here.YesConfirmBtn = yes;
        panel.gameObject.SetActive(false);
        return popup;
    }

    /// <summary>The development panel: show the idle question, scroll the chat down.</summary>
    public static TestPanel TestPanel(Transform parent)
    {
        var row = UiFactory.Row(parent, "TestPanel", 12);
        DgUi.Place((RectTransform)row.transform, new Vector2(0.5f, 0), new Vector2(0, 8), new Vector2(720, 56));
        // As a type argument the name means the component, not this method of the same name.
        var panel = row.gameObject.AddComponent<TestPanel>();
        panel.DisconnectButton = UiFactory.Button(row.transform, "DisconnectBtn", "Idle", Theme.Paper, Theme.SmallText);
        panel.SnapButton = UiFactory.Button(row.transform, "SnapBtn", "Snap", Theme.Paper, Theme.SmallText);
        panel.SendTestButton = UiFactory.Button(row.transform, "SendTestBtn", "Test", Theme.Paper, Theme.SmallText);
        return panel;
    }
}
