/*
 * Carries the player's progress to the game service once sign-in has succeeded. Both sign-in
 * methods share one flag that blocks overlapping attempts, and both end in ProcessAuthentication,
 * which clears it. Increments may be added at any time and wait in a dictionary, whereas unlocks
 * and scores are dropped while signed out and must be offered again. ReportAllProgress is the path
 * that brings the three together: it flushes increments, lets AchievementManager look for unlocks,
 * then posts the scores read from GameStatsData.
 */
using Sketchwise.Engine;
using Sketchwise.Platform.GameService;

namespace Sketchwise.Foundation;

/// <summary>
/// The process-wide adapter to the game service: sign-in, achievement increments kept in memory until the
/// next report, unlocks and leaderboard scores each sent at most once per run unless they improve.
/// Increments still pending when the process ends are lost.
/// </summary>
public sealed class GameServices
{
    /// <summary>
    /// Empty until GetInstance first needs it; after SetInstance(null) the next GetInstance builds
    /// a new adapter, with no pending increments or remembered scores.
    /// </summary>
    private static GameServices? _instance;

    private readonly Dictionary<string, bool> _unlockedAchievements = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> _pendingIncrements = new(StringComparer.Ordinal);
    private int _highestPostedScoreTotalDrawingsCount;
    private int _highestPostedScoreCompetitionMaxDrawing;
    private int _highestPostedScoreChallenegeMaxDrawing;
    /// <summary>
    /// True from the start of a sign-in until its callback, a span in which Authenticated alone
    /// could not stop a second attempt.
    /// </summary>
    private bool mAuthenticating;

    public GameServices(LocalGameService service, IUtcClock clock)
    {
        Service = service;
        Clock = clock;
    }

    public static GameServices GetInstance() => _instance ??= CreateDefault();

    /// <summary>Replaces the process-wide instance (tests start every case from a fresh run).</summary>
    public static void SetInstance(GameServices? instance) => _instance = instance;

    private static GameServices CreateDefault()
    {
        // One clock serves both the service's time callback and the Clock property, so the two
        // cannot disagree about the current day.
        var clock = new ActiveSceneClock();
        var service = new LocalGameService(Path.Combine(Application.persistentDataPath, LocalGameService.FileName),
            GameServiceCatalog.Achievements, GameServiceCatalog.Leaderboards, () => clock.UtcNow)
        {
            LogWarning = message => Debug.LogWarning(message),
            Screens = new GameServiceScreens(),
        };
        return new GameServices(service, clock);
    }

    public LocalGameService Service { get; }

    /// <summary>The clock by which the days entered are counted.</summary>
    public IUtcClock Clock { get; }

    public string? AuthCode { get; private set; }

    public bool Authenticated => Service.IsAuthenticated;

    public IReadOnlyDictionary<string, int> PendingIncrements => _pendingIncrements;

    public void Authenticate()
    {
        if (Authenticated || mAuthenticating)
        {
            Debug.LogWarning("Ignoring repeated call to Authenticate().");
            return;
        }
        // Set before the service is called, so that a callback arriving at once still has the last
        // word and leaves the flag false.
        mAuthenticating = true;
        Service.Activate();
        Service.Authenticate(ProcessAuthentication);
    }

    /// <summary>The other sign-in road: on success it also reports all progress.</summary>
    public void SignInAndReportProgress()
    {
        if (Authenticated || mAuthenticating)
            return;
        mAuthenticating = true;
        Service.Activate();
        Service.Authenticate(success =>
        {
            // Comes before the report, so that an increment queued while the entry date is handled
            // goes out in the same flush.
            ProcessAuthentication(success);
            if (success)
                ReportAllProgress();
        });
    }

    public void ProcessAuthentication(bool success)
    {
        // Cleared on failure too, otherwise a failed sign-in would block every later attempt.
        mAuthenticating = false;
        if (!success)
        {
            Debug.LogWarning("Game-service sign-in failed.");
            return;
        }
        new AchievementManager(this).TryIncrementEnterDate();
        Debug.Log("Game-service sign-in succeeded.");
    }

    /// <summary>
    /// Sums the steps per id, counting an unknown id as zero: 2 and then 3 leave 5 pending. It
    /// needs no sign-in.
    /// </summary>
    public void IncrementAchievement(string achId, int steps) =>
        _pendingIncrements[achId] = _pendingIncrements.GetValueOrDefault(achId) + steps;

    public void FlushAchievements()
    {
        // Signed out, the pending steps are kept for a later flush.
        if (!Authenticated)
            return;
        foreach (var (id, steps) in _pendingIncrements)
            Service.IncrementAchievement(id, steps);
        _pendingIncrements.Clear();
    }

    public void UnlockAchievement(string achId)
    {
        // An unlock refused while signed out is not remembered, so the same id can still be sent
        // after sign-in.
        if (!Authenticated || _unlockedAchievements.ContainsKey(achId))
            return;
        Service.ReportProgress(achId, 100.0);
        _unlockedAchievements[achId] = true;
    }

    public void UnlockNonProgressBasedAchievements()
    {
        var manager = new AchievementManager(this);
        manager.TryAwardStandartDrawedAll();
        manager.TryAwardOneDrawingWithSpecificAccuracy();
        manager.TryAwardPerformEachDrawingWithAnAccuracyOfAtSpecificPercentArray();
        manager.TryAwardDrawWithLeaderBoardDrawingsPerTryArray();
        manager.TryAwardChallengerDrawingPerTry();
    }

    public void PostToLeaderboard()
    {
        Post(new GameStatsData.DataController().GetTotalDrawingsCount(), GameIds.Leaderboard_most_of_the_drawings,
            ref _highestPostedScoreTotalDrawingsCount, "Not reporting score, auth = ");
        Post(new GameStatsData.DataController().GetCompetitionMaxDrawing(), GameIds.Leaderboard_most_drawings_in_60_seconds,
            ref _highestPostedScoreCompetitionMaxDrawing, "Not reporting speed-draw score, auth = ");
        Post(new GameStatsData.DataController().GetChallengeMaxDrawing(), GameIds.Leaderboard_best_challenger,
            ref _highestPostedScoreChallenegeMaxDrawing, "Not reporting challenge score, auth = ");
    }

    /// <summary>
    /// The highest value is passed by reference, so each board keeps its own mark. From a mark of
    /// 0, a value of 7 is sent and a second 7 is only logged; a value of 0 is not sent at all. The
    /// marks start at zero in a new instance, so a stored best is sent again in the next run.
    /// </summary>
    private void Post(int value, string board, ref int highestPosted, string notPosted)
    {
        if (Authenticated && value > highestPosted)
        {
            Service.ReportScore(value, board);
            highestPosted = value;
            return;
        }
        Debug.LogWarning(notPosted + (Authenticated ? "True" : "False") + " " + value + " <= " + highestPosted);
    }

    public void ReportAllProgress()
    {
        FlushAchievements();
        UnlockNonProgressBasedAchievements();
        PostToLeaderboard();
    }

    public void ShowAchievementsUI()
    {
        if (Authenticated)
            Service.ShowAchievementsUI();
    }

    public void ShowLeaderboardUI()
    {
        if (Authenticated)
            Service.ShowLeaderboardUI();
    }
}
