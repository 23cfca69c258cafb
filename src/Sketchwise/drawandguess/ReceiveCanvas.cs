using Sketchwise.Drawing;
using Sketchwise.Engine;
using Sketchwise.Engine.Injection;
using Sketchwise.Engine.UI;
using Sketchwise.Lobby;
using Sketchwise.Net;
using Sketchwise.Net.Calls;

namespace Sketchwise.DrawAndGuess;

/// <summary>
/// The stroke relay. On the artist's client every operation of the canvas goes to the server: segments and discs,
/// and also fills, clears and the undo history's steps, undos and redos, without which a guesser's picture would
/// go wrong. The server forwards what the current artist draws during the guessing stage, inside the artist's
/// canvas and within the rate a player can draw, to every other started member, whose client replays it on a
/// surface of the artist's size with the canvas's own operations.
/// </summary>
public class ReceiveCanvas : NetworkBehaviour
{
    [Inject]
    public DrawingCanvas _drawingCanvas = null!;

    [Inject]
    public GameManager _gameManager = null!;

    public Image? _image;

    public Sprite? _sprite;

    public TextureDrawingAux? _textureDrawingAux;

    public ReceiveCanvasCalculator? _receiveCanvasCalculator;

    public RoomDetails? _roomDetails;

    public List<IDrawMethod> _methods = new();

    private SurfaceReplay? _replay;
    private TextureDrawingAux? _subscribed;

    // Server: the records forwarded in the running turn, for members that start watching late.
    private readonly List<IDrawMethod> _turn = new();
    private bool _turnOpen;
    private RateBudget _heavy = NewHeavyBudget();

    /// <summary>Server: the artist's canvas size, from the artist's word choice.</summary>
    public (float Width, float Height) ArtistCanvasSides { get; private set; }

    /// <summary>Client: the artist stage is running here, so the canvas's records are sent.</summary>
    public bool IsRelaying { get; set; }

    /// <summary>Client: the receive surface of the running turn, or none.</summary>
    public TextureDrawingAux? Surface => _replay?.Surface;

    /// <summary>Server: records dropped because they broke a rule.</summary>
    public long RefusedRecords { get; private set; }

    /// <summary>Client: a record was replayed on the receive surface.</summary>
    public event Action<IDrawMethod>? MethodApplied;

    private static RateBudget NewHeavyBudget() => new(DrawAndGuessRules.HeavyRecordsPerSecond, DrawAndGuessRules.HeavyRecordBurst);

    protected override void Awake()
    {
        var scene = gameObject.scene;
        _image = scene.FindObjectOfType<UIArtistReceiveImage>(true)?.GetComponent<Image>();
        var area = scene.FindObjectOfType<StageViewsParent>(true)?.transform as RectTransform;
        _receiveCanvasCalculator = new ReceiveCanvasCalculator(area, _image != null ? _image.rectTransform : null);
    }

    protected override void Start()
    {
        if (_drawingCanvas == null || !_drawingCanvas.IsInitialized)
            return;
        _subscribed = _drawingCanvas.TextureDrawingAux;
        _subscribed.MethodAdded += OnMethodAdded;
    }

    protected override void OnDestroy()
    {
        if (_subscribed != null)
            _subscribed.MethodAdded -= OnMethodAdded;
    }

    public void FirstInitialize(RoomDetails roomDetails)
    {
        if (!CheckServer())
            return;
        _roomDetails = roomDetails;
    }

    public ReceiveCanvasCalculator? GetCalculator() => _receiveCanvasCalculator;

    public void SetArtistSides(float width, float height)
    {
        if (CheckServer())
            ArtistCanvasSides = (width, height);
    }

    /// <summary>Client: a new blank surface of the artist's size on the receive image.</summary>
    public void InitTexture(int width, int height)
    {
        if (!CheckClient())
            return;
        if (width < 1 || height < 1 || width > DrawAndGuessRules.MaxCanvasSide || height > DrawAndGuessRules.MaxCanvasSide)
        {
            Debug.LogWarning($"A receive surface of {width} x {height} is refused.");
            return;
        }
        _replay?.Detach();
        _textureDrawingAux = new TextureDrawingAux(width, height) { KeepsStatistics = false };
        _replay = new SurfaceReplay(_textureDrawingAux);
        if (_image == null)
            return;
        _image.gameObject.SetActive(true);
        _sprite = Sprite.Create(_textureDrawingAux.Texture, new Rect(0, 0, width, height), new Vector2(0.5f, 0.5f));
        _image.sprite = _sprite;
    }

    /// <summary>Client: hides the receive image; records that arrive before the next surface are dropped.</summary>
    public void HideReceiveCanvas()
    {
        if (!CheckClient())
            return;
        _replay?.Detach();
        _replay = null;
        if (_image != null)
            _image.gameObject.SetActive(false);
    }

    // ---- artist's client ----

    private void OnMethodAdded(IDrawMethod method)
    {
        if (!IsRelaying)
            return;
        if (!CheckClient())
            return;
        switch (method)
        {
            case DrawPencilMethod pencil:
                SendDrawPencilMethodToServer(pencil);
                break;
            case DrawCircleFillMethod disc:
                SendDrawCircleFillMethodToServer(disc);
                break;
            case FloodFillMethod fill:
                SendFloodFillMethodToServer(fill);
                break;
            case ClearCanvasMethod clear:
                SendClearCanvasMethodToServer(clear);
                break;
            case UndoRedoMethod history:
                SendUndoRedoMethodToServer(history);
                break;
        }
    }

    // ---- calls ----

    [TargetRpc]
    public void T_ApplyDrawPencilMethod(NetworkConnection connection, DrawPencilMethod method)
    {
        if (RemoteCall(nameof(T_ApplyDrawPencilMethod), connection, method))
            return;
        Apply(method);
    }

    [TargetRpc]
    public void T_ApplyDrawCircleFillMethod(NetworkConnection connection, DrawCircleFillMethod method)
    {
        if (RemoteCall(nameof(T_ApplyDrawCircleFillMethod), connection, method))
            return;
        Apply(method);
    }

    [ServerRpc]
    public void SendDrawPencilMethodToServer(DrawPencilMethod method, NetworkConnection? connection = null)
    {
        if (RemoteCall(nameof(SendDrawPencilMethodToServer), method))
            return;
        Forward(method, connection);
    }

    [ServerRpc]
    public void SendDrawCircleFillMethodToServer(DrawCircleFillMethod method, NetworkConnection? connection = null)
    {
        if (RemoteCall(nameof(SendDrawCircleFillMethodToServer), method))
            return;
        Forward(method, connection);
    }

    [TargetRpc]
    public void T_ApplyFloodFillMethod(NetworkConnection connection, FloodFillMethod method)
    {
        if (RemoteCall(nameof(T_ApplyFloodFillMethod), connection, method))
            return;
        Apply(method);
    }

    [TargetRpc]
    public void T_ApplyClearCanvasMethod(NetworkConnection connection, ClearCanvasMethod method)
    {
        if (RemoteCall(nameof(T_ApplyClearCanvasMethod), connection, method))
            return;
        Apply(method);
    }

    [TargetRpc]
    public void T_ApplyUndoRedoMethod(NetworkConnection connection, UndoRedoMethod method)
    {
        if (RemoteCall(nameof(T_ApplyUndoRedoMethod), connection, method))
            return;
        Apply(method);
    }

    [ServerRpc]
    public void SendFloodFillMethodToServer(FloodFillMethod method, NetworkConnection? connection = null)
    {
        if (RemoteCall(nameof(SendFloodFillMethodToServer), method))
            return;
        Forward(method, connection);
    }

    [ServerRpc]
    public void SendClearCanvasMethodToServer(ClearCanvasMethod method, NetworkConnection? connection = null)
    {
        if (RemoteCall(nameof(SendClearCanvasMethodToServer), method))
            return;
        Forward(method, connection);
    }

    [ServerRpc]
    public void SendUndoRedoMethodToServer(UndoRedoMethod method, NetworkConnection? connection = null)
    {
        if (RemoteCall(nameof(SendUndoRedoMethodToServer), method))
            return;
        Forward(method, connection);
    }

    // ---- server ----

    /// <summary>Server: the guessing stage has started; the artist's records are forwarded from now on.</summary>
    public void BeginTurn()
    {
        _turn.Clear();
        _turnOpen = true;
        _heavy = NewHeavyBudget();
    }

    /// <summary>Server: the guessing stage has ended.</summary>
    public void EndTurn()
    {
        _turn.Clear();
        _turnOpen = false;
    }

    /// <summary>Server: replays the turn's records so far to one member.</summary>
    public void SendTurnSoFar(NetworkConnection connection)
    {
        if (!CheckServer())
            return;
        foreach (var method in _turn)
            SendTo(connection, method);
    }

    private void Forward(IDrawMethod method, NetworkConnection? connection)
    {
        if (connection == null || !_turnOpen || !_gameManager.CheckIsArtist(connection) || _roomDetails == null)
            return;
        if (!Accepts(method) || _turn.Count >= DrawAndGuessRules.MaxRecordsPerTurn)
        {
            RefusedRecords++;
            return;
        }
        if (method is not (DrawPencilMethod or DrawCircleFillMethod or UndoRedoMethod { Kind: UndoRedoMethod.HistoryAction.NewStep })
            && !_heavy.Take(Time.RealtimeSinceStartupDouble))
        {
            RefusedRecords++;
            return;
        }
        _turn.Add(method);
        foreach (var member in _roomDetails.GetStartedMembersConnectionsAndExclude(connection))
            if (member.IsActive)
                SendTo(member, method);
    }

    /// <summary>Whether a record keeps inside the artist's canvas (or within a pointer's reach of it) and its brush.</summary>
    public bool Accepts(IDrawMethod method)
    {
        var (width, height) = ArtistCanvasSides;
        var reach = DrawAndGuessRules.StrokeReach;
        bool Near(float x, float y) =>
            float.IsFinite(x) && float.IsFinite(y) && x >= -reach && y >= -reach && x <= width + reach && y <= height + reach;
        static bool Brush(int radius) => radius >= 0 && radius <= DrawAndGuessRules.MaxBrushRadius;
        return method switch
        {
            DrawPencilMethod p => Near(p.From.x, p.From.y) && Near(p.To.x, p.To.y) && Brush(p.Radius),
            DrawCircleFillMethod c => Near(c.X, c.Y) && Brush(c.Diameter),
            FloodFillMethod f => f.X >= 0 && f.Y >= 0 && f.X < width && f.Y < height,
            ClearCanvasMethod => true,
            UndoRedoMethod u => Enum.IsDefined(u.Kind),
            _ => false,
        };
    }

    private void SendTo(NetworkConnection connection, IDrawMethod method)
    {
        switch (method)
        {
            case DrawPencilMethod p:
                T_ApplyDrawPencilMethod(connection, p);
                break;
            case DrawCircleFillMethod c:
                T_ApplyDrawCircleFillMethod(connection, c);
                break;
            case FloodFillMethod f:
                T_ApplyFloodFillMethod(connection, f);
                break;
            case ClearCanvasMethod clear:
                T_ApplyClearCanvasMethod(connection, clear);
                break;
            case UndoRedoMethod u:
                T_ApplyUndoRedoMethod(connection, u);
                break;
        }
    }

    // ---- guesser's client ----

    private void Apply(IDrawMethod method)
    {
        // Before this turn's surface exists there is nothing to draw on; a late member is sent the turn so far.
        if (_replay == null)
            return;
        _replay.Apply(method);
        MethodApplied?.Invoke(method);
    }
}
