using Sketchwise.Drawing;
using Sketchwise.Engine;
using Sketchwise.Engine.Hosting;
using Sketchwise.Engine.SceneManagement;
using Sketchwise.Modes;
using Sketchwise.Platform.Imaging;

namespace Sketchwise.Recognition;

/// <summary>
/// Replays drawings on the game's own AI-mode set-up in a headless engine: the pointer presses, moves one
/// position per frame and releases on the visible canvas, the synchroniser mirrors it onto the twin, and the
/// twin's texture and drawn bounds are read as the input stage reads them. One per process at a time (the
/// engine is process-wide); <see cref="Reset"/> clears both canvases as the modes do between words.
/// </summary>
public sealed class SceneTwinSurface : ITwinSurface, IDisposable
{
    private const string SceneName = "RecognitionReplay";
    private readonly HeadlessHost _host;
    private readonly string _dataPath;
    private readonly DrawingContext _canvas;
    private readonly DrawingContext _twin;
    private readonly bool _console;

    public SceneTwinSurface()
    {
        _dataPath = HeadlessHost.TempDataPath();
        // the canvas logs every stroke's distance: keep replays quiet on the console
        _console = Debug.WriteToConsole;
        Debug.WriteToConsole = false;
        _host = new HeadlessHost(_dataPath);
        SceneRegistry.Register(SceneName, _ => AIModeCanvasSetup.Build(toolPanel: false));
        SceneManager.LoadScene(SceneName);
        _host.Step();
        var contexts = Sketchwise.Engine.Object.FindObjectsOfType<DrawingContext>();
        _canvas = contexts.Single(c => !c.syncContext);
        _twin = contexts.Single(c => c.syncContext);
    }

    /// <summary>The hidden twin canvas that recognition reads.</summary>
    public DrawingCanvas TwinCanvas => _twin.DrawingCanvas;

    /// <summary>Clears both canvases through the visible canvas eraser, as the modes do before a new word.</summary>
    public SceneTwinSurface Reset()
    {
        _canvas.ToolManager.CanvasEraserTool!.ClearCanvasImmediately();
        _host.Step();
        return this;
    }

    public void PointerDown(float localX, float localY)
    {
        _host.Pointer.Down(AIModeCanvasSetup.ScreenPoint(localX, localY));
        _host.Step();
    }

    public void PointerDrag(float prevX, float prevY, float localX, float localY)
    {
        _host.Pointer.MoveTo(AIModeCanvasSetup.ScreenPoint(localX, localY));
        _host.Step();
    }

    public void PointerUp()
    {
        _host.Pointer.Up();
        _host.Step();
    }

    public bool TryGetDrawing(out RgbaImage picture, out (int XMin, int YMin, int XMax, int YMax) bounds)
    {
        var canvas = _twin.DrawingCanvas;
        var info = canvas.TextureInfo;
        picture = TextureImages.ToImage(canvas.GetTexture());
        if (!info.ModifiedPixelsOnCanvas)
        {
            bounds = default;
            return false;
        }
        bounds = (info.XMin, info.YMin, info.XMax, info.YMax);
        return true;
    }

    public void Dispose()
    {
        _host.Dispose();
        Debug.CloseLogFile();
        Debug.WriteToConsole = _console;
        try
        {
            Directory.Delete(_dataPath, true);
        }
        catch (IOException)
        {
        }
    }
}
