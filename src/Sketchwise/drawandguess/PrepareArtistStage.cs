/*
 * StartStageServer draws up the offer for the current artist and sends it to that client, followed
 * by the start signal. The client then builds the view and ties each word to a button whose click
 * calls ArtistSetup back on the server. An accepted choice stores the word and the canvas size and
 * starts the guessing stage; a skip leads to the skipped stage instead. A refused choice leaves
 * the preparation running, so the artist can pick again.
 */
using Sketchwise.Drawing;
using Sketchwise.Engine;
using Sketchwise.Engine.Injection;
using Sketchwise.Net;
using Sketchwise.Net.Calls;

namespace Sketchwise.DrawAndGuess;

/// <summary>
/// The artist's side of the preparation: two words to choose from, or a skip. The server takes a choice or a
/// skip only from the current artist, only while the preparation runs, and only a word it offered with a sane
/// canvas size.
/// </summary>
public class PrepareArtistStage : StageNetworkBehavior, IStageWithDTO<PrepareArtistStageDTO>
{
    public UIChoiceBtn[] _choiceBtns = [];

    public PrepareArtistStageDTO? _dto;

    [Inject]
    public DrawingCanvas _drawingCanvas = null!;

    [Inject]
    public ReceiveCanvas _receiveCanvas = null!;

    private readonly Dictionary<NetworkConnection, int> _refusals = new();

    public PrepareArtistStageDTO? DTO
    {
        get => _dto;
        set => _dto = value;
    }

    /// <summary>Client: the word this client's artist picked last.</summary>
    public string? ChosenWordHere { get; private set; }

    /// <summary>
    /// Needs the DTO to have arrived already: without it, or when the artist is not this client,
    /// the start ends here and no view is made.
    /// </summary>
    [TargetRpc]
    public override void T_StartStageClient(NetworkConnection target)
    {
        if (RemoteCall(nameof(T_StartStageClient), target))
            return;
        if (DTO?.Artist?.Owner is not { IsLocalClient: true })
            return;
        InitView();
        if (View == null)
            return;
        _choiceBtns = View.GetComponentsInChildren<UIChoiceBtn>(true);
        var skip = View.GetComponentInChildren<UISkipDrawingBtn>(true);
        // Measured once here and captured by the click handlers, so a choice sends the size as it
        // was when the view opened.
        var (width, height) = _drawingCanvas.GetCanvasSize();
        var words = DTO.DrawingCodes ?? [];
        // Stops at the shorter of the two lists, so surplus words or buttons are left out.
        for (var i = 0; i < words.Length && i < _choiceBtns.Length; i++)
        {
            // Declared inside the loop so that each handler captures its own button.
            var choice = _choiceBtns[i];
            if (choice.Button == null)
                continue;
            // Listeners left on the button would make one click send several choices.
            choice.Button.onClick.RemoveAllListeners();
            choice.DrawingCode = words[i] ?? string.Empty;
            choice.Button.onClick.AddListener(() =>
            {
                // Set before the server has judged the choice, so it also holds a word that is
                // then refused.
                ChosenWordHere = choice.DrawingCode;
                ArtistSetup(choice.DrawingCode, width, height);
            });
        }
        // The lambda is needed because a method with an optional parameter does not convert to a
        // listener without arguments.
        if (skip != null && skip.GetComponent<Sketchwise.Engine.UI.Button>() is { } skipButton)
            skipButton.onClick.AddListener(() => UserSkippedHandle());
    }

    [TargetRpc]
    public void T_SetDTO(NetworkConnection connection, PrepareArtistStageDTO? dto)
    {
        if (RemoteCall(nameof(T_SetDTO), connection, dto))
            return;
        SetDto(dto);
    }

    [ServerRpc]
    public void UserSkippedHandle(NetworkConnection? connection = null)
    {
        if (RemoteCall(nameof(UserSkippedHandle)))
            return;
        if (connection == null || !IsRunning || !GameManager.CheckIsArtist(connection))
            return;
        StageMediator.InitArtistSkippedDrawingStage();
    }

    /// <summary>
    /// A call from anyone but the artist, or outside this stage, is dropped silently; only the
    /// artist's own bad word or size is logged.
    /// </summary>
    [ServerRpc]
    public void ArtistSetup(string? drawingCode, float width, float height, NetworkConnection? connection = null)
    {
        if (RemoteCall(nameof(ArtistSetup), drawingCode, width, height))
            return;
        if (connection == null || !IsRunning || !GameManager.CheckIsArtist(connection))
            return;
        if (!GameManager.IsOffered(drawingCode))
        {
            Refuse(connection, $"the word '{drawingCode}' was not offered");
            return;
        }
        // ReceiveCanvas.Accepts limits strokes by this size, so an unchecked one would loosen that
        // limit.
        if (!DrawAndGuessRules.IsCanvasSizeSane(width, height))
        {
            Refuse(connection, $"a canvas of {width} x {height} is out of bounds");
            return;
        }
        // Word and size are stored before the stage changes, since judging answers needs the first
        // and accepting strokes the second.
        GameManager.SetDrawingCode(drawingCode!);
        _receiveCanvas.SetArtistSides(width, height);
        StageMediator.InitDrawAndGuessStage();
    }

    [ServerRpc]
    public void S_RequestDto(NetworkConnection? connection = null)
    {
        if (RemoteCall(nameof(S_RequestDto)))
            return;
        // The offered words are the artist's alone.
        if (connection != null && IsRunning && GameManager.CheckIsArtist(connection))
            T_SetDTO(connection, DTO);
    }

    /// <summary>
    /// Does nothing, as a broadcast would show the guessers the words; T_SetDTO sends them to the
    /// artist alone.
    /// </summary>
    public void O_SetDTO(PrepareArtistStageDTO? dto)
    {
    }

    public override void StartStageServer()
    {
        if (!CheckServer())
            return;
        var artist = GameManager.GetArtist();
        DTO = new PrepareArtistStageDTO(GameManager.GenerateKeywords(), artist);
        // Without an artist on an active connection the offer exists on the server but nothing is
        // sent.
        if (artist?.Owner is not { IsActive: true } owner)
            return;
        T_SetDTO(owner, DTO);
        T_StartStageClient(owner);
    }

    public override bool StartsFor(NetworkConnection connection) => GameManager.CheckIsArtist(connection);

    private void Refuse(NetworkConnection connection, string why)
    {
        // A refused choice changes nothing; a few lines a connection so that a flood cannot fill the log.
        _refusals.TryGetValue(connection, out var count);
        // A first refusal finds no entry and reads 0, so counts 0 to 4 are logged, and from the
        // sixth refusal on they are only counted.
        _refusals[connection] = count + 1;
        if (count < 5)
            Debug.LogWarning($"Word choice from {connection} refused: {why}.");
    }
}
