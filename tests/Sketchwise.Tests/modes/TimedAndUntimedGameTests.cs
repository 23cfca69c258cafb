/*
 * Plays whole games from the curtain to the end panel and checks what they leave behind. A game is
 * loaded, started, moved on by recognised samples and skips, and ended by the countdown or the end
 * button; the tests then compare the round events, the single game end, the saved statistics and
 * the analytics. Speed draw, learning and the challenge scene differ in how they end and in which
 * best score they store. The last test stops before the start and checks the waiting state of the
 * four modes.
 */
using Sketchwise.Drawing;
using Sketchwise.Foundation;
using Sketchwise.Modes;
using Sketchwise.Scenes.AIModes;

namespace Sketchwise.Tests.Modes;

/// <summary>Whole games of speed draw, learning and the challenge scene.</summary>
public sealed class TimedAndUntimedGameTests : AIModeSceneTest
{
    private const string SuccessPanel = "MainCanvas/ResultPanels/SuccessPanel";
    private const string NextPanel = "MainCanvas/ResultPanels/NextPanel";

    /// <summary>
    /// Single throws unless exactly one context has syncContext off, so the flag is read from that
    /// canvas and not from a synchronised one.
    /// </summary>
    private static bool Drawn() =>
        Sketchwise.Engine.Object.FindObjectsOfType<DrawingContext>().Single(c => !c.syncContext).DrawingCanvas.TextureInfo.ModifiedPixelsOnCanvas;

    [Fact]
    public void Speed_draw_counts_words_until_the_countdown_ends_the_game()
    {
        Load(SceneAISpeedDraw);
        var speed = (DrawWithLeaderboardMain)Cycle;
        Assert.False(speed.Timer.GetIsTimerStarted());
        Start();
        Assert.True(speed.Timer.GetIsTimerStarted());

        var first = Cycle.CurrentClassTextToPredict;
        DrawSample();
        Assert.Equal(1, Cycle.CorrectAnswersCount);
        Assert.True(Active(SuccessPanel));
        // The success panel shows the word just recognised although the round loop already holds
        // the next one. The next panel, after a skip, shows the new word instead.
        Assert.Equal(first, Label(SuccessPanel + "/Word"));
        Assert.NotEqual(first, Cycle.CurrentClassTextToPredict);
        Assert.False(Drawn());
        Assert.False(Cycle.IsWaitForNextRound);
        // the panel hides itself after a moment
        Host.Advance(2.5f);
        Assert.False(Active(SuccessPanel));

        // three counted skips, then the button gives up
        for (int i = 0; i < 3; i++)
        {
            var before = Cycle.CurrentClassTextToPredict;
            Click(SkipPath);
            Assert.True(Active(NextPanel));
            Assert.Equal(Cycle.CurrentClassTextToPredict, Label(NextPanel + "/Word"));
            Assert.NotEqual(before, Cycle.CurrentClassTextToPredict);
        }
        Assert.Equal("0", Label(SkipPath + "/Counter/Count"));
        Assert.False(Button(SkipPath).interactable);
        Click(SkipPath);
        // One recognition and three skips make four events; the click on the used-up button adds
        // none.
        Assert.Equal(4, Events.Count);

        DrawSample();
        Assert.Equal(2, Cycle.CorrectAnswersCount);
        // Some seconds of the countdown are already gone, so advancing by its full length is sure
        // to run it out. The result allows 1 to 1.05 minutes, that is 60 to 63 seconds.
        Host.Advance(DrawWithLeaderboardMain.TIME_AFTER_RESET);
        var end = Assert.Single(GameEnds);
        Assert.Equal(2, end.DrawingsCount);
        Assert.Null(end.EveryDrawingWithAccuracy);
        Assert.InRange(end.GameplayInMinutes, 1f, 1.05f);
        Assert.True(EndPanel.IsPanelDown);
        Assert.Equal("Drawings guessed: 2", Label("EndCanvas/EndGamePanel/Card/Score"));
        Assert.Equal(2, Stats().GetCompetitionMaxDrawing());
        Assert.Equal(2, Stats().GetTotalDrawingsCount());
        Assert.Equal(end.GameplayInMinutes, Account().GetGameplayTimeInMinutes());
        Assert.Equal(1, LevelEnds());

        // a recognition or a skip after the countdown ended changes nothing
        Cycle._rewindService.OnClick();
        Stroke((-100, 0), (100, 40));
        Host.Advance(1.2f);
        Assert.Single(GameEnds);
        // Four events up to the last skip and a fifth for the second recognition leave one more,
        // for the round that the countdown cut off.
        Assert.Equal(6, Events.Count);

        // the replay reloads the scene; the game's own level end stays the only one
        Host.Advance(1f);
        Host.Click(ReplayPath);
        Host.Step(5);
        Assert.Equal(1, LevelEnds());
        // One level start belongs to the first load and one to the reload, while the level end is
        // not reported a second time.
        Assert.Equal(2, Analytics().Count(e => e.Name == "level_start" && (string?)e.Parameters["level_name"] == SceneAISpeedDraw));
        Assert.Empty(Errors);
    }

    [Fact]
    public void Learning_plays_until_the_end_button_and_counts_its_minutes()
    {
        Load(SceneAILearning);
        Start();
        DrawSample();
        Assert.Equal(1, Cycle.CorrectAnswersCount);
        Host.Advance(30f);
        Click(SkipPath);
        Assert.True(Active(NextPanel));
        Click(EndPath);
        var end = Assert.Single(GameEnds);
        Assert.Equal(1, end.DrawingsCount);
        // The 30 seconds advanced above are the lower bound of 0.5 minutes; the upper bound leaves
        // 6 seconds for starting, drawing and clicking.
        Assert.InRange(end.GameplayInMinutes, 0.5f, 0.6f);
        Assert.Equal(end.GameplayInMinutes, Cycle.GameplayTimeInMinutes);
        Assert.True(Cycle.IsWaitForNextRound);

        // the end button again, or any other way in: still one game end and one level end
        Cycle.EndGame();
        Assert.Single(GameEnds);
        var level = Assert.Single(Analytics(), e => e.Name == "level_end");
        Assert.Equal("False", (string?)level.Parameters["reply_btn_clicked"]);
        Assert.Equal(SceneAILearning, (string?)level.Parameters["level_name"]);
        // A float widened to double may not equal the logged number exactly, so five decimals are
        // compared.
        Assert.Equal((double)end.GameplayInMinutes, (double)level.Parameters["session_in_minutes"]!, 5);
        Assert.Equal(end.GameplayInMinutes, Account().GetGameplayTimeInMinutes());
        // learning stores no mode result
        Assert.Equal(0, Stats().GetCompetitionMaxDrawing());
        Assert.Equal(0, Stats().GetChallengeMaxDrawing());
        Assert.Contains(Logs, l => l.StartsWith("game end: mode AILearning, 1 recognised", StringComparison.Ordinal));
        Assert.Empty(Errors);
    }

    [Fact]
    public void Challenge_scene_never_asks_the_special_shapes_and_counts_passed_words()
    {
        Load(SceneAIChallengeDraw);
        var specials = new[] { "line", "circle", "squiggle", "square" };
        Assert.DoesNotContain(Word, specials);
        Assert.Empty(Words.GetClassNamesKeys().Intersect(specials));

        // before the start a skip does nothing
        Cycle._rewindService.OnClick();
        Assert.Empty(Events);

        Start();
        // a whole sample lands far above a band's goal: play this word under another challenge
        var runner = Sketchwise.Engine.Object.FindObjectOfType<ChallengeService>()!;
        while (runner.CurrentChallengeElement is PercentBetweenChallenge)
        {
            runner.DisableCurrentChallenge();
            runner.SetupNextChallenge();
        }
        // The event counts below start here, so nothing recorded while challenges were swapped can
        // add to them. The recognition and the skip then make two.
        Events.Clear();
        DrawSample();
        Assert.Equal(1, Cycle.CorrectAnswersCount);
        Assert.True(Active(SuccessPanel));
        Click(SkipPath);
        Assert.True(Active(NextPanel));
        // The skip follows at once, before the success panel would have hidden itself, so showing
        // one panel has to hide the other.
        Assert.False(Active(SuccessPanel));
        Assert.Equal(2, Events.Count);
        Assert.Contains(":False:", Events[1]);
        // the counted button took both presses, the one before the start included
        Assert.Equal("1", Label(SkipPath + "/Counter/Count"));

        // the whole pool goes by without a special shape, refilled once it runs dry
        var seen = new HashSet<string>();
        // With N classes and four specials the pool holds N - 4 words, and 2N draws are more than
        // two passes over it. Words already used up by the rounds above therefore come round again
        // after the refill, and seen can reach the full N - 4.
        for (int i = 0; i < 2 * Sketchwise.Recognition.SketchClassifier.Classes.Length; i++)
        {
            seen.Add(Word);
            Words.GetWhatToDrawData();
        }
        Assert.Empty(seen.Intersect(specials));
        Assert.Equal(Sketchwise.Recognition.SketchClassifier.Classes.Length - specials.Length, seen.Count);

        Click(EndPath);
        // The words drawn from the pool in the loop were never played as rounds, so the game still
        // counts one drawing.
        Assert.Equal(1, Assert.Single(GameEnds).DrawingsCount);
        Assert.Equal(1, Stats().GetChallengeMaxDrawing());
        Assert.Equal(0, Stats().GetCompetitionMaxDrawing());
        Assert.Equal(1, LevelEnds());
        Assert.Empty(Errors);
    }

    [Theory]
    [InlineData(Constants.ModeType.AIBlitzDraw)]
    [InlineData(Constants.ModeType.AISpeedDraw)]
    [InlineData(Constants.ModeType.AILearning)]
    [InlineData(Constants.ModeType.AIChallengeDraw)]
    public void Every_scene_opens_behind_its_curtain_with_the_word_and_waits(Constants.ModeType mode)
    {
        Load(SceneOf(mode));
        // Thirty frames pass without a press on the start button, so the checks below show that
        // the scene really waits and does not begin by itself.
        Host.Step(30);
        Assert.Equal(mode, Sketchwise.Engine.Object.FindObjectOfType<ModeManager>()!.GetMode());
        Assert.True(Cycle.IsWaitForNextRound);
        Assert.False(Curtain.IsCurtainUp);
        Assert.False(string.IsNullOrEmpty(Cycle.CurrentClassTextToPredict));
        Assert.Equal(Cycle.CurrentClassTextToPredict, Label("FrontCanvas/Curtain/Card/Word"));
        Assert.True(Button(StartPath).interactable);
        Assert.False(EndPanel.IsPanelDown);
        // The countdown is visible in the two timed modes, blitz and speed draw, and hidden in
        // learning and the challenge scene.
        Assert.Equal(mode is Constants.ModeType.AIBlitzDraw or Constants.ModeType.AISpeedDraw,
            Sketchwise.Engine.Object.FindObjectOfType<UITimerView>()!.IsVisible);
        Assert.Contains(Analytics(), e => e.Name == SceneOf(mode) + " loaded");
        // the scene's ad hooks hold the same skip button as the round loop
        Assert.Same(Cycle._rewindService, Sketchwise.Engine.Object.FindObjectOfType<AdsService>()!._rewindService);
        Assert.Empty(Errors);
    }
}
