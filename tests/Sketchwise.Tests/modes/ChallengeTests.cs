/*
 * Checks the four challenges of the challenge mode: how their goals harden, how a percent is
 * judged, and how the runner deals them out, stops them and shows them. Some tests call a
 * challenge or its generator directly after the scene has loaded; others call Start and play
 * through clicks, strokes and game time. A pass raises the Progress of a challenge's generators,
 * and the next SetupChallenge turns that into new TargetArgs, so a harder goal shows only after a
 * new setup. Where a certain challenge is needed, BringUp swaps until it is in play, because the
 * runner shuffles.
 */
using Sketchwise.Engine;
using Sketchwise.Modes;
using Sketchwise.Scenes.AIModes;

namespace Sketchwise.Tests.Modes;

public sealed class ChallengeTests : ChallengeSceneTest
{
    // The outputs after 0, 1, 2, ... passes of the challenge; the last one repeats.
    [Theory]
    [InlineData(nameof(TimerChallenge), "time", new[] { 30, 21, 12, 5 })]
    [InlineData(nameof(TimerChallenge), "probability", new[] { 10, 25, 41, 45 })]
    [InlineData(nameof(LimitDrawDistanceChallenge), "distance", new[] { 6000, 4775, 3550, 2500 })]
    [InlineData(nameof(LimitDrawDistanceChallenge), "probability", new[] { 20, 30, 41, 50 })]
    [InlineData(nameof(PercentBetweenChallenge), "probability", new[] { 10, 24, 38, 52, 66, 80 })]
    [InlineData(nameof(PercentMoreThanChallenge), "probability", new[] { 10, 36, 62, 85 })]
    public void Each_pass_steps_a_generator_to_its_next_goal(string challenge, string generator, int[] outputs)
    {
        LoadChallengeScene();
        var c = ChallengeNamed(challenge);
        (Func<int> next, Action harder) = generator switch
        {
            "time" => (((TimerChallenge)c).TimeGenerator.GetNextOutput, ((TimerChallenge)c).TimeGenerator.IncrementDifficult),
            "distance" => (((LimitDrawDistanceChallenge)c).DistanceGenerator.GetNextOutput, ((LimitDrawDistanceChallenge)c).DistanceGenerator.IncrementDifficult),
            _ => ((Func<int>)c.ProbabilityGenerator.GetNextOutput, (Action)c.ProbabilityGenerator.IncrementDifficult),
        };
        var seen = new List<int>();
        for (int i = 0; i < outputs.Length + 2; i++)
        {
            // Read first, then step, so entry i is the goal after i passes. The two extra turns
            // show that the generator stays at its end: the time goals come out as 30, 21, 12, 5,
            // 5, 5.
            seen.Add(next());
            harder();
        }
        Assert.Equal([.. outputs, outputs[^1], outputs[^1]], seen);
    }

    // A percent exactly at a goal's bound passes: bands include both ends, the more-than goal its value.
    [Theory]
    [InlineData(nameof(TimerChallenge), "Prob", -1, false)]
    [InlineData(nameof(TimerChallenge), "Prob", 0, true)]
    [InlineData(nameof(LimitDrawDistanceChallenge), "Prob", -1, false)]
    [InlineData(nameof(LimitDrawDistanceChallenge), "Prob", 0, true)]
    [InlineData(nameof(PercentMoreThanChallenge), "Prob", -1, false)]
    [InlineData(nameof(PercentMoreThanChallenge), "Prob", 0, true)]
    [InlineData(nameof(PercentMoreThanChallenge), "Prob", 60, true)]
    [InlineData(nameof(PercentBetweenChallenge), "ProbBot", -1, false)]
    [InlineData(nameof(PercentBetweenChallenge), "ProbBot", 0, true)]
    [InlineData(nameof(PercentBetweenChallenge), "ProbTop", 0, true)]
    [InlineData(nameof(PercentBetweenChallenge), "ProbTop", 1, false)]
    public void Each_challenge_tests_the_percent_against_its_goal(string challenge, string bound, int offset, bool passes)
    {
        LoadChallengeScene();
        var c = ChallengeNamed(challenge);
        // Fills TargetArgs from the generators; the goal has to exist before a percent can be
        // placed relative to it.
        c.SetupChallenge();
        // The bound's name matters only for the band, which has two ends; the other challenges
        // have a single percent to reach.
        var target = c switch
        {
            TimerChallenge t => t.TargetArgs.Prob,
            LimitDrawDistanceChallenge l => l.TargetArgs.Prob,
            PercentMoreThanChallenge m => m.TargetArgs.Prob,
            PercentBetweenChallenge b => bound == "ProbBot" ? b.TargetArgs.ProbBot : b.TargetArgs.ProbTop,
            _ => throw new InvalidOperationException(),
        };
        // For the more-than goal of 10, the offsets -1, 0 and 60 give 9, which misses, and 10 and
        // 70, which pass. For the band with its top at 10, an offset of 1 gives 11 and misses.
        Answer(target + offset);
        // Judging is not a plain query: a passing call also steps the generator, which the next
        // assertion relies on. Calling it twice would harden the goal twice.
        Assert.Equal(passes, c.ValidateChallenge());
        // a pass makes the next goal harder, a miss does not
        Assert.Equal(passes, c.ProbabilityGenerator.Progress > 0);
        Assert.Empty(Errors);
    }

    /// <summary>
    /// The width is drawn anew at each setup. Sixty setups leave practically no chance of missing
    /// one of three widths, and the base class seeds the random generator, so the draws repeat from
    /// run to run. No challenge is passed here, so the top stays at 10 and the bottom is 6, 5 or 4.
    /// </summary>
    [Fact]
    public void The_band_lies_4_to_6_below_its_top()
    {
        LoadChallengeScene();
        var band = Challenge<PercentBetweenChallenge>();
        var widths = new HashSet<int>();
        for (int i = 0; i < 60; i++)
        {
            band.SetupChallenge();
            widths.Add(band.TargetArgs.ProbTop - band.TargetArgs.ProbBot);
            Assert.Equal(10, band.TargetArgs.ProbTop);
        }
        Assert.Equal([4, 5, 6], widths.Order());
    }

    [Fact]
    public void The_runner_plays_each_challenge_once_per_shuffle_and_ends_the_round_when_it_is_skipped()
    {
        LoadChallengeScene();
        var announced = new List<Challenge>();
        // Subscribed before Start, so the first challenge is counted too.
        Runner.NewChallengeNotify += (_, c) => announced.Add(c);
        Assert.Null(Runner.CurrentChallengeElement);
        Assert.Empty(Runner.Queue);

        Start();
        Assert.NotNull(Runner.CurrentChallengeElement);
        // Start shuffles four challenges and takes one into play, which leaves three waiting.
        Assert.Equal(3, Runner.Queue.Count);
        Assert.False(string.IsNullOrEmpty(Label(GoalPath)));
        for (int i = 0; i < 7; i++)
            Click(SkipPath);
        // three counted skips: the fourth click and later ones are refused
        Assert.Equal(4, announced.Count);
        Assert.Equal(4, announced.Select(c => c.GetType()).Distinct().Count());
        Assert.Equal(3, Events.Count);
        Assert.All(Events, e => Assert.Contains(":False:", e));
        Assert.Equal("0", Label(PointsPath));

        // the runner's own skips go on through the next shuffle, which starts with every challenge again
        for (int i = 0; i < 4; i++)
        {
            // Goes past the button and its limit of three. The first four announcements used up
            // one shuffle, so these four are exactly the next one and the total becomes 8.
            Runner.DisableCurrentChallenge();
            Runner.SetupNextChallenge();
        }
        Assert.Equal(8, announced.Count);
        Assert.Equal(4, announced.Skip(4).Select(c => c.GetType()).Distinct().Count());
        Assert.Single(Runner.Challenges, c => c.IsInPlay);
        Assert.Empty(Errors);
    }

    [Fact]
    public void A_passed_challenge_makes_only_its_own_next_goal_harder()
    {
        LoadChallengeScene();
        Start();
        var more = BringUp<PercentMoreThanChallenge>();
        Assert.Equal(10, more.TargetArgs.Prob);
        // Just above the goal of 10, so the challenge counts as passed.
        Answer(12);
        // Calls the rule that the challenge mode hands to the predictor, with arguments made by
        // hand, so the result does not depend on what the classifier sees in a drawing.
        Assert.True(Predictor.CustomPredictResolveBehavior!(new Sketchwise.Recognition.Predictor.NewPredictNotifyArgs([], true, Predictor.GetAnswerData()!)));
        Assert.All(Runner.Challenges.Where(c => c != more), c => Assert.Equal(0f, c.ProbabilityGenerator.Progress));
        Assert.Equal(0f, Challenge<TimerChallenge>().TimeGenerator.Progress);
        Assert.Equal(0f, Challenge<LimitDrawDistanceChallenge>().DistanceGenerator.Progress);
        // The goal is fixed at setup, so the pass shows only after the challenge is taken out and
        // set up again: 36 is the step after 10.
        more.DisableChallenge();
        more.SetupChallenge();
        Assert.Equal(36, more.TargetArgs.Prob);
        Assert.Contains("36", Label(GoalPath));
    }

    [Fact]
    public void The_timed_challenge_starts_over_when_the_canvas_is_cleared_and_when_its_time_runs_out()
    {
        LoadChallengeScene();
        Start();
        var timed = BringUp<TimerChallenge>();
        var timer = timed.Timer!;
        var timerView = Sketchwise.Engine.Object.FindObjectOfType<UITimerView>()!;
        Assert.True(timerView.IsVisible);
        // Taken after BringUp, so the later comparison shows that neither the clear nor the
        // timeout ended a round.
        int rounds = Events.Count;
        Assert.Equal(30f, timer.timeAfterReset);
        string word = Word;

        Host.Advance(5);
        // About 25 of the 30 seconds are left. The range allows for the frames that the steps
        // themselves use.
        Assert.InRange(timer.timeRemaining, 24.5f, 25.5f);
        Scribble();
        Click(ClearPath);
        Assert.True(timer.GetIsTimerStarted());
        Assert.InRange(timer.timeRemaining, 29.5f, 30f);

        Scribble();
        Assert.True(Canvas.TextureInfo.ModifiedPixelsOnCanvas);
        // One second more than the full time: the countdown expires once and is then about a
        // second into its next run, near 29.
        Host.Advance(31);
        // the time ran out: the canvas is cleared and the countdown runs again from the full time; word and challenge stay
        Assert.False(Canvas.TextureInfo.ModifiedPixelsOnCanvas);
        Assert.True(timer.GetIsTimerStarted());
        Assert.InRange(timer.timeRemaining, 28.5f, 30f);
        Assert.Equal(word, Word);
        Assert.Same(timed, Runner.CurrentChallengeElement);
        Assert.Equal(rounds, Events.Count);

        // disabled: the countdown stops at its full time and hides, and clears no longer start it
        Runner.DisableCurrentChallenge();
        Runner.SetupNextChallenge();
        Host.Step();
        // The next challenge can be the timed one again when a new shuffle begins with it. The
        // countdown is then rightly running, so the checks for a stopped timer apply only to
        // another challenge.
        if (Runner.CurrentChallengeElement is not TimerChallenge)
        {
            Assert.False(timerView.IsVisible);
            Assert.False(timer.GetIsTimerStarted());
            Click(ClearPath);
            Assert.False(timer.GetIsTimerStarted());
        }
        Assert.Empty(Errors);
    }

    [Fact]
    public void The_ink_challenge_spends_ink_while_drawing_and_starts_over_only_when_a_prediction_misses()
    {
        LoadChallengeScene();
        Start();
        var ink = BringUp<LimitDrawDistanceChallenge>();
        Assert.Equal(6000, ink.TargetArgs.Distance);
        Assert.True(Ink.IsVisible);
        Assert.Equal("6000", Ink.Text);

        // a short stroke is judged at its release; a second of game time must pass before the next is
        Stroke((-300, 0), (-200, 0));
        // Remembered so that the zigzag can be shown to add no prediction. The stroke is 100 units
        // long, which takes the bar from 6000 to about 5900.
        int judged = Predictions.Count;
        Assert.InRange(Ink.Value, 5890, 5910);

        // a long zigzag within that second empties the bar, which stops at 0; nothing is judged, nothing resets
        var zigzag = Enumerable.Range(0, 16).Select(i => (X: -450f + 60 * i, Y: i % 2 == 0 ? -350f : 350f)).ToArray();
        Stroke(zigzag);
        Assert.Equal(judged, Predictions.Count);
        Assert.Equal(0f, Ink.Value);
        Assert.Equal("0", Ink.Text);
        Assert.True(Canvas.TextureInfo.ModifiedPixelsOnCanvas);

        // Passes the second between judged releases, so the short stroke that follows triggers the
        // prediction that finds the ink overspent.
        Host.Advance(1.05f);
        Stroke((300, 0), (320, 10));
        var last = Predictions[^1];
        // A precondition of the test: if the classifier saw the word in the zigzag, the percent
        // would not be a miss and the reset below would not be the case under test. The message
        // then names the cause.
        Assert.True(last.AnswerData.Probability * 100 < ink.TargetArgs.Prob, $"the zigzag was taken for {Word} at {last.AnswerData.Probability}");
        // The bar stops at 0, but the distance behind it goes on counting, and that is how the
        // overspending is known.
        Assert.True(ink.UserArgs.Distance > 6000);
        // missed with too much ink: the canvas is cleared and the bar is full again
        Assert.False(Canvas.TextureInfo.ModifiedPixelsOnCanvas);
        Assert.Equal(6000f, Ink.Value);
        Assert.Same(ink, Runner.CurrentChallengeElement);

        // a clear by hand refills the bar too
        Host.Advance(1.05f);
        Stroke((-300, 100), (0, 100));
        Assert.True(Ink.Value < 6000f);
        Click(ClearPath);
        Assert.Equal(6000f, Ink.Value);

        Runner.DisableCurrentChallenge();
        Runner.SetupNextChallenge();
        Host.Step();
        // A new shuffle may bring the ink challenge straight back, and then the bar is rightly
        // visible.
        if (Runner.CurrentChallengeElement is not LimitDrawDistanceChallenge)
        {
            Assert.False(Ink.IsVisible);
            // drawing no longer spends ink
            Stroke((-300, -100), (0, -100));
            Assert.Equal(6000f, Ink.Value);
        }
        Assert.Empty(Errors);
    }

    // The goals with their largest numbers fit the card in every language, German and Russian the longest.
    [Theory]
    [InlineData("en")]
    [InlineData("es")]
    [InlineData("de")]
    [InlineData("ru")]
    public void Every_goal_shows_its_numbers_inside_the_card_in_every_language(string locale)
    {
        // Chosen before the scene loads, so the card is built in this language from the start.
        SelectLocale(locale);
        LoadChallengeScene();
        var goal = GameObject.Find(GoalPath)!.GetComponent<Sketchwise.Engine.UI.TextLabel>()!;
        var fit = goal.GetComponent<FitText>()!;
        foreach (var challenge in Runner.Challenges)
        {
            // Enough passes for the longest row of goals, the band's six values, to reach its last
            // one, 80; shorter rows simply stay at their end.
            for (int i = 0; i < 6; i++)
                challenge.DoChallengeCompletedLogic();
            challenge.SetupChallenge();
            Host.Step();
            foreach (var number in challenge.LocalizeParams.Values)
                Assert.Contains(number, goal.text);
            // A brace left in the text would mean a placeholder that received no number.
            Assert.DoesNotContain("{", goal.text);
            var box = goal.rectTransform.rect;
            // Lays the text out at the width of the box and compares heights, so wrapped lines
            // count. The size check that follows keeps the fit from being reached by shrinking
            // below the minimum.
            Assert.True(goal.Layout(box.width).Height <= box.height, $"{locale} {challenge.GetType().Name}: \"{goal.text}\" at {goal.fontSize} px is taller than its box");
            Assert.True(goal.fontSize >= fit.MinSize);
            // Takes this challenge off the card before the next one is set up, so the goal label
            // belongs to one challenge at a time.
            challenge.DisableChallenge();
        }
        Assert.Empty(Errors);
    }

    [Fact]
    public void After_the_game_end_the_challenge_in_play_stops_and_skips_do_nothing()
    {
        LoadChallengeScene();
        Start();
        var timed = BringUp<TimerChallenge>();
        Scribble();
        Click(EndPath);
        Assert.False(timed.IsInPlay);
        Assert.False(timed.Timer!.GetIsTimerStarted());
        // Longer than the 30 seconds of the first time goal, so a countdown that was still running
        // would have expired and cleared the scribble.
        Host.Advance(35);
        // the countdown no longer clears the drawing under the end panel
        Assert.True(Canvas.TextureInfo.ModifiedPixelsOnCanvas);
        int rounds = Events.Count;
        // Calls the skip service directly, as the end panel is down. The challenge stays the
        // current one although it is no longer in play.
        Runner._rewindService.OnClick();
        Assert.Equal(rounds, Events.Count);
        Assert.Same(timed, Runner.CurrentChallengeElement);
        Assert.Empty(Errors);
    }
}
