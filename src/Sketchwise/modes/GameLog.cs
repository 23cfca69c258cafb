using System.Text;
using Sketchwise.Recognition;

namespace Sketchwise.Modes;

/// <summary>
/// The game log's lines for the AI modes, one per prediction, round end and game end: what a player's bug report
/// and a test harness read. Invariant culture, one line each.
/// </summary>
public static class GameLog
{
    public static string Prediction(IReadOnlyList<PredictData> best, PredictData answer)
    {
        var line = new StringBuilder("prediction:");
        for (int i = 0; i < best.Count; i++)
            line.Append(i == 0 ? " " : ", ").Append(best[i].ClassKey).Append(' ').Append(Percent(best[i].Probability)).Append(" %");
        line.Append("; target ").Append(answer.ClassKey).Append(' ').Append(Percent(answer.Probability)).Append(" %");
        return line.ToString();
    }

    public static string RoundEnd(Foundation.Constants.ModeType mode, string key, bool recognised, int percent, float seconds) =>
        FormattableString.Invariant(
            $"round end: mode {mode}, word {key}, {(recognised ? "recognised" : "not recognised")}, {percent} %, {seconds:F1} s");

    public static string GameEnd(Foundation.Constants.ModeType mode, IGameEndArgs e, float seconds) =>
        FormattableString.Invariant($"game end: mode {mode}, {e.DrawingsCount} recognised, best {e.BestAccuracy} %, {seconds:F1} s")
        + (e.EveryDrawingWithAccuracy is { } all ? ", drawings " + string.Join(' ', all) : "");

    private static int Percent(float probability) => probability.ToPercent();
}
