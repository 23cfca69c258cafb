/*
 * Checks the room model's rules for passwords, membership, ranking and kicking. The password and
 * empty-room tests need only a constructor. The membership test needs real player objects, so it
 * starts a session with four clients and uses the server's copies of their players, carrying one
 * room through joining, starting, scoring, leaving and kicking. Its steps build on one another, so
 * moving one changes the counts expected later.
 */
using Sketchwise.Lobby;
using Sketchwise.Net.Tests.Fixtures;

namespace Sketchwise.Net.Tests.Lobby;

public class RoomDetailsTests
{
    [Theory]
    [InlineData("", false)]
    [InlineData(null, false)]
    [InlineData("abc", true)]
    public void A_password_makes_the_room_passworded(string? password, bool passworded)
    {
        var room = new RoomDetails("Room", password, false, 4);
        Assert.Equal(passworded, room.IsPassworded);
        Assert.Equal(password ?? "", room.Password);
        Assert.Equal("", new RoomDetails().Password);
        Assert.Empty(new RoomDetails().Scenes);
    }

    [Fact]
    public void Membership_and_the_queries_over_started_members()
    {
        using var session = new NetSession(4);
        session.WaitForPlayers();
        var players = session.Clients.Select(c => session.PlayerOnServer(c)!).ToArray();
        var settings = players.Select(p => p.GetComponent<PlayerSettings>()!).ToArray();
        var room = new RoomDetails("Room", "", false, 8);
        foreach (var p in players)
            room.AddMember(p);
        // Joining twice must not add a second entry: five calls for four players leave four ids.
        room.AddMember(players[0]);
        Assert.Equal(4, room.MemberIds.Count);
        // This object was never added, so RemoveMember answers false instead of throwing.
        Assert.False(room.RemoveMember(SceneObjectsForTest.InstantiateIn(session.PlayerTemplate, session.ServerLobby).GetComponent<NetworkObject>()!));

        room.AddStartedMember(players[0]);
        Assert.Single(room.GetTop3ByPointsPlayerSettings());
        room.AddStartedMember(players[1]);
        room.AddStartedMember(players[2]);
        // A repeated start is ignored too, which keeps the active count at 3.
        room.AddStartedMember(players[0]);
        Assert.Equal(3, room.ActivePlayersCount);
        settings[0].Points = 5;
        settings[1].Points = 0;
        settings[2].Points = 5;
        // Points are 5, 0 and 5: the tie keeps the order of starting, so index 0 comes before 2.
        // The top-1 query resolves the tie the same way.
        Assert.Equal([settings[0], settings[2], settings[1]], room.GetTop3ByPointsPlayerSettings());
        Assert.Same(settings[0], room.GetTop1ByPointsPlayerSettings());
        room.AddStartedMember(players[3]);
        Assert.Equal(3, room.GetTop3ByPointsPlayerSettings().Length);

        settings[1].IsGuessed = true;
        Assert.Equal([settings[1]], room.GetGuessedPlayerSettings());
        // The result follows the order of starting, which here equals the order of players.
        // Excluding null leaves nobody out.
        Assert.Equal(players.Skip(1).Select(p => p.Owner), room.GetStartedMembersConnectionsAndExclude(players[0].Owner));
        Assert.Equal(players.Select(p => p.Owner), room.GetStartedMembersConnectionsAndExclude(null));
        settings[2].SetUsername("Cy");
        Assert.Same(settings[2], room.GetPlayerByUsername("Cy"));
        Assert.Null(room.GetPlayerByUsername("cy"));

        // Leaving the room must also clear the started list, or the queries would go on counting
        // the player.
        Assert.True(room.RemoveMember(players[1]));
        Assert.DoesNotContain(players[1], room.StartedMembers);
        Assert.DoesNotContain(players[1], room.MemberIds);
        room.AddKicked(players[1]);
        room.AddKicked(players[1]);
        Assert.Single(room.KickedIds);
        Assert.True(room.IsKickedMember(players[1]));
    }

    [Fact]
    public void Queries_of_a_room_without_started_members()
    {
        var room = new RoomDetails("Room", "", false, 2);
        Assert.Null(room.GetTop1ByPointsPlayerSettings());
        Assert.Empty(room.GetTop3ByPointsPlayerSettings());
        Assert.Empty(room.GetStartedMembersConnectionsAndExclude(null));
    }
}
