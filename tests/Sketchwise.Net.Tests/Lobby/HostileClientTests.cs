/*
 * Plays a client that ignores the rules and checks that the server's lobby state stays consistent.
 * The tests send calls straight through the lobby's Cmd methods, past the checks the panels make,
 * and one frame is built by hand. AssertRulesHold is the shared yardstick: it walks the server's
 * rooms and compares them with the connection map and the limits. Calls take effect as frames run,
 * so a test sends, lets the session settle or run some frames, and then checks. Captured logs show
 * whether the server met an error on the way.
 */
using System.Reflection;
using Sketchwise.Engine;
using Sketchwise.Lobby;
using Sketchwise.Net.Calls;
using Sketchwise.Net.Tests.Fixtures;

namespace Sketchwise.Net.Tests.Lobby;

/// <summary>
/// A client that sends every lobby server call with forged, foreign and absurd arguments: the rules still hold
/// for everybody else, nothing throws, and what it can make the server hold stays bounded.
/// </summary>
public class HostileClientTests
{
    /// <summary>
    /// Checks the server's state as a whole rather than the outcome of one call, so it can run
    /// after any mix of accepted and refused calls. It must run between frames, when no call is
    /// half done.
    /// </summary>
    private static void AssertRulesHold(LobbySession s)
    {
        var lobby = s.Lobby;
        Assert.True(lobby.CreatedRooms.Count <= lobby.Limits.MaxRooms);
        // Collects members across the rooms, so a player listed twice, in one room or in two,
        // fails at Add.
        var seen = new HashSet<NetworkObject>();
        foreach (var room in lobby.CreatedRooms)
        {
            Assert.NotEmpty(room.MemberIds);
            Assert.InRange(room.MemberIds.Count, 1, room.MaxPlayers);
            Assert.InRange(room.MaxPlayers, LobbyNetwork.MINUMUM_PLAYERS, LobbyNetwork.MAXIMUM_PLAYERS);
            var name = room.Name;
            var reason = "";
            // The stored name is put through the rule again: a name that was accepted must still
            // pass. The copy is needed because the method takes the name by reference.
            Assert.True(LobbyNetwork.BaseSanitizeRoomName(ref name, ref reason), room.Name);
            Assert.True(room.Password.Length <= lobby.Limits.MaxPasswordLength);
            foreach (var member in room.MemberIds)
            {
                Assert.NotNull(member);
                Assert.True(seen.Add(member!), "a connection is a member of one room at most");
                // The map from connection to room must agree with the member list; the indexer
                // throws if the connection is missing.
                Assert.Same(room, lobby.ConnectionRooms[member!.Owner!]);
                Assert.False(room.IsKickedMember(member));
                Assert.NotNull(member.GetComponent<ClientInstance>());
            }
            Assert.All(room.StartedMembers, m => Assert.Contains(m, room.MemberIds));
        }
        // Each member was found in the map above, so equal counts mean that no connection is left
        // pointing to a room it is not in.
        Assert.Equal(seen.Count, lobby.ConnectionRooms.Count);
        // Names must differ by more than case: "Fun Room" and "fun room" would count as one here
        // and fail.
        Assert.Equal(lobby.CreatedRooms.Select(r => r.Name!.ToUpperInvariant()).Distinct().Count(), lobby.CreatedRooms.Count);
    }

    [Fact]
    public void Forged_and_foreign_arguments_to_every_server_call_break_no_rule()
    {
        using var s = new LobbySession(4);
        using var log = Debug.Capture();
        s.SignInAll("Ann", "Bob", "Cid", "Eve");
        // An honest room: Ann hosts, Bob joined; Cid hosts a passworded, locked room alone.
        s.L(0).CmdCreateRoom("Honest", "", false, 3);
        s.L(2).CmdCreateRoom("Secret", "pw", true, 4);
        s.Settle();
        s.L(1).CmdJoinRoom("Honest", "");
        s.Settle();
        var honest = s.ServerRoomOf(0)!;
        var secret = s.ServerRoomOf(2)!;
        var eve = s.L(3);

        // Kicks from outside a room, of another room's host, of the lobby object itself, of nobody.
        // A client can write any object id; the server's objects stand for forged ids here.
        eve.CmdKickMember(s.PlayerOnServer(0));
        eve.CmdKickMember(eve.NetworkObject);
        eve.CmdKickMember(null);
        s.Settle();
        Assert.Equal(2, honest.MemberIds.Count);
        // Now Eve is a host herself, so the next kicks test that a host's right ends at her own
        // room.
        eve.CmdCreateRoom("Eves", "", false, 2);
        s.Settle();
        eve.CmdKickMember(s.PlayerOnServer(0));
        eve.CmdKickMember(s.PlayerOnServer(2));
        // Starting, readying and leaving only ever touch the caller's own room.
        eve.CmdStartGame();
        eve.CmdSetReady(true);
        eve.CmdLeaveRoom();
        // The second leave and the two calls after it come from a player who is in no room.
        eve.CmdLeaveRoom();
        eve.CmdSetReady(true);
        eve.CmdStartGame();
        s.Settle();
        Assert.Equal(2, honest.MemberIds.Count);
        Assert.Single(secret.MemberIds);
        Assert.False(honest.IsStarted || secret.IsStarted);
        // Null means that no set of ready players exists for the room, so Eve's CmdSetReady did
        // not create one there.
        Assert.Null(s.Lobby.ServerReadyPlayers(honest));

        // Absurd texts and counts.
        foreach (var (name, password, count) in new (string?, string?, int)[]
                 {
                     (null, null, 4), ("Room", null, 4), (null, "", 4), ("Room", "", int.MaxValue), ("Room", "", int.MinValue),
                     ("Room", "", -3), (new string('a', 4000), "", 4), ("Room", new string('p', 4000), 4), ("Ro\0m", "", 4),
                     ("\u200B\u200B\u200B", "", 4), ("honest", "", 4), ("SECRET", "", 4), ("Room\n", "", 4),
                 })
        {
            // Some of these may be accepted once the name is cleaned, so the state is checked and
            // not a particular answer.
            eve.CmdCreateRoom(name, password, false, count);
            s.Settle();
            AssertRulesHold(s);
        }
        foreach (var (name, password) in new (string?, string?)[] { (null, null), ("Secret", null), ("Secret", ""), ("Secret", "PW"), (new string('s', 4000), "pw"), ("Secret", new string('p', 4000)) })
        {
            // Eve may still be in a room from the step before, and a caller in a room would be
            // refused for that reason instead of the one under test.
            eve.CmdLeaveRoom();
            s.Settle();
            eve.CmdJoinRoom(name, password);
            s.Settle();
            Assert.DoesNotContain(s.PlayerOnServer(3), secret.MemberIds);
        }
        foreach (var name in new string?[] { null, "", new string('n', 4000), "Bob\u0001", "  ", "Ann Lee" })
        {
            eve.CmdSignIn(name);
            s.Settle();
            // None of the six names passes the rule, so the name from the first sign-in must
            // survive them.
            Assert.Equal("Eve", s.NameOnServer(3));
        }

        // Another player's version check, whose object it does not own, is dropped by the network layer.
        var bob = s.PlayerOnServer(1);
        var version = new Sketchwise.Net.Serialization.NetworkWriter();
        version.WriteInt32(1);
        // Eve's own transport carries a frame that names Bob's object, which skips whatever her
        // client would check before sending.
        s.Clients[3].ClientManager.Transport!.Send(RawFrames.Frame(RawFrames.ServerCall((ushort)bob.ObjectId,
            bob.GetComponent<ClientInstance>()!.ComponentIndex, 0, version.ToArray())));
        s.Settle();
        Assert.True(s.Clients[1].ClientManager.Started);

        AssertRulesHold(s);
        // Refusals may log below the Error level; an exception or error anywhere in the run fails
        // here.
        Assert.DoesNotContain(log.Entries, e => e.Type >= LogType.Error);
        Assert.Equal(["Ann", "Bob"], honest.MemberIds.Select(m => m!.GetComponent<PlayerSettings>()!.GetUsername()));
    }

    [Fact]
    public void Random_calls_with_random_arguments_break_no_rule()
    {
        using var s = new LobbySession(4);
        using var log = Debug.Capture();
        s.SignInAll("Ann", "Bob", "Cid", "Dan");
        // The fixed seed repeats the same sequence on each run, so a failure can be reproduced.
        var random = new System.Random(7);
        var calls = RemoteCallTable.For(typeof(ReadyLobbyNetwork)).Calls.Where(c => c.Kind == RemoteCallKind.Server).ToList();
        // Pins the set of server calls under test. Adding, removing or renumbering one fails here,
        // as a reminder that Pick must be able to supply its arguments.
        Assert.Equal([0, 3, 6, 10, 14, 17, 24], calls.Select(c => c.Number));
        string?[] names = [null, "", "Fun Room", "fun room", "Other", "ab", new string('x', 30), "Ann"];
        for (var step = 0; step < 400; step++)
        {
            var client = random.Next(4);
            var lobby = s.L(client);
            var call = calls[random.Next(calls.Count)];
            object? Pick(Type type)
            {
                if (type == typeof(string))
                    return names[random.Next(names.Length)];
                // Gives -2 to 10, which covers both sides of the accepted range of 2 to 8 players.
                if (type == typeof(int))
                    return random.Next(-2, 11);
                if (type == typeof(bool))
                    return random.Next(2) == 1;
                // This is the client's own copy of a player, and it is null when that client
                // cannot see the player.
                return s.PlayerOn(client, random.Next(4));
            }
            // The connection parameter is passed as null. Nullable value types are unwrapped
            // first, so an int? is filled like an int.
            var args = call.Method.GetParameters().Select(p => p.ParameterType == typeof(NetworkConnection) ? null : Pick(Nullable.GetUnderlyingType(p.ParameterType) ?? p.ParameterType)).ToArray();
            call.Method.Invoke(lobby, args);
            // Five calls pile up before one to three frames run, so calls from different clients
            // meet in the same frame. Over 400 steps the rules are checked 80 times here.
            if (step % 5 == 4)
            {
                s.Frames(random.Next(1, 4));
                AssertRulesHold(s);
            }
        }
        s.Settle();
        AssertRulesHold(s);
        Assert.DoesNotContain(log.Entries, e => e.Type >= LogType.Error);
    }

    [Fact]
    public void A_flood_of_requests_is_cut_to_the_budget_and_the_log_stays_short()
    {
        using var s = new LobbySession(2);
        s.SignInAll("Ann", "Bob");
        using var log = Debug.Capture();
        // No frame runs inside the loop, so 1,000 calls arrive as one burst. The capture started
        // after the sign-ins and counts just the flood's warnings.
        for (var i = 0; i < 500; i++)
        {
            s.L(0).CmdCreateRoom("Room" + (char)('a' + i % 26), "", false, 4);
            s.L(0).CmdLeaveRoom();
        }
        s.Settle();
        Assert.True(log.Entries.Count(e => e.Type == LogType.Warning) <= s.Lobby.Limits.LoggedWarningsPerSecond);
        // The honest client next to it is still served, and the flooder recovers after a second.
        s.L(1).CmdCreateRoom("Calm", "", false, 4);
        s.Settle();
        Assert.NotNull(s.ServerRoomOf(1));
        // Time must pass before the flooder is served again; without it the join could still be
        // over the budget.
        s.Host.Advance(2);
        s.L(0).CmdJoinRoom("Calm", "");
        s.Settle();
        Assert.Same(s.ServerRoomOf(1), s.ServerRoomOf(0));
    }

    [Fact]
    public void Calls_before_the_version_check_has_passed_are_refused()
    {
        using var s = new LobbySession(1);
        var check = s.PlayerOnServer(0).GetComponent<ClientInstance>()!;
        // The session's clients have passed the check by now, so the flag on the server's copy is
        // put back to false through reflection.
        typeof(ClientInstance).GetProperty(nameof(ClientInstance.VersionVerified))!.SetValue(check, false);
        s.SignIn(0, "Ann");
        s.L(0).CmdCreateRoom("Room", "", false, 4);
        s.Settle();
        // The sign-in was dropped as well, so the empty room list is not merely the result of a
        // missing name.
        Assert.Null(s.NameOnServer(0));
        Assert.Empty(s.Lobby.CreatedRooms);
    }
}
