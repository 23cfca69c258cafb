/*
 * Follows three players along the normal path: sign in, create, join, get ready, start. At each
 * stage the server's room is compared with what the clients hold, since each client has its own
 * copies of the room and the players. Once started, the room has one scene instance with one
 * RoomMembersBoard, and the members must see that same board. It is the shortest test to read for
 * the order of calls the lobby expects.
 */
using Sketchwise.DrawAndGuess;
using Sketchwise.Lobby;
using Sketchwise.Net.Tests.Fixtures;

namespace Sketchwise.Net.Tests.Lobby;

/// <summary>The lobby from sign-in to a started room, on the in-memory network.</summary>
public class LobbyRoadTests
{
    [Fact]
    public void Sign_in_create_join_ready_and_start_put_every_member_in_one_instance_of_the_game_scene()
    {
        using var s = new LobbySession(3);
        s.SignInAll("Ann", "Bob", "Cid");
        Assert.Equal(["Ann", "Bob", "Cid"], Enumerable.Range(0, 3).Select(s.NameOnServer));

        var started = new List<(RoomDetails Room, string? Name)>();
        // Subscribed before the start so that no arrival is missed; the entries are checked at the
        // end.
        s.Lobby.OnClientStarted += (room, member) => started.Add((room, member.GetComponent<PlayerSettings>()!.GetUsername()));

        s.L(0).CmdCreateRoom("  Fun Room  ", "", false, 4);
        s.Settle();
        var room = s.ServerRoomOf(0)!;
        Assert.Equal("Fun Room", room.Name);
        Assert.Equal("Fun Room", s.L(0).ClientRoom!.Name);
        Assert.Equal([s.PlayerOn(0, 0)], s.L(0).ClientRoom!.MemberIds);

        // Joining finds the room whatever the case of the name.
        s.L(1).CmdJoinRoom("fun room", "");
        s.L(2).CmdJoinRoom("FUN ROOM", "");
        s.Settle();
        Assert.Equal([s.PlayerOnServer(0), s.PlayerOnServer(1), s.PlayerOnServer(2)], room.MemberIds);
        Assert.Equal(3, s.L(2).ClientRoom!.MemberIds.Count);

        s.L(1).CmdSetReady(true);
        s.L(2).CmdSetReady(true);
        s.Settle();
        // The two guests have sent their readiness and the host has not, so the host's client
        // holds two.
        Assert.Equal(2, s.L(0).ClientReadyPlayers.Count);

        s.L(0).CmdStartGame();
        // Loading the scene takes an unknown number of frames, so the test waits for both sides:
        // boards on the clients and arrivals on the server.
        s.Until(() => Enumerable.Range(0, 3).All(i => s.BoardOn(i) != null) && room.StartedMembers.Count == 3, "every member in the game scene");
        s.Settle();
        Assert.True(room.IsStarted);
        var boards = Enumerable.Range(0, 3).Select(s.BoardOn).ToList();
        // Each client has its own copy of the board; an equal object id shows that the copies
        // stand for one server object.
        Assert.Single(boards.Select(b => b!.ObjectId).Distinct());
        Assert.Equal("Fun Room", boards[0]!.RoomName);
        // The board carries its members as one text with a name on each line.
        Assert.Equal(3, boards[2]!.Members!.Split('\n').Length);
        Assert.All(started, e => Assert.Same(room, e.Room));
        Assert.Equal(3, started.Count);
        Assert.Single(room.Scenes);
        var serverBoard = room.Scenes.Single().GetRootGameObjects().Single().GetComponent<RoomMembersBoard>()!;
        Assert.Same(room, serverBoard.RoomDetails);
        Assert.Same(s.Lobby, serverBoard.LobbyNetwork);
        // Every client learns of every other member's arrival (the first to arrive is not told of its own).
        foreach (var i in Enumerable.Range(0, 3))
            foreach (var other in Enumerable.Range(0, 3).Where(o => o != i))
                Assert.Contains(s.PlayerOn(i, other), s.L(i).ClientRoom!.StartedMembers);
    }
}
