/*
 * Plays a room of two or three members through its stages and checks how the server judges chat
 * lines. Ann is member 0 and draws first; the tests choose the word with Choose, wait for the
 * wanted stage, send a line with Say and let it arrive with Settle. They then compare chat rows on
 * the clients with points and guessed flags on the players.
 */
using Sketchwise.Net.Tests.Fixtures;

namespace Sketchwise.Net.Tests.Game;

/// <summary>Chat lines judged as answers: what each client's chat shows and who scores.</summary>
public class AnswerTests
{
    /// <summary>
    /// The two stages active together while the artist picks a word. Tests wait for this text to
    /// change to know that guessing has begun.
    /// </summary>
    private const string Prepare = "PrepareStage+PrepareArtistStage";

    /// <summary>Ann draws "pizza"; Bob and Cid guess. "when" is the stage in which the line is sent.</summary>
    [Theory]
    [InlineData("right", "guessing", "Bob", "pizza", "CuteBot: Successfully guessed Bob", 5)]
    [InlineData("wrong", "guessing", "Bob", "pasta", "Bob: pasta", 0)]
    [InlineData("case", "guessing", "Bob", "Pizza", "Bob: Pizza", 0)]
    [InlineData("leading space", "guessing", "Bob", " pizza", "Bob:  pizza", 0)]
    [InlineData("trailing space", "guessing", "Bob", "pizza ", "Bob: pizza ", 0)]
    [InlineData("the artist's own line is dropped", "guessing", "Ann", "pizza", null, 0)]
    [InlineData("before the guessing stage", "prepare", "Bob", "pizza", "Bob: pizza", 0)]
    [InlineData("after the guessing stage", "result", "Bob", "pizza", "Bob: pizza", 0)]
    public void A_line_as_an_answer(string what, string when, string who, string line, string? shown, int points)
    {
        using var g = new GameSession(3);
        var room = g.StartRoom("Room", (0, "Ann"), (1, "Bob"), (2, "Cid"));
        // Maps the name to the client index used when the room was started.
        var sender = who switch { "Ann" => 0, "Bob" => 1, _ => 2 };
        // The "prepare" row skips the choice, so its line is sent while no word has been chosen.
        if (when != "prepare")
        {
            g.Choose(0);
            g.Until(() => g.Stages(room) != Prepare, "the guessing stage");
        }
        // Nobody guesses in this case, so the guessing stage has to run its full time first.
        if (when == "result")
            g.Until(() => g.Stages(room) == "DrawAndGuessEndStage", "the result", 1200);
        // Starting the game may already have put rows in the chat, so only rows after these counts
        // are compared.
        var before = Enumerable.Range(0, 3).Select(i => g.ChatRows(i).Count).ToArray();

        g.Say(sender, line);
        g.Settle();

        for (var i = 0; i < 3; i++)
        {
            // Each client, the sender too, must show exactly the one expected row. For "pizza "
            // that is the plain line "Bob: pizza " and no points, as the match is exact; null
            // means no new row at all.
            var rows = g.ChatRows(i).Skip(before[i]).ToList();
            if (shown == null)
                Assert.True(rows.Count == 0, $"{what}: client {i} shows {string.Join(" / ", rows)}");
            else
                Assert.True(rows.SequenceEqual([shown]), $"{what}: client {i} shows {string.Join(" / ", rows)}");
        }
        Assert.Equal(points, g.Player(sender).Points);
        // Checks a member who said nothing: Cid when Bob spoke, otherwise Bob.
        Assert.Equal(0, g.Player(sender == 1 ? 2 : 1).Points);
    }

    [Fact]
    public void A_guesser_who_guessed_is_not_heard_again_and_two_right_guessers_both_have_5()
    {
        using var g = new GameSession(3);
        var room = g.StartRoom("Room", (0, "Ann"), (1, "Bob"), (2, "Cid"));
        g.Choose(0);
        g.Until(() => g.Stages(room) != Prepare, "the guessing stage");
        g.Say(1, "pizza");
        g.Settle();
        // Counted after the right guess, so its announcement is included and the two later lines
        // must add nothing.
        var rows = g.ChatRows(2).Count;
        g.Say(1, "it was pizza, easy");
        g.Say(1, "pizza");
        g.Settle();
        // Bob's own client is checked as well, so he does not see his dropped lines either.
        Assert.Equal(rows, g.ChatRows(2).Count);
        Assert.Equal(rows, g.ChatRows(1).Count);
        g.Say(2, "pizza");
        g.Settle();
        Assert.Equal("CuteBot: Successfully guessed Cid", g.ChatRows(0).Last());
        // Ann's 0 shows that the artist gets nothing for the guesses at this point.
        Assert.Equal([0, 5, 5], Enumerable.Range(0, 3).Select(i => g.Player(i).Points));
        Assert.True(g.Player(1).IsGuessed && g.Player(2).IsGuessed);
    }

    [Fact]
    public void Before_any_choice_no_line_is_the_word_and_the_next_preparation_clears_the_guessed_flags()
    {
        using var g = new GameSession(2);
        var room = g.StartRoom("Room", (0, "Ann"), (1, "Bob"));
        Assert.Null(g.ServerGame(room).GetKeyword());
        g.Choose(0);
        g.Until(() => g.Stages(room) != Prepare, "the guessing stage");
        Assert.Equal("pizza", g.ServerGame(room).GetKeyword());
        g.Say(1, "pizza");
        g.Settle();
        Assert.True(g.Player(1).IsGuessed);
        // Waits through the rest of the turn and the result until a new preparation starts.
        g.Until(() => g.Stages(room) == Prepare, "the next preparation", 2000);
        Assert.False(g.Player(1).IsGuessed);
        // Points outlast the turn, while the guessed flag does not.
        Assert.Equal(5, g.Player(1).Points);
        // The word of the last turn stays until the next choice, but outside the guessing stage nothing is judged.
        g.Say(0, "pizza");
        g.Settle();
        Assert.Equal(0, g.Player(0).Points);
        Assert.Equal("Ann: pizza", g.ChatRows(1).Last());
    }
}
