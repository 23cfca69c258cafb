using Sketchwise.Drawing;
using Sketchwise.Engine;
using Sketchwise.Engine.Injection;
using Sketchwise.Net;
using Sketchwise.Net.Calls;

namespace Sketchwise.DrawAndGuess;

/// <summary>
/// The artist's side of the drawing: the drawing surface and the tool panel, no chat input. When the drawing
/// ends every client hides and clears its surface, hides the tools and shows the chat input again.
/// </summary>
public class DrawAndGuessArtistStage : StageNetworkBehavior
{
    public GameObject? _toolPanel;

    public GameObject? _chatInput;

    [Inject]
    public ReceiveCanvas _receiveCanvas = null!;

    public DrawingContext? _drawingContext;

    // The surface and tools show only while this client draws.
    protected override void Start() => ShowDrawing(false);

    [TargetRpc]
    public override void T_StartStageClient(NetworkConnection target)
    {
        if (RemoteCall(nameof(T_StartStageClient), target))
            return;
        InitView();
        var word = StageMediator != null ? StageMediator.prepareStageForArtist.ChosenWordHere : null;
        if (View != null && View.GetComponent<UIStageViewTexts>() is { } texts && !string.IsNullOrEmpty(word))
            texts.Set("Draw: " + word);
        _receiveCanvas.HideReceiveCanvas();
        ShowDrawing(true);
        _receiveCanvas.IsRelaying = true;
    }

    [ObserversRpc]
    public override void O_AbortStage()
    {
        if (RemoteCall(nameof(O_AbortStage)))
            return;
        base.O_AbortStage();
        // The game's own clear is not a stroke of this turn.
        _receiveCanvas.IsRelaying = false;
        if (_drawingContext != null && _drawingContext.IsInitialized)
        {
            _drawingContext.DrawingCanvas.HideCanvas();
            _drawingContext.ToolManager.CanvasEraserTool?.ClearCanvasImmediately();
        }
        ShowDrawing(false);
    }

    public override void StartStageServer()
    {
        if (!CheckServer())
            return;
        if (GameManager.GetArtist()?.Owner is { IsActive: true } artist)
            T_StartStageClient(artist);
    }

    public override bool StartsFor(NetworkConnection connection) => GameManager.CheckIsArtist(connection);

    private void ShowDrawing(bool drawing)
    {
        if (_drawingContext != null && _drawingContext.IsInitialized)
        {
            if (drawing)
                _drawingContext.DrawingCanvas.ShowCanvas();
            else
            {
                _drawingContext.DrawingCanvas.HideCanvas();
                // A colour or size panel left open would cover the next stage's view.
                _drawingContext.ToolManager.OnToolViewBackgroundClicked();
            }
        }
        if (_toolPanel != null)
            _toolPanel.SetActive(drawing);
        if (_chatInput != null)
            _chatInput.SetActive(!drawing);
        // Away from the surface the pointer is the arrow, not the last tool's picture.
        if (!drawing && gameObject.scene.FindObjectOfType<CursorManager>() is { IsInited: true } cursor)
        {
            cursor.SetDefaultCursor();
            cursor.SetActivePreviewCursor(false);
        }
    }
}
