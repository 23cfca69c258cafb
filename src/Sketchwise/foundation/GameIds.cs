namespace Sketchwise.Foundation;

/// <summary>The game service's identifiers (listed with titles and totals in docs/game-service.md).</summary>
public static partial class GameIds
{
    public const string Leaderboard_most_of_the_drawings = "leaderboard_most_of_the_drawings";
    public const string Leaderboard_most_drawings_in_60_seconds = "leaderboard_most_drawings_in_60_seconds";
    public const string Leaderboard_best_challenger = "leaderboard_best_challenger";
}
