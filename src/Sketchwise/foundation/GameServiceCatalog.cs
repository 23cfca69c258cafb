/*
 * Describes to the game service what each achievement and leaderboard is called and, for goals
 * reached in steps, how many steps complete it. GameServices.CreateDefault hands both arrays to
 * the LocalGameService it builds, and later reports refer to the entries by id. The ids come from
 * GameIds, so an id constant added there also needs an entry here to get a title and description.
 * The tables hold no progress of their own.
 */
using Sketchwise.Platform.GameService;
using A = Sketchwise.Foundation.GameIds.Achievements;

namespace Sketchwise.Foundation;

/// <summary>Titles, descriptions and step totals of the game service's achievements and leaderboards.</summary>
public static class GameServiceCatalog
{
    /// <summary>
    /// A fourth argument marks a goal counted in steps and gives its total: Make_50_drawings needs
    /// 50 steps. It is present on the day and total-drawing goals, the same ids that the two Inc
    /// arrays of GameIds list. The other entries leave it out, and their limits appear here only as
    /// words, so a new threshold in GameIds must be copied into the description by hand.
    /// </summary>
    public static readonly AchievementDefinition[] Achievements =
    [
        new(A.Complete_one_drawing_with_20_percent_accuracy, "First Guess", "Finish a drawing the network is at least 20% sure of."),
        new(A.Complete_one_drawing_with_50_percent_accuracy, "Half Sure", "Finish a drawing the network is at least 50% sure of."),
        new(A.Complete_one_drawing_with_70_percent_accuracy, "Clear Picture", "Finish a drawing the network is at least 70% sure of."),
        new(A.Complete_one_drawing_with_99_percent_accuracy, "Unmistakable", "Finish a drawing the network is at least 99% sure of."),
        new(A.Perform_each_drawing_with_an_accuracy_of_at_least_20_percent, "Steady Hand", "In blitz draw, get every drawing of a game to at least 20%."),
        new(A.Perform_each_drawing_with_an_accuracy_of_at_least_30_percent, "Steadier Hand", "In blitz draw, get every drawing of a game to at least 30%."),
        new(A.Perform_each_drawing_with_an_accuracy_of_at_least_45_percent, "Sure Hand", "In blitz draw, get every drawing of a game to at least 45%."),
        new(A.Perform_each_drawing_with_an_accuracy_of_at_least_55_percent, "Master Hand", "In blitz draw, get every drawing of a game to at least 55%."),
        new(A.Complete_all_drawings_in_one_try, "Clean Sweep", "Get all six words of one blitz-draw game recognised."),
        new(A.Draw_4_drawings_in_60_seconds, "Quick Sketch", "Get 4 words recognised in one speed-draw game."),
        new(A.Draw_6_drawings_in_60_seconds, "Fast Pencil", "Get 6 words recognised in one speed-draw game."),
        new(A.Draw_10_drawings_in_60_seconds, "Lightning Lines", "Get 10 words recognised in one speed-draw game."),
        new(A.Draw_12_drawings_in_60_seconds, "Speed Artist", "Get 12 words recognised in one speed-draw game."),
        new(A.Complete_5_challenges_in_one_try, "Challenger", "Complete 5 challenges in one game."),
        new(A.Complete_15_challenges_in_one_try, "Tough Challenger", "Complete 15 challenges in one game."),
        new(A.Complete_30_challenges_in_one_try, "Unstoppable", "Complete 30 challenges in one game."),
        new(A.Enter_the_game_on_3_different_days, "Coming Back", "Play on 3 different days.", 3),
        new(A.Enter_the_game_on_7_different_days, "Regular", "Play on 7 different days.", 7),
        new(A.Enter_the_game_on_14_different_days, "Devoted", "Play on 14 different days.", 14),
        new(A.Enter_the_game_on_30_different_days, "Sketchbook Habit", "Play on 30 different days.", 30),
        new(A.Make_10_drawings, "Doodler", "Get 10 drawings recognised.", 10),
        new(A.Make_50_drawings, "Illustrator", "Get 50 drawings recognised.", 50),
        new(A.Make_100_drawings, "Artist", "Get 100 drawings recognised.", 100),
        new(A.Make_500_drawings, "Grand Master", "Get 500 drawings recognised.", 500),
    ];

    /// <summary>
    /// Holds one entry for each of the three boards that GameServices.PostToLeaderboard sends
    /// scores to; the ids must match those used there.
    /// </summary>
    public static readonly LeaderboardDefinition[] Leaderboards =
    [
        new(GameIds.Leaderboard_most_of_the_drawings, "Most Drawings"),
        new(GameIds.Leaderboard_most_drawings_in_60_seconds, "Most Drawings in 60 Seconds"),
        new(GameIds.Leaderboard_best_challenger, "Best Challenger"),
    ];
}
