/*
 * Runs whole rooms on a server with several clients and changes who is in them mid-turn, or runs
 * two rooms side by side. Each test starts a room through GameSession, acts as its clients, and
 * waits with Until for the server's stages to reach a named state. Settle comes before reads of
 * boards, views and pixels, because clients show a server change only after it has reached them.
 * Clients are addressed by index, and the first one given to StartRoom is the first artist.
 */
using Sketchwise.Drawing;
using Sketchwise.Engine;
using Sketchwise.Net.Tests.Fixtures;

namespace Sketchwise.Net.Tests.Game;

/// <summary>Members leaving and arriving while a room plays, and two rooms playing at once.</summary>
public class MembershipTests
{
    /// <summary>
    /// Stages joins the names of the active stages with "+", and the tests compare the whole
    /// string, so a missing, extra or reordered stage fails them.
    /// </summary>
    private const string Prepare = "PrepareStage+PrepareArtistStage";
    private const string Guessing = "DrawAndGuessStage+DrawAndGuessArtistStage";

    [Fact]
    public void An_artist_who_leaves_during_the_drawing_ends_the_turn_and_the_next_member_draws()
    {
        using var g = new GameSession(3);
        var room = g.StartRoom("Room", (0, "Ann"), (1, "Bob"), (2, "Cid"));
        g.Choose(0);
        g.Until(() => g.Stages(room) == Guessing, "the guessing stage");
        // The right guess gives Cid 5 points, so the board checked at the end must carry scores
        // across the change of artist.
        g.Say(2, "pizza");
        g.Settle();
        g.Lobby.L(0).LeaveRoomHere();
        // Either ending is accepted, since this test is about the turn being cut short and not
        // about which result follows.
        g.Until(() => g.Stages(room) == "DrawAndGuessEndStage" || g.Stages(room) == "CongratulationStage", "the turn to end");
        g.Until(() => g.Stages(room) == Prepare, "the next preparation", 400);
        g.Settle();
        Assert.Equal(1, g.Artist(room));
        // A board row reads place, name, points, and "*" for the artist. Ann's row is gone, Cid
        // leads with 5, and Bob carries the mark.
        Assert.Equal(["1 Cid 5", "2 Bob 0 *"], g.Board(1));
    }

    [Fact]
    public void An_artist_who_leaves_while_choosing_hands_the_turn_on_at_once()
    {
        using var g = new GameSession(3);
        var room = g.StartRoom("Room", (0, "Ann"), (1, "Bob"), (2, "Cid"));
        // Ann's turn and Bob's turn have the same stage names, so the start time is kept to tell a
        // fresh preparation from the old one running on.
        var started = g.Mediator(room).ActiveStages[0].StartedAt;
        g.Lobby.L(0).LeaveRoomHere();
        g.Until(() => g.Artist(room) == 1, "Bob to choose");
        Assert.Equal(Prepare, g.Stages(room));
        Assert.True(g.Mediator(room).ActiveStages[0].StartedAt > started);
        g.Settle();
        // The same preparation shows differently by role: the artist gets the word choice, the
        // others a waiting view.
        Assert.Equal("ChoiceView", g.Views(1));
        Assert.Equal("WaitingView", g.Views(2));
    }

    [Fact]
    public void A_room_left_with_one_member_waits_again_and_plays_on_when_another_arrives()
    {
        using var g = new GameSession(3);
        var room = g.StartRoom("Room", (0, "Ann"), (1, "Bob"));
        g.Lobby.L(1).LeaveRoomHere();
        g.Until(() => g.Stages(room) == "DormantStage", "the dormant stage");
        g.Settle();
        Assert.Equal("DormantView", g.Views(0));
        // Nobody draws while the room waits.
        Assert.Equal(["1 Ann 0"], g.Board(0));
        // Thirty seconds is longer than the 20 s a preparation lasts on its own, so a waiting room
        // that ran on a similar timer would be caught here.
        g.Seconds(30);
        Assert.Equal("DormantStage", g.Stages(room));

        g.JoinRunning(2, "Cid", "Room");
        // Both sides are awaited: Cid's client must have its game object, and the server must
        // count two started members.
        g.Until(() => g.Game(2) != null && room.StartedMembers.Count == 2, "Cid in the running game");
        g.Until(() => g.Stages(room) == Prepare, "the preparation");
        g.Settle();
        // Ann has drawn before; Cid, who has not, draws first.
        Assert.Equal(2, g.Artist(room));
        Assert.Equal(["1 Ann 0", "2 Cid 0 *"], g.Board(0));
        Assert.Equal("ChoiceView", g.Views(2));
    }

    [Fact]
    public void A_room_whose_members_all_left_stops_its_stages()
    {
        using var g = new GameSession(2);
        var room = g.StartRoom("Room", (0, "Ann"), (1, "Bob"));
        // The mediator and scene are fetched while the room still has members, so they can be
        // examined after it has emptied.
        var mediator = g.Mediator(room);
        var scene = g.ServerScene(room);
        g.Lobby.L(0).LeaveRoomHere();
        g.Lobby.L(1).LeaveRoomHere();
        g.Settle();
        // Directly after the last member leaves, one sign of shutdown is enough. The stricter
        // demand, an unloaded scene, follows 30 s later.
        Assert.True(mediator == null || mediator.IsStopped || !scene.isLoaded);
        g.Seconds(30);
        Assert.False(scene.isLoaded);
    }

    [Fact]
    public void A_member_arriving_during_the_drawing_sees_the_drawing_so_far_and_then_every_stroke()
    {
        using var g = new GameSession(3);
        var room = g.StartRoom("Room", (0, "Ann"), (1, "Bob"));
        g.Choose(0);
        g.Until(() => g.Stages(room) == Guessing && g.Relay(1).Surface != null, "the guessing stage");
        var hand = new ArtistHand(g, 0);
        hand.Size(10);
        // A line and then a fill make the order of replay matter: a fill spreads according to the
        // pixels already there, so Cid matches only if the earlier stroke was applied first.
        hand.Stroke(new Vector2(50, 50), new Vector2(600, 400), new Vector2(300, 800));
        hand.Pick<FloodFillTool>();
        hand.Color(Color.red);
        hand.Stroke(new Vector2(5, 860));

        g.JoinRunning(2, "Cid", "Room");
        // The artist keeps drawing while Cid arrives.
        hand.Pick<PencilTool>();
        // Up to 12 strokes, each starting 20 pixels further right (i = 3 runs from (60, 100) to
        // (260, 300)), keep the drawing changing during the join. The loop ends early once Cid has
        // a surface.
        for (var i = 0; i < 12 && (g.Game(2) == null || g.Relay(2).Surface == null); i++)
            hand.Stroke(new Vector2(20 * i, 100), new Vector2(20 * i + 200, 300));
        // The join may outlast the 12 strokes, so the wait is completed here before the strokes
        // that Cid must receive live.
        g.Until(() => g.Game(2) != null && g.Relay(2).Surface != null, "Cid to watch the drawing");
        hand.Stroke(new Vector2(700, 100), new Vector2(100, 700));
        // Undoing a stroke that crosses older ones forces Cid's copy to restore pixels drawn
        // before Cid arrived.
        hand.Undo();
        g.Settle();
        var artist = g.Drawing(0).Canvas.GetPixels();
        Assert.Equal(artist, g.Relay(2).Surface!.Pixels);
        Assert.Equal(artist, g.Relay(1).Surface!.Pixels);
        Assert.Equal("GuessingView", g.Views(2));
        // Cid has a surface to watch but must not be given the artist's drawing panel.
        Assert.False(g.Drawing(2).IsShown);
    }

    [Fact]
    public void Two_rooms_playing_at_once_never_see_each_others_strokes_chat_or_scores()
    {
        using var g = new GameSession(4);
        var red = g.StartRoom("Red", (0, "Ann"), (1, "Bob"));
        var blue = g.StartRoom("Blue", (2, "Cid"), (3, "Dan"));
        // Separate server scenes are what the isolation checks below build on.
        Assert.NotSame(g.ServerScene(red), g.ServerScene(blue));
        g.Choose(0);
        g.Choose(2);
        g.Until(() => g.Stages(red) == Guessing && g.Stages(blue) == Guessing && g.Relay(1).Surface != null && g.Relay(3).Surface != null, "both rooms drawing");
        // No tool or color is picked, so the default pen must leave pixels with a red channel
        // below 128. The same test then finds the stroke in one room and its absence in the other.
        new ArtistHand(g, 0).Stroke(new Vector2(100, 100), new Vector2(500, 500));
        g.Say(1, "pizza");
        g.Say(3, "hello from blue");
        g.Settle();

        Assert.Contains(g.Relay(1).Surface!.Pixels, p => p.r < 128);
        Assert.DoesNotContain(g.Relay(3).Surface!.Pixels, p => p.r < 128);
        // The filtered list must equal this single row, so a chat row that shows Bob's name beside
        // the guessed word would fail as well.
        Assert.Equal(["CuteBot: Successfully guessed Bob"], g.ChatRows(0).Where(r => r.Contains("Bob", StringComparison.Ordinal)));
        Assert.DoesNotContain(g.ChatRows(0), r => r.Contains("blue", StringComparison.Ordinal));
        Assert.DoesNotContain(g.ChatRows(2), r => r.Contains("Bob", StringComparison.Ordinal));
        Assert.Equal(["1 Cid 0 *", "2 Dan 0"], g.Board(3));
        Assert.Equal(["1 Bob 5", "2 Ann 0 *"], g.Board(0));
        // Each client has the objects of its own room only.
        Assert.Single(g.Lobby.Clients[0].ClientManager.Objects.Values, o => o.GetComponent<Sketchwise.DrawAndGuess.GameManager>() != null);
    }
}
