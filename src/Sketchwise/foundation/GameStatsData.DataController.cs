/*
 * Reads and changes the saved game results, applying a rule to each kind: the drawing count adds
 * up, best values only rise, and the blitz-draw results follow rules of their own. The setters
 * change the record in memory and return the controller, so that calls can be chained.
 * GameServices reads its leaderboard scores through the getters.
 */
namespace Sketchwise.Foundation;

public sealed partial class GameStatsData
{
    public sealed class DataController : DataController<GameStatsData, DataController>, ISingleKeyDataController
    {
        private const int BlitzWordsPerGame = 6;

        public string Key => "GameStatsData";

        private GameStatsData Record => Data!;

        public DataController AddDrawingsCount(int count) { Record.DrawingsCount += count; return this; }

        public DataController SetBestAccuracy(int value)
        {
            if (value > Record.BestAccuracy)
                Record.BestAccuracy = value;
            return this;
        }

        /// <summary>
        /// Lower or equal results leave the record alone: with 9 stored, 7 changes nothing and 11
        /// replaces it.
        /// </summary>
        public DataController SetCompetitionMaxDrawing(int value)
        {
            if (value > Record.CompetitionMaxDrawing)
                Record.CompetitionMaxDrawing = value;
            return this;
        }

        public DataController SetChallengeMaxDrawing(int value)
        {
            if (value > Record.ChallengeMaxDrawings)
                Record.ChallengeMaxDrawings = value;
            return this;
        }

        /// <summary>Keeps the latest blitz-draw result of at most six words, not the best one.</summary>
        public DataController SetStandartMaxDrawing(int value)
        {
            // A value above six is ignored; a lower one overwrites, so 3 after 5 stores 3.
            if (value <= BlitzWordsPerGame)
                Record.StandartMaxDrawings = value;
            return this;
        }

        /// <summary>Replaces the stored accuracies when the new game's weakest drawing beats the stored weakest.</summary>
        public DataController SetStandartEveryDrawingWithAccuracy(int[] accuracies)
        {
            // Only the minimum counts: stored values with a weakest of 20 give way to a game whose
            // weakest is 22, even if its other drawings are worse. The length test comes first
            // because Min throws on an empty array. The caller's array itself is stored, so it
            // should not be changed afterwards.
            if (accuracies.Length > 0 && accuracies.Min() > Smallest(Record.StandartEveryDrawingWithAccuracy))
                Record.StandartEveryDrawingWithAccuracy = accuracies;
            return this;
        }

        // A record saved without the array (or with an empty one) counts as never beaten.
        private static int Smallest(int[]? values) => values is { Length: > 0 } ? values.Min() : int.MinValue;

        public int GetTotalDrawingsCount() => Record.DrawingsCount;
        public int GetBestAccuracy() => Record.BestAccuracy;
        public int GetCompetitionMaxDrawing() => Record.CompetitionMaxDrawing;
        public int GetMaxDrawingInStandart() => Record.StandartMaxDrawings;
        public int GetChallengeMaxDrawing() => Record.ChallengeMaxDrawings;
        public int[] GetStandartEveryDrawingWithAccuracy() => Record.StandartEveryDrawingWithAccuracy;
    }
}
