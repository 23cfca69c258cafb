/*
 * Turns saved results into achievement unlocks and step increments. The award methods read the
 * statistics through a new controller, compare a figure with the thresholds and call the game
 * services for what is reached, so a game's results must be saved first. Nothing here remembers
 * past unlocks, so an earned achievement is sent again on a later call.
 */
using A = Sketchwise.Foundation.GameIds.Achievements;

namespace Sketchwise.Foundation;

/// <summary>The achievement rules: reads the saved results and tells the game-service adapter what to send.</summary>
public sealed class AchievementManager
{
    private readonly GameServices _services;

    public AchievementManager() : this(GameServices.GetInstance())
    {
    }

    public AchievementManager(GameServices services) => _services = services;

    /// <summary>Records today's local date; a new day counts one step of each days-entered achievement.</summary>
    public void TryIncrementEnterDate()
    {
        // Cut to local midnight, so entries at 09:00 and 21:00 on one day give the same date and
        // count once.
        var today = _services.Clock.UtcNow.ToLocalTime().Date;
        var isNew = false;
        var account = new AccountData.DataController().TryAddNewEnterDate(today, ref isNew);
        if (!isNew)
            return;
        // Saved before the steps are sent, so once the day is stored a later call cannot count it
        // again, even if sending fails.
        account.SaveChanges();
        foreach (var id in A.IncEnterInGameDiffrentDays)
            _services.IncrementAchievement(id, 1);
    }

    public void IncrementGameplayDrawingsAchievements()
    {
        foreach (var id in A.IncSharedModeTotalDrawings)
            _services.IncrementAchievement(id, 1);
    }

    public void TryAwardStandartDrawedAll()
    {
        if (new GameStatsData.DataController().GetMaxDrawingInStandart() == 6)
            _services.UnlockAchievement(A.Complete_all_drawings_in_one_try);
    }

    public void TryAwardOneDrawingWithSpecificAccuracy()
    {
        float best = new GameStatsData.DataController().GetBestAccuracy();
        foreach (var row in A.OneDrawingWithSpecificAccuracyArray)
        {
            if (best >= row.AccuracyPercent)
                _services.UnlockAchievement(row.Id);
        }
    }

    public void TryAwardPerformEachDrawingWithAnAccuracyOfAtSpecificPercentArray()
    {
        var accuracies = new GameStatsData.DataController().GetStandartEveryDrawingWithAccuracy();
        // Without accuracies there is nothing to judge, and Min would throw on an empty array.
        if (accuracies is not { Length: > 0 })
            return;
        // The smallest value decides for all drawings: with 70, 85 and 62, a row asking for 60 is
        // unlocked and one asking for 65 is not.
        float smallest = accuracies.Min();
        foreach (var row in A.PerformEachDrawingWithAnAccuracyOfAtSpecificPercentArray)
        {
            if (row.MinAccuracyPercent <= smallest)
                _services.UnlockAchievement(row.Id);
        }
    }

    public void TryAwardDrawWithLeaderBoardDrawingsPerTryArray() =>
        AwardReached(new GameStatsData.DataController().GetCompetitionMaxDrawing(), A.DrawWithLeaderBoardDrawingsPerTryArray);

    public void TryAwardChallengerDrawingPerTry() =>
        AwardReached(new GameStatsData.DataController().GetChallengeMaxDrawing(), A.ChallenegerDrawingsPerTryArray);

    /// <summary>
    /// Unlocks each row reached, not just the highest: a value of 7 against thresholds 5, 7 and 10
    /// unlocks the first two.
    /// </summary>
    private void AwardReached(float value, DrawingsPerTryModel[] rows)
    {
        foreach (var row in rows)
        {
            if (value >= row.Drawings)
                _services.UnlockAchievement(row.Id);
        }
    }
}
