/*
 * Drives the artist's tools through ArtistHand and compares the artist's canvas with the surface
 * each guesser builds from the relayed drawing. Guessing brings a room to the point where drawing
 * can start, the tests perform tool steps, and AssertSamePicture settles the session and counts
 * differing pixels. One test runs seeded random sequences, the other a fixed sequence around
 * fills, undo, redo and clear. Client 0 is the artist throughout.
 */
using Sketchwise.DrawAndGuess;
using Sketchwise.Drawing;
using Sketchwise.Engine;
using Sketchwise.Net.Tests.Fixtures;
using Sketchwise.Scenes;

namespace Sketchwise.Net.Tests.Game;

/// <summary>The guessers' picture is the artist's, pixel for pixel, whatever the artist does with the tools.</summary>
public class RelayTests
{
    private const string Prepare = "PrepareStage+PrepareArtistStage";

    private static readonly Color[] Colors = [Color.black, Theme(0xEF476F), Theme(0x06D6A0), Theme(0x118AB2), Color.white, Theme(0xFFC43D)];

    private static Color Theme(int rgb) => Sketchwise.Engine.UI.Theme.Hex(rgb);

    /// <summary>
    /// Starts a room, lets client 0 choose a word and returns once drawing is possible. There are
    /// four names, so members may be at most 4, and it takes at least 2 to have a guesser. The
    /// caller owns the result and must dispose it to end the session.
    /// </summary>
    private static RelayRoom Guessing(int members = 3)
    {
        var g = new GameSession(members, frameRate: 30);
        var names = new[] { "Ann", "Bob", "Cid", "Dan" };
        var room = g.StartRoom("Room", Enumerable.Range(0, members).Select(i => (i, names[i])).ToArray());
        g.Choose(0);
        // Leaving the preparation on the server is not enough: the artist's panel must be shown
        // and each guesser must have a surface before the first stroke.
        g.Until(() => g.Stages(room) != Prepare && g.Drawing(0).IsShown && Enumerable.Range(1, members - 1).All(i => g.Relay(i).Surface != null),
            "the guessing stage on every client");
        return new RelayRoom(g, room);
    }

    /// <summary>
    /// Ties the room to its session so that one using statement in the test disposes both.
    /// </summary>
    private sealed record RelayRoom(GameSession G, Sketchwise.Lobby.RoomDetails Room) : IDisposable
    {
        public void Dispose() => G.Dispose();
    }

    /// <summary>
    /// Guessers are clients 1 to the given number, as client 0 is the artist: with 2, clients 1 and
    /// 2 are compared.
    /// </summary>
    private static void AssertSamePicture(GameSession g, int guessers, string what)
    {
        g.Settle();
        var artist = g.Drawing(0).Canvas.GetPixels();
        for (var i = 1; i <= guessers; i++)
        {
            var surface = g.Relay(i).Surface;
            Assert.NotNull(surface);
            // The sizes are checked first, because the comparison below goes by index and an index
            // means the same spot only at equal width.
            Assert.Equal(DrawAndGuessScene.CanvasWidth, surface!.Width);
            Assert.Equal(DrawAndGuessScene.CanvasHeight, surface.Height);
            // Counting the differences, rather than comparing whole arrays, lets the failure
            // message tell a stray pixel from a lost stroke.
            var differ = Enumerable.Range(0, artist.Length).Count(p => !artist[p].Equals(surface.Pixels[p]));
            Assert.True(differ == 0, $"{what}: guesser {i} differs from the artist in {differ} pixels");
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Any_sequence_of_tools_undo_redo_and_clear_leaves_every_guesser_with_the_artists_pixels(int seed)
    {
        using var r = Guessing();
        var g = r.G;
        var hand = new ArtistHand(g, 0);
        // The seed fixes the sequence, so a failing case can be run again step for step. The list
        // of step names goes into the failure message.
        var random = new System.Random(seed);
        var steps = new List<string>();
        // Next excludes its upper bound, so margin 0 gives x from 0 to CanvasWidth - 1, inside the
        // canvas, while margin 120 reaches up to 120 pixels beyond the edge.
        Vector2 Point(int margin) => new(random.Next(-margin, DrawAndGuessScene.CanvasWidth + margin), random.Next(-margin, DrawAndGuessScene.CanvasHeight + margin));
        for (var step = 0; step < 40; step++)
        {
            // Of the ten kinds, 0 to 3 are strokes, 4 and 5 fills, then one each for undo, redo
            // and color picking. The last is a clear one time in three, otherwise a double undo.
            var kind = random.Next(10);
            switch (kind)
            {
                case < 4:
                    if (random.Next(3) == 0)
                        hand.Pick<EraserTool>();
                    else
                        hand.Pick<PencilTool>();
                    hand.Color(Colors[random.Next(Colors.Length)]);
                    // The + 1 makes the largest permitted radius possible, as the upper bound is
                    // excluded. The stroke below has 1 to 7 points, so single dabs occur too.
                    hand.Size(random.Next(1, DrawAndGuessRules.MaxBrushRadius + 1));
                    // Strokes may leave the canvas on any side, as a fast drag does.
                    hand.Stroke(Enumerable.Range(0, random.Next(1, 8)).Select(_ => Point(120)).ToArray());
                    steps.Add("stroke");
                    break;
                case 4 or 5:
                    hand.Pick<FloodFillTool>();
                    hand.Color(Colors[random.Next(Colors.Length)]);
                    hand.Stroke(Point(0));
                    steps.Add("fill");
                    break;
                case 6:
                    hand.Undo();
                    steps.Add("undo");
                    break;
                case 7:
                    hand.Redo();
                    steps.Add("redo");
                    break;
                case 8:
                    hand.Pick<EyedropperTool>();
                    hand.Stroke(Point(0));
                    steps.Add("pick");
                    break;
                default:
                    // Clears are kept rare, about 1.3 in 40 steps, because a clear empties the
                    // history and leaves later undos nothing to work on.
                    if (random.Next(3) == 0)
                    {
                        hand.Clear();
                        steps.Add("clear");
                    }
                    else
                    {
                        hand.Undo();
                        hand.Undo();
                        steps.Add("undo undo");
                    }
                    break;
            }
            // Three frames instead of a Settle let a new step begin while earlier ones may still
            // be on their way to the guessers.
            g.Lobby.Frames(3);
        }
        AssertSamePicture(g, 2, string.Join(", ", steps));
        // Matching pixels could hide a refused record that would have changed nothing visible, so
        // the server's count is checked separately.
        Assert.Equal(0, g.Server<ReceiveCanvas>(r.Room).RefusedRecords);
    }

    [Fact]
    public void Undo_and_redo_of_a_fill_and_of_strokes_after_a_clear()
    {
        using var r = Guessing(2);
        var g = r.G;
        var hand = new ArtistHand(g, 0);
        hand.Pick<PencilTool>();
        hand.Size(12);
        hand.Stroke(new Vector2(100, 100), new Vector2(700, 700));
        hand.Stroke(new Vector2(100, 700), new Vector2(700, 100));
        hand.Pick<FloodFillTool>();
        hand.Color(Colors[1]);
        // The two strokes cross at (400, 400) and do not reach above y = 100 by more than the
        // brush, so a fill from (400, 20) starts outside the lines.
        hand.Stroke(new Vector2(400, 20));
        AssertSamePicture(g, 1, "after the fill");
        hand.Undo();
        AssertSamePicture(g, 1, "after undoing the fill");
        // The redo brings the fill back, then the two undos take away the fill and the second
        // stroke, leaving the first line.
        hand.Redo();
        hand.Undo();
        hand.Undo();
        AssertSamePicture(g, 1, "after undoing a stroke");
        hand.Clear();
        // The clear has emptied the history, so this undo has nothing to restore and both sides
        // must stay alike.
        hand.Undo();
        AssertSamePicture(g, 1, "after a clear (which empties the history)");
        // The fill tool is still in hand from before, so the pencil has to be picked again to draw
        // a line.
        hand.Pick<PencilTool>();
        hand.Stroke(new Vector2(10, 10), new Vector2(20, 800));
        hand.Undo();
        hand.Redo();
        AssertSamePicture(g, 1, "after a stroke undone and redone");
    }
}
