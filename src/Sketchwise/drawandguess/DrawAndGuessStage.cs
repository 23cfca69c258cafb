/*
 * Runs the guessing half of a turn. On the server, StartStageServer subscribes to the chat, opens
 * the turn on the ReceiveCanvas, sends each guesser the artist's canvas size and then the start,
 * and begins the countdown; AbortStageServer undoes the subscription and closes the turn. On a
 * guesser's client, the start builds a surface of that size, asking the server for the size if it
 * is not there yet. When the time is up, the server moves on to the end stage.
 */
using Sketchwise.Engine.Injection;
using Sketchwise.Lobby;
using Sketchwise.Net;
using Sketchwise.Net.Calls;

namespace Sketchwise.DrawAndGuess;

/// <summary>
/// The guessers' side of the 30 s of drawing: each guesser sees the artist's strokes on a surface of the
/// artist's size, and every chat message that reaches the server meanwhile is judged as an answer.
/// </summary>
public class DrawAndGuessStage : StageNetworkBehavior, IStageWithDTO<DrawAndGuessStageDTO>
{
    public DrawAndGuessStageDTO? _dto;

    [Inject]
    public ReceiveCanvas _receiveCanvas = null!;

    [Inject]
    public ChatManager _chatManager = null!;

    public ReceiveCanvasCalculator? _receiveCanvasCalculator;

    /// <summary>
    /// True while HandleAnswer is subscribed, so a repeated start cannot add it twice and have one
    /// message judged twice.
    /// </summary>
    private bool _judging;

    public DrawAndGuessStageDTO? DTO
    {
        get => _dto;
        set => _dto = value;
    }

    public override int Interval => 30;

    protected override void Start() => _receiveCanvasCalculator = _receiveCanvas.GetCalculator();

    [TargetRpc]
    public override void T_StartStageClient(NetworkConnection target)
    {
        if (RemoteCall(nameof(T_StartStageClient), target))
            return;
        InitView();
        WithDto(DTO != null, () => S_RequestDto(), PrepareSurface);
    }

    private void PrepareSurface()
    {
        if (DTO == null)
            return;
        // The calculator may still be missing if the start message comes before Start has run, so
        // it is fetched here too.
        _receiveCanvasCalculator ??= _receiveCanvas.GetCalculator();
        _receiveCanvasCalculator?.SetupDrawingCanvas(DTO.ArtistCanvasWidth, DTO.ArtistCanvasHeight);
        // The casts drop any fraction, so a width of 800.6 gives a texture 800 wide, while the
        // calculator gets 800.6.
        _receiveCanvas.InitTexture((int)DTO.ArtistCanvasWidth, (int)DTO.ArtistCanvasHeight);
    }

    [ObserversRpc]
    public override void O_AbortStage()
    {
        if (RemoteCall(nameof(O_AbortStage)))
            return;
        base.O_AbortStage();
        _receiveCanvas.HideReceiveCanvas();
    }

    [TargetRpc]
    public void T_SetDTO(NetworkConnection connection, DrawAndGuessStageDTO? dto)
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
        // The artist is refused because this surface is only for guessers, and a request outside
        // the running stage gets no answer.
        if (connection == null || !IsRunning || GameManager.CheckIsArtist(connection))
            return;
        T_SetDTO(connection, DTO);
        // A guesser that arrived late gets the drawing so far after its surface's size.
        _receiveCanvas.SendTurnSoFar(connection);
    }

    /// <summary>
    /// Does nothing: the size goes to each guesser through T_SetDTO, which leaves the artist out.
    /// </summary>
    public void O_SetDTO(DrawAndGuessStageDTO? dto)
    {
    }

    public override void StartStageServer()
    {
        if (!CheckServer())
            return;
        if (!_judging)
        {
            // While this handler is attached, ChatManager hands it each accepted line instead of
            // showing the line to everybody.
            _chatManager.MessageSubmitNotify += HandleAnswer;
            _judging = true;
        }
        var artist = GameManager.GetArtist()?.Owner;
        var (width, height) = _receiveCanvas.ArtistCanvasSides;
        DTO = new DrawAndGuessStageDTO(width, height);
        _receiveCanvas.BeginTurn();
        foreach (var connection in RoomDetails?.GetStartedMembersConnectionsAndExclude(artist) ?? [])
        {
            if (!connection.IsActive)
                continue;
            // The size goes before the start, because the start checks whether DTO is present
            // before preparing the surface.
            T_SetDTO(connection, DTO);
            T_StartStageClient(connection);
        }
        StartCountdown();
    }

    public override void AbortStageServer()
    {
        if (!CheckServer())
            return;
        base.AbortStageServer();
        // An abort without a preceding start has nothing to unsubscribe, but still ends the turn
        // below.
        if (_judging)
        {
            _chatManager.MessageSubmitNotify -= HandleAnswer;
            _judging = false;
        }
        _receiveCanvas.EndTurn();
    }

    public override bool StartsFor(NetworkConnection connection) => !GameManager.CheckIsArtist(connection);

    public override void OnTimerWorkedFullTime()
    {
        base.OnTimerWorkedFullTime();
        if (CheckServer())
            StageMediator.InitDrawAndGuessEndStage();
    }

    private void HandleAnswer(MessageModel messageModel, NetworkConnection connection) =>
        GameManager.HandleAnswer(messageModel, connection);
}
