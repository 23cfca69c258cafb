/*
 * Runs LocalGameService against a store file in a temp folder. xUnit builds a new instance of the
 * class for each test, so the folder, the clock and the warning list start fresh each time. Make
 * creates a service over that folder, and a second Make within one test plays the part of a
 * restart, because both services use the same store path. Refused calls show up as false in the
 * result callback, and for unknown ids also as text in _warnings.
 */
using Sketchwise.Platform.GameService;

namespace Sketchwise.Platform.Tests.GameService;

public sealed class LocalGameServiceTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("sketchwise-gs-").FullName;
    /// <summary>
    /// The lambda in Make reads this field on each call, so assigning it moves time for a service
    /// that already exists.
    /// </summary>
    private DateTime _now = new(2026, 12, 27, 9, 0, 0, DateTimeKind.Utc);
    private readonly List<string> _warnings = [];

    private static readonly AchievementDefinition Once = new("once", "Once", "Do it once");
    /// <summary>
    /// A total of three lets a test stop below it (2) and overshoot it (2 + 5).
    /// </summary>
    private static readonly AchievementDefinition Steps = new("steps", "Steps", "Do it three times", 3);
    private static readonly LeaderboardDefinition Board = new("board", "Board");

    public void Dispose() => Directory.Delete(_folder, true);

    /// <summary>
    /// With signIn false the service comes back without Authenticate having been called, for tests
    /// of the signed-out state.
    /// </summary>
    private LocalGameService Make(bool signIn = true)
    {
        var service = new LocalGameService(Path.Combine(_folder, LocalGameService.FileName), [Once, Steps], [Board], () => _now)
        {
            LogWarning = _warnings.Add,
        };
        if (signIn)
            service.Authenticate(ok => Assert.True(ok));
        return service;
    }

    [Fact]
    public void NothingIsRecordedBeforeSignIn()
    {
        var service = Make(signIn: false);
        var results = new List<bool>();
        service.ReportProgress("once", 100, results.Add);
        service.IncrementAchievement("steps", 1, results.Add);
        service.ReportScore(5, "board", results.Add);
        // The list is compared right after the calls, so each callback has to run before its
        // method returns.
        Assert.Equal([false, false, false], results);
        service.Activate();
        Assert.All(service.GetAchievements(), a => Assert.False(a.IsUnlocked));
        Assert.Empty(service.GetScores("board"));
    }

    [Fact]
    public void ProgressIncrementsAndScoresSurviveARestart()
    {
        var service = Make();
        // 99.9 percent and two of three steps both sit just under the unlock point.
        service.ReportProgress("once", 99.9);
        service.IncrementAchievement("steps", 2);
        Assert.False(service.GetAchievements()[0].IsUnlocked);
        Assert.False(service.GetAchievements()[1].IsUnlocked);

        // The hour's gap tells the time of the unlocking report from the time of the partial
        // progress before it.
        _now = _now.AddHours(1);
        service.ReportProgress("once", 100);
        service.IncrementAchievement("steps", 5);
        service.ReportScore(4, "board");
        service.ReportScore(9, "board");

        // Nothing is saved explicitly in between, so the reports themselves must have reached the
        // disk for this second service to find them.
        var again = Make();
        var states = again.GetAchievements();
        Assert.Equal(_now, states[0].UnlockedAtUtc);
        Assert.Equal(3, states[1].CurrentSteps); // capped at the total
        Assert.True(states[1].IsUnlocked);
        // Best score first, although 4 was reported before 9.
        Assert.Equal([9L, 4L], again.GetScores("board").Select(e => e.Score));
        Assert.Empty(_warnings);
    }

    [Fact]
    public void UnlockTimeIsTheFirstUnlock()
    {
        var service = Make();
        service.ReportProgress("once", 100);
        var first = _now;
        _now = _now.AddDays(1);
        // Repeating a completed report a day later must leave the first time stamp alone.
        service.ReportProgress("once", 100);
        Assert.Equal(first, service.GetAchievements()[0].UnlockedAtUtc);
    }

    [Fact]
    public void BoardKeepsTheBestTenScores()
    {
        var service = Make();
        for (var score = 1; score <= 12; score++)
            service.ReportScore(score, "board");
        // Of the scores 1 to 12 the board drops 1 and 2; Range(3, 10) is 3 to 12, reversed to
        // match the board's descending order.
        Assert.Equal(Enumerable.Range(3, 10).Reverse().Select(s => (long)s), service.GetScores("board").Select(e => e.Score));
    }

    [Fact]
    public void UnknownIdsAreRefusedWithAWarning()
    {
        var service = Make();
        var results = new List<bool>();
        service.ReportProgress("nope", 100, results.Add);
        service.ReportScore(1, "nope", results.Add);
        // This id exists but was defined without a step total, and incrementing it is refused with
        // a warning just like an unknown id.
        service.IncrementAchievement("once", 1, results.Add);
        Assert.Equal([false, false, false], results);
        Assert.Equal(3, _warnings.Count);
    }

    [Fact]
    public void DamagedStoreIsKeptAsideAndTheServiceStartsEmpty()
    {
        var path = Path.Combine(_folder, LocalGameService.FileName);
        // The broken store has to be in place before Make, so that the service meets it on start.
        File.WriteAllText(path, "{ not json");
        var service = Make();
        Assert.Contains(LocalGameService.FileName, Assert.Single(_warnings));
        Assert.Single(Directory.GetFiles(_folder, LocalGameService.FileName + ".damaged-*"));
        // A new report must be stored normally after the damage, which the service built on the
        // next line confirms by reading it back.
        service.ReportProgress("once", 100);
        Assert.True(Make().GetAchievements()[0].IsUnlocked);
    }

    [Fact]
    public void ScreensOpenOnlyWhenSignedIn()
    {
        var screens = new RecordingScreens();
        var service = Make(signIn: false);
        // Set before signing in, so the empty list below is due to the missing sign-in and not to
        // missing screens.
        service.Screens = screens;
        service.ShowAchievementsUI();
        service.ShowLeaderboardUI();
        Assert.Empty(screens.Opened);
        service.Authenticate(_ => { });
        service.ShowAchievementsUI();
        service.ShowLeaderboardUI();
        Assert.Equal(["achievements", "leaderboards"], screens.Opened);
    }

    private sealed class RecordingScreens : IGameServiceScreens
    {
        public List<string> Opened { get; } = [];
        public void ShowAchievements(LocalGameService service) => Opened.Add("achievements");
        public void ShowLeaderboards(LocalGameService service) => Opened.Add("leaderboards");
    }
}
