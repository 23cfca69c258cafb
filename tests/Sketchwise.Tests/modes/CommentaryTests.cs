using Sketchwise.Modes;
using Sketchwise.Recognition;

namespace Sketchwise.Tests.Modes;

/// <summary>Predictions in, captions and spoken clips out, on the speed-draw scene's commentary.</summary>
public sealed class CommentaryTests : AIModeSceneTest
{
    private const string Confusion = "<confusion>";
    private static readonly string[] ConfusionCaptions = ["I don't know what that is.", "Hmm, what is this?", "I'm totally confused!"];

    private SoundTextManager Commentary => Sketchwise.Engine.Object.FindObjectOfType<SoundTextManager>()!;

    /// <summary>
    /// Steps separated by " | " are fed one after the other once the speech is idle; predictions joined by " + " go in
    /// the same frame. A prediction lists its best classes; "!key" is a recognised word; "skip" ends the round.
    /// </summary>
    [Theory]
    [InlineData("cat dog", "Maybe it's cat / or dog", "maybeIts cat or dog")]
    [InlineData("!cat", "Oh, I know! It's cat !", "thisIsA cat")]
    [InlineData("cat dog + dog cat cow", "Maybe it's cat / or dog / or cow", "maybeIts cat or dog or cow")]
    [InlineData("cat | dog | cow | sun | tree", "Maybe it's cat / or dog / or cow / or sun / Maybe it's tree",
        "maybeIts cat or dog or cow or sun maybeIts tree")]
    // five queued: the first goes unspoken for a confusion line, the second is dropped while the line's pause runs
    [InlineData("cat dog cow + sun tree", Confusion + " / Maybe it's cow / or sun / or tree", "<line> maybeIts cow or sun or tree")]
    // a round end forgets the classes already said, not the "or" run, which carries on within its window
    [InlineData("cat dog | skip | cat dog", "Maybe it's cat / or dog / or cat / or dog", "maybeIts cat or dog or cat or dog")]
    // a class without a clip: nothing is said for it, the caption still shows
    [InlineData("nosuchthing", "Maybe it's nosuchthing", "maybeIts")]
    public void Predictions_become_captions_and_clips(string steps, string captions, string clips)
    {
        Load(SceneAISpeedDraw);
        Start();
        var (shown, played) = Run(steps);
        var expected = captions.Split(" / ");
        Assert.Equal(expected.Length, shown.Count);
        for (int i = 0; i < expected.Length; i++)
        {
            if (expected[i] == Confusion)
                Assert.Contains(shown[i], ConfusionCaptions);
            else
                Assert.Equal(expected[i], shown[i]);
        }
        var clipWords = clips.Split(' ');
        Assert.Equal(clipWords.Length, played.Count);
        for (int i = 0; i < clipWords.Length; i++)
        {
            if (clipWords[i] == "<line>")
                Assert.Contains(played[i], new[] { "dontKnow", "whatIsThis", "confusion" });
            else
                Assert.Equal(clipWords[i], played[i]);
        }
        Assert.Empty(Errors);
    }

    [Fact]
    public void Before_the_start_guesses_are_not_queued_but_a_recognised_word_is_announced()
    {
        Load(SceneAISpeedDraw);
        var (shown, played) = Run("cat dog | !dog");
        Assert.Equal(["Oh, I know! It's dog !"], shown);
        Assert.Equal(["thisIsA", "dog"], played);
    }

    [Fact]
    public void Three_confusion_lines_come_once_each_before_any_comes_again()
    {
        Load(SceneAISpeedDraw);
        Start();
        var lines = new List<string>();
        for (int i = 0; i < 6; i++)
        {
            Commentary.PlayRandomConfusionVoiceText();
            lines.Add(Label("MainCanvas/CaptionBubble/PredictText")!);
            // the pause between two lines is 10 s
            Host.Advance(SoundTextManager.ConfusionPauseSeconds + 0.1f);
        }
        Assert.Equal(3, lines.Take(3).Distinct().Count());
        Assert.Equal(3, lines.Skip(3).Distinct().Count());
        Assert.All(lines, l => Assert.Contains(l, ConfusionCaptions));
    }

    [Fact]
    public void A_blitz_word_that_ends_unrecognised_is_sorry_and_a_recognised_one_is_not()
    {
        Load(SceneAIBlitzDraw);
        Start();
        int from = Host.Audio.Played.Count;
        Click(SkipPath);
        Host.Step(5);
        Assert.Equal(["sorryGuess"], Host.Audio.Played.Skip(from).Select(c => c.name));
        Start();
        from = Host.Audio.Played.Count;
        DrawSample();
        Host.Advance(3f);
        var spoken = Host.Audio.Played.Skip(from).Select(c => c.name).ToList();
        Assert.DoesNotContain("sorryGuess", spoken);
        Assert.Equal("thisIsA", spoken[^2]);
    }

    private (List<string> Captions, List<string> Clips) Run(string steps)
    {
        var caption = "MainCanvas/CaptionBubble/PredictText";
        var captions = new List<string>();
        int from = Host.Audio.Played.Count;
        string last = Label(caption) ?? "";
        void Watch(int frames)
        {
            for (int f = 0; f < frames; f++)
            {
                Host.Step();
                var now = Label(caption) ?? "";
                if (now != last && now.Length > 0)
                    captions.Add(now);
                last = now;
            }
        }
        foreach (var step in steps.Split(" | "))
        {
            if (step == "skip")
                Click(SkipPath);
            else
                foreach (var prediction in step.Split(" + "))
                    Commentary.OnNewPredict(Predictor, Prediction(prediction));
            // until the speech player is idle again and a little more
            int guard = 0;
            do
            {
                Watch(1);
            }
            while ((Commentary.PlayQueue.Count > 0 || Commentary.dWTSoundHelper.GetIsPlaying()) && ++guard < 2000);
            Watch(10);
        }
        return (captions, Host.Audio.Played.Skip(from).Select(c => c.name).ToList());
    }

    private Predictor.NewPredictNotifyArgs Prediction(string text)
    {
        if (text.StartsWith('!'))
        {
            var answer = new PredictData(text[1..], 0.9f);
            return new Predictor.NewPredictNotifyArgs([answer], true, answer);
        }
        var best = text.Split(' ').Select((k, i) => new PredictData(k, 0.5f / (i + 1))).ToList();
        return new Predictor.NewPredictNotifyArgs(best, false, new PredictData(Word, 0.01f));
    }
}
