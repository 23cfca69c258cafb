/*
 * Drives the lobby panels as a player would, through their fields and OnClick handlers, and
 * compares what they show with the server's rooms. Sessions are opened with panels on, and Rooms
 * leads to the panels of one client. Other players act through direct Cmd calls, so a test can
 * watch one panel react to somebody else. Checks made before any frame runs look at the panel's
 * own state, and those made after Settle look at the server's answer. The tests on list timing
 * count frames instead, because the delay itself is under test.
 */
using Sketchwise.Engine;
using Sketchwise.Engine.UI;
using Sketchwise.Lobby;
using Sketchwise.Net.Tests.Fixtures;

namespace Sketchwise.Net.Tests.Lobby;

/// <summary>The lobby panels of each client, driven through their own handlers.</summary>
public class LobbyPanelTests
{
    private static JoinCreateRoomCanvas Rooms(LobbySession s, int client) => s.L(client).LobbyCanvases!.JoinCreateRoomCanvas!;

    [Fact]
    public void The_create_form_offers_every_count_and_checks_before_sending()
    {
        using var s = new LobbySession(1, panels: true);
        s.SignIn(0, "Ann");
        var form = Rooms(s, 0).CreateRoomMenu!;
        Assert.Equal(["2", "3", "4", "5", "6", "7", "8"], form._playerCount!.options.Select(o => o.text));
        form.Show();
        form._nameText!.text = "Room!";
        // The name breaks the character rule, so the form shows the reason itself and sends
        // nothing. That is why no room exists and no answer is awaited afterwards.
        form.OnClick_CreateRoom();
        s.Settle();
        Assert.Equal(LobbyTexts.RoomNameCharacters, s.Notice(0));
        Assert.Equal(MessagesCanvas.BRIGHT_ORANGE, s.NoticeColor(0));
        Assert.Empty(s.Lobby.CreatedRooms);
        Assert.False(form.AwaitingCreateResponse);

        form._nameText.text = "  Big Room ";
        form._passwordText!.text = "pw";
        // The value is an index into the options: 0 is "2", so 6 is "8".
        form._playerCount.value = 6;
        form.OnClick_CreateRoom();
        // A double click: the second press comes while the first answer is still awaited and must
        // not send again.
        form.OnClick_CreateRoom();
        s.Settle();
        var room = Assert.Single(s.Lobby.CreatedRooms);
        Assert.Equal(("Big Room", 8, "pw"), (room.Name, room.MaxPlayers, room.Password));
        Assert.False(form.IsShown);
        // The password is cleared once the room exists, so it does not linger in the hidden form.
        Assert.Equal("", form._passwordText.text);
        Assert.True(Rooms(s, 0).CurrentRoomMenu!.IsShown);
        Assert.True(s.L(0).LobbyCanvases!.Globals!.RoomActionCanvas!.IsShown);

        // The notice goes after its three seconds, with the area's own text back.
        s.Host.Advance(3.1f);
        s.Frames(2);
        Assert.Equal("", s.Notice(0));
    }

    [Fact]
    public void The_room_list_adds_open_rooms_and_drops_full_emptied_and_locked_running_ones()
    {
        using var s = new LobbySession(4, panels: true);
        s.SignInAll("Ann", "Bob", "Cid", "Dan");
        s.L(0).CmdCreateRoom("Pair", "", false, 2);
        s.L(2).CmdCreateRoom("Locked", "", true, 4);
        s.Settle();
        var list = Rooms(s, 3).JoinRoomMenu!;
        // Dan is in no room and so gets the list, in order of creation.
        Assert.Equal(["Pair", "Locked"], list.RoomEntries.Select(r => r.RoomDetails!.Name));
        Assert.False(list._emptyHint!.activeSelf);

        // Clicking a room that is not passworded joins it at once; a full room leaves the list.
        list.RoomEntries[0].OnClick_Button();
        s.Settle();
        Assert.Same(s.ServerRoomOf(0), s.ServerRoomOf(3));
        Assert.DoesNotContain(Rooms(s, 1).JoinRoomMenu!.RoomEntries, r => r.RoomDetails!.Name == "Pair");

        // Bob joins through a direct call, readies up, and lets Cid start the room that locks on
        // start.
        s.L(1).CmdJoinRoom("Locked", "");
        s.Settle();
        s.L(1).CmdSetReady(true);
        s.Settle();
        s.L(2).CmdStartGame();
        s.Until(() => s.BoardOn(1) != null, "the locked room to start");
        s.Settle();

        // The host's rows: no kick on its own row, kicks on the others', none once started.
        s.Until(() => Rooms(s, 0).CurrentRoomMenu!.MemberEntries.Count == 2, "the pair's rows");
        // Ann hosts an unstarted room, so Dan's row offers a kick and her own does not.
        Assert.Equal([false, true], Rooms(s, 0).CurrentRoomMenu!.MemberEntries.Select(r => r.KickShown));
        Assert.All(Rooms(s, 3).CurrentRoomMenu!.MemberEntries, r => Assert.False(r.KickShown));

        // A member hears of its own room only; back in the lobby it is sent the list anew: the room that started
        // locked meanwhile has left it, and the pair it left is open again.
        s.L(3).CmdLeaveRoom();
        s.Settle();
        // "Pair" is down to one of two members, and "Locked" is running and takes nobody.
        Assert.Equal(["Pair"], Rooms(s, 3).JoinRoomMenu!.RoomEntries.Select(r => r.RoomDetails!.Name));
    }

    [Fact]
    public void The_list_gets_a_lone_change_at_once_and_a_run_of_changes_within_its_interval()
    {
        using var s = new LobbySession(4, panels: true);
        s.SignInAll("Ann", "Bob", "Cid", "Dan");
        // Puts some time between the session's start and the first room, so that "One" counts as a
        // lone change.
        s.Host.Advance(0.5f);
        string[] Listed() => Rooms(s, 3).JoinRoomMenu!.RoomEntries.Select(r => r.RoomDetails!.Name!).ToArray();

        s.L(0).CmdCreateRoom("One", "", false, 4);
        // Frames are counted instead of settling, since settling could run past the interval and
        // hide a delay.
        s.Frames(3);
        Assert.Equal(["One"], Listed());

        // The next changes come within the interval: they wait for it, and none is lost.
        s.L(1).CmdCreateRoom("Two", "", false, 4);
        s.Frames(1);
        s.L(2).CmdCreateRoom("Three", "", false, 4);
        s.Frames(2);
        // Three frames have run since "Two" was created, as many as "One" needed, so the change is
        // being held back.
        Assert.Equal(["One"], Listed());
        s.Host.Advance((float)LobbyNetwork.ListUpdateInterval);
        s.Frames(2);
        Assert.Equal(["One", "Two", "Three"], Listed());
    }

    [Fact]
    public void Member_rows_follow_the_room_in_order_and_are_kept_across_updates()
    {
        using var s = new LobbySession(3, panels: true);
        s.SignInAll("Ann", "Bob", "Cid");
        s.L(0).CmdCreateRoom("Trio", "", false, 4);
        s.Settle();
        s.L(1).CmdJoinRoom("Trio", "");
        s.Settle();
        var panel = Rooms(s, 0).CurrentRoomMenu!;
        // A row whose player is missing reads as an empty name, so it shows up in the comparison
        // instead of throwing.
        string[] Names() => panel.MemberEntries.Select(r => r.PlayerSettings?.GetUsername() ?? "").ToArray();
        Assert.Equal(["Ann", "Bob"], Names());
        // Copies the rows, so that the instances can be compared after the panel has changed its
        // list.
        var first = panel.MemberEntries.ToArray();

        s.L(2).CmdJoinRoom("Trio", "");
        s.Settle();
        Assert.Equal(["Ann", "Bob", "Cid"], Names());
        // The rows must be the same instances, not new ones with the same names: a join adds a row
        // and leaves the others in place.
        Assert.Same(first[0], panel.MemberEntries[0]);
        Assert.Same(first[1], panel.MemberEntries[1]);
        // The order under the content object is what the player sees, so it must match the list,
        // with no stray row left behind.
        Assert.Equal(panel.MemberEntries, panel._membersContent!.GetComponentsInChildren<MemberEntry>(true));

        // Bob leaves: his row now shows Cid, with the kick button the host sees on a guest's row.
        s.L(1).CmdLeaveRoom();
        s.Settle();
        Assert.Equal(["Ann", "Cid"], Names());
        Assert.Equal([false, true], panel.MemberEntries.Select(r => r.KickShown));
        Assert.Equal(panel.MemberEntries, panel._membersContent!.GetComponentsInChildren<MemberEntry>(true));
        // On Cid's own client his row has the ready button. It starts as not ready, though the row
        // may have shown Bob before.
        var cid = Assert.IsType<ReadyMemberEntry>(Rooms(s, 2).CurrentRoomMenu!.MemberEntries[1]);
        Assert.True(cid.ReadyButtonShown);
        Assert.False(cid.Ready);
    }

    [Fact]
    public void The_password_box_asks_once_and_stays_open_after_a_refusal()
    {
        using var s = new LobbySession(2, panels: true);
        s.SignInAll("Ann", "Bob");
        s.L(0).CmdCreateRoom("Secret", "pw", false, 4);
        s.Settle();
        var list = Rooms(s, 1).JoinRoomMenu!;
        list.RoomEntries.Single().OnClick_Button();
        // Asserted before any frame runs: the box opens at once, without asking the server.
        Assert.True(list.PasswordBoxShown);
        Assert.Equal("", list._passwordText!.text);
        // An empty password is stopped by the panel's own check.
        list.OnClick_JoinPassword();
        s.Settle();
        Assert.Equal(LobbyTexts.PasswordRequired, s.Notice(1));

        list._passwordText.text = "nope";
        list.OnClick_JoinPassword();
        // The second press must be swallowed while the first is awaiting its answer.
        list.OnClick_JoinPassword();
        Assert.True(list.AwaitingPasswordResponse);
        s.Settle();
        Assert.Equal(LobbyTexts.IncorrectPassword, s.Notice(1));
        // A refusal from the server is red, while the create form's own check shows orange.
        Assert.Equal(Color.red, s.NoticeColor(1));
        Assert.True(list.PasswordBoxShown);
        // The typed text stays, so a player can correct it instead of starting over.
        Assert.Equal("nope", list._passwordText.text);

        list._passwordText.text = "pw";
        list.OnClick_JoinPassword();
        s.Settle();
        Assert.False(list.PasswordBoxShown);
        Assert.False(list.IsShown);
        Assert.Equal(2, s.ServerRoomOf(0)!.MemberIds.Count);
    }

    [Fact]
    public void The_panels_speak_the_players_language_and_read_the_servers_english_reasons_in_it()
    {
        // The language is set for the session's panels; the server still sends its reasons in
        // English.
        using var s = new LobbySession(2, panels: true, language: "de");
        s.SignInAll("Ann", "Bob");
        s.L(0).CmdCreateRoom("Secret", "pw", false, 4);
        s.Settle();
        var list = Rooms(s, 1).JoinRoomMenu!;
        Assert.Equal("Räume", list.transform.Find("Title")!.GetComponent<TextLabel>()!.text);
        Assert.Equal("Angemeldet als Bob", s.L(1).LobbyCanvases!.Globals!.UserActionsCanvas!._signedInText!.text);
        Assert.Equal("Gerade in Secret", s.L(0).LobbyCanvases!.Globals!.RoomActionCanvas!._currentRoomText!.text);

        // The panel's own check and the server's refusal (sent as the English text it always was).
        list.RoomEntries.Single().OnClick_Button();
        list.OnClick_JoinPassword();
        s.Settle();
        Assert.Equal("Für diesen Raum brauchst du ein Passwort.", s.Notice(1));
        list._passwordText!.text = "nope";
        list.OnClick_JoinPassword();
        s.Settle();
        // The refusal arrived as English text and was matched to its translation by that text.
        // Rewording a reason on one side would break the match.
        Assert.Equal("Das Passwort des Raums stimmt nicht.", s.Notice(1));

        // A reason the game does not know (a newer server's) is shown as it came.
        s.L(1).LobbyCanvases!.ShowInfo("Closed for cleaning.", Color.red);
        s.Frames(1);
        Assert.Equal("Closed for cleaning.", s.Notice(1));
    }

    [Fact]
    public void The_guest_toggles_ready_and_the_rows_keep_what_is_known_across_rebuilds()
    {
        using var s = new LobbySession(3, panels: true);
        s.SignInAll("Ann", "Bob", "Cid");
        s.L(0).CmdCreateRoom("Room", "", false, 4);
        s.Settle();
        s.L(1).CmdJoinRoom("Room", "");
        s.Settle();
        // Finds a member's row on one client by that client's own copy of the player. It is looked
        // up anew on each use because rows may be rebuilt, and Single fails if the row is missing
        // or doubled.
        ReadyMemberEntry Row(int client, int member) =>
            Rooms(s, client).CurrentRoomMenu!.MemberEntries.OfType<ReadyMemberEntry>().Single(r => r.MemberId == s.PlayerOn(client, member));
        // The host has no button and counts as ready from the start; a guest has a button on his
        // own row, and others see an icon once he is ready.
        Assert.False(Row(0, 0).ReadyButtonShown);
        Assert.True(Row(0, 0).ReadyIconShown);
        Assert.True(Row(1, 1).ReadyButtonShown);
        Assert.False(Row(0, 1).ReadyIconShown);

        Row(1, 1).OnClick_Ready();
        s.Settle();
        Assert.True(Row(1, 1).Ready);
        Assert.True(Row(0, 1).ReadyIconShown);

        // A third member joins: every row is rebuilt, and the ready states survive it.
        s.L(2).CmdJoinRoom("Room", "");
        s.Settle();
        Assert.True(Row(1, 1).Ready);
        Assert.True(Row(0, 1).ReadyIconShown);
        // Cid was not there when Bob became ready, so his client must have been told on joining.
        Assert.True(Row(2, 1).ReadyIconShown);
        // The same handler switches back, so a second press withdraws the readiness.
        Row(1, 1).OnClick_Ready();
        s.Settle();
        Assert.False(Row(1, 1).Ready);
        Assert.False(Row(2, 1).ReadyIconShown);
    }
}
