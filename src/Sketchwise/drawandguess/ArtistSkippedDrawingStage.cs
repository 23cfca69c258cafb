using Sketchwise.Engine.UI;
using Sketchwise.Net;
using Sketchwise.Net.Calls;
using Sketchwise.Vocabulary;

namespace Sketchwise.DrawAndGuess;

/// <summary>The 5 s notice that the artist skipped the turn, with the artist's name.</summary>
public class ArtistSkippedDrawingStage : StageNetworkBehavior, IStageWithDTO<ArtistSkipedDrawingStageDTO>
{
    public ArtistSkipedDrawingStageDTO? _dto;

    public ArtistSkipedDrawingStageDTO? DTO
    {
        get => _dto;
        set => _dto = value;
    }

    public override int Interval => 5;

    [ObserversRpc]
    public void O_SetDTO(ArtistSkipedDrawingStageDTO? dto)
    {
        if (RemoteCall(nameof(O_SetDTO), dto))
            return;
        SetDto(dto);
    }

    [TargetRpc]
    public void T_SetDTO(NetworkConnection connection, ArtistSkipedDrawingStageDTO? dto)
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
        WithDto(DTO != null, () => S_RequestDto(), ShowName);
    }

    /// <summary>A member arriving during the notice gets the base start; it asks for the name too.</summary>
    public override void T_StartStageClient(NetworkConnection target)
    {
        if (RemoteCall(nameof(T_StartStageClient), target))
            return;
        InitView();
        WithDto(false, () => S_RequestDto(), ShowName);
    }

    public override void StartStageServer()
    {
        if (!CheckServer())
            return;
        StartCountdown();
        DTO = new ArtistSkipedDrawingStageDTO(GameManager.GetArtist()?.GetUsername());
        O_SetDTO(DTO);
        base.StartStageServer();
    }

    public override void OnTimerWorkedFullTime()
    {
        base.OnTimerWorkedFullTime();
        if (CheckServer())
            StageMediator.InitPrepareStage();
    }

    private void ShowName()
    {
        if (View == null)
            return;
        var label = View.GetComponentInChildren<UserSkipedDrawingText>(true)?.Label ?? View.GetComponentInChildren<TextLabel>(true);
        if (label != null)
            label.text = (DTO?.Nickname ?? string.Empty) + " " + LocalizationMap.DrawAndGuessScene.TurnSkip.LocalizedValue;
    }
}
