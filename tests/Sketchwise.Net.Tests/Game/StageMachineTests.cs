/*
 * Runs a two-member room through scripted stages and checks the order of the stages, how long each
 * lasts and who draws. Timed_transitions reads a script step by step: it compares the running
 * stage, performs timed actions through Act, then waits for the stage to end and measures it. Each
 * step relies on the one before having waited until the server left its stage. The last step is
 * checked but not waited out.
 */
using System.Globalization;
using Sketchwise.Engine;
using Sketchwise.Net.Tests.Fixtures;

namespace Sketchwise.Net.Tests.Game;

/// <summary>The turn's stages on the server as timed transitions, on the manual clock.</summary>
public class StageMachineTests
{
    private const string Prepare = "PrepareStage+PrepareArtistStage";
    private const string Guessing = "DrawAndGuessStage+DrawAndGuessArtistStage";
    /// <summary>
    /// One frame at the rate of 30 the session is created with. It is the unit of the timing
    /// tolerance, so the two must change together.
    /// </summary>
    private const float Frame = 1f / 30;

    /// <summary>
    /// Each script lists the stages in turn: "Prepare 20" runs 20 s on its own; "Prepare choose@1" is ended by the
    /// artist's word choice after 1 s ("skip@" by the skip); "Guessing 30 guess@2" runs 30 s with a right answer
    /// after 2 s; "artist=1" checks who draws. The last stage is only checked.
    /// </summary>
    [Theory]
    [InlineData("no choice: the notice for 5 s, then the next artist", "Prepare 20 artist=0|DidNotChooseDrawingArtistStage 5|Prepare artist=1")]
    [InlineData("skip: the notice for 5 s, then the next artist", "Prepare skip@3|ArtistSkippedDrawingStage 5|Prepare artist=1")]
    [InlineData("a word: 30 s of guessing, the result for 5 s, then the next artist", "Prepare choose@1|Guessing 30|DrawAndGuessEndStage 5|Prepare artist=1")]
    [InlineData("a right guess: the congratulation replaces the result for 7 s", "Prepare choose@0|Guessing 30 guess@2|CongratulationStage 7|Prepare artist=1")]
    [InlineData("countdowns start again from their full length", "Prepare 20|DidNotChooseDrawingArtistStage 5|Prepare 20 artist=1|DidNotChooseDrawingArtistStage 5|Prepare artist=0")]
    [InlineData("once a player has 5 points every turn ends in the congratulation",
        "Prepare choose@0|Guessing 30 guess@1|CongratulationStage 7|Prepare choose@0|Guessing 30|CongratulationStage 7|Prepare")]
    public void Timed_transitions(string what, string script)
    {
        using var g = new GameSession(2, frameRate: 30);
        var room = g.StartRoom("Room", (0, "Ann"), (1, "Bob"));
        var steps = script.Split('|');
        for (var i = 0; i < steps.Length; i++)
        {
            var words = steps[i].Split(' ');
            // Prepare and Guessing stand for joined pairs of stages, and other words are taken as
            // the stage name itself.
            var expected = words[0] switch { "Prepare" => Prepare, "Guessing" => Guessing, var s => s };
            Assert.True(expected == g.Stages(room), $"{what}: step {i + 1} expects {expected}, the server runs {g.Stages(room)}");
            foreach (var check in words.Skip(1).Where(w => w.StartsWith("artist=", StringComparison.Ordinal)))
                Assert.Equal(int.Parse(check["artist=".Length..], CultureInfo.InvariantCulture), g.Artist(room));
            if (i == steps.Length - 1)
                break;
            // Durations count from the server's own start time, not from when the test noticed the
            // stage, so polling delay does not distort them.
            var start = g.Mediator(room).ActiveStages[0].StartedAt;
            // Stays null when the script gives no number, which marks a stage ended by an action
            // instead of its timer.
            float? length = null;
            foreach (var word in words.Skip(1))
            {
                if (word.Contains('@'))
                {
                    var (action, at) = (word[..word.IndexOf('@')], float.Parse(word[(word.IndexOf('@') + 1)..], CultureInfo.InvariantCulture));
                    // The time after "@" counts from the stage's start, so time already spent is
                    // subtracted: "choose@1" reached 0.1 s into the stage runs on for 0.9 s.
                    g.Seconds(at - (Time.time - start));
                    Act(g, room, action);
                }
                else if (float.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds))
                    length = seconds;
            }
            if (length is not { } wanted)
            {
                // Choose and skip have already waited for the stage to change, so this normally
                // holds at once.
                g.Until(() => g.Stages(room) != expected, $"{what}: the end of {expected}");
                continue;
            }
            // The limit is in frames: a 20 s stage gets 21 * 30 + 30 = 660, or 22 s, so a stage
            // that never ends fails instead of hanging.
            g.Until(() => g.Stages(room) != expected, $"{what}: the end of {expected}", (int)((wanted + 1) * 30) + 30);
            var took = Time.time - start;
            // A stage may never end early but may run up to three frames over: 5 s passes from 5.0
            // to 5.1 s.
            Assert.True(took >= wanted && took <= wanted + 3 * Frame, $"{what}: {expected} ran {took:F3} s, not {wanted} s");
        }
    }

    /// <summary>
    /// Performs one scripted action as the right client and returns once its effect has reached the
    /// server, so the caller can go on without a race.
    /// </summary>
    private static void Act(GameSession g, Sketchwise.Lobby.RoomDetails room, string action)
    {
        var before = g.Stages(room);
        switch (action)
        {
            case "choose":
                g.Choose(g.Artist(room));
                g.Until(() => g.Stages(room) != before, "the choice to arrive");
                break;
            case "skip":
                g.Skip(g.Artist(room));
                g.Until(() => g.Stages(room) != before, "the skip to arrive");
                break;
            case "guess":
                // With two members the guesser is whichever client is not drawing: 1 - 0 = 1 and 1
                // - 1 = 0. Larger rooms would need another rule.
                var guesser = 1 - g.Artist(room);
                g.Say(guesser, "pizza");
                // A right guess does not end the stage, so the points are awaited instead. This
                // needs a guesser who starts without points, since an earlier 5 would satisfy it
                // at once.
                g.Until(() => g.Player(guesser).Points == 5, "the right guess to be scored");
                break;
            default:
                throw new ArgumentException(action);
        }
    }
}
