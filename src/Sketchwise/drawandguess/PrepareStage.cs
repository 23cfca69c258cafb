using Sketchwise.Engine;
using Sketchwise.Engine.UI;
using Sketchwise.Net;
using Sketchwise.Net.Calls;

namespace Sketchwise.DrawAndGuess;

/// <summary>
/// The guessers' side of the preparation: they wait with a bar of 20 s while the artist picks a word. The server
/// keeps the bar's time in a synchronised value, once a second.
/// </summary>
public class PrepareStage : StageNetworkBehavior, IStageWithDTO<PrepareStageDTO>
{
    public PrepareStageDTO? _dto;

    private readonly SyncVar<float> _timeRemaining = new(0f);

    private Slider? _slider;

    public PrepareStageDTO? DTO
    {
        get => _dto;
        set => _dto = value;
    }

    public override int Interval => 20;

    /// <summary>The bar of the waiting view on this client, or none.</summary>
    public Slider? Slider => _slider;

    public float TimeRemaining => _timeRemaining.Value;

    protected override void Awake() => _timeRemaining.OnChange += OnTimerChange;

    public override void InitView()
    {
        base.InitView();
        _slider = View != null ? View.GetComponentInChildren<Slider>(true) : null;
    }

    [TargetRpc]
    public override void T_StartStageClient(NetworkConnection target)
    {
        if (RemoteCall(nameof(T_StartStageClient), target))
            return;
        WithDto(DTO != null, () => S_RequestDto(), FinishStartClient);
    }

    private void FinishStartClient()
    {
        // The artist chooses instead of waiting.
        if (DTO?.Artist?.Owner is { IsLocalClient: true })
            return;
        InitView();
        if (View != null && View.GetComponent<UIStageViewTexts>() is { } texts)
            texts.Set(null, $"{DTO?.Artist?.GetUsername() ?? "The artist"} is choosing a word");
        if (_slider == null)
            return;
        // Starts full; the server's next whole second corrects a member that arrived late.
        _slider.maxValue = Interval;
        _slider.value = Interval;
    }

    public override void O_AbortStage()
    {
        if (RemoteCall(nameof(O_AbortStage)))
            return;
        _slider = null;
        base.O_AbortStage();
    }

    [ServerRpc]
    public void S_RequestDto(NetworkConnection? connection = null)
    {
        if (RemoteCall(nameof(S_RequestDto)))
            return;
        if (connection != null && IsRunning)
            T_SetDTO(connection, DTO);
    }

    [TargetRpc]
    public void T_SetDTO(NetworkConnection connection, PrepareStageDTO? dto)
    {
        if (RemoteCall(nameof(T_SetDTO), connection, dto))
            return;
        ReceiveDto(dto);
    }

    public void O_SetDTO(PrepareStageDTO? dto)
    {
    }

    public override void StartStageServer()
    {
        if (!CheckServer())
            return;
        GameManager.UnguessAll();
        var artist = GameManager.GetArtist();
        DTO = new PrepareStageDTO(artist);
        StartCountdown();
        _timeRemaining.Value = Interval;
        if (RoomDetails == null)
            return;
        foreach (var member in RoomDetails.StartedMembers.ToList())
        {
            if (member == null || member.Owner is not { IsActive: true } owner || owner == artist?.Owner)
                continue;
            T_SetDTO(owner, DTO);
            T_StartStageClient(owner);
        }
    }

    public override bool StartsFor(NetworkConnection connection) => !GameManager.CheckIsArtist(connection);

    public override void OnTimerWorkedFullTime()
    {
        base.OnTimerWorkedFullTime();
        if (CheckServer())
            StageMediator.InitArtistDidNotChooseDrawingStage();
    }

    public void OnTimerChange(float prev, float next, bool asServer)
    {
        if (!asServer && _slider != null)
            _slider.value = next;
    }

    protected override void Update()
    {
        if (IsServer && IsRunning && TimerHelper.GetIsTimerStarted())
            _timeRemaining.Value = MathF.Ceiling(TimerHelper.timeRemaining);
        // Between the server's whole seconds the bar runs down on its own.
        if (IsClient && _slider != null && _slider.value > 0)
            _slider.value = Math.Max(0, _slider.value - Time.deltaTime);
    }
}
