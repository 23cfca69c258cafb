using Sketchwise.Engine;
using Sketchwise.Engine.Injection;
using Sketchwise.Modes;
using Sketchwise.Net;
using Sketchwise.Net.Calls;

namespace Sketchwise.DrawAndGuess;

/// <summary>
/// Base of the turn's stages. The server starts, aborts and times a stage (<see cref="StageMediator"/> switches
/// them); the clients only make and destroy the stage's view when its calls arrive.
/// </summary>
public class StageNetworkBehavior : NetworkManager
{
    /// <summary>The stage's view, made under <see cref="Parent"/> on each client that starts the stage.</summary>
    public GameObject? viewPrefab;

    [Inject]
    public StageViewsParent Parent = null!;

    [Inject]
    public StageMediator StageMediator = null!;

    [Inject]
    public GameManager GameManager = null!;

    /// <summary>The view this client made at the stage's last start, or none.</summary>
    public GameObject? View;

    /// <summary>A countdown of the stage's own (every injection makes a new one).</summary>
    [Inject]
    public TimerHelper TimerHelper = null!;

    private Action? _onDtoArrived;

    /// <summary>Server: the frame time at which the stage last started.</summary>
    public float StartedAt { get; internal set; }

    /// <summary>The stage's length in seconds; stages without one never start their countdown.</summary>
    public virtual int Interval => 0;

    /// <summary>Client side: the stage is waiting for its transfer object to finish its start.</summary>
    public bool IsWaitingForDto => _onDtoArrived != null;

    public virtual void InitView()
    {
        if (!CheckClient())
            return;
        if (viewPrefab == null || Parent == null)
            return;
        View = Instantiate(viewPrefab, Parent.transform);
    }

    public void DestroyView()
    {
        if (!CheckClient())
            return;
        if (View != null)
            Destroy(View);
        View = null;
    }

    [ObserversRpc]
    public virtual void O_AbortStage()
    {
        if (RemoteCall(nameof(O_AbortStage)))
            return;
        _onDtoArrived = null;
        DestroyView();
    }

    public virtual void AbortStageServer()
    {
        if (!CheckServer())
            return;
        TimerHelper.Reset();
    }

    [TargetRpc]
    public virtual void T_StartStageClient(NetworkConnection target)
    {
        if (RemoteCall(nameof(T_StartStageClient), target))
            return;
        InitView();
    }

    [ObserversRpc]
    public virtual void O_StartStageClient()
    {
        if (RemoteCall(nameof(O_StartStageClient)))
            return;
        InitView();
    }

    public virtual void StartStageServer()
    {
        if (!CheckServer())
            return;
        O_StartStageClient();
    }

    public virtual void OnTimerWorkedFullTime()
    {
    }

    /// <summary>Server: whether a member arriving while the stage runs is to be sent its start.</summary>
    public virtual bool StartsFor(NetworkConnection connection) => true;

    /// <summary>Stores a received transfer object when the stage carries one of that type.</summary>
    public void SetDto<T>(T? receivedDto) where T : IStageDTO
    {
        if (this is IStageWithDTO<T> stage)
            stage.DTO = receivedDto;
    }

    /// <summary>Server: the one-argument hand-over of the room; the lobby uses the two-argument one.</summary>
    public void FirstInitialize(Sketchwise.Lobby.RoomDetails roomDetails)
    {
        if (!CheckServer())
            return;
        RoomDetails = roomDetails;
    }

    public override void OnStartServer()
    {
        if (TimerHelper == null)
            return;
        TimerHelper.TimerWorkedFullTimeNotify -= OnTimerWorkedFullTime;
        TimerHelper.TimerWorkedFullTimeNotify += OnTimerWorkedFullTime;
    }

    protected override void OnDestroy()
    {
        if (TimerHelper != null)
            TimerHelper.TimerWorkedFullTimeNotify -= OnTimerWorkedFullTime;
    }

    /// <summary>Server: the countdown from the stage's full length.</summary>
    protected void StartCountdown()
    {
        TimerHelper.Configure(Interval, Interval, false, null);
        TimerHelper.SetIsTimerStarted(true);
    }

    /// <summary>Server: this stage is one of the running ones.</summary>
    protected bool IsRunning => StageMediator != null && StageMediator.IsRunning(this);

    /// <summary>Client: finishes a start now when the transfer object is here, else asks the server for it first.</summary>
    protected void WithDto(bool hasDto, Action requestDto, Action finish)
    {
        if (hasDto)
        {
            _onDtoArrived = null;
            finish();
            return;
        }
        _onDtoArrived = finish;
        requestDto();
    }

    /// <summary>Client: stores a transfer object sent to this client; a start that waited for it goes on.</summary>
    protected void ReceiveDto<T>(T? dto) where T : IStageDTO
    {
        SetDto(dto);
        DtoArrived();
    }

    /// <summary>Client: a transfer object arrived; a start that waited for it goes on.</summary>
    protected void DtoArrived()
    {
        var finish = _onDtoArrived;
        _onDtoArrived = null;
        finish?.Invoke();
    }
}
