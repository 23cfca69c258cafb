/*
 * Checks the rows each client's score board shows after points change, an artist is marked or a
 * member leaves. Points are either set directly, followed by a call to the server's
 * O_UpdateScores, or earned through a chat guess. After a Settle the boards are read as text rows
 * of place, name, points and an artist mark.
 */
using Sketchwise.DrawAndGuess;
using Sketchwise.Net.Tests.Fixtures;

namespace Sketchwise.Net.Tests.Game;

/// <summary>The score board every client rebuilds from the players' records.</summary>
public class ScoreBoardTests
{
    private const string Prepare = "PrepareStage+PrepareArtistStage";

    [Fact]
    public void Places_follow_points_with_equal_points_in_arrival_order_and_the_fourth_place_shows_its_number()
    {
        using var g = new GameSession(4);
        var room = g.StartRoom("Room", (0, "Ann"), (1, "Bob"), (2, "Cid"), (3, "Dan"));
        // Arrival order need not match client numbers, so the clients are listed in the order the
        // server holds its members, and the expected rows are built from that.
        var order = room.StartedMembers.Select(m => g.ClientOf(m!.GetComponent<Sketchwise.Lobby.PlayerSettings>())).ToList();
        // The first, third and fourth to arrive get 5, 0, 5 and 0 points.
        g.Player(order[0]).Points = 5;
        g.Player(order[2]).Points = 5;
        g.Server<UIScoreManager>(room).O_UpdateScores(room.GetStartedMembersPlayerSettings(), null);
        g.Settle();
        var names = order.Select(i => g.Player(i).GetUsername()).ToList();
        // Points 5, 0, 5, 0 in arrival order rank as arrivals 1, 3, 2, 4: equal points keep the
        // earlier arrival ahead.
        var expected = new[] { $"1 {names[0]} 5", $"2 {names[2]} 5", $"3 {names[1]} 0", $"4 {names[3]} 0" };
        for (var i = 0; i < 4; i++)
            Assert.Equal(expected, g.Board(i));
        // Sibling index gives the rows' order on screen. The first three must hide their place
        // number, while the fourth shows it as text.
        var rows = g.On<UIScoreManager>(1).ScoreElements.OrderBy(e => e.transform.GetSiblingIndex()).ToList();
        Assert.All(rows.Take(3), r => Assert.False(r.UIScorePlace!.text!.gameObject.activeSelf));
        Assert.Equal("4", rows[3].UIScorePlace!.text!.text);
        Assert.True(rows[3].UIScorePlace!.text!.gameObject.activeSelf);
    }

    [Fact]
    public void The_artist_is_marked_and_a_right_guess_shows_5_points_on_every_board()
    {
        using var g = new GameSession(3);
        var room = g.StartRoom("Room", (0, "Ann"), (1, "Bob"), (2, "Cid"));
        // Ann's row is found by name and checked without its place, so just her points and artist
        // mark count here.
        for (var i = 0; i < 3; i++)
            Assert.Contains("Ann 0 *", g.Board(i).Single(r => r.Contains("Ann", StringComparison.Ordinal)));
        g.Choose(0);
        g.Until(() => g.Stages(room) != Prepare, "the guessing stage");
        g.Say(2, "pizza");
        g.Settle();
        for (var i = 0; i < 3; i++)
            Assert.Equal(["1 Cid 5", "2 Ann 0 *", "3 Bob 0"], g.Board(i));
        // Wrong answers rebuild the board too; nothing changes.
        g.Say(1, "pasta");
        g.Settle();
        Assert.Equal(["1 Cid 5", "2 Ann 0 *", "3 Bob 0"], g.Board(1));
    }

    [Fact]
    public void A_member_who_leaves_the_started_game_leaves_the_board_and_the_artist_queue()
    {
        using var g = new GameSession(3);
        var room = g.StartRoom("Room", (0, "Ann"), (1, "Bob"), (2, "Cid"));
        // Bob's player object is taken before he leaves, so the queue can be searched for that
        // same object afterwards.
        var bob = g.Player(1);
        Assert.Contains(bob, g.ServerGame(room).PlayerQueue);
        g.Lobby.L(1).LeaveRoomHere();
        g.Settle();
        Assert.DoesNotContain(bob, g.ServerGame(room).PlayerQueue);
        Assert.Equal(["1 Ann 0 *", "2 Cid 0"], g.Board(0));
        Assert.Equal(["1 Ann 0 *", "2 Cid 0"], g.Board(2));
        // Ann skips; the next artist is Cid, never Bob.
        g.Skip(0);
        // The skip must be seen first: the room is still in its preparation at this moment, so
        // waiting for Prepare alone would succeed at once.
        g.Until(() => g.Stages(room) == "ArtistSkippedDrawingStage", "the skip");
        g.Until(() => g.Stages(room) == Prepare, "the next preparation", 600);
        Assert.Equal(2, g.Artist(room));
    }
}
