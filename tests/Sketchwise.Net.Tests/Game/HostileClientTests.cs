/*
 * Makes remote calls that the normal user interface would not make and checks that the server
 * ignores them. Room starts Ann, Bob and Cid and can move on to the guessing stage; the tests then
 * call the client-side objects directly, which sends the call to the server. After Settle they
 * look at canvases, stages, the keyword, chat rows and points on the other peers. Several tests
 * end with an honest action, to show that the refusal did not block the game.
 */
using Sketchwise.DrawAndGuess;
using Sketchwise.Drawing;
using Sketchwise.Engine;
using Sketchwise.Lobby;
using Sketchwise.Net.Tests.Fixtures;
using Sketchwise.Scenes;

namespace Sketchwise.Net.Tests.Game;

/// <summary>
/// Calls a modified client could make in a room's game: none of them breaks a rule on the server or harms the
/// honest clients (Ann draws, Bob and Cid guess; Bob or Ann misbehave).
/// </summary>
public class HostileClientTests
{
    /// <summary>
    /// Both texts name the two stages that run side by side, one for the guessers and one for the
    /// artist.
    /// </summary>
    private const string Prepare = "PrepareStage+PrepareArtistStage";
    private const string Guessing = "DrawAndGuessStage+DrawAndGuessArtistStage";

    private static readonly Color32 Ink = new(0, 0, 0, 255);

    private static GameSession Room(out RoomDetails room, bool guessing)
    {
        var g = new GameSession(3);
        room = g.StartRoom("Room", (0, "Ann"), (1, "Bob"), (2, "Cid"));
        if (guessing)
        {
            // A lambda cannot capture an out parameter, so the wait below uses a copy.
            var r = room;
            g.Choose(0);
            // Also waits for Cid's canvas, because the stage can start on the server before a
            // client has its surface.
            g.Until(() => g.Stages(r) == Guessing && g.Relay(2).Surface != null, "the guessing stage");
        }
        return g;
    }

    /// <summary>
    /// Needs a client that already has a surface. A canvas counts as blank only if each pixel is
    /// opaque white.
    /// </summary>
    private static bool Blank(GameSession g, int client) => g.Relay(client).Surface!.Pixels.All(p => p.Equals(new Color32(255, 255, 255, 255)));

    [Fact]
    public void Strokes_from_a_guesser_or_outside_the_drawing_reach_nobody()
    {
        using var g = Room(out var room, guessing: true);
        var stroke = new DrawPencilMethod(new Vector2(10, 10), new Vector2(400, 400), 20, Ink, IPixelColorableTool.ToolName.Pencil);
        // Bob sends one record of each drawing kind, since each goes to the server by a call of
        // its own.
        g.Relay(1).SendDrawPencilMethodToServer(stroke);
        g.Relay(1).SendDrawCircleFillMethodToServer(new DrawCircleFillMethod(100, 100, 30, Ink, IPixelColorableTool.ToolName.Pencil));
        g.Relay(1).SendFloodFillMethodToServer(new FloodFillMethod(5, 5, Ink, IPixelColorableTool.ToolName.FloodFill));
        g.Relay(1).SendClearCanvasMethodToServer(new ClearCanvasMethod(Ink, IPixelColorableTool.ToolName.CanvasEraser));
        g.Settle();
        // Looks at Cid's canvas, because the question is what the server passed on to others.
        Assert.True(Blank(g, 2));

        // The artist's own strokes, but after the drawing ended.
        g.Until(() => g.Stages(room) == "DrawAndGuessEndStage", "the result", 1200);
        g.Relay(0).SendDrawPencilMethodToServer(stroke);
        g.Relay(0).SendFloodFillMethodToServer(new FloodFillMethod(5, 5, Ink, IPixelColorableTool.ToolName.FloodFill));
        g.Settle();
        // The surface is gone once the drawing has ended, so a late stroke has nothing to appear
        // on.
        Assert.Null(g.Relay(2).Surface);
        Assert.Equal(0, g.Relay(2).Surface?.Pixels.Length ?? 0);
    }

    [Theory]
    [InlineData("far away", 5000f, 10f, 4, 0, 0)]
    [InlineData("not a number", float.NaN, 10f, 4, 0, 0)]
    [InlineData("infinite", float.PositiveInfinity, 10f, 4, 0, 0)]
    [InlineData("a huge brush", 100f, 100f, 1000, 0, 0)]
    [InlineData("a negative brush", 100f, 100f, -3, 0, 0)]
    [InlineData("a fill outside", 0, 0, 0, -1, 5)]
    [InlineData("a fill past the edge", 0, 0, 0, DrawAndGuessScene.CanvasWidth, 5)]
    public void Records_beyond_the_artists_canvas_or_brush_are_dropped(string what, float x, float y, int radius, int fillX, int fillY)
    {
        using var g = Room(out var room, guessing: true);
        var relay = g.Relay(0);
        // Rows with both fill values 0 test the brush, the others test a fill. The column -1 lies
        // just before the canvas, and CanvasWidth just after it, as columns count from 0.
        if (fillX != 0 || fillY != 0)
            relay.SendFloodFillMethodToServer(new FloodFillMethod(fillX, fillY, Ink, IPixelColorableTool.ToolName.FloodFill));
        else
        {
            relay.SendDrawPencilMethodToServer(new DrawPencilMethod(new Vector2(x, y), new Vector2(200, 200), radius, Ink, IPixelColorableTool.ToolName.Pencil));
            // A disc takes whole numbers, so for NaN or infinity a value far outside the canvas is
            // sent in its place.
            relay.SendDrawCircleFillMethodToServer(new DrawCircleFillMethod(float.IsFinite(x) ? (int)x : 100_000, (int)y, radius, Ink, IPixelColorableTool.ToolName.Pencil));
        }
        g.Settle();
        Assert.True(Blank(g, 1), what);
        Assert.True(Blank(g, 2), what);
        // The refusal must be counted on the server, so a record that was merely lost on the way
        // would not pass.
        Assert.True(g.Server<ReceiveCanvas>(room).RefusedRecords >= 1, what);
        // An honest stroke still goes through.
        relay.SendDrawPencilMethodToServer(new DrawPencilMethod(new Vector2(-300, 10), new Vector2(200, 200), 5, Ink, IPixelColorableTool.ToolName.Pencil));
        g.Settle();
        // That stroke began at x = -300, left of the canvas, so a moderate overshoot is allowed
        // while 5000 is refused.
        Assert.False(Blank(g, 2), what);
    }

    [Fact]
    public void Fills_clears_and_undos_are_bounded_in_rate()
    {
        using var g = Room(out var room, guessing: true);
        var applied = 0;
        // Counts fills as they are applied on Bob's client, after the server's limit.
        g.Relay(1).MethodApplied += m => applied += m is FloodFillMethod ? 1 : 0;
        for (var i = 0; i < 200; i++)
            g.Relay(0).SendFloodFillMethodToServer(new FloodFillMethod(5, 5, new Color32((byte)i, 0, 0, 255), IPixelColorableTool.ToolName.FloodFill));
        g.Settle();
        // The burst passes at once; up to 3 more are allowed because the budget refills a little
        // while the frames run.
        Assert.InRange(applied, (int)DrawAndGuessRules.HeavyRecordBurst, (int)DrawAndGuessRules.HeavyRecordBurst + 3);
        Assert.Equal(Guessing, g.Stages(room));
    }

    /// <summary>
    /// The first five rows offer a valid word with a bad size, the last two a bad word with a good
    /// size, so each check is tested alone.
    /// </summary>
    [Theory]
    [InlineData("a huge canvas", "pizza", 100000f, 100000f)]
    [InlineData("a wide canvas", "pizza", 50000f, 800f)]
    [InlineData("a canvas of nothing", "pizza", 0f, 0f)]
    [InlineData("a negative canvas", "pizza", -800f, 600f)]
    [InlineData("not a size", "pizza", float.NaN, 600f)]
    [InlineData("a word not offered", "elephant", 840f, 880f)]
    [InlineData("no word", null, 840f, 880f)]
    public void A_forged_word_choice_is_refused_and_the_artist_can_still_choose(string what, string? word, float width, float height)
    {
        using var g = Room(out var room, guessing: false);
        var artistStage = g.On<PrepareArtistStage>(0);
        g.Until(() => artistStage.View != null, "the choice view");
        // Captures the log only around the forged call, so the assertion covers errors from
        // handling it.
        using (var log = Debug.Capture())
        {
            artistStage.ArtistSetup(word, width, height);
            g.Settle();
            Assert.Empty(log.Errors);
        }
        Assert.True(Prepare == g.Stages(room), what);
        // No canvas on Bob's client means that the drawing did not start.
        Assert.Null(g.Relay(1).Surface);
        g.Choose(0);
        g.Until(() => g.Stages(room) == Guessing && g.Relay(1).Surface != null, "the real choice");
        // The size comes from the honest choice, so nothing of the forged one was kept.
        Assert.Equal(DrawAndGuessScene.CanvasWidth, g.Relay(1).Surface!.Width);
        Assert.Equal("pizza", g.ServerGame(room).GetKeyword());
    }

    [Fact]
    public void Choices_skips_and_keywords_count_only_from_the_artist_and_only_while_the_artist_chooses()
    {
        using var g = Room(out var room, guessing: false);
        // Bob's client has the artist's stage object too, so he can send its calls although he is
        // not the artist.
        var bob = g.On<PrepareArtistStage>(1);
        bob.ArtistSetup("pizza", 840, 880);
        bob.UserSkippedHandle();
        g.Game(1)!.SetKeyword("pizza");
        g.Settle();
        Assert.Equal(Prepare, g.Stages(room));
        Assert.Null(g.ServerGame(room).GetKeyword());

        // Picks the second word, "ball", so that the later attempts to set "pizza" would show in
        // the keyword.
        g.Choose(0, 1);
        g.Until(() => g.Stages(room) == Guessing, "the guessing stage");
        // The stage names alone would not show a restart of the same stage; the start time would.
        var started = g.Mediator(room).ActiveStages[0].StartedAt;
        // Lets the clock move on, so a restarted stage would have a different start time.
        g.Seconds(10);
        // A second choice, a skip or another word after the drawing began changes nothing.
        g.On<PrepareArtistStage>(0).ArtistSetup("pizza", 840, 880);
        g.On<PrepareArtistStage>(0).UserSkippedHandle();
        g.Game(0)!.SetKeyword("pizza");
        g.Settle();
        Assert.Equal(Guessing, g.Stages(room));
        Assert.Equal(started, g.Mediator(room).ActiveStages[0].StartedAt);
        Assert.Equal("ball", g.ServerGame(room).GetKeyword());
    }

    [Fact]
    public void A_guesser_asking_for_the_artists_words_gets_nothing()
    {
        using var g = Room(out _, guessing: false);
        var bob = g.On<PrepareArtistStage>(1);
        bob.S_RequestDto();
        g.Settle();
        // Neither the data nor the view built from it may exist on a guesser's client, as both
        // would reveal the words.
        Assert.Null(bob.DTO);
        Assert.Null(bob.View);
    }

    [Fact]
    public void The_artists_own_lines_while_drawing_never_score_nor_show_and_floods_of_chat_harm_nobody()
    {
        using var g = Room(out var room, guessing: true);
        var rows = g.ChatRows(1).Count;
        // One line is the exact word and one only contains it; both would give the answer away to
        // the guessers.
        g.Chat(0).S_HandleMessage(new MessageModel { Message = "pizza" });
        g.Chat(0).S_HandleMessage(new MessageModel { Message = "it's a pizza" });
        g.Settle();
        Assert.Equal(rows, g.ChatRows(1).Count);
        Assert.Equal(0, g.Player(0).Points);

        using var log = Debug.Capture();
        // Sends 500 oversized lines and then 500 ordinary ones, with no frame stepped in between.
        for (var i = 0; i < 500; i++)
            g.Chat(1).S_HandleMessage(new MessageModel { Message = new string('x', 5000) });
        for (var i = 0; i < 500; i++)
            g.Chat(1).S_HandleMessage(new MessageModel { Message = "wrong " + i });
        g.Settle();
        Assert.Empty(log.Errors);
        // A thousand lines give fewer than 40 warnings, so refusals must not each write to the
        // log.
        Assert.True(log.Entries.Count(e => e.Type == LogType.Warning) < 40);
        // The oversized lines spent Bob's budget: none of his lines got through.
        Assert.Equal(rows, g.ChatRows(2).Count);
        // Cid is still heard and scores.
        g.Seconds(1);
        // Cid's right guess must still be announced and scored, so Bob's flood used up neither
        // Cid's budget nor the stage.
        g.Say(2, "pizza");
        g.Settle();
        Assert.Equal("CuteBot: Successfully guessed Cid", g.ChatRows(1).Last());
        Assert.Equal(5, g.Player(2).Points);
        Assert.Equal(Guessing, g.Stages(room));
    }
}
