using Sketchwise.Engine;

namespace Sketchwise.Drawing;

/// <summary>
/// The undo and redo stacks of one canvas. A step keeps the first change of each pixel written while it is on top;
/// undo writes the previous colours back and redo the new ones, both through the pixel pipeline.
/// </summary>
public sealed class UndoRedo
{
    public readonly record struct ModifyPixelsArgs(bool Start);

    private readonly Color32[] _pixels;
    private readonly DrawingCanvas? _drawingCanvas;
    private readonly TextureDrawingAux _surface;
    private readonly Stack<ArrayHistoryChunk> _redoStack = new();
    private readonly Stack<ArrayHistoryChunk> _undoStack = new();

    // _stamps[i] == chunk.Serial tells "pixel i is already in that chunk" for the chunk that owns the stamps; a
    // chunk that comes back to the top after another one recorded re-stamps its own pixels first.
    private int[]? _stamps;
    private int _stampOwner;
    private int _nextSerial = 1;

    public UndoRedo(DrawingCanvas drawingCanvas)
        : this(drawingCanvas.TextureDrawingAux)
    {
        _drawingCanvas = drawingCanvas;
    }

    public UndoRedo(TextureDrawingAux surface)
    {
        _surface = surface;
        _pixels = surface.Pixels;
    }

#pragma warning disable CS0067 // declared for its subscribers; the history never raises it
    public event Action<ModifyPixelsArgs>? ModifyPixelsNotify;
#pragma warning restore CS0067

    public int UndoCount => _undoStack.Count;

    public int RedoCount => _redoStack.Count;

    public DrawingCanvas? DrawingCanvas => _drawingCanvas;

    public ArrayHistoryChunk? PeekUndo() => _undoStack.TryPeek(out var chunk) ? chunk : null;

    public void WriteNewChunk(ArrayHistoryChunk chunk)
    {
        chunk.Serial = _nextSerial++;
        _undoStack.Push(chunk);
    }

    public void WriteOnLastChunk(int index, Color32 prevColor, Color32 newColor)
    {
        if (!_undoStack.TryPeek(out var top))
            return;
        var stamps = _stamps ??= new int[_pixels.Length];
        if ((uint)index >= (uint)stamps.Length)
            return;
        if (_stampOwner != top.Serial)
            TakeStamps(top, stamps);
        if (stamps[index] == top.Serial)
            return;
        if (_redoStack.Count > 0)
            _redoStack.Clear();
        stamps[index] = top.Serial;
        top.Add(index, prevColor, newColor);
    }

    /// <summary>Replaces the top step's entries wholesale (empties redo first).</summary>
    public void WriteOnLastChunk(IReadOnlyDictionary<int, ArrayHistoryChunk.ColorHistoryElement> entries)
    {
        if (!_undoStack.TryPop(out var top))
            return;
        _redoStack.Clear();
        var replacement = new ArrayHistoryChunk(top.ToolName);
        WriteNewChunk(replacement);
        foreach (var (index, element) in entries)
            WriteOnLastChunk(index, element.PrevColor, element.NewColor);
    }

    public void Undo()
    {
        if (!_undoStack.TryPop(out var chunk))
            return;
        _redoStack.Push(chunk);
        Replay(chunk, undo: true);
    }

    public void Redo()
    {
        if (!_redoStack.TryPop(out var chunk))
            return;
        _undoStack.Push(chunk);
        Replay(chunk, undo: false);
    }

    public void ClearCache()
    {
        _undoStack.Clear();
        _redoStack.Clear();
    }

    private void Replay(ArrayHistoryChunk chunk, bool undo)
    {
        var width = _surface.Width;
        for (var s = 0; s < chunk.SegmentCount; s++)
        {
            foreach (var entry in chunk.GetSegment(s))
            {
                var color = undo ? entry.Element.PrevColor : entry.Element.NewColor;
                _surface.StartSetPixelPipeline(entry.Index % width, entry.Index / width, color, chunk.ToolName, true);
            }
        }
    }

    private void TakeStamps(ArrayHistoryChunk chunk, int[] stamps)
    {
        for (var s = 0; s < chunk.SegmentCount; s++)
            foreach (var entry in chunk.GetSegment(s))
                stamps[entry.Index] = chunk.Serial;
        _stampOwner = chunk.Serial;
    }
}
