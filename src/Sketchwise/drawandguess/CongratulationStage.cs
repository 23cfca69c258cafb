using Sketchwise.Net;
using Sketchwise.Net.Calls;

namespace Sketchwise.DrawAndGuess;

/// <summary>The winners' stage, 7 s: up to three best players with their medals, on every client.</summary>
public class CongratulationStage : StageNetworkBehavior, IStageWithDTO<CongratulationStageDto>
{
    public CongratulationStageDto? _dto;

    public CongratulationStageDto? DTO
    {
        get => _dto;
        set => _dto = value;
    }

    public override int Interval => 7;

    [ObserversRpc]
    public void O_SetDTO(CongratulationStageDto? dto)
    {
        if (RemoteCall(nameof(O_SetDTO), dto))
            return;
        SetDto(dto);
    }

    [TargetRpc]
    public void T_SetDTO(NetworkConnection connection, CongratulationStageDto? dto)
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
        WithDto(DTO != null, () => S_RequestDto(), ShowWinners);
    }

    /// <summary>A member arriving during the congratulation asks for the winners too.</summary>
    public override void T_StartStageClient(NetworkConnection target)
    {
        if (RemoteCall(nameof(T_StartStageClient), target))
            return;
        InitView();
        WithDto(false, () => S_RequestDto(), ShowWinners);
    }

    public override void StartStageServer()
    {
        if (!CheckServer())
            return;
        StartCountdown();
        DTO = new CongratulationStageDto(RoomDetails?.GetTop3ByPointsPlayerSettings() ?? []);
        O_SetDTO(DTO);
        base.StartStageServer();
    }

    public override void OnTimerWorkedFullTime()
    {
        base.OnTimerWorkedFullTime();
        if (CheckServer())
            StageMediator.InitPrepareStage();
    }

    private void ShowWinners()
    {
        if (View == null || View.GetComponentInChildren<UICongratulationStage>(true) is not { } view)
            return;
        view.SetUsernames((DTO?.PlayerSettings ?? []).Select(p => p?.GetUsername()).ToArray());
    }
}
