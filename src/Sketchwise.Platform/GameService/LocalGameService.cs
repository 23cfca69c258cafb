/*
 * Holds achievement progress and leaderboard scores in dictionaries, with a JSON file as their
 * lasting copy. Authenticate comes first: it loads the file through Activate, and until then every
 * report is refused. An accepted report changes the dictionaries, rewrites the whole file through
 * Save and then invokes its callback, all before the call returns. The dictionaries are used
 * without a lock, so calls must not overlap on different threads.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Sketchwise.Platform.Saves;

namespace Sketchwise.Platform.GameService;

/// <summary>
/// A game service kept on this machine: the local player signs in, achievements (standard and incremental)
/// and leaderboard scores are stored in a JSON file in the user data folder and shown on the service's own
/// screens. Calls that need a signed-in player fail (callback false) before sign-in.
/// </summary>
public sealed class LocalGameService
{
    public const string FileName = "gameservice.json";
    public const int ScoresKeptPerBoard = 10;

    private readonly Dictionary<string, AchievementDefinition> _achievements;
    private readonly Dictionary<string, LeaderboardDefinition> _boards;
    private readonly Func<DateTime> _utcNow;
    /// <summary>
    /// May also hold ids from the store that have no definition; Save writes them back, so progress
    /// survives when an achievement is taken off the list.
    /// </summary>
    private readonly Dictionary<string, int> _steps = new(StringComparer.Ordinal);
    /// <summary>
    /// Having an entry here is what makes an achievement unlocked, whatever its step count.
    /// </summary>
    private readonly Dictionary<string, DateTime> _unlockedAt = new(StringComparer.Ordinal);
    /// <summary>
    /// ReportScore sorts and trims a board's list; Read takes the stored order as it is.
    /// </summary>
    private readonly Dictionary<string, List<LeaderboardEntry>> _scores = new(StringComparer.Ordinal);

    /// <summary>
    /// Touches no file. Two achievements or two boards with the same id make ToDictionary throw an
    /// ArgumentException.
    /// </summary>
    public LocalGameService(string storePath, IEnumerable<AchievementDefinition> achievements,
        IEnumerable<LeaderboardDefinition> leaderboards, Func<DateTime>? utcNow = null)
    {
        StorePath = storePath;
        AchievementDefinitions = achievements.ToList();
        LeaderboardDefinitions = leaderboards.ToList();
        _achievements = AchievementDefinitions.ToDictionary(a => a.Id, StringComparer.Ordinal);
        _boards = LeaderboardDefinitions.ToDictionary(b => b.Id, StringComparer.Ordinal);
        _utcNow = utcNow ?? (() => DateTime.UtcNow);
    }

    public static string DefaultStorePath => Path.Combine(Sketchwise.Engine.Application.persistentDataPath, FileName);

    public string StorePath { get; }
    public IReadOnlyList<AchievementDefinition> AchievementDefinitions { get; }
    public IReadOnlyList<LeaderboardDefinition> LeaderboardDefinitions { get; }
    public bool IsActivated { get; private set; }
    public bool IsAuthenticated { get; private set; }
    public string PlayerName { get; private set; } = "";

    /// <summary>The screens that <see cref="ShowAchievementsUI"/> and <see cref="ShowLeaderboardUI"/> open.</summary>
    public IGameServiceScreens? Screens { get; set; }

    /// <summary>Where warnings go (unknown ids, an unreadable store).</summary>
    public Action<string> LogWarning { get; set; } = message => Sketchwise.Engine.Debug.LogWarning(message);

    /// <summary>Reads the store. A store that cannot be read is kept aside and the service starts empty.</summary>
    public void Activate()
    {
        if (IsActivated)
            return;
        // Set before reading, so the store is read at most once per instance, even when reading
        // fails.
        IsActivated = true;
        if (!File.Exists(StorePath))
            return;
        try
        {
            Read(JObject.Parse(File.ReadAllText(StorePath)));
        }
        catch (Exception e) when (e is IOException or JsonException or FormatException or InvalidCastException
                                      or ArgumentException or UnauthorizedAccessException)
        {
            // Read fills the dictionaries entry by entry, so a failure halfway leaves part of the
            // data behind; clearing makes the start really empty.
            _steps.Clear();
            _unlockedAt.Clear();
            _scores.Clear();
            // Moving the file away keeps its content from being overwritten by the next Save,
            // which writes to the same path.
            var keptAs = SaveStore.FreeDamagedName(StorePath);
            try { File.Move(StorePath, keptAs); } catch (IOException) { keptAs = null; }
            LogWarning($"Game-service store {FileName} could not be read ({e.Message})" +
                       (keptAs != null ? $"; kept as {Path.GetFileName(keptAs)}" : "") + "; starting empty.");
        }
    }

    /// <summary>Signs the local player in.</summary>
    public void Authenticate(Action<bool> callback)
    {
        // Must come before sign-in: a report saved without loading first would replace the stored
        // progress with nearly empty dictionaries.
        Activate();
        PlayerName = Environment.UserName is { Length: > 0 } user ? user : "Player";
        IsAuthenticated = true;
        Deliver(callback, true);
    }

    /// <summary>Progress in percent; 100 or more unlocks. An incremental achievement gets that share of its steps.</summary>
    public void ReportProgress(string achievementId, double percent, Action<bool>? callback = null)
    {
        if (!Known(achievementId, out var definition))
        {
            Deliver(callback, false);
            return;
        }
        // Rounds down and never lowers progress: 35 percent of 10 steps is 3.5, so 3, but a player
        // already at 5 stays at 5. A standard achievement below 100 percent changes nothing, yet
        // the call still succeeds.
        if (definition.IsIncremental)
            SetSteps(definition, Math.Max(Steps(achievementId), (int)Math.Floor(definition.TotalSteps * Math.Clamp(percent, 0, 100) / 100)));
        else if (percent >= 100)
            Unlock(achievementId);
        // Save logs a failed write instead of throwing, so a true callback means the report was
        // accepted, not that it reached the disk.
        Save();
        Deliver(callback, true);
    }

    public void IncrementAchievement(string achievementId, int steps, Action<bool>? callback = null)
    {
        if (!Known(achievementId, out var definition) || !definition.IsIncremental || steps < 0)
        {
            // Known leaves the definition null for an unknown id and has already warned, so this
            // pattern matches only a known standard achievement. A negative step count fails
            // without a warning.
            if (IsAuthenticated && definition is { IsIncremental: false })
                LogWarning($"Achievement '{achievementId}' is not incremental.");
            Deliver(callback, false);
            return;
        }
        // Adds as long so that a huge step count cannot overflow, then caps at the total: 8 + 5 of
        // 10 gives 10.
        SetSteps(definition, (int)Math.Min((long)Steps(achievementId) + steps, definition.TotalSteps));
        Save();
        Deliver(callback, true);
    }

    public void ReportScore(long score, string leaderboardId, Action<bool>? callback = null)
    {
        if (!IsAuthenticated || !_boards.ContainsKey(leaderboardId))
        {
            if (IsAuthenticated)
                LogWarning($"Unknown leaderboard '{leaderboardId}'.");
            Deliver(callback, false);
            return;
        }
        if (!_scores.TryGetValue(leaderboardId, out var list))
            _scores[leaderboardId] = list = [];
        list.Add(new LeaderboardEntry(score, _utcNow()));
        // Highest score first, and the earlier post first among equals. On a full board whose
        // lowest score is 50, a later 50 sorts to eleventh place and is cut below, though the
        // callback still reports success.
        list.Sort((a, b) => b.Score != a.Score ? b.Score.CompareTo(a.Score) : a.PostedAtUtc.CompareTo(b.PostedAtUtc));
        if (list.Count > ScoresKeptPerBoard)
            list.RemoveRange(ScoresKeptPerBoard, list.Count - ScoresKeptPerBoard);
        Save();
        Deliver(callback, true);
    }

    /// <summary>
    /// Returns a state for each definition in definition order, with 0 steps and no unlock time
    /// where nothing is recorded.
    /// </summary>
    public IReadOnlyList<AchievementState> GetAchievements() =>
        AchievementDefinitions.Select(d => new AchievementState(d, Steps(d.Id),
            _unlockedAt.TryGetValue(d.Id, out var at) ? at : null)).ToList();

    /// <summary>The board's best scores, best first, at most <see cref="ScoresKeptPerBoard"/>.</summary>
    public IReadOnlyList<LeaderboardEntry> GetScores(string leaderboardId) =>
        _scores.TryGetValue(leaderboardId, out var list) ? list.ToList() : [];

    public void ShowAchievementsUI()
    {
        // Before sign-in, or with no Screens set, the call does nothing.
        if (IsAuthenticated)
            Screens?.ShowAchievements(this);
    }

    public void ShowLeaderboardUI()
    {
        if (IsAuthenticated)
            Screens?.ShowLeaderboards(this);
    }

    /// <summary>
    /// Callers may use the definition only when this returns true. A signed-out player fails
    /// silently, while an unknown id is also logged.
    /// </summary>
    private bool Known(string achievementId, out AchievementDefinition definition)
    {
        definition = null!;
        if (!IsAuthenticated)
            return false;
        if (_achievements.TryGetValue(achievementId, out definition!))
            return true;
        LogWarning($"Unknown achievement '{achievementId}'.");
        return false;
    }

    private int Steps(string id) => _steps.GetValueOrDefault(id);

    private void SetSteps(AchievementDefinition definition, int steps)
    {
        _steps[definition.Id] = steps;
        if (steps >= definition.TotalSteps)
            Unlock(definition.Id);
    }

    /// <summary>
    /// TryAdd keeps the first unlock time when an achievement is reported as complete again.
    /// </summary>
    private void Unlock(string id) => _unlockedAt.TryAdd(id, _utcNow());

    // The local service answers at once; callers that expect a later answer see it before the call returns.
    private static void Deliver(Action<bool>? callback, bool success) => callback?.Invoke(success);

    /// <summary>
    /// A missing section is skipped, but an entry of the wrong shape throws, and Activate then
    /// discards everything read.
    /// </summary>
    private void Read(JObject store)
    {
        if (store["achievements"] is JObject achievements)
        {
            foreach (var entry in achievements.Properties())
            {
                var value = (JObject)entry.Value;
                _steps[entry.Name] = (int?)value["steps"] ?? 0;
                // Save writes null for an achievement with steps but no unlock, so a null must not
                // create an entry.
                if (value["unlockedAt"] is JValue { Type: not JTokenType.Null } at)
                    _unlockedAt[entry.Name] = TickExactDateTimeConverter.Parse((string)at!);
            }
        }
        if (store["leaderboards"] is JObject boards)
        {
            foreach (var board in boards.Properties())
            {
                // A missing score makes the cast throw an ArgumentException, so one bad entry
                // makes the whole store count as unreadable.
                _scores[board.Name] = ((JArray)board.Value).Select(e => new LeaderboardEntry(
                    (long)e["score"]!, TickExactDateTimeConverter.Parse((string)e["postedAt"]!))).ToList();
            }
        }
    }

    private void Save()
    {
        var achievements = new JObject();
        // The union is needed because a standard achievement can have an unlock time but no steps.
        // Sorting by id keeps the file's order independent of the order of reports.
        foreach (var id in _steps.Keys.Union(_unlockedAt.Keys).OrderBy(k => k, StringComparer.Ordinal))
        {
            achievements[id] = new JObject
            {
                ["steps"] = Steps(id),
                ["unlockedAt"] = _unlockedAt.TryGetValue(id, out var at) ? Iso(at) : null,
            };
        }
        var boards = new JObject();
        foreach (var (id, list) in _scores.OrderBy(p => p.Key, StringComparer.Ordinal))
            boards[id] = new JArray(list.Select(e => new JObject { ["score"] = e.Score, ["postedAt"] = Iso(e.PostedAtUtc) }));
        // The player name is only written; Read ignores it, and Authenticate sets it anew.
        var store = new JObject { ["player"] = PlayerName, ["achievements"] = achievements, ["leaderboards"] = boards };
        try
        {
            SaveStore.WriteAtomically(StorePath, System.Text.Encoding.UTF8.GetBytes(store.ToString(Formatting.Indented)));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The dictionaries keep the change, and the next successful Save writes it, since the
            // whole state goes out each time.
            LogWarning($"Game-service store {FileName} could not be written: {e.Message}");
        }
    }

    private static string Iso(DateTime utc) =>
        DateTime.SpecifyKind(utc.ToUniversalTime(), DateTimeKind.Utc).ToString("o", System.Globalization.CultureInfo.InvariantCulture);
}
