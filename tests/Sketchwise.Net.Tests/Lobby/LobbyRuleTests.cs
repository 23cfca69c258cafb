/*
 * Checks the lobby's rules one by one, mostly by sending a call from a client, letting the session
 * settle, and reading both the server's state and the notice on that client. S.L(i) is the lobby
 * as client i sees it, s.PlayerOn(i, j) is client i's copy of player j or null when unseen, and
 * the OnServer variants read the server's side. The first two tests call the name rules directly;
 * the rest cover creating, joining, visibility, leaving, kicking, starting, scene instances, lost
 * connections and late clients. Steps that load a game scene wait with Until, because Settle alone
 * may not cover them.
 */
using Sketchwise.Engine;
using Sketchwise.Lobby;
using Sketchwise.Net.Tests.Fixtures;
using Sketchwise.Scenes;

namespace Sketchwise.Net.Tests.Lobby;

/// <summary>The lobby's rules, decided on the server, each with its refusals as the client sees them.</summary>
public class LobbyRuleTests
{
    /// <summary>
    /// The expected text is the cleaned name if the rule passes and the reason if not. 25 letters
    /// are accepted and 26 refused. Outer spaces and a zero-width space are removed before the name
    /// is judged, so a name of three spaces is too short.
    /// </summary>
    [Theory]
    [InlineData("  Fun Room  ", true, "Fun Room")]
    [InlineData("ab", false, LobbyTexts.RoomNameTooShort)]
    [InlineData("   ", false, LobbyTexts.RoomNameTooShort)]
    [InlineData(null, false, LobbyTexts.RoomNameTooShort)]
    [InlineData("abcdefghijklmnopqrstuvwxy", true, "abcdefghijklmnopqrstuvwxy")]
    [InlineData("abcdefghijklmnopqrstuvwxyz", false, LobbyTexts.RoomNameTooLong)]
    [InlineData("Fun Room!", false, LobbyTexts.RoomNameCharacters)]
    [InlineData("Room 42", true, "Room 42")]
    [InlineData("Комната", true, "Комната")]
    [InlineData("Room\u200B", true, "Room")]
    public void Room_name_rule(string? name, bool passes, string expected)
    {
        var reason = "";
        Assert.Equal(passes, LobbyNetwork.BaseSanitizeRoomName(ref name, ref reason));
        // Both arguments are passed by reference: the name comes back cleaned, the reason filled
        // in on refusal.
        Assert.Equal(expected, passes ? name : reason);
    }

    /// <summary>
    /// Stricter than the room rule: digits and inner spaces are refused, while letters outside the
    /// Latin alphabet are allowed. Two letters are too few and 16 too many.
    /// </summary>
    [Theory]
    [InlineData(" Ann ", true, "Ann")]
    [InlineData("An", false, LobbyTexts.UsernameTooShort)]
    [InlineData(null, false, LobbyTexts.UsernameTooShort)]
    [InlineData("Abcdefghijklmnop", false, LobbyTexts.UsernameTooLong)]
    [InlineData("Ann2", false, LobbyTexts.UsernameLettersOnly)]
    [InlineData("Ann Lee", false, LobbyTexts.UsernameLettersOnly)]
    [InlineData("Аня", true, "Аня")]
    public void User_name_rule(string? name, bool passes, string expected)
    {
        var reason = "";
        Assert.Equal(passes, LobbyNetwork.BaseSanitizeUsername(ref name, ref reason));
        Assert.Equal(expected, passes ? name : reason);
    }

    [Fact]
    public void Sign_in_applies_the_name_rule_and_a_second_sign_in_overwrites_the_name()
    {
        using var s = new LobbySession(1, panels: true);
        s.SignIn(0, "Ann1");
        // The refused name leaves no trace, so the player still counts as not signed in.
        Assert.Null(s.NameOnServer(0));
        Assert.Equal(LobbyTexts.UsernameLettersOnly, s.Notice(0));
        Assert.Equal(Color.red, s.NoticeColor(0));
        s.SignIn(0, "Ann");
        s.SignIn(0, "Bea");
        Assert.Equal("Bea", s.NameOnServer(0));
        // The nickname is static and outlives the session, so another test in the process may see
        // the value left here.
        Assert.Equal("Bea", AuthDataProvider.Nickname);
        Assert.True(s.L(0).LobbyCanvases!.JoinCreateRoomCanvas!.IsShown);
        Assert.True(s.L(0).LobbyCanvases!.Globals!.UserActionsCanvas!.IsShown);
    }

    /// <summary>
    /// Each row breaks one rule against a server that already has a room named "taken". "TAKEN"
    /// shows that the comparison ignores case, 1 and 9 lie just outside the range of 2 to 8, and a
    /// null password is invalid while an empty one means no password.
    /// </summary>
    public static TheoryData<string, string?, int, string> CreateRefusals => new()
    {
        { "ab", "", 4, LobbyTexts.RoomNameTooShort },
        { "Room", "", 1, LobbyTexts.InvalidPlayerCount },
        { "Room", "", 9, LobbyTexts.InvalidPlayerCount },
        { "TAKEN", "", 4, LobbyTexts.RoomNameExists },
        { "Room", null, 4, LobbyTexts.InvalidPassword },
        { "Room", new string('p', 33), 4, LobbyTexts.PasswordTooLong },
        { new string('x', 5000), "", 4, LobbyTexts.RoomNameTooLong },
    };

    [Theory]
    [MemberData(nameof(CreateRefusals))]
    public void Create_refusals(string name, string? password, int count, string reason)
    {
        using var s = new LobbySession(2, panels: true);
        s.SignInAll("Ann", "Bob");
        // Bob's room has to exist first, or the row with the duplicate name would be accepted.
        s.L(1).CmdCreateRoom("taken", "", false, 4);
        s.Settle();
        s.L(0).CmdCreateRoom(name, password, false, count);
        s.Settle();
        Assert.Equal(reason, s.Notice(0));
        Assert.Null(s.ServerRoomOf(0));
        // The one room is Bob's, so the refused call added nothing.
        Assert.Single(s.Lobby.CreatedRooms);
        Assert.Null(s.L(0).ClientRoom);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(8)]
    public void Player_counts_from_two_to_eight_are_accepted(int count)
    {
        using var s = new LobbySession(1);
        s.SignIn(0, "Ann");
        s.L(0).CmdCreateRoom("Room", "", false, count);
        s.Settle();
        Assert.Equal(count, s.ServerRoomOf(0)!.MaxPlayers);
    }

    [Fact]
    public void Create_and_join_need_a_signed_in_name_a_free_caller_and_space_on_the_server()
    {
        using var s = new LobbySession(3, panels: true);
        // Sent before anybody has signed in, with arguments that are otherwise valid.
        s.L(0).CmdCreateRoom("Room", "", false, 4);
        s.Settle();
        Assert.Equal(LobbyTexts.SignInFirst, s.Notice(0));
        s.SignInAll("Ann", "Bob", "Cid");
        // Lowers the limit on the server, so that one room is enough to fill it.
        s.Lobby.Limits.MaxRooms = 1;
        s.L(0).CmdCreateRoom("Room", "", false, 4);
        s.Settle();
        s.L(1).CmdCreateRoom("Other", "", false, 4);
        s.Settle();
        Assert.Equal(LobbyTexts.TooManyRooms, s.Notice(1));
        // Ann is in a room already, so she may neither open a second one nor join her own again.
        // The single member below shows that she was not added twice.
        s.L(0).CmdCreateRoom("Second", "", false, 4);
        s.L(0).CmdJoinRoom("Room", "");
        s.Settle();
        Assert.Equal(LobbyTexts.AlreadyInRoom, s.Notice(0));
        Assert.Single(s.Lobby.CreatedRooms);
        Assert.Single(s.ServerRoomOf(0)!.MemberIds);
    }

    [Fact]
    public void Join_rules_in_order()
    {
        using var s = new LobbySession(5, panels: true);
        s.SignInAll("Ann", "Bob", "Cid", "Dan", "Eve");
        // With two places, Bob's join fills the room, so Cid's attempts can fail on the password
        // as well as on space.
        s.L(0).CmdCreateRoom("Secret", "pw", false, 2);
        s.Settle();
        s.L(1).CmdJoinRoom("Secret", "pw");
        s.Settle();
        // Full and passworded: the password is checked first.
        s.L(2).CmdJoinRoom("Secret", "nope");
        s.Settle();
        Assert.Equal(LobbyTexts.IncorrectPassword, s.Notice(2));
        // The password is right this time, so the check for space is the one that refuses. The
        // lower-case name still finds the room.
        s.L(2).CmdJoinRoom("secret", "pw");
        s.Settle();
        Assert.Equal(LobbyTexts.RoomFull, s.Notice(2));
        s.L(2).CmdJoinRoom("Nowhere", "");
        s.Settle();
        Assert.Equal(LobbyTexts.RoomDoesNotExist, s.Notice(2));

        // A room without password ignores the one given; a started unlocked room takes joiners, a locked one does not.
        s.L(2).CmdCreateRoom("Open", "", false, 4);
        s.Settle();
        s.L(3).CmdJoinRoom("Open", "whatever");
        s.Settle();
        Assert.Equal(2, s.ServerRoomOf(2)!.MemberIds.Count);
        // The guest has to be ready, or the start would be refused.
        s.L(3).CmdSetReady(true);
        s.Settle();
        s.L(2).CmdStartGame();
        s.Until(() => s.BoardOn(3) != null, "the room to start");
        s.L(4).CmdJoinRoom("Open", "");
        s.Settle();
        Assert.Equal(3, s.ServerRoomOf(2)!.MemberIds.Count);
        // Eve must leave first, or the next join would be refused because she is in a room
        // already.
        s.L(4).CmdLeaveRoom();
        s.Settle();
        // Set directly on the server's room, so the same running room changes from open to locked
        // without another start.
        s.ServerRoomOf(2)!.LockOnStart = true;
        s.L(4).CmdJoinRoom("Open", "");
        s.Settle();
        Assert.Equal(LobbyTexts.RoomStarted, s.Notice(4));
        Assert.Null(s.ServerRoomOf(4));
    }

    [Fact]
    public void A_newcomer_and_every_member_of_its_room_see_each_other_and_nobody_else_does()
    {
        using var s = new LobbySession(5);
        s.SignInAll("Ann", "Bob", "Cid", "Dan", "Eve");
        s.L(0).CmdCreateRoom("Room", "", false, 4);
        s.Settle();
        // Joining one at a time gives three cases: a newcomer meets one member, then two, then
        // three.
        for (var c = 1; c <= 3; c++)
        {
            s.L(c).CmdJoinRoom("Room", "");
            s.Settle();
        }
        // The last newcomer was shown to the three members at once; each of them was shown to it.
        for (var a = 0; a <= 3; a++)
            for (var b = 0; b <= 3; b++)
                Assert.True(s.PlayerOn(a, b) != null, $"client {a} does not see client {b}");
        // Being visible is not enough: the name must have arrived with the object.
        Assert.Equal("Dan", s.PlayerOn(1, 3)!.GetComponent<PlayerSettings>()!.GetUsername());
        // Eve is signed in but in no room, so she sees none of the four.
        for (var b = 0; b <= 3; b++)
            Assert.Null(s.PlayerOn(4, b));

        s.L(3).CmdLeaveRoom();
        s.Settle();
        // Leaving cuts the view both ways: the remaining members lose Dan, and Dan loses the host.
        for (var a = 0; a <= 2; a++)
            Assert.Null(s.PlayerOn(a, 3));
        Assert.Null(s.PlayerOn(3, 0));
    }

    [Fact]
    public void Leaving_passes_the_host_on_and_the_last_member_removes_the_room()
    {
        using var s = new LobbySession(3, panels: true);
        s.SignInAll("Ann", "Bob", "Cid");
        s.L(0).CmdCreateRoom("Room", "", false, 4);
        s.Settle();
        s.L(1).CmdJoinRoom("Room", "");
        s.Settle();
        // Kept as a reference, because after Ann leaves it can no longer be reached through her.
        var room = s.ServerRoomOf(0)!;
        // Members see each other's player objects; a player outside the room sees neither.
        Assert.NotNull(s.PlayerOn(0, 1));
        Assert.NotNull(s.PlayerOn(1, 0));
        Assert.Null(s.PlayerOn(2, 0));
        // Cid sees neither player object, yet his list entry still has to count two members.
        Assert.Equal(2, s.L(2).LobbyCanvases!.JoinCreateRoomCanvas!.JoinRoomMenu!.RoomEntries[0].RoomDetails!.MemberIds.Count);
        s.L(0).CmdLeaveRoom();
        s.Settle();
        Assert.Null(s.PlayerOn(0, 1));
        Assert.Null(s.PlayerOn(1, 0));
        Assert.True(LobbyNetwork.IsRoomHost(room, s.PlayerOnServer(1)));
        // The same question asked of Bob's own copies, since his panel decides by them and not by
        // the server's room.
        Assert.True(LobbyNetwork.IsRoomHost(s.L(1).ClientRoom, s.PlayerOn(1, 1)));
        // Only the new host's rows have kick buttons; the left player sees the list again.
        Assert.True(s.L(0).LobbyCanvases!.JoinCreateRoomCanvas!.JoinRoomMenu!.IsShown);
        Assert.False(s.L(0).LobbyCanvases!.JoinCreateRoomCanvas!.CurrentRoomMenu!.IsShown);
        // The room still has a member, so it stays in an outsider's list.
        Assert.Single(s.L(2).LobbyCanvases!.JoinCreateRoomCanvas!.JoinRoomMenu!.RoomEntries);

        s.L(1).CmdLeaveRoom();
        s.Settle();
        Assert.Empty(s.Lobby.CreatedRooms);
        // Removing the room on the server must also take it out of the lists that show it.
        Assert.Empty(s.L(2).LobbyCanvases!.JoinCreateRoomCanvas!.JoinRoomMenu!.RoomEntries);
        // Leaving again: the refusal has no reason and the current-room panel stays as it was.
        s.L(1).CmdLeaveRoom();
        s.Settle();
        Assert.Equal("", s.Notice(1));
    }

    [Fact]
    public void Only_the_host_kicks_and_a_kicked_member_cannot_come_back()
    {
        using var s = new LobbySession(4, panels: true);
        s.SignInAll("Ann", "Bob", "Cid", "Dan");
        // The two rooms have different hosts, so a host can be tested against players who are not
        // his.
        s.L(0).CmdCreateRoom("Room", "", false, 4);
        s.L(3).CmdCreateRoom("Other", "", false, 4);
        s.Settle();
        s.L(1).CmdJoinRoom("Room", "");
        s.L(2).CmdJoinRoom("Room", "");
        s.Settle();

        // The client's own check stops a guest's kick before it is sent.
        s.L(1).KickMemberHere(s.PlayerOn(1, 2));
        s.Settle();
        Assert.Equal(LobbyTexts.OnlyHostKicks, s.Notice(1));
        // Sent anyway, the server refuses it.
        s.L(1).CmdKickMember(s.PlayerOn(1, 2));
        s.Settle();
        Assert.Equal(3, s.ServerRoomOf(0)!.MemberIds.Count);

        // Across rooms: another room's players are not even seen, so a written id reads as nobody and the kick is dropped.
        Assert.Null(s.PlayerOn(3, 1));
        // This refusal is looked for in the log, which is captured around the one call so that
        // other entries cannot match.
        using (var log = Debug.Capture())
        {
            // Dan's client has no copy of Bob to pass, so the server's object supplies the id.
            s.L(3).CmdKickMember(s.PlayerOnServer(1));
            s.Settle();
            Assert.Contains(log.Entries, e => e.Message == LobbyTexts.KickerOrTargetNotInRoom);
        }
        Assert.Equal(3, s.ServerRoomOf(0)!.MemberIds.Count);

        s.L(0).CmdKickMember(s.PlayerOn(0, 2));
        s.Settle();
        Assert.Null(s.ServerRoomOf(2));
        // The room remembers whom it has kicked, and the next join is refused from this record.
        Assert.Contains(s.PlayerOnServer(2), s.ServerRoomOf(0)!.KickedIds);
        Assert.False(s.L(2).LobbyCanvases!.JoinCreateRoomCanvas!.CurrentRoomMenu!.IsShown);
        Assert.DoesNotContain(s.PlayerOn(1, 2), s.L(1).ClientRoom!.MemberIds);
        s.L(2).CmdJoinRoom("Room", "");
        s.Settle();
        Assert.Equal(LobbyTexts.Kicked, s.Notice(2));
        // The record belongs to one room, so the kicked player is free to join another.
        s.L(2).CmdJoinRoom("Other", "");
        s.Settle();
        Assert.Same(s.ServerRoomOf(3), s.ServerRoomOf(2));
    }

    [Fact]
    public void Start_rules_and_readiness()
    {
        using var s = new LobbySession(3, panels: true);
        s.SignInAll("Ann", "Bob", "Cid");
        s.L(0).CmdCreateRoom("Room", "", false, 4);
        s.Settle();
        var room = s.ServerRoomOf(0)!;
        // Ann is alone, and the missing second player is reported before anything else.
        s.L(0).CmdStartGame();
        s.Settle();
        Assert.Equal(LobbyTexts.TwoPlayersNeeded, s.Notice(0));

        s.L(1).CmdJoinRoom("Room", "");
        s.Settle();
        // A guest may not start a room that is not running yet, even though there are enough
        // players.
        s.L(1).CmdStartGame();
        s.Settle();
        Assert.Equal(LobbyTexts.NotTheHost, s.Notice(1));

        // The host's own client refuses while the guest is not ready, and marks the host ready only locally.
        var reason = "";
        Assert.False(s.L(0).CanStartRoomHere(s.L(0).ClientRoom, s.PlayerOn(0, 0), ref reason, false));
        Assert.Equal(LobbyTexts.NotAllReady, reason);
        Assert.Contains(s.PlayerOn(0, 0), s.L(0).ClientReadyPlayers);
        // The server refuses too.
        s.L(0).CmdStartGame();
        s.Settle();
        Assert.Equal(LobbyTexts.NotAllReady, s.Notice(0));
        Assert.False(room.IsStarted);

        s.L(1).CmdSetReady(true);
        s.Settle();
        Assert.Contains(s.PlayerOn(0, 1), s.L(0).ClientReadyPlayers);
        // A late joiner learns who is ready right after its join answer.
        s.L(2).CmdJoinRoom("Room", "");
        s.Settle();
        // Sorted by object id because the order of arrival is not part of the rule. The host is
        // included, though she never sent CmdSetReady.
        Assert.Equal([s.PlayerOn(2, 0), s.PlayerOn(2, 1)], s.L(2).ClientReadyPlayers.OrderBy(p => p.ObjectId));
        s.L(2).CmdLeaveRoom();
        s.Settle();
        // Ann and Bob remain: Cid came and went without getting ready and left no entry.
        Assert.Equal(2, s.Lobby.ServerReadyPlayers(room)!.Count);

        s.L(0).CmdStartGame();
        s.Until(() => room.StartedMembers.Count == 2, "both members to arrive");
        s.Settle();
        Assert.Contains(s.PlayerOn(1, 0), s.L(1).ClientReadyPlayers);
        // The first to arrive gets no list of started members; every client ends up in the same instance.
        Assert.Equal(s.BoardOn(0)!.ObjectId, s.BoardOn(1)!.ObjectId);
        // The lobby's camera is off while its player is in the game scene, and comes back below
        // when Bob leaves.
        Assert.False(s.L(0).LobbyCanvases!.LobbyCameraActive);

        // A ready member who leaves is dropped from the set; the last one drops the set.
        s.L(1).CmdLeaveRoom();
        s.Settle();
        // The set follows the members: Bob is taken out and Ann stays, until her own leave removes
        // the set itself.
        Assert.Single(s.Lobby.ServerReadyPlayers(room)!);
        Assert.True(s.L(1).LobbyCanvases!.LobbyCameraActive);
        Assert.Null(s.BoardOn(1));
        s.L(0).CmdLeaveRoom();
        s.Settle();
        Assert.Null(s.Lobby.ServerReadyPlayers(room));
    }

    [Fact]
    public void Without_game_scenes_a_room_does_not_start()
    {
        using var s = new LobbySession(2, panels: true, gameScenes: [""]);
        s.L(0).CmdSignIn("Ann");
        s.L(1).CmdSignIn("Bob");
        s.Settle();
        s.L(0).CmdCreateRoom("Room", "", false, 4);
        s.Settle();
        s.L(1).CmdJoinRoom("Room", "");
        // Sent right behind the join without a frame between them; the two are handled in order,
        // so the guest is in the room by the time he is ready.
        s.L(1).CmdSetReady(true);
        s.Settle();
        // Empties the list of scenes on the server. Two members are present and the guest is
        // ready, so the missing scene is the one thing left to refuse the start.
        s.Lobby._gameSceneConfigurations!._sceneNames = [];
        s.L(0).CmdStartGame();
        s.Settle();
        Assert.Equal(LobbyTexts.NoGameScenes, s.Notice(0));
        Assert.False(s.ServerRoomOf(0)!.IsStarted);
    }

    [Fact]
    public void Two_rooms_get_their_own_instances_and_a_joiner_of_a_running_room_enters_the_existing_one()
    {
        using var s = new LobbySession(5);
        s.SignInAll("Ann", "Bob", "Cid", "Dan", "Eve");
        s.L(0).CmdCreateRoom("First", "", false, 4);
        // The second room locks on start and the first does not, which decides below where Eve may
        // still join.
        s.L(2).CmdCreateRoom("Second", "", true, 4);
        s.Settle();
        s.L(1).CmdJoinRoom("First", "");
        s.L(3).CmdJoinRoom("Second", "");
        s.Settle();
        s.L(1).CmdSetReady(true);
        s.L(3).CmdSetReady(true);
        s.Settle();
        s.L(0).CmdStartGame();
        s.L(2).CmdStartGame();
        s.Until(() => Enumerable.Range(0, 4).All(i => s.BoardOn(i) != null), "both rooms to start");
        s.Settle();
        var first = s.ServerRoomOf(0)!;
        var second = s.ServerRoomOf(2)!;
        Assert.NotEqual(s.BoardOn(0)!.ObjectId, s.BoardOn(2)!.ObjectId);
        Assert.Equal(s.BoardOn(0)!.ObjectId, s.BoardOn(1)!.ObjectId);
        Assert.Equal(s.BoardOn(2)!.ObjectId, s.BoardOn(3)!.ObjectId);
        // The two may arrive in either order, so the reversed text is turned round before
        // comparing.
        Assert.Equal("Ann\nBob", s.BoardOn(1)!.Members!.Replace("Bob\nAnn", "Ann\nBob"));
        Assert.DoesNotContain("Cid", s.BoardOn(0)!.Members);
        // A client in one room does not see the other room's board.
        Assert.Single(s.Clients[0].ClientManager.Objects.Values, o => o.GetComponent<RoomMembersBoard>() != null);

        s.L(4).CmdJoinRoom("Second", "");
        s.Settle();
        Assert.Null(s.ServerRoomOf(4));
        s.L(4).CmdJoinRoom("First", "");
        s.Settle();
        // In a running room the start button is also for a guest: it takes the joiner into the
        // game.
        Assert.True(s.L(4).CanUseStartButtonHere(s.L(4).ClientRoom, s.PlayerOn(4, 4)));
        var instance = first.Scenes.Single();
        s.L(4).CmdStartGame();
        s.Until(() => s.BoardOn(4) != null, "the joiner to enter the running game");
        // Holds the instance from before the call, so a second scene or a replaced one would fail
        // here.
        Assert.Same(instance, first.Scenes.Single());
        Assert.Equal(s.BoardOn(0)!.ObjectId, s.BoardOn(4)!.ObjectId);
        Assert.Equal(3, first.StartedMembers.Count);
        Assert.NotSame(first.Scenes.Single(), second.Scenes.Single());
    }

    [Fact]
    public void A_running_room_whose_instance_emptied_gives_a_later_joiner_a_fresh_one()
    {
        using var s = new LobbySession(4);
        s.SignInAll("Ann", "Bob", "Cid", "Dan");
        s.L(0).CmdCreateRoom("Room", "", false, 4);
        s.Settle();
        s.L(1).CmdJoinRoom("Room", "");
        s.L(1).CmdSetReady(true);
        s.Settle();
        s.L(0).CmdStartGame();
        s.Until(() => s.BoardOn(1) != null && s.BoardOn(0) != null, "the room to start");
        var room = s.ServerRoomOf(0)!;
        // Kept so that it can be seen to unload and be told apart from its successor.
        var old = room.Scenes.Single();
        // Cid and Dan join the running room but do not enter the game, so the room outlives the
        // scene's last player.
        s.L(2).CmdJoinRoom("Room", "");
        s.L(3).CmdJoinRoom("Room", "");
        s.Settle();
        s.L(0).CmdLeaveRoom();
        s.L(1).CmdLeaveRoom();
        s.Settle();
        // The instance goes with its last player, even though the room still has members.
        Assert.False(old.isLoaded);
        s.L(2).CmdStartGame();
        s.Until(() => s.BoardOn(2) != null, "the joiner to get a fresh instance");
        Assert.NotSame(old, room.Scenes.Single());
        // Dan never calls CmdStartGame himself: Cid's start takes him along, and both land in one
        // instance. The two who left are no longer counted.
        s.Until(() => room.StartedMembers.Count == 2 && s.BoardOn(3) != null, "both joiners in the fresh instance");
        Assert.Equal(s.BoardOn(2)!.ObjectId, s.BoardOn(3)!.ObjectId);
    }

    [Fact]
    public void A_dropped_connection_leaves_its_room_and_the_host_passes_on()
    {
        using var s = new LobbySession(3, panels: true);
        s.SignInAll("Ann", "Bob", "Cid");
        s.L(0).CmdCreateRoom("Room", "", false, 4);
        s.Settle();
        s.L(1).CmdJoinRoom("Room", "");
        s.L(2).CmdJoinRoom("Room", "");
        s.Settle();
        var room = s.ServerRoomOf(1)!;
        // Fetched before the connection drops, because Bob's client loses its copy of Ann
        // afterwards and there would be nothing to look for.
        var gone = s.PlayerOn(1, 0);
        // Ann sends no leave call, so the server has to clean up from the lost connection alone.
        s.Clients[0].ClientManager.StopConnection();
        s.Settle();
        // The remaining members keep their order, and Bob as the first of them becomes host.
        Assert.Equal([s.PlayerOnServer(1), s.PlayerOnServer(2)], room.MemberIds);
        Assert.DoesNotContain(gone, s.L(1).ClientRoom!.MemberIds);
        Assert.True(LobbyNetwork.IsRoomHost(s.L(1).ClientRoom, s.PlayerOn(1, 1)));
        // The new host's panel offers kicks on the others' rows and the start button.
        var rows = s.L(1).LobbyCanvases!.JoinCreateRoomCanvas!.CurrentRoomMenu!.MemberEntries;
        Assert.Equal([false, true], rows.Select(r => r.KickShown));
        // Bob's connection is still mapped to the room exactly once and is alive.
        Assert.Single(s.Lobby.ConnectionRooms.Keys, c => c.IsActive && c == s.PlayerOnServer(1).Owner);
    }

    [Fact]
    public void A_new_client_gets_every_open_room_at_once_and_nothing_when_there_is_none()
    {
        using var s = new LobbySession(2, panels: true);
        // Connects while there are no rooms, so its list must be empty.
        var late = s.AddClient();
        s.WaitForClients();
        Assert.Empty(s.LobbyOn(late)!.LobbyCanvases!.JoinCreateRoomCanvas!.JoinRoomMenu!.RoomEntries);
        s.SignInAll("Ann", "Bob");
        s.L(0).CmdCreateRoom("One", "", false, 4);
        s.L(1).CmdCreateRoom("Two", "pw", false, 4);
        s.Settle();
        // Connects after both rooms exist and never signs in, yet it still receives the list.
        var later = s.AddClient();
        s.WaitForClients();
        s.Settle();
        var rows = s.LobbyOn(later)!.LobbyCanvases!.JoinCreateRoomCanvas!.JoinRoomMenu!.RoomEntries;
        Assert.Equal(["One", "Two"], rows.Select(r => r.RoomDetails!.Name));
        // The entry reaches the client with its password blank; the flag alone says that one is
        // needed, so the panel knows to ask for it.
        Assert.Equal("", rows[1].RoomDetails!.Password);
        Assert.True(rows[1].RoomDetails!.IsPassworded);
    }
}
