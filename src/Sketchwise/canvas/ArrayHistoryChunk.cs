using System.Collections;
using Sketchwise.Engine;

namespace Sketchwise.Drawing;

/// <summary>
/// One history step: the first change of every pixel written after one pointer-down, in insertion order.
/// </summary>
/// <remarks>
/// Entries live in growing segments instead of a hash map: a whole-canvas fill records every pixel of the canvas,
/// and the owning <see cref="UndoRedo"/> answers "already recorded in this step?" from a per-pixel stamp.
/// </remarks>
public sealed class ArrayHistoryChunk : IReadOnlyCollection<KeyValuePair<int, ArrayHistoryChunk.ColorHistoryElement>>
{
    public readonly record struct ColorHistoryElement(Color32 PrevColor, Color32 NewColor);

    private const int FirstSegment = 64;
    private const int LargestSegment = 1 << 16;

    private readonly List<Entry[]> _segments = [];
    private Entry[] _current = [];
    private int _lastCount;
    private int _count;
    private Dictionary<int, ColorHistoryElement>? _lookup;

    public ArrayHistoryChunk(IPixelColorableTool.ToolName toolName)
    {
        ToolName = toolName;
    }

    public IPixelColorableTool.ToolName ToolName { get; }

    public int Count => _count;

    /// <summary>Stamp that marks this chunk's pixels in its history's stamp array.</summary>
    internal int Serial { get; set; }

    /// <summary>The step as a map from pixel index (built on demand; the history itself never needs it).</summary>
    public IReadOnlyDictionary<int, ColorHistoryElement> Dictionary
    {
        get
        {
            if (_lookup == null || _lookup.Count != _count)
            {
                _lookup = new Dictionary<int, ColorHistoryElement>(_count);
                foreach (var pair in this)
                    _lookup[pair.Key] = pair.Value;
            }
            return _lookup;
        }
    }

    internal void Add(int index, Color32 prev, Color32 next)
    {
        if (_lastCount == _current.Length)
        {
            var size = _segments.Count == 0 ? FirstSegment : Math.Min(_current.Length * 2, LargestSegment);
            _current = new Entry[size];
            _segments.Add(_current);
            _lastCount = 0;
        }
        _current[_lastCount++] = new Entry(index, new ColorHistoryElement(prev, next));
        _count++;
    }

    internal int SegmentCount => _segments.Count;

    /// <summary>The filled part of segment s, in insertion order.</summary>
    internal ReadOnlySpan<Entry> GetSegment(int s) =>
        _segments[s].AsSpan(0, s == _segments.Count - 1 ? _lastCount : _segments[s].Length);

    public IEnumerator<KeyValuePair<int, ColorHistoryElement>> GetEnumerator()
    {
        for (var s = 0; s < _segments.Count; s++)
        {
            var segment = _segments[s];
            var n = s == _segments.Count - 1 ? _lastCount : segment.Length;
            for (var k = 0; k < n; k++)
                yield return new KeyValuePair<int, ColorHistoryElement>(segment[k].Index, segment[k].Element);
        }
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    internal readonly record struct Entry(int Index, ColorHistoryElement Element);
}
