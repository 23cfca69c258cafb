/*
 * Two walks through the interface, one over the menu and free drawing, one over the lobby, each
 * repeated for four languages. A walk puts the interface into a state by clicks or by writing long
 * texts into its labels, then calls Check, which steps the host and measures the labels it finds.
 * Findings go into a list that the test owns and asserts on at its end, so a single run reports
 * the misfits of the whole walk. The language is selected before the menu is loaded, and each
 * click relies on the panel opened by the one before it, so the order of the steps matters.
 */
using Sketchwise.Engine;
using Sketchwise.Engine.UI;
using Sketchwise.Foundation;
using Sketchwise.Lobby;
using Sketchwise.Menu;
using Sketchwise.Vocabulary;

namespace Sketchwise.Tests.Menu;

/// <summary>Every text of the menu, its panels and the free-drawing bar stays inside its box, in every language.</summary>
public sealed class TextFitTests : MenuTest
{
    [Theory]
    [InlineData("en")]
    [InlineData("es")]
    [InlineData("de")]
    [InlineData("ru")]
    public void No_text_leaves_its_box(string language)
    {
        Select(language);
        var controller = new ProjectData.DataController();
        // A saved project has to exist before the menu loads, because the walk later looks up a
        // ProjectTrashButton among the existing projects. Its name is as long as the saver allows
        // and made of W, a very wide letter, so it strains the row and the delete question.
        controller.AttachData(new ProjectData { KeyId = "wwww9999WW", Name = new string('W', ProjectSaverService.MaxNameLength), CreatedAt = new DateTime(2026, 12, 28, 23, 59, 59) });
        controller.SaveChanges();
        LoadMenu();
        var problems = new List<string>();
        Check("menu with the language popup", problems);

        // Removes the popup without choosing anything in it, so the walk goes on in the language
        // selected at the top. The step lets a frame pass before the next click; the delete
        // question is removed the same way further down.
        Sketchwise.Engine.Object.Destroy(Only<UILangPopup>().gameObject);
        Host.Step();
        Click(Modes + "ProjectsBtn");
        Check("projects", problems);
        Click(Projects + "ProjectChooseView/CreateNewBtn");
        Check("new project", problems);
        Click(Projects + "ProjectTypesView/BackBtn");
        Click(Projects + "ProjectChooseView/OpenExistingBtn");
        ClickOn(Only<ProjectTrashButton>().gameObject);
        Check("saved projects and the delete question", problems);
        Sketchwise.Engine.Object.Destroy(Only<ProjectTrashConfirmationPanel>().gameObject);
        Host.Step();
        Click(Projects + "CloseBtn");
        Click("MainCanvas/BottomBar/QuitBtn");
        Check("quit question", problems);

        LoadFreeDrawing();
        Check("free drawing", problems);
        // The text is set directly instead of being typed. Check leaves out a field's own text, so
        // the second pass measures the other labels of the scene while the name is at its longest.
        Host.Get(TopBar + "SaveProjectView/ProjectNameInputField").GetComponent<InputField>()!.text = new string('W', ProjectSaverService.MaxNameLength);
        Host.Step();
        Check("free drawing with a long name", problems);
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Theory]
    [InlineData("en")]
    [InlineData("es")]
    [InlineData("de")]
    [InlineData("ru")]
    public void No_lobby_text_leaves_its_box(string language)
    {
        Select(language);
        ChooseLanguageBefore();
        LoadMenu();
        Click(Modes + "DrawAndGuessItem/DrawAndGuessBtn");
        var problems = new List<string>();
        Check("lobby", problems);

        // The longest names the lobby allows, in the rows and the top bar.
        const string player = "WWWWWWWWWWWWWWW", room = "WWWWWWWWWWWWWWWWWWWWWWWWW";
        var rooms = Only<JoinRoomMenu>();
        // The row is built from the menu's own prefab under its own content parent, so it is
        // measured at the size it has in the list, without a server that sends rooms. The member
        // entry below is made the same way, with its icons and kick button switched on so that
        // they take their room beside the name.
        var row = Sketchwise.Engine.Object.Instantiate(rooms._roomEntryPrefab!, rooms._roomsContent).GetComponent<RoomEntry>()!;
        var details = new RoomDetails(room, "secret", false, 8);
        for (var i = 0; i < 7; i++)
            details.MemberIds.Add(null);
        // The seven ids are added first, so the row is initialised from details that already hold
        // them.
        row.Initialize(rooms, details);
        var members = Only<CurrentRoomMenu>();
        var member = Sketchwise.Engine.Object.Instantiate(members._memberEntryPrefab!, members._membersContent).GetComponent<ReadyMemberEntry>()!;
        member._name!.text = player;
        member._readyIcon!.SetActive(true);
        member._startedIcon!.SetActive(true);
        member._kickButton!.SetActive(true);
        Only<UserActionsCanvas>().SignInSuccess(player);
        Only<RoomActionsCanvas>().ShowCurrentRoom(true, room);
        Only<UIAuthPopup>()._text!.text = LobbyPanelTexts.Localize(UIAuthPopup.AnonymousPrefix) + player;
        Check("lobby with the longest names", problems);
        // the screen's title stays clear of the two pills of the top bar
        var title = Host.Get("MainCanvas/LobbyScreen/Title").GetComponent<TextLabel>()!;
        foreach (var pill in new Component[] { Only<UserActionsCanvas>(), Only<RoomActionsCanvas>() })
        {
            // Fit and overlap are separate questions: a title can fit its own box and still lie
            // under a pill, which Check would not notice.
            if (Overlap((RectTransform)pill.transform, title.rectTransform))
                problems.Add($"the title '{title.text}' runs under {pill.name}");
        }

        // Every notice the panels or the server can show, in each message area.
        var messages = Only<MessagesCanvas>();
        foreach (var text in LobbyPanelTexts.KeyOfText.Keys)
        {
            // The same text goes into both message areas before the one Check, so each notice is
            // measured in two boxes of the canvas at once.
            messages.InfoMessages!.ShowTimedMessage(text, Color.red);
            messages.FullMessages!.StartPersistentText(text, Color.red);
            Check($"notice '{text}'", problems);
        }
        var state = Only<LobbyConnectionView>()._stateText!;
        var connect = Only<LobbyConnectionView>()._connectButton!.GetComponentInChildren<TextLabel>()!;
        foreach (var (shown, button) in new[]
                 {
                     (LobbyPanelTexts.Connected, LobbyPanelTexts.Reconnect), (LobbyPanelTexts.Connecting, LobbyPanelTexts.Reconnect),
                     (LobbyPanelTexts.NoAnswer, LobbyPanelTexts.Connect), (LobbyPanelTexts.NotConnected, LobbyPanelTexts.Connect),
                 })
        {
            // The labels are written directly, so the four states need no connection. Each state
            // is paired with a button caption: Reconnect beside Connected and Connecting, Connect
            // beside the other two.
            state.text = shown.LocalizedValue;
            connect.text = button.LocalizedValue;
            Check($"connection state '{state.text}'", problems);
        }
        // Distinct merges lines that are wholly equal, such as those of two like-named labels with
        // the same text in one check. A label that fails under several notices still appears once
        // for each, since the line begins with the place.
        Assert.True(problems.Count == 0, string.Join("\n", problems.Distinct()));
    }

    /// <summary>
    /// Steps the host first so that texts changed just before are laid out, then adds a line for
    /// each label that outgrows its own rectangle or its button. It only collects and never
    /// asserts, so the caller must check the list.
    /// </summary>
    private void Check(string where, List<string> problems)
    {
        Host.Step();
        foreach (var label in Sketchwise.Engine.Object.FindObjectsOfType<TextLabel>())
        {
            // A field's own text scrolls inside the field's mask.
            if (label.text.Length == 0 || label.transform.parent is null || label.GetComponentInParent<InputField>() is { } field && field.textComponent == label)
                continue;
            var box = label.rectTransform.rect;
            if (!label.FitsItsRect())
                problems.Add($"{where}: '{label.text}' ({label.name}, {label.FittedFontSize()} px) does not fit {box.width:F0} x {box.height:F0}");
            // A label's rectangle may be larger than the button around it, so text that fits its
            // rectangle can still stick out of the button.
            if (label.GetComponentInParent<Button>() is { } button && !Inside(label.rectTransform, button.rectTransform))
                problems.Add($"{where}: '{label.text}' ({label.name}) reaches out of its button {button.name}");
        }
    }

    /// <summary>
    /// Compares corner 0 (lowest x and y) of each box with corner 2 (highest) of the other. The
    /// comparisons are strict, so boxes that only touch do not overlap: with x from 0 to 10 and
    /// from 10 to 20, the test 10 &lt; 10 fails.
    /// </summary>
    private static bool Overlap(RectTransform a, RectTransform b)
    {
        var p = new Vector3[4];
        var q = new Vector3[4];
        a.GetWorldCorners(p);
        b.GetWorldCorners(q);
        return p[0].x < q[2].x && q[0].x < p[2].x && p[0].y < q[2].y && q[0].y < p[2].y;
    }

    private static bool Inside(RectTransform inner, RectTransform outer)
    {
        var a = new Vector3[4];
        var b = new Vector3[4];
        inner.GetWorldCorners(a);
        outer.GetWorldCorners(b);
        // Absorbs rounding in the layout: with the outer edge at 0, an inner edge at -0.4 still
        // counts as inside and one at -0.6 does not.
        const float slack = 0.5f;
        return a[0].x >= b[0].x - slack && a[0].y >= b[0].y - slack && a[2].x <= b[2].x + slack && a[2].y <= b[2].y + slack;
    }
}
