/*
 * Plays the timed six-word mode from loading to replay and checks the events, the statistics and
 * the analytics it leaves behind. A round runs from Start, which raises the curtain, to a
 * recognised drawing, a skip or the end of the countdown; then the curtain falls with the next
 * word, or the end panel comes after the sixth. The base class records round and game events in
 * one list in the order raised, and the tests compare positions in that list with the words they
 * noted along the way.
 */
using Sketchwise.Foundation;
using Sketchwise.Modes;
using Sketchwise.Scenes.AIModes;

namespace Sketchwise.Tests.Modes;

public sealed class BlitzDrawGameTests : AIModeSceneTest
{
    /// <summary>
    /// Valid only after a scene of this mode has been loaded: the cast throws for another cycle
    /// type, and Cycle is set by Load or Attach.
    /// </summary>
    private DrawWithTimerMain Blitz => (DrawWithTimerMain)Cycle;

    /// <summary>
    /// Ends the game the short way. Each word needs its own Start, since that brings the curtain up
    /// from over the skip button; the sixth skip ends the game.
    /// </summary>
    private void SkipAllSix()
    {
        for (int i = 0; i < DrawWithTimerMain.TARGET_DRAW_COUNT; i++)
        {
            Start();
            Click(SkipPath);
        }
    }

    [Fact]
    public void A_whole_game_of_six_words_recognised_skipped_and_timed_out()
    {
        Load(SceneAIBlitzDraw);
        // The current word is replaced as soon as a round ends, so each one is noted while it is
        // in play. That keeps words[i] in step with the round event at Events[i].
        var words = new List<string> { Cycle.CurrentClassTextToPredict };
        Assert.True(Cycle.IsWaitForNextRound);
        Assert.False(Curtain.IsCurtainUp);
        Assert.Equal("1/6", Label("FrontCanvas/Curtain/Card/CountBadge/Count"));
        Assert.Equal(Cycle.CurrentClassTextToPredict, Label("FrontCanvas/Curtain/Card/Word"));
        Assert.Equal(Cycle.CurrentClassTextToPredict, Label("MainCanvas/WordBanner/Word"));

        // word 1: drawn and recognised
        Start();
        Assert.True(Curtain.IsCurtainUp);
        Assert.False(Button(StartPath).interactable);
        Assert.True(Blitz.Timer.GetIsTimerStarted());
        DrawSample();
        Assert.True(Predictions[^1].IsPredicted, string.Join(" | ", Logs.Where(l => l.StartsWith("prediction"))));
        // The count names the word in play, not the words finished: it starts at 1 and is 2 once
        // the first round is over.
        Assert.Equal(2, Blitz.CurrentDrawnCount);
        Assert.True(Curtain.IsCurtainDown);
        Assert.True(Button(StartPath).interactable);
        Assert.True(Cycle.IsWaitForNextRound);
        Assert.Equal("2/6", Label("FrontCanvas/Curtain/Card/CountBadge/Count"));
        Assert.False(Blitz.Timer.GetIsTimerStarted());
        words.Add(Cycle.CurrentClassTextToPredict);

        // while the curtain is down a release changes nothing, and the canvas waits for the next start to clear
        int predictions = Predictions.Count;
        Scribble();
        // Longer than the second that must pass between two judged releases, so the second
        // scribble is not ignored merely for coming too soon.
        Host.Advance(1.2f);
        Scribble(0, -200);
        Assert.Equal(predictions, Predictions.Count);

        // word 2: skipped; word 3: its countdown runs out
        Start();
        // The scribbles made under the curtain were still on the canvas; the start has wiped them.
        Assert.False(Sketchwise.Engine.Object.FindObjectOfType<Sketchwise.Drawing.DrawingContext>()!.DrawingCanvas.TextureInfo.ModifiedPixelsOnCanvas);
        Click(SkipPath);
        words.Add(Cycle.CurrentClassTextToPredict);
        Start();
        // A full countdown plus a margin, so the round ends by time alone, without a click or a
        // stroke.
        Host.Advance(DrawWithTimerMain.TIME_AFTER_RESET + 0.2f);
        Assert.Equal(4, Blitz.CurrentDrawnCount);
        words.Add(Cycle.CurrentClassTextToPredict);

        // word 4 is skipped while the curtain is still down (the button is under it: the service is called); 5
        // and 6 after their start
        Cycle._rewindService.OnClick();
        Assert.Equal(5, Blitz.CurrentDrawnCount);
        Start();
        Click(SkipPath);
        Start();
        Click(SkipPath);

        // Six rounds and one game end. The game event comes last, at index 6.
        Assert.Equal(7, Events.Count);
        // The percent of the recognised drawing depends on the classifier, so only the part up to
        // the last colon is compared: of "round:cat:True:87" that leaves "round:cat:True:".
        Assert.Equal($"round:{words[0]}:True:", Events[0][..(Events[0].LastIndexOf(':') + 1)]);
        Assert.All(Events.Skip(1).Take(5), e => Assert.Contains(":False:", e));
        Assert.Equal($"round:{words[1]}:False:0", Events[1]);
        Assert.Equal($"round:{words[2]}:False:0", Events[2]);
        Assert.StartsWith("game:1:", Events[6]);
        var end = Assert.Single(GameEnds);
        Assert.Equal(6, end.EveryDrawingWithAccuracy!.Length);
        int first = Pictures.GetUserDrawingData()[0].Percent;
        Assert.True(first > 0);
        // One entry per word in playing order, with 0 for the words that were skipped or timed
        // out.
        Assert.Equal([first, 0, 0, 0, 0, 0], end.EveryDrawingWithAccuracy);
        Assert.Equal(0f, end.GameplayInMinutes);
        Assert.Equal(first, end.BestAccuracy);
        // the sixth word brings the end panel, not the curtain
        Assert.True(EndPanel.IsPanelDown);
        Assert.True(Curtain.IsCurtainUp);
        Assert.Equal("Drawings guessed: 1/6", Label("EndCanvas/EndGamePanel/Card/Score"));

        Assert.Equal(1, Stats().GetTotalDrawingsCount());
        Assert.Equal(first, Stats().GetBestAccuracy());
        Assert.Equal(1, Stats().GetMaxDrawingInStandart());
        // one empty cell: the stored array (six zeros) is not beaten
        Assert.Equal(new int[6], Stats().GetStandartEveryDrawingWithAccuracy());
        var analytics = Analytics();
        Assert.Contains(analytics, e => e.Name == "level_start" && (string?)e.Parameters["level_name"] == SceneAIBlitzDraw);
        // The end of the game does not write level_end by itself; the replay button does.
        Assert.Equal(0, LevelEnds());
        Assert.Empty(Errors);
    }

    [Fact]
    public void Input_after_the_end_panel_ends_no_round_and_no_game()
    {
        Load(SceneAIBlitzDraw);
        SkipAllSix();
        Assert.Single(GameEnds);
        int events = Events.Count;

        // whatever still reaches the game: a skip, the word countdown, a drawing
        Cycle._rewindService.OnClick();
        // Restarts the countdown by force and lets it expire in the next frames, as a timer still
        // running behind the end panel would.
        Blitz.Timer.SetIsTimerStarted(true);
        Blitz.Timer.SetRemainingTimeToZero();
        Host.Step(2);
        Blitz.StartGame();
        Cycle.EndGame();
        Stroke((-100, 0), (100, 50));
        Host.Advance(1.5f);
        Assert.Equal(events, Events.Count);
        Assert.Single(GameEnds);
        Assert.Equal(0, LevelEnds());
        Assert.Empty(Errors);
    }

    [Fact]
    public void Replay_reloads_the_scene_and_reports_one_level_end_with_no_minutes()
    {
        Load(SceneAIBlitzDraw);
        SkipAllSix();
        Host.Step(60);
        // Two clicks with no frame between them, which is why Host.Click is used and not Click,
        // which steps after each. Together they must reload once and report once.
        Host.Click(ReplayPath);
        Host.Click(ReplayPath);
        Host.Step(10);
        // The reload made new objects, so Cycle and the other properties must be looked up again
        // before they are read.
        Attach();
        var ends = Analytics().Where(e => e.Name == "level_end").ToList();
        var only = Assert.Single(ends);
        Assert.Equal("True", (string?)only.Parameters["reply_btn_clicked"]);
        Assert.Equal(0.0, (double)only.Parameters["session_in_minutes"]!);
        // a fresh game: counters, curtain and word count from the start
        Assert.Equal(1, ((DrawWithTimerMain)Cycle).CurrentDrawnCount);
        Assert.True(Cycle.IsWaitForNextRound);
        Assert.False(Cycle.IsGameEnded);
        // One level_start for the first load and one for the reload.
        Assert.Equal(2, Analytics().Count(e => e.Name == "level_start"));
        Assert.Equal(Constants.ModeType.AIBlitzDraw, Sketchwise.Engine.Object.FindObjectOfType<ModeManager>()!.GetMode());
    }
}
