using Sketchwise.GamePeer.Harness;
using Xunit.Abstractions;

namespace Sketchwise.Net.Tests.EndToEnd;

/// <summary>
/// The whole game between processes on loopback: the game's dedicated server and scripted players, each a game
/// client of its own. Red (Ann, Bob, Cid) plays two full turns and loses its artist in the third; Blue (Dan,
/// Eve) plays beside it.
/// </summary>
public sealed class GameRoadTests(ITestOutputHelper output) : IDisposable
{
    private readonly List<IDisposable> _processes = new();

    [Fact]
    public void Two_full_turns_a_second_room_and_an_artist_who_disconnects()
    {
        var server = Keep(new ServerProcess());
        var red = new[] { "Ann", "Bob", "Cid" }.Select(n => Keep(new PeerProcess(n, server.Port))).ToList();
        var blue = new[] { "Dan", "Eve" }.Select(n => Keep(new PeerProcess(n, server.Port))).ToList();
        foreach (var peer in red.Concat(blue))
            peer.Send("signin " + peer.Name, 90);
        Start(red, "Red");
        Start(blue, "Blue");

        // Turn 1 and turn 2: each member of Red draws once, the others guess.
        var artists = new List<string>();
        for (var turn = 1; turn <= 2; turn++)
        {
            var artist = WaitForArtist(red);
            artists.Add(artist.Name);
            var guessers = red.Where(p => p != artist).ToList();
            var word = turn == 1 ? "pizza" : "ball";
            artist.Send("choose " + (turn - 1));
            foreach (var guesser in guessers)
                guesser.Send("wait-view GuessingView");
            Draw(artist, turn);
            if (turn == 1)
            {
                // Blue draws at the same time; nothing of it reaches Red.
                var blueArtist = WaitForArtist(blue);
                blueArtist.Send("choose 0");
                var blueGuesser = blue.Single(p => p != blueArtist);
                blueGuesser.Send("wait-view GuessingView");
                blueArtist.Send("stroke 10,10 800,10 800,800");
                blueGuesser.Send("say hello from Blue");
            }
            guessers[0].Send("say pasta");
            guessers[1].Send("say " + word);
            // One announcement a turn, on every member's chat.
            foreach (var peer in red)
                WaitFor(peer, s => s.Chat.Count(l => l.StartsWith("CuteBot: Successfully guessed ", StringComparison.Ordinal)) == turn, "the announcement");
            Assert.Contains("CuteBot: Successfully guessed " + guessers[1].Name, red[0].State().Chat);

            var drawn = artist.State();
            output.WriteLine($"turn {turn}: {artist.Name} drew {drawn.CanvasInk} pixels of ink");
            Assert.True(drawn.CanvasInk > 1000, "the artist drew nothing");
            foreach (var guesser in guessers)
            {
                var seen = guesser.State();
                Assert.Equal(drawn.Canvas, seen.Surface);
                Assert.Equal("840x880", seen.SurfaceSize);
                Assert.False(seen.CanvasShown);
            }
            foreach (var peer in red)
            {
                var state = peer.State();
                Assert.Contains($"{guessers[0].Name}: pasta", state.Chat);
                Assert.DoesNotContain($"{guessers[1].Name}: {word}", state.Chat);
                Assert.Contains(state.Board, row => row.Contains($"{guessers[1].Name} 5", StringComparison.Ordinal));
                Assert.DoesNotContain(state.Chat, line => line.Contains("Blue", StringComparison.Ordinal));
                Assert.DoesNotContain(state.Board, row => row.Contains("Dan", StringComparison.Ordinal) || row.Contains("Eve", StringComparison.Ordinal));
            }
            // The turn's end reaches every member: with 5 points on the board it is the congratulation.
            foreach (var peer in red)
                peer.Send("wait-view CongratulationView", 60);
            Assert.Contains(guessers[1].Name, red[0].State().Texts);
        }
        Assert.Equal(2, artists.Distinct().Count());

        var blueState = blue[0].State();
        Assert.Contains(blueState.Chat, line => line.EndsWith(": hello from Blue", StringComparison.Ordinal));
        Assert.DoesNotContain(blueState.Chat, line => line.Contains("pasta", StringComparison.Ordinal));
        Assert.All(blueState.Board, row => Assert.DoesNotMatch("Ann|Bob|Cid", row));

        // Turn 3: the last member draws, and its machine goes away mid-turn.
        var last = WaitForArtist(red);
        Assert.DoesNotContain(last.Name, artists);
        last.Send("choose 0");
        var rest = red.Where(p => p != last).ToList();
        foreach (var peer in rest)
            peer.Send("wait-view GuessingView");
        last.Send("stroke 100,100 600,600");
        last.Kill();
        // The turn ends for those left: the result, or the congratulation when one of them has 5 points.
        foreach (var peer in rest)
            peer.Send("wait-view ResultView|CongratulationView", 60);
        var end = rest[0].State();
        if (end.Views == "ResultView")
            Assert.Contains("The word was \"pizza\"", end.Texts);
        var next = WaitForArtist(rest);
        Assert.Contains(next, rest);
        foreach (var peer in rest)
        {
            var board = peer.State().Board;
            Assert.Equal(2, board.Count);
            Assert.DoesNotContain(board, row => row.Contains(last.Name, StringComparison.Ordinal));
        }
        Assert.False(server.HasExited);
    }

    private static void Start(List<PeerProcess> room, string name)
    {
        room[0].Send("create " + name);
        foreach (var peer in room.Skip(1))
        {
            peer.Send("join " + name);
            peer.Send("ready");
        }
        room[0].Send("frames 30");
        room[0].Send("start");
        foreach (var peer in room)
            peer.Send("wait-game", 60);
    }

    private static PeerState WaitFor(PeerProcess peer, Func<PeerState, bool> condition, string what)
    {
        var until = DateTime.UtcNow.AddSeconds(30);
        while (true)
        {
            var state = peer.State();
            if (condition(state))
                return state;
            if (DateTime.UtcNow > until)
                throw new TimeoutException($"{peer.Name}: timed out waiting for {what}; it shows {state}");
            Thread.Sleep(100);
        }
    }

    /// <summary>The member whose client shows the word choice.</summary>
    private static PeerProcess WaitForArtist(List<PeerProcess> room)
    {
        var until = DateTime.UtcNow.AddSeconds(60);
        while (DateTime.UtcNow < until)
        {
            foreach (var peer in room)
                if (peer.State().Views == "ChoiceView")
                    return peer;
            Thread.Sleep(100);
        }
        throw new TimeoutException("nobody was given the word choice");
    }

    /// <summary>Strokes, a fill, an undo and a redo: everything a guesser must see as it is.</summary>
    private static void Draw(PeerProcess artist, int turn)
    {
        artist.Send("tool pencil");
        artist.Send("size " + (6 + turn));
        artist.Send("stroke 120,120 400,300 700,140 600,700 200,760 120,120");
        artist.Send("color 239 71 111");
        artist.Send("tool fill");
        artist.Send("stroke 400,420");
        artist.Send("tool pencil");
        artist.Send("stroke 50,800 790,820");
        artist.Send("undo");
        artist.Send("redo");
        artist.Send("stroke -40,400 900,410");
        artist.Send("undo");
        artist.Send("frames 20");
    }

    private T Keep<T>(T process) where T : IDisposable
    {
        _processes.Add(process);
        return process;
    }

    public void Dispose()
    {
        foreach (var process in Enumerable.Reverse(_processes))
            process.Dispose();
    }
}
