/*
 * Tests the path from saved results to achievements and leaderboards. AchievementManager and the
 * saved statistics supply progress, GameServices holds it back until sign-in and filters repeats,
 * and LocalGameService stores what reaches it. ReportAllProgress is the step that sends things on,
 * so tests save or increment first, then report, then read the service's state. A manual clock
 * drives both services, and GameServices is also set as the process-wide instance, through which a
 * new AchievementManager finds it.
 */
using Sketchwise.Engine;
using Sketchwise.Foundation;
using Sketchwise.Platform.GameService;
using A = Sketchwise.Foundation.GameIds.Achievements;

namespace Sketchwise.Tests.Foundation;

public sealed class GameServicesTests : IDisposable
{
    private readonly SaveFolderScope _saves = new();
    /// <summary>
    /// Noon UTC keeps the starting day clear of midnight in the common time zones.
    /// </summary>
    private readonly ManualUtcClock _clock = new(new DateTime(2026, 12, 27, 12, 0, 0, DateTimeKind.Utc));
    private readonly LocalGameService _service;
    private readonly GameServices _games;

    public GameServicesTests()
    {
        // The service receives a function instead of a time, so moving the manual clock later also
        // moves the time it sees. Its warnings go to the engine log, where the tests read them
        // back.
        _service = new LocalGameService(_saves.File(LocalGameService.FileName), GameServiceCatalog.Achievements,
            GameServiceCatalog.Leaderboards, () => _clock.UtcNow) { LogWarning = m => Debug.LogWarning(m) };
        _games = new GameServices(_service, _clock);
        GameServices.SetInstance(_games);
    }

    public void Dispose()
    {
        // The shared instance is dropped before the save folder, so nothing can still reach a
        // service whose store has been removed.
        GameServices.SetInstance(null);
        _saves.Dispose();
    }

    /// <summary>
    /// Single throws for an id that is missing or listed twice, so a wrong id cannot pass as a
    /// locked achievement.
    /// </summary>
    private AchievementState State(string id) => _service.GetAchievements().Single(a => a.Definition.Id == id);

    private IEnumerable<string> Unlocked() =>
        _service.GetAchievements().Where(a => a.IsUnlocked).Select(a => a.Definition.Id);

    /// <summary>
    /// The change is written to the saved data, not handed to the service, because
    /// ReportAllProgress works from what is saved.
    /// </summary>
    private static void SaveStats(Action<GameStatsData> change)
    {
        var stats = new GameStatsData.DataController();
        change(stats.Data!);
        stats.SaveChanges();
    }

    [Fact]
    public void CatalogueHasTheTwentyFourAchievementsAndThreeBoards()
    {
        Assert.Equal(24, GameServiceCatalog.Achievements.Length);
        Assert.Equal(24, GameServiceCatalog.Achievements.Select(a => a.Id).Distinct().Count());
        Assert.Equal(8, GameServiceCatalog.Achievements.Count(a => a.IsIncremental));
        Assert.Equal(
            [GameIds.Leaderboard_most_of_the_drawings, GameIds.Leaderboard_most_drawings_in_60_seconds, GameIds.Leaderboard_best_challenger],
            GameServiceCatalog.Leaderboards.Select(b => b.Id));
        // The tables say which result unlocks which achievement. Comparing the sorted ids without
        // removing duplicates proves that each catalogue entry occurs in exactly one table, so
        // none is unreachable and none is driven by two rules.
        var tableIds = A.OneDrawingWithSpecificAccuracyArray.Select(r => r.Id)
            .Concat(A.PerformEachDrawingWithAnAccuracyOfAtSpecificPercentArray.Select(r => r.Id))
            .Concat(A.DrawWithLeaderBoardDrawingsPerTryArray.Select(r => r.Id))
            .Concat(A.ChallenegerDrawingsPerTryArray.Select(r => r.Id))
            .Concat(A.IncEnterInGameDiffrentDays).Concat(A.IncSharedModeTotalDrawings)
            .Append(A.Complete_all_drawings_in_one_try);
        Assert.Equal(GameServiceCatalog.Achievements.Select(a => a.Id).Order(), tableIds.Order());
    }

    [Fact]
    public void ThresholdsUnlockWhatTheSavedResultsReach()
    {
        // Thresholds are inclusive. A best accuracy of 70 reaches 20, 50 and 70; the weakest of
        // the six drawings has 45, so 20, 30 and 45 are met for every drawing; 10 drawings in a
        // competition reach 4, 6 and 10. Six drawings in one try complete the set, while 4 in a
        // challenge reach none of the challenger steps.
        SaveStats(s =>
        {
            s.BestAccuracy = 70;
            s.StandartEveryDrawingWithAccuracy = [45, 80, 90, 60, 70, 99];
            s.CompetitionMaxDrawing = 10;
            s.ChallengeMaxDrawings = 4;
            s.StandartMaxDrawings = 6;
        });
        _games.Authenticate();
        _games.ReportAllProgress();

        // Both sides are sorted because the order of unlocking does not matter; an extra unlock
        // fails the test just as a missing one does.
        Assert.Equal(new[]
        {
            A.Complete_one_drawing_with_20_percent_accuracy, A.Complete_one_drawing_with_50_percent_accuracy,
            A.Complete_one_drawing_with_70_percent_accuracy,
            A.Perform_each_drawing_with_an_accuracy_of_at_least_20_percent,
            A.Perform_each_drawing_with_an_accuracy_of_at_least_30_percent,
            A.Perform_each_drawing_with_an_accuracy_of_at_least_45_percent,
            A.Complete_all_drawings_in_one_try,
            A.Draw_4_drawings_in_60_seconds, A.Draw_6_drawings_in_60_seconds, A.Draw_10_drawings_in_60_seconds,
        }.Order(), Unlocked().Order());
    }

    [Fact]
    public void LeaderboardsGetOnlyImprovedScoresInOneRun()
    {
        // No challenge result is saved, so the third board must stay empty instead of receiving a
        // zero.
        SaveStats(s => { s.DrawingsCount = 12; s.CompetitionMaxDrawing = 7; });
        _games.Authenticate();
        _games.ReportAllProgress();
        Assert.Equal([12L], _service.GetScores(GameIds.Leaderboard_most_of_the_drawings).Select(e => e.Score));
        Assert.Equal([7L], _service.GetScores(GameIds.Leaderboard_most_drawings_in_60_seconds).Select(e => e.Score));
        Assert.Empty(_service.GetScores(GameIds.Leaderboard_best_challenger));

        var before = _saves.Warnings.Count();
        // The second report brings the same numbers. An equal score is not an improvement, so 12
        // against 12 is refused, and the three boards leave one warning each.
        _games.ReportAllProgress();
        var notPosted = _saves.Warnings.Skip(before).ToList();
        Assert.Equal(3, notPosted.Count);
        Assert.Equal("Not reporting score, auth = True 12 <= 12", notPosted[0]);
        Assert.Single(_service.GetScores(GameIds.Leaderboard_most_of_the_drawings));
    }

    /// <summary>
    /// Days are the player's local days: in a zone east or west of UTC, local midnight and UTC midnight fall
    /// at different times, which a test run only in UTC cannot tell apart.
    /// </summary>
    [Theory]
    [InlineData("Etc/UTC")]
    [InlineData("Asia/Tokyo")]
    [InlineData("America/Los_Angeles")]
    public void DaysEnteredCountOncePerLocalDay(string zone)
    {
        // The zone is switched before any local time is converted, since LocalTime and the day
        // count both depend on it.
        using var local = new TimeZoneScope(zone);
        // In Tokyo 22:30, 23:30 and 0:30 are 13:30, 14:30 and 15:30 UTC, all on the 27th; in Los
        // Angeles they are 6:30, 7:30 and 8:30 UTC, all on the 28th. Counting by UTC days would
        // therefore find one day where the player had two.
        static DateTime LocalTime(int day, int hour, int minute) =>
            new DateTime(2026, 12, day, hour, minute, 0, DateTimeKind.Local).ToUniversalTime();
        _clock.UtcNow = LocalTime(27, 22, 30);
        _games.Authenticate(); // a successful sign-in enters today
        new AchievementManager().TryIncrementEnterDate(); // menu load later the same day
        _clock.UtcNow = LocalTime(27, 23, 30);
        new AchievementManager().TryIncrementEnterDate();
        // Sign-in and two menu loads make three attempts on one local day, which leave a single
        // pending step.
        Assert.Equal(1, _games.PendingIncrements[A.Enter_the_game_on_3_different_days]);

        _clock.UtcNow = LocalTime(28, 0, 30); // an hour later, past local midnight
        new AchievementManager().TryIncrementEnterDate();
        _games.ReportAllProgress();
        // The same two days count towards every achievement of this group, whatever number of days
        // it asks for.
        Assert.All(A.IncEnterInGameDiffrentDays, id => Assert.Equal(2, State(id).CurrentSteps));
        Assert.Equal([new DateTime(2026, 12, 27), new DateTime(2026, 12, 28)], new AccountData.DataController().GetEnterDate().Select(d => d.Date));
        // Dates are stored without a time of day, so two visits on one day compare as equal.
        Assert.All(new AccountData.DataController().GetEnterDate(), d => Assert.Equal(TimeSpan.Zero, d.TimeOfDay));

        // This reaches 0:30 on the 29th, the third day: enough for the 3-day achievement but not
        // for the 7-day one.
        _clock.Advance(TimeSpan.FromDays(1));
        new AchievementManager().TryIncrementEnterDate();
        _games.ReportAllProgress();
        Assert.True(State(A.Enter_the_game_on_3_different_days).IsUnlocked);
        Assert.False(State(A.Enter_the_game_on_7_different_days).IsUnlocked);
    }

    [Fact]
    public void IncrementsMadeWhileSignedOutWaitForTheSignIn()
    {
        new AchievementManager().TryIncrementEnterDate();
        new AchievementManager().IncrementGameplayDrawingsAchievements();
        new AchievementManager().IncrementGameplayDrawingsAchievements();
        // Reporting while signed out must lose nothing: the increments stay pending, the service's
        // steps stay at 0 and each of the three boards logs a refusal.
        _games.ReportAllProgress();
        Assert.Equal(2, _games.PendingIncrements[A.Make_10_drawings]);
        Assert.All(_service.GetAchievements(), a => Assert.Equal(0, a.CurrentSteps));
        Assert.Equal(3, _saves.Warnings.Count(w => w.Contains("auth = False")));

        _games.Authenticate();
        _games.ReportAllProgress();
        Assert.Empty(_games.PendingIncrements);
        Assert.All(A.IncSharedModeTotalDrawings, id => Assert.Equal(2, State(id).CurrentSteps));
        // The day was already entered before the sign-in. Signing in enters today again, yet the
        // count stays at 1 because the date is known.
        Assert.All(A.IncEnterInGameDiffrentDays, id => Assert.Equal(1, State(id).CurrentSteps));
    }

    [Fact]
    public void RepeatedSignInIsIgnored()
    {
        _games.Authenticate();
        // A second call leaves the session signed in and just logs a warning, so callers need not
        // check the state first.
        _games.Authenticate();
        Assert.True(_games.Authenticated);
        Assert.Contains("Ignoring repeated call to Authenticate().", _saves.Warnings);
    }

    [Fact]
    public void UnlocksAreSentOncePerRun()
    {
        // An accuracy of 25 reaches the threshold of 20 and stays below 50, so there is one
        // accuracy unlock to repeat.
        SaveStats(s => s.BestAccuracy = 25);
        _games.Authenticate();
        _games.ReportAllProgress();
        Assert.Contains(A.Complete_one_drawing_with_20_percent_accuracy, Unlocked());
        // The service writes its store at every request it gets, so a second report that reached it would
        // write the store again; the local service itself would take a repeated unlock without a trace.
        File.Delete(_service.StorePath);
        _clock.Advance(TimeSpan.FromMinutes(5));
        _games.ReportAllProgress();
        Assert.False(File.Exists(_service.StorePath), "a repeated unlock reached the service");
        // The direct call takes another way in than the report, and the memory of sent unlocks has
        // to cover both.
        _games.UnlockAchievement(A.Complete_one_drawing_with_20_percent_accuracy);
        Assert.False(File.Exists(_service.StorePath), "a repeated unlock reached the service");
        // The yardstick holds: the same repeated unlock sent to the service directly does write the store.
        _service.ReportProgress(A.Complete_one_drawing_with_20_percent_accuracy, 100);
        Assert.True(File.Exists(_service.StorePath));
    }

    [Fact]
    public void TheProcessWideInstanceFollowsTheScenesClock()
    {
        using var engine = new FoundationHost();
        // With the instance cleared, GetInstance has to create one, and that one must take its
        // time from the running engine instead of the system clock.
        GameServices.SetInstance(null);
        engine.Load("clock", _ => new GameObject("Main"));
        // The clock is changed after the scene has loaded, so a time copied at loading would not
        // match.
        engine.Clock.UtcNow = new DateTime(2030, 5, 6, 12, 0, 0, DateTimeKind.Utc);
        Assert.Equal(engine.Clock.UtcNow, GameServices.GetInstance().Clock.UtcNow);
        new AchievementManager().TryIncrementEnterDate();
        // The expected date is converted from UTC in the same way as the stored one, which keeps
        // the test valid in whatever zone it runs.
        Assert.Equal([new DateTime(2030, 5, 6, 12, 0, 0, DateTimeKind.Utc).ToLocalTime().Date], new AccountData.DataController().GetEnterDate());
        // The instance is cleared while the engine still exists, because the using declaration
        // disposes the engine when the method ends.
        GameServices.SetInstance(null);
    }
}
