/*
 * Checks undo and redo on a bare drawing surface, with no scene or tools. The constructor
 * subscribes to the surface's pixel notifications and passes each change to the newest chunk of
 * the history, as long as recording is on. A step therefore needs a chunk opened before its first
 * write, which the Stroke helper does. The Undo and Redo helpers switch recording off around the
 * call, so that restoring pixels is not taken for new drawing.
 */
using Sketchwise.Drawing;
using Sketchwise.Engine;
using ToolName = Sketchwise.Drawing.IPixelColorableTool.ToolName;

namespace Sketchwise.Tests.Drawing;

/// <summary>The history on its own, fed as the undo tool feeds it: a chunk per press, every pipeline write recorded.</summary>
public class UndoRedoTests
{
    private static readonly Color32 Red = new(255, 0, 0, 255);
    private static readonly Color32 Blue = new(0, 0, 255, 255);
    private static readonly Color32 White = new(255, 255, 255, 255);

    private readonly TextureDrawingAux _surface = new(40, 30);
    private readonly UndoRedo _history;
    /// <summary>
    /// Read by the handler at each notification; false only while the Undo and Redo helpers run.
    /// </summary>
    private bool _recording = true;

    public UndoRedoTests()
    {
        _history = new UndoRedo(_surface);
        _surface.SetPixelNotify += e =>
        {
            if (_recording)
                _history.WriteOnLastChunk(e.PixelIndex, e.ColorHistoryElement.PrevColor, e.ColorHistoryElement.NewColor);
        };
    }

    [Fact]
    public void Two_strokes_undo_back_to_the_start_and_redo_again()
    {
        var start = Snapshot();
        Stroke(5, 5, 20, 5, Red);
        var afterA = Snapshot();
        // Crosses the red line around (10, 5), so undoing it must bring back red there and not the
        // white start colour.
        Stroke(10, 0, 10, 25, Blue); // overlaps A
        var afterB = Snapshot();

        Undo();
        Assert.Equal(afterA, Snapshot()); // A's colours restored on the overlap
        Undo();
        Assert.Equal(start, Snapshot());
        Assert.False(_surface.TextureInfo.ModifiedPixelsOnCanvas);
        Redo();
        Redo();
        Assert.Equal(afterB, Snapshot());
    }

    [Fact]
    public void New_recorded_write_after_undo_drops_redo()
    {
        Stroke(5, 5, 20, 5, Red);
        Undo();
        Stroke(1, 1, 3, 3, Blue);
        Assert.Equal(0, _history.RedoCount);
    }

    [Fact]
    public void An_empty_step_does_not_drop_redo()
    {
        Stroke(5, 5, 20, 5, Red);
        var afterA = Snapshot();
        Undo();
        // Opening a chunk alone keeps redo; it is the first recorded write that drops it.
        _history.WriteNewChunk(new ArrayHistoryChunk(ToolName.Pencil)); // an eyedropper tap
        // Redo puts A back on top of the empty step, so the next undo takes A away and the one
        // after meets the empty step and changes nothing.
        Redo();
        Assert.Equal(afterA, Snapshot());
        Undo();
        var undone = Snapshot();
        Undo(); // the empty step
        Assert.Equal(undone, Snapshot());
        Assert.Equal(0, _history.UndoCount);
    }

    [Fact]
    public void A_pixel_written_twice_in_one_step_keeps_its_first_change()
    {
        _history.WriteNewChunk(new ArrayHistoryChunk(ToolName.Pencil));
        _surface.StartSetPixelPipeline(3, 3, Red, ToolName.Pencil, true);
        _surface.StartSetPixelPipeline(3, 3, Blue, ToolName.Pencil, true);
        var chunk = _history.PeekUndo()!;
        // White to Red is kept and the later Red to Blue is ignored. Undo thus returns to white,
        // but redo gives red, not the blue last seen.
        Assert.Equal(new ArrayHistoryChunk.ColorHistoryElement(White, Red), Assert.Single(chunk.Dictionary).Value);
        Undo();
        Assert.Equal(White, _surface.Pixels[3 + 3 * 40]);
        Redo();
        Assert.Equal(Red, _surface.Pixels[3 + 3 * 40]);
    }

    [Fact]
    public void Writes_into_a_step_that_came_back_to_the_top_are_not_recorded_twice()
    {
        Stroke(5, 5, 20, 5, Red);
        var a = _history.PeekUndo()!;
        var before = a.Count;
        // Covers the same pixels as A, and once it is undone A is the newest step again.
        Stroke(5, 5, 20, 5, Blue);
        Undo();
        // A pending segment drawn after the undo lands in A again, over pixels A already holds.
        _surface.DrawPencil(new Vector2(5, 5), new Vector2(20, 5), 2, Blue, ToolName.Pencil);
        Assert.Equal(before, a.Count);
        // The plain count and the dictionary agree only if no pixel was stored twice.
        Assert.Equal(a.Count, a.Dictionary.Count);
    }

    [Fact]
    public void Writes_with_an_empty_history_are_not_recorded_and_undo_does_nothing()
    {
        // No chunk is open, so the write has nowhere to go: the pixel stays red, and undo finds no
        // step.
        _surface.StartSetPixelPipeline(1, 1, Red, ToolName.Pencil, true);
        Undo();
        Redo();
        Assert.Equal(Red, _surface.Pixels[1 + 40]);
        Assert.Equal(0, _history.UndoCount);
    }

    [Fact]
    public void Undo_of_a_fill_restores_the_canvas_and_its_statistics()
    {
        Stroke(0, 15, 39, 15, Blue);
        var afterLine = Snapshot();
        _history.WriteNewChunk(new ArrayHistoryChunk(ToolName.FloodFill));
        new FloodFill(_surface).Do(0, 0, Red, ToolName.FloodFill);
        Assert.Equal(ToolName.FloodFill, _history.PeekUndo()!.ToolName);
        Undo();
        Assert.Equal(afterLine, Snapshot());
        Assert.True(_surface.TextureInfo.ModifiedPixelsOnCanvas);
        // The line lies at y = 15 with radius 2, so its lowest row is 15 - 2 = 13; a leftover of
        // the fill, which began at (0, 0), would give a smaller value.
        Assert.Equal(13, _surface.TextureInfo.YMin); // the line alone: its quad reaches the full radius below
    }

    /// <summary>
    /// Draws one undoable step: the chunk comes first because writes go to the newest one, then a
    /// disc at the start point and the segment, both of radius 2.
    /// </summary>
    private void Stroke(int x0, int y0, int x1, int y1, Color32 color)
    {
        _history.WriteNewChunk(new ArrayHistoryChunk(ToolName.Pencil));
        _surface.DrawCircleFill(x0, y0, 2, color, ToolName.Pencil);
        _surface.DrawPencil(new Vector2(x0, y0), new Vector2(x1, y1), 2, color, ToolName.Pencil);
    }

    private void Undo()
    {
        _recording = false;
        _history.Undo();
        _recording = true;
    }

    private void Redo()
    {
        _recording = false;
        _history.Redo();
        _recording = true;
    }

    /// <summary>
    /// A copy of the pixels, so later drawing cannot alter a state kept for comparison.
    /// </summary>
    private Color32[] Snapshot() => (Color32[])_surface.Pixels.Clone();
}
