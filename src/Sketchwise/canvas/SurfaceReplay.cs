using Sketchwise.Engine;

namespace Sketchwise.Drawing;

/// <summary>
/// Replays a canvas's operation records on another surface of the same size: segments, discs, fills, clears and
/// the history's steps, undos and redos, each with the canvas's own operation, so the surface's pixels follow the
/// canvas's pixel for pixel. The surface keeps an undo history of its own that mirrors the canvas's.
/// </summary>
public sealed class SurfaceReplay
{
    private readonly FloodFill _fill;

    public SurfaceReplay(TextureDrawingAux surface)
    {
        Surface = surface;
        History = new UndoRedo(surface);
        _fill = new FloodFill(surface);
        surface.SetPixelNotify += Record;
    }

    public TextureDrawingAux Surface { get; }

    public UndoRedo History { get; }

    public void Apply(IDrawMethod method)
    {
        switch (method)
        {
            case DrawPencilMethod p:
                Surface.DrawPencil(p.From, p.To, p.Radius, p.Color, p.PixelColorableToolName);
                break;
            case DrawCircleFillMethod c:
                Surface.DrawCircleFill(c.X, c.Y, c.Diameter, c.Color, c.PixelColorableToolName);
                break;
            case FloodFillMethod f:
                _fill.Do(f.X, f.Y, f.Color, f.PixelColorableToolName);
                Surface.UpdateTexturePixels();
                break;
            case ClearCanvasMethod clear:
                // The canvas eraser empties the history right after its clear.
                Surface.Clear(clear.Color, clear.PixelColorableToolName);
                History.ClearCache();
                break;
            case UndoRedoMethod { Kind: UndoRedoMethod.HistoryAction.NewStep } step:
                History.WriteNewChunk(new ArrayHistoryChunk(step.PixelColorableToolName));
                break;
            case UndoRedoMethod { Kind: UndoRedoMethod.HistoryAction.Undo or UndoRedoMethod.HistoryAction.Redo } replay:
                // Undo and redo write through the pipeline too, but must not record themselves.
                Surface.SetPixelNotify -= Record;
                try
                {
                    if (replay.Kind == UndoRedoMethod.HistoryAction.Undo)
                        History.Undo();
                    else
                        History.Redo();
                }
                finally
                {
                    Surface.SetPixelNotify += Record;
                }
                Surface.UpdateTexturePixels();
                break;
            default:
                Debug.LogWarning($"A {method.GetType().Name} cannot be replayed on a surface.");
                break;
        }
    }

    /// <summary>Stops following the surface's pixel writes.</summary>
    public void Detach() => Surface.SetPixelNotify -= Record;

    private void Record(TextureDrawingAux.SetPixelArgs args) =>
        History.WriteOnLastChunk(args.PixelIndex, args.ColorHistoryElement.PrevColor, args.ColorHistoryElement.NewColor);
}
