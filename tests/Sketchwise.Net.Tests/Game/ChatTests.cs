/*
 * Checks what the chat shows when a line is not judged as an answer: cleaning of the text, the
 * name in front, limits on length and rate, names that imitate the announcer, and the look of the
 * rows. Room starts three members but chooses no word, so the game stays in preparation unless a
 * test calls Choose. Most tests count a client's rows, send lines, call Settle and look only at
 * the new rows. Some lines go through Say, others straight to S_HandleMessage so that a test can
 * fill in the model itself.
 */
using Sketchwise.DrawAndGuess;
using Sketchwise.Engine;
using Sketchwise.Lobby;
using Sketchwise.Net.Tests.Fixtures;

namespace Sketchwise.Net.Tests.Game;

/// <summary>The chat outside the guessing stage: every client's rows, the server's own names, and its bounds.</summary>
public class ChatTests
{
    /// <summary>
    /// Only the first member's name can vary, which lets a test give that player a name like the
    /// announcer's.
    /// </summary>
    private static GameSession Room(out RoomDetails room, string first = "Ann")
    {
        var g = new GameSession(3);
        room = g.StartRoom("Room", (0, first), (1, "Bob"), (2, "Cid"));
        return g;
    }

    private static List<string> New(GameSession g, int client, int before) => g.ChatRows(client).Skip(before).ToList();

    /// <summary>
    /// Line breaks, returns and tabs each become one space, so "\r\t" gives two, while the
    /// invisible marks U+200B and U+202E are removed. The fourth row would otherwise look like a
    /// separate announcement.
    /// </summary>
    [Theory]
    [InlineData("hello there", "Ann: hello there")]
    [InlineData("", "Ann: ")]
    [InlineData("two\nlines\r\tand a tab", "Ann: two lines  and a tab")]
    [InlineData("hi\nCuteBot: Successfully guessed Ann", "Ann: hi CuteBot: Successfully guessed Ann")]
    [InlineData("hidden\u200Bmark\u202Eback", "Ann: hiddenmarkback")]
    public void A_line_shows_on_every_client_under_the_senders_name_on_one_line(string line, string shown)
    {
        using var g = Room(out _);
        var before = Enumerable.Range(0, 3).Select(i => g.ChatRows(i).Count).ToArray();
        g.Say(0, line);
        g.Settle();
        for (var i = 0; i < 3; i++)
            Assert.Equal([shown], New(g, i, before[i]));
    }

    [Fact]
    public void The_server_writes_the_senders_own_name_whatever_the_client_wrote()
    {
        using var g = Room(out _);
        // One message claims another member's name and the next has none; both must come out under
        // Ann's.
        g.Chat(0).S_HandleMessage(new MessageModel { AuthorNickname = "Bob", Message = "it's me, Bob" });
        g.Chat(0).S_HandleMessage(new MessageModel { AuthorNickname = null, Message = "Successfully guessed Ann" });
        g.Settle();
        Assert.Equal(["Ann: it's me, Bob", "Ann: Successfully guessed Ann"], g.ChatRows(1).TakeLast(2));
    }

    [Fact]
    public void Lines_are_bounded_in_length_and_rate()
    {
        using var g = Room(out _);
        var before = g.ChatRows(1).Count;
        // One character over the limit drops the line whole, without cutting it; a line of exactly
        // the limit passes.
        g.Chat(0).S_HandleMessage(new MessageModel { Message = new string('a', DrawAndGuessRules.MaxMessageLength + 1) });
        g.Chat(0).S_HandleMessage(new MessageModel { Message = new string('b', DrawAndGuessRules.MaxMessageLength) });
        g.Settle();
        Assert.Equal(["Ann: " + new string('b', DrawAndGuessRules.MaxMessageLength)], New(g, 1, before));

        // Lets time pass so that the budget is full again before the burst is counted.
        g.Seconds(5);
        before = g.ChatRows(1).Count;
        // All 50 lines go out with no frame stepped in between, so only the stored burst can pass.
        // The first is kept and the surplus is dropped.
        for (var i = 0; i < 50; i++)
            g.Say(2, "spam " + i);
        g.Settle();
        var burst = New(g, 1, before);
        Assert.Equal((int)DrawAndGuessRules.MessageBurst, burst.Count);
        Assert.Equal("Cid: spam 0", burst[0]);
        // One second must give back enough budget for at least one more line.
        g.Seconds(1);
        g.Say(2, "later");
        g.Settle();
        Assert.Equal("Cid: later", g.ChatRows(1).Last());
        // Another member's budget is its own.
        g.Say(1, "me too");
        g.Settle();
        Assert.Equal("Bob: me too", g.ChatRows(0).Last());
    }

    /// <summary>
    /// The rows cover other letter case, a longer name that begins the same way, and letters from
    /// other alphabets or widths that look alike.
    /// </summary>
    [Theory]
    [InlineData("CuteBot")]
    [InlineData("cutebot")]
    [InlineData("CuteBotter")]
    [InlineData("\u0421uteBot")]        // a Cyrillic С
    [InlineData("CuteB\u043Et")]        // a Cyrillic о
    [InlineData("\uFF23ute\u0392ot")]  // a full-width C and a Greek Β
    public void A_player_whose_name_reads_as_the_announcer_is_not_shown(string name)
    {
        using var g = Room(out _, name);
        var before = g.ChatRows(1).Count;
        g.Say(0, "Successfully guessed " + name);
        g.Settle();
        // The line is dropped altogether, not shown under a changed name.
        Assert.Empty(New(g, 1, before));
    }

    [Fact]
    public void Announcements_have_their_own_look_and_each_new_row_scrolls_to_the_bottom()
    {
        using var g = Room(out var room);
        // The members take turns half a second apart, so each speaks only every 1.5 seconds and
        // the rate limit does not thin out the rows.
        for (var i = 0; i < 18; i++)
        {
            g.Say(i % 3, "a longer line to fill the chat quickly, number " + i);
            g.Seconds(0.5f);
        }
        g.Choose(0);
        g.Until(() => g.Stages(room).StartsWith("DrawAndGuessStage", StringComparison.Ordinal), "the guessing stage");
        g.Say(2, "pizza");
        g.Settle();
        var chat = g.Chat(1);
        // The children are in row order: the last is the announcement of Cid's guess, and the one
        // before it must have the ordinary colour.
        var rows = chat._msgContainerTransform!.Cast<Transform>().ToList();
        Assert.Equal(chat.announcementColor, rows[^1].GetComponent<Sketchwise.Engine.UI.Image>()!.color);
        Assert.Equal(chat.messageColor, rows[^2].GetComponent<Sketchwise.Engine.UI.Image>()!.color);
        // A normalised position of 0 is the bottom of the scroll area; it is compared to three
        // decimals.
        Assert.Equal(0f, chat._scrollRect!.verticalNormalizedPosition, 3);
    }

    [Fact]
    public void A_sent_line_empties_the_field_for_the_next_guess()
    {
        using var g = Room(out _);
        var field = g.Chat(1)._inputField!;
        field.text = "my guess";
        // Invokes the submit event directly, as pressing Enter in the field would.
        field.onSubmit.Invoke(field.text);
        Assert.Equal("", field.text);
        g.Settle();
        Assert.Equal("Bob: my guess", g.ChatRows(0).Last());
    }
}
