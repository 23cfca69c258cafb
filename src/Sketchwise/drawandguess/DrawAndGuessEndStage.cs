using Sketchwise.DrawAndGuess.Stages;
using Sketchwise.Net;
using Sketchwise.Net.Calls;

namespace Sketchwise.DrawAndGuess;

/// <summary>
/// The turn's result, 5 s: every client is told who guessed the word and what it was. When the best player has
/// reached 5 points the congratulation takes its place at once.
/// </summary>
public class DrawAndGuessEndStage : StageNetworkBehavior, IStageWithDTO<DrawAndGuessEndStageDTO>
{
    public const int WinningPoints = 5;

    public DrawAndGuessEndStageDTO? _dto;

    public DrawAndGuessEndStageDTO? DTO
    {
        get => _dto;
        set => _dto = value;
    }

    public override int Interval => 5;

    [ObserversRpc]
    public void O_SetDTO(DrawAndGuessEndStageDTO? dto)
    {
        if (RemoteCall(nameof(O_SetDTO), dto))
            return;
        SetDto(dto);
    }

    [TargetRpc]
    public void T_SetDTO(NetworkConnection connection, DrawAndGuessEndStageDTO? dto)
    {
        if (RemoteCall(nameof(T_SetDTO), connection, dto))
            return;
        SetDto(dto);
        DtoArrived();
    }

    [ServerRpc]
    public void S_RequestDto(NetworkConnection? connection = null)
    {
        if (RemoteCall(nameof(S_RequestDto)))
            return;
        if (connection != null && IsRunning)
            T_SetDTO(connection, DTO);
    }

    [ObserversRpc]
    public override void O_StartStageClient()
    {
        if (RemoteCall(nameof(O_StartStageClient)))
            return;
        InitView();
        WithDto(DTO != null, () => S_RequestDto(), ShowResult);
    }

    public override void T_StartStageClient(NetworkConnection target)
    {
        if (RemoteCall(nameof(T_StartStageClient), target))
            return;
        InitView();
        WithDto(false, () => S_RequestDto(), ShowResult);
    }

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
        DTO = new DrawAndGuessEndStageDTO(guessed, GameManager.GetKeyword());
        O_SetDTO(DTO);
        base.StartStageServer();
    }

    public override void OnTimerWorkedFullTime()
    {
        base.OnTimerWorkedFullTime();
        if (CheckServer())
            StageMediator.InitPrepareStage();
    }

    private void ShowResult()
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
