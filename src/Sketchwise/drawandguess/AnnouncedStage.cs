using Sketchwise.Net;
using Sketchwise.Net.Calls;

namespace Sketchwise.DrawAndGuess;

/// <summary>
/// A stage that every client shows with the same transfer object (the skip notice, the turn's result, the
/// winners): the server sends the object to all observers and then the start; a member arriving meanwhile asks for
/// the object. When its time is up the next artist's preparation begins.
/// </summary>
public abstract class AnnouncedStage<T> : StageNetworkBehavior, IStageWithDTO<T> where T : class, IStageDTO
{
    public T? _dto;

    public T? DTO
    {
        get => _dto;
        set => _dto = value;
    }

    [ObserversRpc]
    public void O_SetDTO(T? dto)
    {
        if (RemoteCall(nameof(O_SetDTO), dto))
            return;
        SetDto(dto);
    }

    [TargetRpc]
    public void T_SetDTO(NetworkConnection connection, T? dto)
    {
        if (RemoteCall(nameof(T_SetDTO), connection, dto))
            return;
        ReceiveDto(dto);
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
        WithDto(DTO != null, () => S_RequestDto(), Show);
    }

    /// <summary>A member arriving while the stage runs gets the base start; it asks for the object too.</summary>
    public override void T_StartStageClient(NetworkConnection target)
    {
        if (RemoteCall(nameof(T_StartStageClient), target))
            return;
        InitView();
        WithDto(false, () => S_RequestDto(), Show);
    }

    public override void OnTimerWorkedFullTime()
    {
        base.OnTimerWorkedFullTime();
        if (CheckServer())
            StageMediator.InitPrepareStage();
    }

    /// <summary>Server: keeps the object, sends it to every client, then the start.</summary>
    protected void Announce(T dto)
    {
        DTO = dto;
        O_SetDTO(DTO);
        base.StartStageServer();
    }

    /// <summary>Client: fills the view from the object.</summary>
    protected abstract void Show();
}
