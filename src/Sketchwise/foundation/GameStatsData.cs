/*
 * Holds the results as plain values; the nested DataController decides which new ones replace
 * them.
 */
namespace Sketchwise.Foundation;

/// <summary>Saved results read by the achievements and leaderboards.</summary>
public sealed partial class GameStatsData : DataModel, IData
{
    public int DrawingsCount { get; set; }
    public int BestAccuracy { get; set; }
    public int CompetitionMaxDrawing { get; set; }
    public int StandartMaxDrawings { get; set; }
    public int ChallengeMaxDrawings { get; set; }
    /// <summary>
    /// Starts as six zeros, which a game replaces once its weakest drawing exceeds zero.
    /// </summary>
    public int[] StandartEveryDrawingWithAccuracy { get; set; } = new int[6];
}
