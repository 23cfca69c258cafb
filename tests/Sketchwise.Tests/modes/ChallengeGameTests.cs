using Sketchwise.Engine;
using Sketchwise.Modes;

namespace Sketchwise.Tests.Modes;

/// <summary>A whole challenge game with the real classifier: words drawn from their samples, bands skipped.</summary>
public sealed class ChallengeGameTests : ChallengeSceneTest
{
    [Fact]
    public void A_challenge_game_from_the_start_to_the_end_grid()
    {
        LoadChallengeScene();
        Start();
        var played = new List<(Challenge Challenge, string Goal, bool Passed)>();
        for (int round = 0; round < 9 && !Cycle.IsGameEnded; round++)
        {
            var challenge = Runner.CurrentChallengeElement!;
            string goal = Label(GoalPath)!;
            int before = Events.Count;
            // a sample drawn whole is far above a band's top: bands are skipped, while skips last
            if (challenge is not PercentBetweenChallenge)
                DrawSample();
            if (Events.Count == before)
            {
                if (!Button(SkipPath).interactable)
                    break;
                Click(SkipPath);
            }
            bool passed = Events[^1].Contains(":True:", StringComparison.Ordinal);
            played.Add((challenge, goal, passed));
            Host.Advance(1.05f);

            // the card shows the points and the percent of the latest prediction
            Assert.Equal(Cycle.CorrectAnswersCount.ToString(System.Globalization.CultureInfo.InvariantCulture), Label(PointsPath));
            var last = Predictions.LastOrDefault();
            if (last != null)
                Assert.Equal(last.AnswerData.Probability.ToPercent() + " %", Label(PercentPath));
        }

        int passes = played.Count(p => p.Passed);
        Assert.True(passes >= 4, string.Join("; ", played.Select(p => $"{p.Challenge.GetType().Name} {p.Passed}")));
        Assert.Equal(passes, Cycle.CorrectAnswersCount);
        // every challenge is harder after each of its passes, and only then
        foreach (var challenge in Runner.Challenges)
            Assert.Equal(played.Count(p => p.Passed && p.Challenge == challenge) > 0, challenge.ProbabilityGenerator.Progress > 0);
        // a challenge passed and met again asks for more than before
        var again = played.GroupBy(p => p.Challenge).FirstOrDefault(g => g.Count() > 1 && g.First().Passed);
        if (again != null)
            Assert.NotEqual(again.First().Goal, again.Skip(1).First().Goal);

        Click(EndPath);
        Host.Advance(1);
        Assert.True(EndPanel.IsPanelDown);
        var records = Pictures.GetUserDrawingData();
        Assert.True(records.Count >= passes);
        var cells = GameObject.Find(EndGridTests.GridPath)!.transform.Cast<Transform>().Select(t => t.GetComponent<UserDrawing>()!).ToList();
        Assert.Equal(records.Select(r => (r.Key, r.Text)), cells.Select(c => (c.ClassNameKey, c.TranslatedClassName)));
        Assert.Equal(passes, Stats().GetChallengeMaxDrawing());
        Assert.Equal(1, LevelEnds());
        Assert.Contains(Logs, l => l.StartsWith("Challenge is: ", StringComparison.Ordinal));
        Assert.Empty(Errors);
    }
}
