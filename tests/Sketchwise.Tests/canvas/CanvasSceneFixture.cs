using Sketchwise.Drawing;
using Sketchwise.Engine;
using Sketchwise.Engine.Hosting;
using Sketchwise.Engine.SceneManagement;
using Sketchwise.Scenes;

namespace Sketchwise.Tests.Drawing;

/// <summary>A fresh headless engine with the canvas demo scene loaded, and pixel-to-screen helpers.</summary>
public abstract class CanvasSceneFixture : IDisposable
{
    protected HeadlessHost Host { get; } = HeadlessHost.ForTest();

    protected string DataPath => Host.OwnedDataPath!;

    protected DrawingContext Context { get; private set; } = null!;

    protected DrawingCanvas Canvas => Context.DrawingCanvas;

    protected ToolManager Tools => Context.ToolManager;

    protected TextureDrawingAux Surface => Canvas.TextureDrawingAux;

    protected void SetContext(DrawingContext context) => Context = context;

    /// <param name="beforeStart">Runs after the scene's components are created and before any context starts.</param>
    protected void LoadDemo(Action<DrawingCanvas>? beforeStart = null)
    {
        CanvasDemoScene.Register();
        SceneManager.LoadScene(CanvasDemoScene.Name);
        beforeStart?.Invoke(Sketchwise.Engine.Object.FindObjectOfType<DrawingCanvas>()!);
        Host.Step();
        Context = Sketchwise.Engine.Object.FindObjectOfType<DrawingContext>()!;
    }

    /// <summary>The screen point over surface pixel (x, y) of the demo canvas at the camera's starting view.</summary>
    protected static Vector2 Screen(float x, float y) => new(
        960 + CanvasDemoScene.CanvasPosition.x - CanvasDemoScene.CanvasWidth / 2f + x,
        540 + CanvasDemoScene.CanvasPosition.y - CanvasDemoScene.CanvasHeight / 2f + y);

    protected Color32 Pixel(int x, int y) => Surface.Pixels[x + y * Surface.Width];

    protected void Click(string path)
    {
        Host.Pointer.Down(path);
        Host.Step();
        Host.Pointer.Up(path);
        Host.Step();
    }

    public void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }
}
