/*
 * Pairs a leaderboard's id, used as storage and translation key, with its fallback title.
 */
namespace Sketchwise.Platform.GameService;

public sealed record LeaderboardDefinition(string Id, string Title);
