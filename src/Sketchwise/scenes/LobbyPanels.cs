/*
 * Builds the lobby's screens in code and wires their scripts by assigning fields and click
 * listeners. Build makes a LobbyCanvases holder and the lobby view, fills that view with the
 * sign-in and room cards, then adds the top bar and messages outside it, so that hiding the view
 * leaves them standing. BuildRooms follows a fixed order, as the room list needs the create form
 * and the password box needs the room list. Row templates are made once and handed to the menus as
 * prefabs. BuildConnectionStrip is a separate entry point whose caller supplies the network panel
 * and the back action.
 */
using Sketchwise.Engine;
using Sketchwise.Engine.UI;
using Sketchwise.Foundation;
using Sketchwise.Foundation.Localization;
using Sketchwise.Menu;
using Sketchwise.Vocabulary;
using Sketchwise.Lobby;
using Sketchwise.Net;

namespace Sketchwise.Scenes;

/// <summary>
/// The lobby's panels and global canvases, built into the scene that hosts the lobby: the view that the lobby
/// hides while a room's game runs (sign-in card, room list, create form, current room, password box), the
/// top bar ("Signed in as", "Currently in" with its leave button) and the message areas.
/// </summary>
public static class LobbyPanels
{
    /// <summary>
    /// Used only when the lobby has no host parent and so gets a canvas of its own.
    /// </summary>
    public const int LobbySortingOrder = 10;
    /// <summary>
    /// The top bar takes 900 and the messages 910, both above the lobby's 10 and below the 1000 of
    /// GlobalCanvasTemplate. With a host parent, sibling order does this job instead.
    /// </summary>
    public const int GlobalSortingOrder = 900;

    /// <summary>Builds the panels; <paramref name="viewParent"/> holds the lobby view (a root object when null).</summary>
    public static LobbyCanvases Build(Transform? viewParent = null)
    {
        // The holder is an object of its own, not a child of the lobby view, so it stays active
        // when the view is switched off.
        var holder = new GameObject("LobbyCanvases").AddComponent<LobbyCanvases>();

        // The lobby view is what the lobby switches off while a room's game runs: its own canvas, or a
        // panel under the canvas of the scene that hosts it.
        RectTransform root = viewParent == null
            ? UiFactory.Canvas("LobbyView", LobbySortingOrder).rectTransform
            : UiFactory.Rect(viewParent, "LobbyView", Vector2.zero, Vector2.one);
        // Despite the field's name, this is the lobby view's root object, and no camera is
        // involved. Whatever must vanish with the lobby has to be a child of it.
        holder._lobbyCamera = root.gameObject;

        holder._signInCanvas = BuildSignIn(root);
        holder._joinCreateRoomCanvas = BuildRooms(root);
        // Under a host scene's canvas the messages and the top bar are the lobby screen's top layer, so they
        // never show over the rest of that scene; on their own they are overlay canvases above everything.
        BuildGlobals(viewParent);
        return holder;
    }

    // ---- global canvases ----

    private static RectTransform Layer(Transform? parent, string name, int sortingOrder)
    {
        // Without a parent the layer is a separate canvas ordered by number; with one,
        // sortingOrder is ignored.
        if (parent == null)
            return UiFactory.Canvas(name, sortingOrder).rectTransform;
        var layer = UiFactory.Rect(parent, name, Vector2.zero, Vector2.one);
        // Later siblings draw on top, so the order of the Layer calls decides the stacking under a
        // host: the bar comes first, then the messages above it, matching 900 and 910.
        layer.SetAsLastSibling();
        return layer;
    }

    /// <summary>
    /// Build drops the returned manager; it stays reachable through the GlobalManager that is given
    /// it here.
    /// </summary>
    private static CanvasesManager BuildGlobals(Transform? parent)
    {
        var manager = new GameObject("CanvasesManager").AddComponent<CanvasesManager>();
        // On an object of its own: a second lobby scene's manager destroys itself, not its scene's canvases.
        new GameObject("GlobalManager").AddComponent<GlobalManager>()._canvasesManager = manager;

        var bar = Layer(parent, "TopBarCanvas", GlobalSortingOrder);
        var messages = Layer(parent, "MessagesCanvas", GlobalSortingOrder + 10);
        var messagesCanvas = messages.gameObject.AddComponent<MessagesCanvas>();
        manager.MessagesCanvas = messagesCanvas;

        // The connection status covers the lobby above the connection strip until the player may act.
        var full = UiFactory.Rect(messages, "FullMessages", Vector2.zero, Vector2.one);
        // The connection strip ends 144 above the bottom (32 + 112), so starting at 176 leaves it
        // uncovered with 32 to spare, and the player can still reach its fields while a status is
        // shown.
        full.offsetMin = new Vector2(0, 176);
        var fullBack = UiFactory.Image(full, "Background", new Color(43 / 255f, 45 / 255f, 66 / 255f, 0.82f));
        var fullText = UiFactory.Label(full, "Text", LobbyTexts.WaitingForConnection, Theme.TitleText, TextAnchor.MiddleCenter, Color.white);
        fullText.rectTransform.offsetMin = new Vector2(120, 0);
        fullText.rectTransform.offsetMax = new Vector2(-120, 0);
        MenuWidgets.Fit(fullText, true, 24f);
        // AddArea makes the background catch the pointer, so a full message also keeps clicks from
        // the cards behind it.
        messagesCanvas.FullMessages = AddArea(full, fullBack, fullText);

        // In the gap between the cards and the connection strip, so a notice covers none of the cards' buttons.
        var info = UiFactory.Rect(messages, "InfoMessages", new Vector2(0.5f, 0), new Vector2(0, 150), new Vector2(1100, 66));
        // Paper under the notice: the red of the server's refusals and the orange of the form's checks both read on it.
        var infoBack = UiFactory.Panel(info, "Background", Theme.Paper);
        // Half of the 66 height, which makes the ends fully round; change the two together.
        infoBack.cornerRadius = 33;
        infoBack.outlineWidth = 3;
        infoBack.outlineColor = Theme.Ink;
        var infoText = MenuWidgets.Fit(UiFactory.Label(info, "Text", "", Theme.BodyText, TextAnchor.MiddleCenter, Theme.Ink), true, 20f);
        infoText.rectTransform.offsetMin = new Vector2(32, 0);
        infoText.rectTransform.offsetMax = new Vector2(-32, 0);
        // The notice occupies 150 to 216 above the bottom edge, just over the strip's top at 144.
        // On a canvas 1080 high the room cards end at 220 (540 + 40 - 360), so it fits between
        // them.
        messagesCanvas.InfoMessages = AddArea(info, infoBack, infoText);

        var signedIn = UiFactory.Rect(bar, "UserActionsCanvas", new Vector2(0, 1), new Vector2(32, -24), new Vector2(560, 80));
        Pill(signedIn, Theme.Mint);
        var signedInText = UiFactory.Label(signedIn, "Text", "", Theme.BodyText, TextAnchor.MiddleLeft, Theme.TextOn(Theme.Mint));
        signedInText.rectTransform.offsetMin = new Vector2(32, 0);
        signedInText.rectTransform.offsetMax = new Vector2(-24, 0);
        // The text will contain a name the player typed, so it shrinks and is then cut with an
        // ellipsis instead of spilling out of the pill.
        PlayerText(signedInText);
        var userActions = signedIn.gameObject.AddComponent<UserActionsCanvas>();
        userActions._signedInText = signedInText;
        manager.UserActionsCanvas = userActions;

        var inRoom = UiFactory.Rect(bar, "RoomActionsCanvas", new Vector2(1, 1), new Vector2(-32, -24), new Vector2(680, 80));
        Pill(inRoom, Theme.Paper);
        var inRoomArea = UiFactory.Rect(inRoom, "TextArea", Vector2.zero, Vector2.one);
        inRoomArea.offsetMin = new Vector2(28, 0);
        // The leave button takes 12 to 192 from the right edge (12 + 180), so 204 keeps 12 between
        // the text and the button.
        inRoomArea.offsetMax = new Vector2(-204, 0);
        // A long room name is cut at the leave button rather than running under it.
        inRoomArea.gameObject.AddComponent<RectMask2D>();
        var inRoomText = PlayerText(UiFactory.Label(inRoomArea, "Text", "", Theme.SmallText, TextAnchor.MiddleLeft));
        var leave = Button(inRoom, "LeaveBtn", LobbyPanelTexts.Leave, Theme.Coral, Theme.SmallText + 4);
        Anchor(leave.rectTransform, new Vector2(1, 0.5f), new Vector2(-12, 0), new Vector2(180, 60));
        var roomActions = inRoom.gameObject.AddComponent<RoomActionsCanvas>();
        roomActions._currentRoomText = inRoomText;
        // The listener is bound to this component instance, so the component has to be added
        // before the button can be wired.
        leave.onClick.AddListener(roomActions.OnClick_Leave);
        manager.RoomActionCanvas = roomActions;
        return manager;
    }

    /// <summary>
    /// Turns a rectangle that already has its background and label into a message area, by adding a
    /// MessageMenu that refers to both. The caller lays out the parts and stores the result in
    /// MessagesCanvas.
    /// </summary>
    private static MessageMenu AddArea(RectTransform area, Image background, TextLabel text)
    {
        // Set explicitly so that the visible message takes pointer events instead of passing them
        // to what lies under it.
        background.raycastTarget = true;
        var menu = area.gameObject.AddComponent<MessageMenu>();
        menu._backgroundImage = background;
        menu._text = text;
        return menu;
    }

    // ---- sign-in ----

    private static SignInCanvas BuildSignIn(RectTransform root)
    {
        var canvas = UiFactory.Rect(root, "SignInCanvas", Vector2.zero, Vector2.one).gameObject.AddComponent<SignInCanvas>();
        var card = Card(canvas.transform, "SignInMenu", new Vector2(0.5f, 0.5f), new Vector2(0, 90), new Vector2(760, 420));
        Title(card, "Title", LobbyPanelTexts.SignInTitle, -36);
        var hint = Localized(UiFactory.Label(card, "Hint", "", Theme.SmallText, TextAnchor.MiddleCenter, Theme.Blue), LobbyPanelTexts.NameHint);
        Anchor(hint.rectTransform, new Vector2(0.5f, 1), new Vector2(0, -118), new Vector2(660, 40));
        var field = Field(card, "UsernameField", LobbyPanelTexts.YourName);
        // Caps what can be typed at 15 characters; an empty name is not ruled out here.
        field.characterLimit = 15;
        Anchor(field.rectTransform, new Vector2(0.5f, 1), new Vector2(0, -176), new Vector2(620, Theme.ButtonHeight));
        var button = Button(card, "SignInBtn", LocalizationMap.MenuScene.SignIn, Theme.Yellow);
        Anchor(button.rectTransform, new Vector2(0.5f, 0), new Vector2(0, 48), new Vector2(360, Theme.ButtonHeight));
        var menu = card.gameObject.AddComponent<SignInMenu>();
        menu._usernameText = field;
        menu._signInButton = button;
        canvas._signInMenu = menu;

        // The account line sits in the sign-in card, so it goes with the form once the lobby has signed in.
        var account = UiFactory.Rect(card, "AccountPopup", new Vector2(0.5f, 0), new Vector2(0, -104), new Vector2(760, 84));
        // The account line is a child of the card but hangs below it: its lower edge is 104 under
        // the card's bottom and it is 84 high, which leaves a gap of 20.
        var accountBack = account.gameObject.AddComponent<Image>();
        accountBack.color = Theme.Ground;
        accountBack.cornerRadius = 20;
        accountBack.outlineWidth = 3;
        accountBack.outlineColor = Theme.Disabled;
        var header = Localized(UiFactory.Label(account, "Header", "", Theme.SmallText, TextAnchor.MiddleLeft, Theme.Blue), LobbyPanelTexts.Account);
        Anchor(header.rectTransform, new Vector2(0, 0.5f), new Vector2(28, 0), new Vector2(140, 56));
        // Starts with the signed-out text, so the line reads correctly before the popup first
        // writes to it. It begins at 170 because the header ends at 168 (28 + 140).
        var status = PlayerText(UiFactory.Label(account, "Text", UIAuthPopup.NotSignedIn, Theme.SmallText + 2, TextAnchor.MiddleLeft));
        Anchor(status.rectTransform, new Vector2(0, 0.5f), new Vector2(170, 0), new Vector2(560, 56));
        var popup = account.gameObject.AddComponent<UIAuthPopup>();
        popup._text = status;
        canvas.uiAuthPopup = popup;
        return canvas;
    }

    // ---- rooms ----

    private static JoinCreateRoomCanvas BuildRooms(RectTransform root)
    {
        var canvas = UiFactory.Rect(root, "JoinCreateRoomCanvas", Vector2.zero, Vector2.one).gameObject.AddComponent<JoinCreateRoomCanvas>();
        UiFactory.Group(canvas.gameObject, false);
        // Built before the list, whose "new room" button calls Show on this very form.
        var create = BuildCreateForm(canvas.transform);
        canvas._joinRoomMenu = BuildRoomList(canvas.transform, create);
        canvas._createRoomMenu = create;
        canvas._currentRoomMenu = BuildCurrentRoom(canvas.transform);
        // Built last for two reasons: it writes its password field and listeners into the finished
        // list, and as the last child it draws over the three cards. The list keeps the returned
        // group as its handle on the box.
        canvas._joinRoomMenu._passwordCanvas = BuildPasswordBox(canvas.transform, canvas._joinRoomMenu);
        return canvas;
    }

    /// <summary>
    /// Builds the card with the room list. The menu gets the scroll content as the place for its
    /// rows, a template to make them from, and the hint for an empty list.
    /// </summary>
    private static JoinRoomMenu BuildRoomList(Transform parent, CreateRoomMenu create)
    {
        // This card is 880 wide and sits 120 from the left; the create form is 760 wide and sits
        // 120 from the right. On a canvas 1920 wide that leaves 40 between them.
        var card = Card(parent, "JoinRoomMenu", new Vector2(0, 0.5f), new Vector2(120, 40), new Vector2(880, 720));
        Title(card, "Title", LobbyPanelTexts.Rooms, -28, TextAnchor.MiddleLeft);
        var open = Button(card, "CreateRoomBtn", LobbyPanelTexts.NewRoom, Theme.Mint, Theme.BodyText);
        Anchor(open.rectTransform, new Vector2(1, 1), new Vector2(-32, -24), new Vector2(260, Theme.ButtonHeight));
        open.onClick.AddListener(create.Show);
        var scroll = UiFactory.ScrollView(card, "RoomsScroll");
        scroll.GetComponent<Image>()!.color = Theme.Ground;
        Stretch((RectTransform)scroll.transform, new Vector2(32, 32), new Vector2(-32, -128));
        // The hint hangs from the scroll view and not from its content, so it is not one of the
        // rows and does not scroll with them.
        var hint = Localized(UiFactory.Label(scroll.transform, "EmptyHint", "", Theme.BodyText, TextAnchor.MiddleCenter, Theme.Disabled), LobbyPanelTexts.NoRooms, wrap: true);
        // Lets the pointer through to the scroll view that the hint lies over.
        hint.raycastTarget = false;
        var menu = card.gameObject.AddComponent<JoinRoomMenu>();
        menu._roomsContent = scroll.content;
        menu._roomEntryPrefab = RoomRowTemplate();
        menu._emptyHint = hint.gameObject;
        return menu;
    }

    /// <summary>
    /// Makes the template for one room's row and fills the references of its RoomEntry; the name
    /// and count stay empty for the code that uses the row.
    /// </summary>
    private static GameObject RoomRowTemplate()
    {
        // The space kept at the right is counted from the row's edge: the player count takes 28 to
        // 148 and the password pill 160 to 310, so 330 stops the name 20 before the pill.
        var (template, rt, image, name) = RowTemplate("RoomEntry", "RoomName", 330);
        var button = template.AddComponent<Button>();
        // The row's own background is the button's graphic, so the whole strip reacts as one
        // button.
        button.targetGraphic = image;
        var lockPill = UiFactory.Image(rt, "Passworded", Theme.Yellow, 20);
        Anchor(lockPill.rectTransform, new Vector2(1, 0.5f), new Vector2(-160, 0), new Vector2(150, 44));
        lockPill.raycastTarget = false;
        Localized(UiFactory.Label(lockPill.rectTransform, "Text", "", Theme.SmallText - 4, TextAnchor.MiddleCenter, Theme.Ink), LobbyPanelTexts.Passworded);
        var count = UiFactory.Label(rt, "PlayerCount", "", Theme.BodyText, TextAnchor.MiddleRight, Theme.Blue);
        Anchor(count.rectTransform, new Vector2(1, 0.5f), new Vector2(-28, 0), new Vector2(120, 60));
        var entry = template.AddComponent<RoomEntry>();
        entry._roomNameText = name;
        entry._playerCountText = count;
        entry._passwordedImage = lockPill;
        entry._button = button;
        return template;
    }

    /// <summary>
    /// Builds the form for a new room: a column of fields over a row of buttons. Its controls are
    /// handed to CreateRoomMenu, which reads them when the create button is clicked.
    /// </summary>
    private static CreateRoomMenu BuildCreateForm(Transform parent)
    {
        var card = Card(parent, "CreateRoomMenu", new Vector2(1, 0.5f), new Vector2(-120, 40), new Vector2(760, 720));
        Title(card, "Title", LobbyPanelTexts.NewRoom, -28);
        var column = UiFactory.Column(card, "Fields", 20);
        // The title ends 100 below the card's top (28 + 72), so the column starts at 120. Its
        // lower inset of 140 leaves room for the buttons, which start at 40.
        Stretch((RectTransform)column.transform, new Vector2(48, 140), new Vector2(-48, -120));
        var name = Field(column.transform, "RoomNameField", LobbyPanelTexts.RoomName);
        name.characterLimit = 25;
        var password = Field(column.transform, "PasswordField", LobbyPanelTexts.PasswordOptional, ContentType.Password);
        // The password box for joining has the same limit of 32. Keep the two equal, or a room
        // could get a password too long to type there.
        password.characterLimit = 32;
        var lockToggle = UiFactory.Toggle(column.transform, "LockOnStartToggle", "");
        // The toggle is created with an empty text; its label is looked up afterwards so that it
        // can be bound to a localised entry.
        var lockLabel = lockToggle.GetComponentInChildren<TextLabel>()!;
        lockLabel.fontSize = Theme.SmallText + 2;
        Localized(lockLabel, LobbyPanelTexts.LockOnStart);
        var countRow = UiFactory.Row(column.transform, "PlayersRow", 24);
        // Without forced expansion the label and the dropdown keep the widths of 200 set below
        // instead of sharing the whole row.
        countRow.childForceExpandWidth = false;
        countRow.childForceExpandHeight = false;
        UiFactory.Size(countRow, -1, Theme.ButtonHeight);
        var countLabel = Localized(UiFactory.Label(countRow.transform, "PlayersLabel", "", Theme.BodyText, TextAnchor.MiddleLeft), LobbyPanelTexts.Players);
        UiFactory.Size(countLabel, 200, Theme.ButtonHeight);
        // Created without options and left so here; CreateRoomMenu receives the dropdown through
        // _playerCount.
        var count = UiFactory.Dropdown(countRow.transform, "PlayerCountDropdown", []);
        UiFactory.Size(count, 200, Theme.ButtonHeight);
        var buttons = UiFactory.Row(card, "Buttons", 24);
        // The row is stretched, so its height comes from the two offsets: 720 - 40 + (40 +
        // ButtonHeight - 720) = ButtonHeight. The 720 must equal the card's height above, or the
        // buttons change height.
        Stretch((RectTransform)buttons.transform, new Vector2(48, 40), new Vector2(-48, 40 + Theme.ButtonHeight - 720));
        var cancel = Button(buttons.transform, "CancelBtn", MenuTexts.Cancel, Theme.Paper);
        cancel.gameObject.AddComponent<EscapeKeyButton>();
        var createButton = Button(buttons.transform, "CreateBtn", LobbyPanelTexts.Create, Theme.Mint);
        // Both fields submit through the create button, so it must exist before this assignment.
        name.submitButton = password.submitButton = createButton;
        var menu = card.gameObject.AddComponent<CreateRoomMenu>();
        menu._createRoomButton = createButton;
        menu._nameText = name;
        menu._passwordText = password;
        menu._lockOnStart = lockToggle;
        menu._playerCount = count;
        createButton.onClick.AddListener(menu.OnClick_CreateRoom);
        cancel.onClick.AddListener(menu.Hide);
        return menu;
    }

    /// <summary>
    /// Builds the card for the room the player is in: its name, the scrolling member list, and the
    /// buttons to leave or start.
    /// </summary>
    private static CurrentRoomMenu BuildCurrentRoom(Transform parent)
    {
        var card = Card(parent, "CurrentRoomMenu", new Vector2(0.5f, 0.5f), new Vector2(0, 40), new Vector2(1100, 720));
        // Passing null instead of an entry gives a plain label for the room's name, which the menu
        // writes through _roomNameText.
        var title = Title(card, "RoomName", null, -28);
        var scroll = UiFactory.ScrollView(card, "MembersScroll", 12);
        scroll.GetComponent<Image>()!.color = Theme.Ground;
        Stretch((RectTransform)scroll.transform, new Vector2(40, 140), new Vector2(-40, -124));
        var buttons = UiFactory.Row(card, "Buttons", 32);
        // Same sum as in the create form: 720 repeats this card's height so that the row is
        // exactly one button high.
        Stretch((RectTransform)buttons.transform, new Vector2(40, 40), new Vector2(-40, 40 + Theme.ButtonHeight - 720));
        var leave = Button(buttons.transform, "LeaveBtn", LobbyPanelTexts.LeaveRoom, Theme.Coral);
        var start = Button(buttons.transform, "StartBtn", LobbyPanelTexts.StartGame, Theme.Mint);
        var menu = card.gameObject.AddComponent<CurrentRoomMenu>();
        menu._startButton = start;
        menu._membersContent = scroll.content;
        menu._memberEntryPrefab = MemberRowTemplate();
        menu._roomNameText = title;
        start.onClick.AddListener(menu.OnClick_StartGame);
        leave.onClick.AddListener(menu.OnClick_Leave);
        return menu;
    }

    /// <summary>
    /// Makes the template for one member's row. Its marks and buttons are placed from the right
    /// edge, and ReadyMemberEntry gets the references to switch or recolour them.
    /// </summary>
    private static GameObject MemberRowTemplate()
    {
        // From the right edge, the kick button takes 24 to 184, the ready mark 212 to 382 and the
        // playing mark 400 to 540. Keeping 560 free ends the name 20 before the last of these.
        var (template, rt, _, name) = RowTemplate("MemberEntry", "Name", 560);
        var started = UiFactory.Image(rt, "StartedIcon", Theme.Blue, 20);
        Anchor(started.rectTransform, new Vector2(1, 0.5f), new Vector2(-400, 0), new Vector2(140, 44));
        Localized(UiFactory.Label(started.rectTransform, "Text", "", Theme.SmallText - 4, TextAnchor.MiddleCenter, Color.white), LobbyPanelTexts.Playing);
        var readyIcon = UiFactory.Image(rt, "ReadyIcon", Theme.Mint, 20);
        Anchor(readyIcon.rectTransform, new Vector2(1, 0.5f), new Vector2(-212, 0), new Vector2(170, 52));
        Localized(UiFactory.Label(readyIcon.rectTransform, "Text", "", Theme.SmallText, TextAnchor.MiddleCenter, Theme.Ink), LobbyPanelTexts.Ready);
        // Shares position and width with the ready icon and is a later sibling, so it covers the
        // icon when both are active.
        var readyButton = Button(rt, "ReadyBtn", LobbyPanelTexts.Ready, Theme.Paper, Theme.SmallText + 2);
        var readyImage = (Image)readyButton.targetGraphic!;
        readyImage.outlineWidth = 4;
        readyImage.outlineColor = Theme.Mint;
        readyImage.shadowColor = Theme.Darker(Theme.Mint, 0.1f);
        Anchor(readyButton.rectTransform, new Vector2(1, 0.5f), new Vector2(-212, 0), new Vector2(170, 64));
        var kick = Button(rt, "KickBtn", LobbyPanelTexts.Kick, Theme.Coral, Theme.SmallText + 2);
        Anchor(kick.rectTransform, new Vector2(1, 0.5f), new Vector2(-24, 0), new Vector2(160, 64));
        var entry = template.AddComponent<ReadyMemberEntry>();
        entry._name = name;
        entry._startedIcon = started.gameObject;
        entry._kickButton = kick.gameObject;
        entry._readyIcon = readyIcon.gameObject;
        entry._readyButtonImage = readyImage;
        // The button is created in Theme.Paper, the same as the unready colour, so a fresh row
        // already looks unready.
        entry._readyColor = Theme.Mint;
        entry._unreadyColor = Theme.Paper;
        return template;
    }

    /// <summary>
    /// Builds the password prompt over the room cards. It has no menu of its own: its field and
    /// both buttons are wired to the JoinRoomMenu passed in, and the returned group covers the
    /// shade and the card together.
    /// </summary>
    private static CanvasGroup BuildPasswordBox(Transform parent, JoinRoomMenu list)
    {
        var shade = UiFactory.Image(parent, "PasswordCanvas", new Color(43 / 255f, 45 / 255f, 66 / 255f, 0.55f));
        // The shade catches the pointer, so the cards behind the prompt cannot be clicked while it
        // is up.
        shade.raycastTarget = true;
        var group = UiFactory.Group(shade.gameObject, false);
        var card = Card(shade.transform, "PasswordBox", new Vector2(0.5f, 0.5f), new Vector2(0, 40), new Vector2(720, 400));
        Title(card, "Title", LobbyPanelTexts.PasswordTitle, -32);
        var field = Field(card, "PasswordField", LobbyPanelTexts.Password, ContentType.Password);
        field.characterLimit = 32;
        Anchor(field.rectTransform, new Vector2(0.5f, 1), new Vector2(0, -140), new Vector2(600, Theme.ButtonHeight));
        var buttons = UiFactory.Row(card, "Buttons", 24);
        // Here 400 repeats the height of this smaller card; with it the row comes out ButtonHeight
        // high and 40 above the card's bottom.
        Stretch((RectTransform)buttons.transform, new Vector2(60, 40), new Vector2(-60, 40 + Theme.ButtonHeight - 400));
        var cancel = Button(buttons.transform, "CancelBtn", MenuTexts.Cancel, Theme.Paper);
        cancel.gameObject.AddComponent<EscapeKeyButton>();
        var join = Button(buttons.transform, "JoinBtn", LobbyPanelTexts.Join, Theme.Mint);
        // The list reads the typed password from this field, so it has to be set before the join
        // button can be used.
        list._passwordText = field;
        join.onClick.AddListener(list.OnClick_JoinPassword);
        cancel.onClick.AddListener(list.OnClick_CancelPassword);
        return group;
    }

    /// <summary>The server strip at the foot of the lobby (address, port, connect, state) and the Back button beside it.</summary>
    public static Button BuildConnectionStrip(RectTransform root, NetworkConnectionPanel panel, Action onBack)
    {
        var backButton = Button(root, "BackBtn", MenuTexts.Back, Theme.Paper);
        var backRect = backButton.rectTransform;
        // Anchor and pivot both at the bottom-left corner make the position (32, 52) the distance
        // from that corner to the button's own.
        backRect.anchorMin = backRect.anchorMax = backRect.pivot = Vector2.zero;
        backRect.anchoredPosition = new Vector2(32, 52);
        backRect.sizeDelta = new Vector2(200, Theme.ButtonHeight);
        backButton.gameObject.AddComponent<EscapeKeyButton>();
        // The action runs only on a click, so a null onBack would go unnoticed while building and
        // throw when the button is pressed.
        backButton.onClick.AddListener(() => onBack());

        var strip = UiFactory.Rect(root, "ConnectionPanel", new Vector2(0.5f, 0), new Vector2(120, 32), new Vector2(1560, 112));
        var back = strip.gameObject.AddComponent<Image>();
        back.color = Theme.Paper;
        back.cornerRadius = 28;
        back.shadowColor = Theme.Shadow;
        back.shadowOffset = new Vector2(0, -6);
        // The strip's width is fully spent: the items take 130 + 400 + 170 + 240 + 500 = 1440,
        // four gaps of 20 add 80 and the padding adds 40, which makes 1560. Widening one item
        // means narrowing another or the strip.
        var row = UiFactory.Row(strip, "Row", 20, 20);
        row.childForceExpandWidth = false;
        var label = Localized(UiFactory.Label(row.transform, "ServerLabel", "", Theme.BodyText, TextAnchor.MiddleLeft, Theme.Blue), LobbyPanelTexts.Server);
        UiFactory.Size(label, 130);
        var address = Field(row.transform, "AddressField", LobbyPanelTexts.Address);
        address.characterLimit = 253;
        UiFactory.Size(address, 400);
        var port = Field(row.transform, "PortField", LobbyPanelTexts.Port, ContentType.IntegerNumber);
        // Five digits are enough for the highest port, 65535. The limit counts characters only, so
        // 99999 can still be typed.
        port.characterLimit = 5;
        UiFactory.Size(port, 170);
        // The view writes "Connect" or "Reconnect" here in the player's language.
        var connect = UiFactory.Button(row.transform, "ConnectBtn", "", Theme.Blue);
        // This button bypasses the local Button helper, which would bind a fixed entry, so its
        // label has to be fitted here.
        MenuWidgets.Fit(connect.GetComponentInChildren<TextLabel>()!, false, 18f);
        address.submitButton = port.submitButton = connect;
        UiFactory.Size(connect, 240);
        var state = MenuWidgets.Fit(UiFactory.Label(row.transform, "State", "", Theme.SmallText + 2, TextAnchor.MiddleLeft), false, 18f);
        UiFactory.Size(state, 500);
        var view = strip.gameObject.AddComponent<LobbyConnectionView>();
        // The panel comes from the caller and is only referenced; the view added here ties it to
        // the fields, the button and the state text.
        view._panel = panel;
        view._addressField = address;
        view._portField = port;
        view._connectButton = connect;
        view._stateText = state;
        return backButton;
    }

    // ---- helpers ----

    /// <summary>A list row's template: a paper strip one row high with its name label on the left.</summary>
    private static (GameObject Template, RectTransform Rect, Image Image, TextLabel Name) RowTemplate(string name, string labelName, float rightSpace)
    {
        // Shared by the room and member rows. It returns the parts as a tuple so that each caller
        // can add its own marks and entry component; rightSpace is the width the caller needs for
        // them.
        var template = GameObject.CreateTemplate(name, typeof(RectTransform));
        var rt = (RectTransform)template.transform;
        rt.anchorMin = rt.anchorMax = rt.pivot = new Vector2(0.5f, 0.5f);
        var size = template.AddComponent<LayoutElement>();
        // With equal minimum and preferred heights, a layout group short of space cannot squeeze a
        // row below 96; a long list overflows and scrolls instead.
        size.minHeight = size.preferredHeight = 96;
        var image = template.AddComponent<Image>();
        image.color = Theme.Paper;
        image.cornerRadius = Theme.Radius;
        image.shadowColor = Theme.Shadow;
        image.shadowOffset = new Vector2(0, -4);
        var label = UiFactory.Label(rt, labelName, "", Theme.BodyText, TextAnchor.MiddleLeft);
        label.rectTransform.offsetMin = new Vector2(32, 0);
        label.rectTransform.offsetMax = new Vector2(-rightSpace, 0);
        PlayerText(label);
        return (template, rt, image, label);
    }

    /// <summary>
    /// Position is measured from the chosen anchor of the parent, so a card on the right edge needs
    /// a negative x. Without a colour the card is Theme.Paper.
    /// </summary>
    private static RectTransform Card(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color? color = null)
    {
        var rt = UiFactory.Rect(parent, name, anchor, position, size);
        var image = rt.gameObject.AddComponent<Image>();
        image.color = color ?? Theme.Paper;
        image.cornerRadius = 28;
        image.shadowColor = Theme.Shadow;
        image.shadowOffset = new Vector2(0, -8);
        return rt;
    }

    /// <summary>A card's title: a localised one, or (without an entry) a label the code writes, such as a room's name.</summary>
    private static TextLabel Title(RectTransform card, string name, LocalizedStringContainer? text, float top, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var label = UiFactory.Label(card, name, "", Theme.TitleText - 8, alignment);
        // An entry ties the label to the player's language; without one it is styled for text that
        // players typed, and the caller must fill it.
        if (text != null)
            Localized(label, text);
        else
            PlayerText(label);
        label.rectTransform.anchorMin = new Vector2(0, 1);
        label.rectTransform.anchorMax = new Vector2(1, 1);
        label.rectTransform.pivot = new Vector2(0.5f, 1);
        // The label is stretched across the card, so a width of -80 means 80 less than the card,
        // or 40 at each side. With top at -28 and a height of 72, it ends 100 below the card's
        // top.
        label.rectTransform.sizeDelta = new Vector2(-80, 72);
        label.rectTransform.anchoredPosition = new Vector2(alignment == TextAnchor.MiddleLeft ? 0 : 0, top);
        // Set after the styling above, so a title stays on one line whatever that chose.
        label.enableWordWrapping = false;
        return label;
    }

    /// <summary>A label of names the players chose: it shrinks to fit, and what is still too long ends in "…".</summary>
    private static TextLabel PlayerText(TextLabel label)
    {
        MenuWidgets.Fit(label, false, 22f);
        label.overflowEllipsis = true;
        return label;
    }

    /// <summary>
    /// Returns the same label, so creating and binding can be written as one expression.
    /// </summary>
    private static TextLabel Localized(TextLabel label, LocalizedStringContainer entry, bool wrap = false) =>
        MenuWidgets.Bind(label, entry, wrap);

    /// <summary>
    /// Narrows MenuWidgets.Button to what the lobby needs: a localised text and a colour, with body
    /// size unless the caller asks for another.
    /// </summary>
    private static Button Button(Transform parent, string name, LocalizedStringContainer entry, Color color, float fontSize = Theme.BodyText) =>
        MenuWidgets.Button(parent, name, entry, color, fontSize: fontSize);

    /// <summary>A text field whose placeholder speaks the player's language.</summary>
    private static InputField Field(Transform parent, string name, LocalizedStringContainer placeholder, ContentType type = ContentType.Standard)
    {
        // The field is made with an empty placeholder that is bound right after. This relies on
        // the factory giving it a placeholder with a TextLabel; otherwise the lookup fails while
        // building.
        var field = UiFactory.InputField(parent, name, "", type);
        Localized(field.placeholder!.GetComponent<TextLabel>()!, placeholder);
        return field;
    }

    private static void Pill(RectTransform rt, Color color)
    {
        var image = rt.gameObject.AddComponent<Image>();
        image.color = color;
        // Half of the 80 height that both callers use, so the ends are round; a pill of another
        // height needs another radius.
        image.cornerRadius = 40;
        image.shadowColor = Theme.Shadow;
        image.shadowOffset = new Vector2(0, -4);
    }

    private static void Anchor(RectTransform rt, Vector2 anchor, Vector2 position, Vector2 size)
    {
        // With the pivot on the anchor, the position is the distance between matching edges. For
        // anchor (1, 0.5) and x = -12, the right edge lies 12 inside the parent's right edge.
        rt.anchorMin = rt.anchorMax = rt.pivot = anchor;
        rt.anchoredPosition = position;
        rt.sizeDelta = size;
    }

    /// <summary>
    /// Fills the parent apart from the given margins. Upper and right margins are negative: (32,
    /// 32) and (-32, -128) leave 32 at the left, bottom and right and 128 at the top.
    /// </summary>
    private static void Stretch(RectTransform rt, Vector2 offsetMin, Vector2 offsetMax)
    {
        rt.anchorMin = Vector2.zero;
        rt.anchorMax = Vector2.one;
        rt.offsetMin = offsetMin;
        rt.offsetMax = offsetMax;
    }
}
