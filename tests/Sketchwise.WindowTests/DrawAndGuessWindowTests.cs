/*
 * Plays one turn of draw-and-guess with a server process and three windowed peer processes,
 * steering the peers by text commands. The single test runs strictly in order: sign in, fill a
 * room, start, find the peer with the word choice, draw, guess, look at the medals. Shot has a
 * peer save its picture and loads it, and Count turns the picture into a number of pixels near a
 * colour, which the assertions hold against a floor. The wait commands between steps keep a
 * picture from being taken before its view is up.
 */
using Sketchwise.Engine;
using Sketchwise.GamePeer.Harness;
using Xunit.Abstractions;

namespace Sketchwise.WindowTests;

/// <summary>
/// The draw-and-guess game in real windows: the game's dedicated server and three players, each a game window
/// of its own on the display, play a turn; each window's picture is written as PNG (to $SKETCHWISE_SCREENSHOTS, or
/// a folder under the temporary folder) and checked for what a player must see.
/// </summary>
public class DrawAndGuessWindowTests(ITestOutputHelper output)
{
    /// <summary>
    /// In decimal 255, 196, 61, the values of the artist's first color command; if the two drift
    /// apart, the fill is no longer counted.
    /// </summary>
    private static readonly Color32 Yellow = new(0xFF, 0xC4, 0x3D, 255);
    private static readonly Color32 Blue = new(0x11, 0x8A, 0xB2, 255);
    /// <summary>
    /// In decimal 239, 71, 111, as sent before the dots are drawn.
    /// </summary>
    private static readonly Color32 Coral = new(0xEF, 0x47, 0x6F, 255);

    [WindowFact]
    public void A_turn_in_three_windows_shows_the_choice_the_relayed_drawing_with_the_chat_and_the_medals()
    {
        // An empty variable counts as unset, because the pattern asks for a length above zero.
        var folder = Environment.GetEnvironmentVariable("SKETCHWISE_SCREENSHOTS") is { Length: > 0 } set
            ? set
            : Path.Combine(Path.GetTempPath(), "sketchwise-draw-and-guess");
        Directory.CreateDirectory(folder);
        using var server = new ServerProcess();
        var names = new[] { "Ann", "Bob", "Cid" };
        // ToList starts the three processes once; a lazy query would start new ones at each loop
        // over peers.
        var peers = names.Select(n => new PeerProcess(n, server.Port, window: true, size: "1280x720")).ToList();
        try
        {
            foreach (var peer in peers)
                peer.Send("signin " + peer.Name, 90);
            // The room is created before the others join it, and both of them send ready before
            // the first peer sends start.
            peers[0].Send("create Fun Room");
            foreach (var peer in peers.Skip(1))
            {
                peer.Send("join Fun Room");
                peer.Send("ready");
            }
            peers[0].Send("frames 20");
            peers[0].Send("start");
            foreach (var peer in peers)
                peer.Send("wait-game", 60);
            // Who draws is not known beforehand, so the peer showing the word choice becomes the
            // artist and the other two guess.
            var artist = WaitForArtist(peers);
            var guessers = peers.Where(p => p != artist).ToList();
            guessers[0].Send("wait-view WaitingView");

            var choice = Shot(artist, folder, "1-choice");
            Assert.True(Count(choice, Yellow) > 5000, "no yellow word button in the artist's choice view");
            Assert.True(Count(choice, Blue) > 5000, "no blue word button in the artist's choice view");

            artist.Send("choose 0");
            foreach (var guesser in guessers)
                guesser.Send("wait-view GuessingView");
            artist.Send("tool pencil");
            artist.Send("size 10");
            // The last point repeats the first, 150,250, closing the outline around 420,450 where
            // the fill starts.
            artist.Send("stroke 150,250 200,500 330,700 500,760 660,700 740,520 700,300 560,180 380,140 230,180 150,250");
            artist.Send("color 255 196 61");
            artist.Send("tool fill");
            artist.Send("stroke 420,450");
            artist.Send("color 239 71 111");
            artist.Send("tool pencil");
            artist.Send("size 26");
            foreach (var (x, y) in new[] { (300, 450), (450, 600), (550, 380), (420, 300), (600, 560) })
                artist.Send($"stroke {x},{y} {x + 2},{y + 1}");
            guessers[0].Send("say is it a cookie?");
            // The chat line awaited below needs this guess to be accepted, so the word behind
            // choice 0 has to be pizza.
            guessers[1].Send("say pizza");
            foreach (var peer in peers)
                peer.Send("wait-chat CuteBot: Successfully guessed " + guessers[1].Name);
            var drawing = Shot(guessers[0], folder, "2-guesser");
            Assert.True(Count(drawing, Yellow) > 40_000, "the guesser's window shows no relayed fill");
            Assert.True(Count(drawing, Coral) > 2000, "the guesser's window shows no relayed dots");
            // An exact comparison of the two drawings, which catches differences the colour floors
            // would let through.
            Assert.Equal(artist.State().Canvas, guessers[0].State().Surface);

            foreach (var peer in peers)
                peer.Send("wait-view CongratulationView", 60);
            artist.Send("frames 30");
            var medals = Shot(artist, folder, "3-congratulation");
            Assert.True(Count(medals, Yellow) > 600, "no gold medal in the congratulation");
            Assert.Contains(guessers[1].Name, artist.State().Texts);
        }
        finally
        {
            // Reached after a failed assertion too; the server is disposed after the peers, when
            // the method is left.
            foreach (var peer in peers)
                peer.Dispose();
        }
    }

    /// <summary>
    /// Reads the file as soon as Send returns, so the peer must have written it by then. The fixed
    /// size matters because the callers' pixel floors are absolute counts.
    /// </summary>
    private Texture2D Shot(PeerProcess peer, string folder, string name)
    {
        var file = Path.Combine(folder, name + ".png");
        peer.Send("shot " + file);
        output.WriteLine($"{name}: {file}");
        var picture = new Texture2D(2, 2);
        Assert.True(picture.LoadImage(File.ReadAllBytes(file)));
        Assert.Equal((1280, 720), (picture.width, picture.height));
        return picture;
    }

    /// <summary>Pixels within a few steps of a colour.</summary>
    private static int Count(Texture2D picture, Color32 color) =>
        picture.GetPixels32().Count(p => Math.Abs(p.r - color.r) < 8 && Math.Abs(p.g - color.g) < 8 && Math.Abs(p.b - color.b) < 8);

    /// <summary>
    /// Asks the peers in turn, pausing 100 ms between rounds, for up to 60 seconds. Views must
    /// equal the name exactly, so a peer listing another view beside it is passed over.
    /// </summary>
    private static PeerProcess WaitForArtist(List<PeerProcess> peers)
    {
        var until = DateTime.UtcNow.AddSeconds(60);
        while (DateTime.UtcNow < until)
        {
            foreach (var peer in peers)
                if (peer.State().Views == "ChoiceView")
                    return peer;
            Thread.Sleep(100);
        }
        throw new TimeoutException("nobody was given the word choice");
    }
}
