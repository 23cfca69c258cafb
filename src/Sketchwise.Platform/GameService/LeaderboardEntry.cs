/*
 * Holds one posted score and its time, which breaks ties between equal scores.
 */
namespace Sketchwise.Platform.GameService;

public sealed record LeaderboardEntry(long Score, DateTime PostedAtUtc);
