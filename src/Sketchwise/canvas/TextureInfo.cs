using Sketchwise.Engine;

namespace Sketchwise.Drawing;

/// <summary>
/// Statistics of one drawing on one surface: the pixels changed away from the start colour, strokes and pointer
/// travel. A clear replaces the whole object, so holders of an old one keep the finished drawing's figures.
/// </summary>
/// <remarks>
/// The modified-pixel map is kept dense (one slot per pixel index, allocated on the first write) because a fill
/// of a whole canvas would otherwise cost a hash entry per pixel.
/// </remarks>
public sealed class TextureInfo
{
    public readonly record struct ModifiedPixelInfo(int X, int Y, Color32 Color, Color32 OrigColor);

    private float _mouseDistancePerDrawing;
    private ModifiedPixelInfo[] _entries = [];
    private bool[] _present = [];
    private int _count;
    private readonly int _capacityHint;

    /// <summary>An empty drawing; <paramref name="pixelCount"/> sizes the map at its first write.</summary>
    public TextureInfo(int pixelCount = 0)
    {
        _capacityHint = pixelCount;
    }

    public int UserStrokes { get; set; }

    public float MouseDistancePerDrawing => _mouseDistancePerDrawing;

    /// <summary>Number of entries of the modified-pixel map.</summary>
    public int ModifiedPixelCount => _count;

    public bool ModifiedPixelsOnCanvas => _count > 0;

    /// <summary>The modified pixels by index (a read-only view; enumerates in index order).</summary>
    public IReadOnlyDictionary<int, ModifiedPixelInfo> ModPixelsDictionary => new ModifiedPixelsView(this);

    public int XMin => Bound(static (p, best) => TryLetMin(p.X, best), int.MaxValue);
    public int YMin => Bound(static (p, best) => TryLetMin(p.Y, best), int.MaxValue);
    public int XMax => Bound(static (p, best) => TryLetMax(p.X, best), int.MinValue);
    public int YMax => Bound(static (p, best) => TryLetMax(p.Y, best), int.MinValue);

    /// <summary>Records the latest counted write at index i; a write of the start colour removes the entry.</summary>
    public void UpdateValues(int x, int y, int index, Color32 color, Color32 startColor)
    {
        if (color.IsEqualTo(startColor))
        {
            if (index < _present.Length && _present[index])
            {
                _present[index] = false;
                _count--;
            }
            return;
        }
        if (index >= _present.Length)
            Grow(index + 1);
        if (!_present[index])
        {
            _present[index] = true;
            _count++;
        }
        _entries[index] = new ModifiedPixelInfo(x, y, color, startColor);
    }

    public bool TryGetModifiedPixel(int index, out ModifiedPixelInfo info)
    {
        if (index >= 0 && index < _present.Length && _present[index])
        {
            info = _entries[index];
            return true;
        }
        info = default;
        return false;
    }

    public void IncrementStrokes() => UserStrokes++;

    public void AddDistancePerDrawing(float distance) => _mouseDistancePerDrawing += distance;

    public void ResetDistancePerDrawing() => _mouseDistancePerDrawing = 0f;

    public static int TryLetMin(int a, int b) => a < b ? a : b;

    public static int TryLetMax(int a, int b) => a > b ? a : b;

    internal IEnumerable<KeyValuePair<int, ModifiedPixelInfo>> Enumerate()
    {
        for (var i = 0; i < _present.Length; i++)
            if (_present[i])
                yield return new KeyValuePair<int, ModifiedPixelInfo>(i, _entries[i]);
    }

    private int Bound(Func<ModifiedPixelInfo, int, int> pick, int start)
    {
        if (_count == 0)
            throw new InvalidOperationException("The drawing has no modified pixels; test ModifiedPixelsOnCanvas first.");
        var best = start;
        for (var i = 0; i < _present.Length; i++)
            if (_present[i])
                best = pick(_entries[i], best);
        return best;
    }

    private void Grow(int needed)
    {
        var size = Math.Max(Math.Max(needed, _capacityHint), _present.Length * 2);
        Array.Resize(ref _present, size);
        Array.Resize(ref _entries, size);
    }
}
