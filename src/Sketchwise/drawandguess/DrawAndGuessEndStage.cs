using Sketchwise.DrawAndGuess.Stages;

namespace Sketchwise.DrawAndGuess;

/// <summary>
/// The turn's result, 5 s: every client is told who guessed the word and what it was. When the best player has
/// reached 5 points the congratulation takes its place at once.
/// </summary>
public class DrawAndGuessEndStage : AnnouncedStage<DrawAndGuessEndStageDTO>
{
    public const int WinningPoints = 5;

    public override int Interval => 5;

    public override void StartStageServer()
    {
        if (!CheckServer())
            return;
        StartCountdown();
        if (RoomDetails?.GetTop1ByPointsPlayerSettings() is { Points: WinningPoints })
        {
            StageMediator.InitCongratulationStage();
            return;
        }
        var guessed = RoomDetails?.GetGuessedPlayerSettings().Select(p => p?.GetUsername()).ToArray() ?? [];
        Announce(new DrawAndGuessEndStageDTO(guessed, GameManager.GetKeyword()));
    }

    protected override void Show()
    {
        if (View == null || View.GetComponentInChildren<UIDrawAngGuessEndStage>(true) is not { } view)
            return;
        var names = DTO?.GuessedNicknames ?? [];
        if (names.Length == 0)
            view.ShowNobodyGuessed();
        else
            view.ShowCongratulations(names);
        view.ShowWord(DTO?.DrawingCode);
    }
}
