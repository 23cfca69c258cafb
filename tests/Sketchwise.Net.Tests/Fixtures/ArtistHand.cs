using Sketchwise.Drawing;
using Sketchwise.Engine;

namespace Sketchwise.Net.Tests.Fixtures;

/// <summary>
/// Draws on a client's canvas as the player does through the tool panel and the pointer: tools picked by their
/// buttons' route, presses, drags one per frame, releases, colours, sizes, undo, redo and clear.
/// </summary>
public sealed class ArtistHand(GameSession g, int client)
{
    private DrawingContext Context => g.Drawing(client).Context;

    private DrawingCanvas Canvas => Context.DrawingCanvas;

    private ToolManager Tools => Context.ToolManager;

    public T Tool<T>() where T : Tool => Tools.Tools.OfType<T>().Single();

    /// <summary>A click on the tool's button in the tool panel.</summary>
    public void Pick<T>() where T : Tool
    {
        var tool = Tool<T>();
        if (tool is ITogglableTool togglable && Tools.ToggledTools.Contains(togglable))
            return;
        ((IClickableTool)tool).ToolButtons[0].Button!.onClick.Invoke();
    }

    public void Color(Color color) => Tool<ColorPickTool>().Color = color;

    public void Size(int radius) => Tool<ThicknessTool>().OnValueUpdated(radius);

    /// <summary>A press, drags through the points (a frame each) and a release, in surface pixels.</summary>
    public void Stroke(params Vector2[] points)
    {
        Canvas.PointerDown(new UserDrawingInput.PointerDownArgs(Local(points[0])));
        g.Lobby.Frames(1);
        for (var i = 1; i < points.Length; i++)
        {
            Canvas.PointerDrag(new UserDrawingInput.PointerDragArgs(Local(points[i - 1]), Local(points[i])));
            g.Lobby.Frames(1);
        }
        Canvas.PointerUp(default);
        g.Lobby.Frames(1);
    }

    public void Undo() => Tool<UndoRedoTool>()._undoBtn!.onClick.Invoke();

    public void Redo() => Tool<UndoRedoTool>()._redoBtn!.onClick.Invoke();

    public void Clear() => Tool<CanvasEraserTool>().ToolButtons[0].Button!.onClick.Invoke();

    public Color32[] Pixels => Canvas.GetPixels();

    private Vector2 Local(Vector2 pixel) => new(pixel.x - Canvas.Width / 2f, pixel.y - Canvas.Height / 2f);
}
