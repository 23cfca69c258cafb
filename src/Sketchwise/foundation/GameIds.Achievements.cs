/*
 * Names the achievements by id and ties them to the numbers at which they are earned.
 * GameServiceCatalog builds its definitions from the same constants, and GameServices keys its
 * dictionaries by achievement id with ordinal comparison, so spelling and case must agree along
 * the whole path. Four arrays pair ids with thresholds, while the two whose names begin with Inc
 * list ids alone, because the step totals for those stand in GameServiceCatalog. The number in an
 * id, its threshold or total and the catalogue's description repeat one another and have to change
 * together.
 */
namespace Sketchwise.Foundation;

public static partial class GameIds
{
    /// <summary>Achievement ids and the thresholds at which they unlock.</summary>
    public static class Achievements
    {
        /// <summary>
        /// The number inside an id is only text here; 20 becomes a usable value through the 20f
        /// entry in OneDrawingWithSpecificAccuracyArray.
        /// </summary>
        public const string Complete_one_drawing_with_20_percent_accuracy = "complete_one_drawing_with_20_percent_accuracy";
        public const string Complete_one_drawing_with_50_percent_accuracy = "complete_one_drawing_with_50_percent_accuracy";
        public const string Complete_one_drawing_with_70_percent_accuracy = "complete_one_drawing_with_70_percent_accuracy";
        public const string Complete_one_drawing_with_99_percent_accuracy = "complete_one_drawing_with_99_percent_accuracy";

        public const string Perform_each_drawing_with_an_accuracy_of_at_least_20_percent = "perform_each_drawing_with_an_accuracy_of_at_least_20_percent";
        public const string Perform_each_drawing_with_an_accuracy_of_at_least_30_percent = "perform_each_drawing_with_an_accuracy_of_at_least_30_percent";
        public const string Perform_each_drawing_with_an_accuracy_of_at_least_45_percent = "perform_each_drawing_with_an_accuracy_of_at_least_45_percent";
        public const string Perform_each_drawing_with_an_accuracy_of_at_least_55_percent = "perform_each_drawing_with_an_accuracy_of_at_least_55_percent";

        /// <summary>
        /// Stands in none of the arrays below: its goal is all six words of one blitz-draw game, so
        /// it has no tiers.
        /// </summary>
        public const string Complete_all_drawings_in_one_try = "complete_all_drawings_in_one_try";

        public const string Draw_4_drawings_in_60_seconds = "draw_4_drawings_in_60_seconds";
        public const string Draw_6_drawings_in_60_seconds = "draw_6_drawings_in_60_seconds";
        public const string Draw_10_drawings_in_60_seconds = "draw_10_drawings_in_60_seconds";
        public const string Draw_12_drawings_in_60_seconds = "draw_12_drawings_in_60_seconds";

        public const string Complete_5_challenges_in_one_try = "complete_5_challenges_in_one_try";
        public const string Complete_15_challenges_in_one_try = "complete_15_challenges_in_one_try";
        public const string Complete_30_challenges_in_one_try = "complete_30_challenges_in_one_try";

        public const string Enter_the_game_on_3_different_days = "enter_the_game_on_3_different_days";
        public const string Enter_the_game_on_7_different_days = "enter_the_game_on_7_different_days";
        public const string Enter_the_game_on_14_different_days = "enter_the_game_on_14_different_days";
        public const string Enter_the_game_on_30_different_days = "enter_the_game_on_30_different_days";

        public const string Make_10_drawings = "make_10_drawings";
        public const string Make_50_drawings = "make_50_drawings";
        public const string Make_100_drawings = "make_100_drawings";
        public const string Make_500_drawings = "make_500_drawings";

        /// <summary>
        /// Thresholds are percentages on a scale to 100, not fractions: 70f means 70%.
        /// </summary>
        public static readonly OneDrawingWithSpecificAccuracyModel[] OneDrawingWithSpecificAccuracyArray =
        [
            new(Complete_one_drawing_with_20_percent_accuracy, 20f),
            new(Complete_one_drawing_with_50_percent_accuracy, 50f),
            new(Complete_one_drawing_with_70_percent_accuracy, 70f),
            new(Complete_one_drawing_with_99_percent_accuracy, 99f),
        ];

        /// <summary>
        /// The weakest drawing decides such a goal: a game with 60, 48, 52, 70, 65 and 58 percent
        /// meets 20, 30 and 45 but misses 55 because of the 48.
        /// </summary>
        public static readonly PerformEachDrawingWithAnAccuracyOfAtSpecificPercentModel[] PerformEachDrawingWithAnAccuracyOfAtSpecificPercentArray =
        [
            new(Perform_each_drawing_with_an_accuracy_of_at_least_20_percent, 20f),
            new(Perform_each_drawing_with_an_accuracy_of_at_least_30_percent, 30f),
            new(Perform_each_drawing_with_an_accuracy_of_at_least_45_percent, 45f),
            new(Perform_each_drawing_with_an_accuracy_of_at_least_55_percent, 55f),
        ];

        public static readonly DrawingsPerTryModel[] DrawWithLeaderBoardDrawingsPerTryArray =
        [
            new(Draw_4_drawings_in_60_seconds, 4),
            new(Draw_6_drawings_in_60_seconds, 6),
            new(Draw_10_drawings_in_60_seconds, 10),
            new(Draw_12_drawings_in_60_seconds, 12),
        ];

        /// <summary>
        /// Reuses the drawings model for challenges, so Drawings here means challenges completed in
        /// one game.
        /// </summary>
        public static readonly DrawingsPerTryModel[] ChallenegerDrawingsPerTryArray =
        [
            new(Complete_5_challenges_in_one_try, 5),
            new(Complete_15_challenges_in_one_try, 15),
            new(Complete_30_challenges_in_one_try, 30),
        ];

        /// <summary>
        /// These goals advance in steps, so no threshold is paired with the id; the catalogue gives
        /// the totals 3, 7, 14 and 30.
        /// </summary>
        public static readonly string[] IncEnterInGameDiffrentDays =
        [
            Enter_the_game_on_3_different_days,
            Enter_the_game_on_7_different_days,
            Enter_the_game_on_14_different_days,
            Enter_the_game_on_30_different_days,
        ];

        /// <summary>
        /// One recognised drawing can count towards several of these at once, since their totals,
        /// 10, 50, 100 and 500, measure the same running number.
        /// </summary>
        public static readonly string[] IncSharedModeTotalDrawings =
        [
            Make_10_drawings,
            Make_50_drawings,
            Make_100_drawings,
            Make_500_drawings,
        ];
    }
}
