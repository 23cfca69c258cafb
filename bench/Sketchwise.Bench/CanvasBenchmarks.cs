using BenchmarkDotNet.Attributes;
using Sketchwise.Drawing;
using Sketchwise.Engine;
using ToolName = Sketchwise.Drawing.IPixelColorableTool.ToolName;

namespace Sketchwise.Bench;

/// <summary>The canvas's pixel pipeline: segments, clears, fills and their undo, on a 1000 × 800 surface.</summary>
[MemoryDiagnoser]
public class CanvasBenchmarks
{
    private static readonly Color32 Red = new(255, 0, 0, 255);
    private static readonly Color32 Blue = new(0, 0, 255, 255);

    private TextureDrawingAux _surface = null!;
    private UndoRedo _history = null!;
    private FloodFill _fill = null!;
    private bool _recording;
    private bool _blue;

    [GlobalSetup]
    public void Setup()
    {
        _surface = new TextureDrawingAux(1000, 800);
        _history = new UndoRedo(_surface);
        _fill = new FloodFill(_surface);
        // Recorded as the undo tool records: every pipeline write goes into the top step.
        _surface.SetPixelNotify += e =>
        {
            if (_recording)
                _history.WriteOnLastChunk(e.PixelIndex, e.ColorHistoryElement.PrevColor, e.ColorHistoryElement.NewColor);
        };
    }

    [GlobalSetup(Target = nameof(Undo_FloodFill_1000x800))]
    public void SetupUndo()
    {
        Setup();
        FloodFill_1000x800();
    }

    [Benchmark]
    public void Segment_Radius4() =>
        _surface.DrawPencil(new Vector2(100.5f, 200.25f), new Vector2(140.5f, 230.25f), 4, Red, ToolName.Pencil);

    [Benchmark]
    public void Segment_Radius50() =>
        _surface.DrawPencil(new Vector2(300.5f, 400.25f), new Vector2(340.5f, 430.25f), 50, Red, ToolName.Pencil);

    [Benchmark]
    public void Clear_1000x800() => _surface.Clear(NextColor(), ToolName.CanvasEraser);

    /// <summary>The whole empty canvas changes colour; one history step records every pixel.</summary>
    [Benchmark]
    public void FloodFill_1000x800()
    {
        _history.ClearCache();
        _history.WriteNewChunk(new ArrayHistoryChunk(ToolName.FloodFill));
        _recording = true;
        _fill.Do(500, 400, NextColor(), ToolName.FloodFill);
        _surface.UpdateTexturePixels();
        _recording = false;
    }

    /// <summary>Undoes the whole-canvas fill; every other call redoes it, which costs the same.</summary>
    [Benchmark]
    public void Undo_FloodFill_1000x800()
    {
        if (_history.UndoCount > 0)
            _history.Undo();
        else
            _history.Redo();
        _surface.UpdateTexturePixels();
    }

    private Color32 NextColor()
    {
        _blue = !_blue;
        return _blue ? Blue : Red;
    }
}
