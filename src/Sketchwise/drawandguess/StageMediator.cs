using Sketchwise.Engine;
using Sketchwise.Engine.Injection;
using Sketchwise.Lobby;
using Sketchwise.Modes;
using Sketchwise.Net;

namespace Sketchwise.DrawAndGuess;

/// <summary>
/// The stage switcher of one room (server side): every switch aborts the running stages, the asking one
/// included, and then starts the next. A room with fewer than two players waits in the dormant stage.
/// </summary>
public class StageMediator : NetworkBehaviour
{
    public DormantStage dormantStage = null!;
    public PrepareStage prepareStage = null!;
    public PrepareArtistStage prepareStageForArtist = null!;
    public DidNotChooseDrawingArtistStage artistDidNotChooseDrawingStage = null!;
    public ArtistSkippedDrawingStage artistSkippedDrawingStage = null!;
    public DrawAndGuessStage drawAndGuessStage = null!;
    public DrawAndGuessArtistStage artistDrawAndGuessStage = null!;
    public DrawAndGuessEndStage drawAndGuessEndStage = null!;
    public CongratulationStage congratulationStage = null!;

    [Inject]
    private GameManager _gameManager = null!;

    /// <summary>A countdown of the room's own that no stage uses.</summary>
    [Inject]
    public TimerHelper _sharedNetworkTimer = null!;

    public RoomDetails? _roomDetails;

    private readonly List<StageNetworkBehavior> _activeStages = new();

    /// <summary>The running stages in the order they were started (at most a stage and its twin for the artist).</summary>
    public IReadOnlyList<StageNetworkBehavior> ActiveStages => _activeStages;

    /// <summary>Set once every member has left: the room plays no more.</summary>
    public bool IsStopped { get; private set; }

    public bool IsRunning(StageNetworkBehavior stage) => _activeStages.Contains(stage);

    public void FirstInitialize(RoomDetails roomDetails)
    {
        if (!CheckServer())
            return;
        _roomDetails = roomDetails;
    }

    // The first start reaches nobody; members get the dormant view when they arrive.
    public override void OnStartServer() => InitDormantStage();

    public void InitStage(StageNetworkBehavior stage)
    {
        if (!CheckServer())
            return;
        _activeStages.Add(stage);
        stage.StartedAt = Time.time;
        stage.StartStageServer();
    }

    public void AbortAllStages()
    {
        if (!CheckServer())
            return;
        // A stage may switch again from its abort; work on a copy of the list.
        var running = _activeStages.ToList();
        _activeStages.Clear();
        foreach (var stage in running)
        {
            stage.AbortStageServer();
            stage.O_AbortStage();
        }
    }

    public void InitDormantStage()
    {
        if (!Switch())
            return;
        InitStage(dormantStage);
    }

    public void InitPrepareStage()
    {
        if (!Switch())
            return;
        _gameManager.SetRandomArtist();
        InitStage(prepareStage);
        InitStage(prepareStageForArtist);
    }

    public void InitArtistDidNotChooseDrawingStage()
    {
        if (Switch())
            InitStage(artistDidNotChooseDrawingStage);
    }

    public void InitArtistSkippedDrawingStage()
    {
        if (Switch())
            InitStage(artistSkippedDrawingStage);
    }

    public void InitDrawAndGuessStage()
    {
        if (!Switch())
            return;
        InitStage(drawAndGuessStage);
        InitStage(artistDrawAndGuessStage);
    }

    public void InitDrawAndGuessEndStage()
    {
        if (Switch())
            InitStage(drawAndGuessEndStage);
    }

    public void InitCongratulationStage()
    {
        if (Switch())
            InitStage(congratulationStage);
    }

    public void InitStageShared(StageNetworkBehavior stage)
    {
        AbortAllStages();
        InitStage(stage);
    }

    /// <summary>Server: the room has no member left; its stages stop and stay stopped.</summary>
    public void StopAllStages()
    {
        if (!CheckServer())
            return;
        AbortAllStages();
        IsStopped = true;
    }

    public void SendStageInfoToTarget(NetworkConnection connection, List<StageNetworkBehavior> activeStages)
    {
        if (!CheckServer())
            return;
        foreach (var stage in activeStages)
            if (stage.StartsFor(connection))
                stage.T_StartStageClient(connection);
    }

    /// <summary>A member has finished loading the room's scene: it gets the running stages' starts.</summary>
    public void OnUserConnect(NetworkConnection connection)
    {
        if (!CheckServer() || connection == null || IsStopped)
            return;
        var handlers = _activeStages.OfType<IStageWithUserConnectHandle>().ToList();
        SendStageInfoToTarget(connection, _activeStages.ToList());
        foreach (var handler in handlers)
            handler.OnHandleUserConnect();
    }

    /// <summary>A member has left the started game.</summary>
    public void OnUserDisconnect()
    {
        if (!CheckServer() || IsStopped)
            return;
        foreach (var handler in _activeStages.OfType<IStageWithUserDisconnectHandle>().ToList())
            handler.OnUserDisconnect();
        if (_roomDetails?.ActivePlayersCount == 1 && !IsRunning(dormantStage))
            InitDormantStage();
    }

    private bool Switch()
    {
        if (!CheckServer() || IsStopped)
            return false;
        AbortAllStages();
        return true;
    }
}
