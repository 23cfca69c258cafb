using Sketchwise.Engine;

namespace Sketchwise.Drawing;

/// <summary>
/// Statistics of one drawing on one surface: the pixels changed away from the start colour, strokes and pointer
/// travel. A clear replaces the whole object, so holders of an old one keep the finished drawing's figures.
/// </summary>
/// <remarks>
/// The modified-pixel map is kept in pages of consecutive pixel indices, made on the first write into them: one
/// map slot per pixel without hashing (a whole-canvas fill writes every pixel), while a drawing that touches a
/// small part of the canvas only pays for the pages it touches.
/// </remarks>
public sealed class TextureInfo
{
    public readonly record struct ModifiedPixelInfo(int X, int Y, Color32 Color, Color32 OrigColor);

    private const int PageShift = 10;
    private const int PageSize = 1 << PageShift;

    private float _mouseDistancePerDrawing;
    private Page?[] _pages = [];
    private int _count;
    private readonly int _capacityHint;

    /// <summary>An empty drawing; <paramref name="pixelCount"/> sizes the page table ahead of the first write.</summary>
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

    // The bounds follow every added pixel; a removed one may have been on the edge, so it makes them stale until
    // the next read scans the map once (reading them at every prediction must not scan a large drawing four times).
    private bool _boundsKnown = true;
    private int _xMin = int.MaxValue, _yMin = int.MaxValue, _xMax = int.MinValue, _yMax = int.MinValue;

    public int XMin => Bounds().xMin;
    public int YMin => Bounds().yMin;
    public int XMax => Bounds().xMax;
    public int YMax => Bounds().yMax;

    /// <summary>Records the latest counted write at index i; a write of the start colour removes the entry.</summary>
    public void UpdateValues(int x, int y, int index, Color32 color, Color32 startColor)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        var pageIndex = index >> PageShift;
        var slot = index & (PageSize - 1);
        if (color.IsEqualTo(startColor))
        {
            if (pageIndex < _pages.Length && _pages[pageIndex] is { } existing && existing.Present[slot])
            {
                existing.Present[slot] = false;
                existing.Count--;
                _count--;
                _boundsKnown = false;
            }
            return;
        }
        if (pageIndex >= _pages.Length)
            Array.Resize(ref _pages, Math.Max(Math.Max(pageIndex + 1, (_capacityHint + PageSize - 1) >> PageShift), _pages.Length * 2));
        var page = _pages[pageIndex] ??= new Page();
        if (!page.Present[slot])
        {
            page.Present[slot] = true;
            page.Count++;
            _count++;
        }
        page.Entries[slot] = new ModifiedPixelInfo(x, y, color, startColor);
        if (_boundsKnown)
        {
            _xMin = TryLetMin(x, _xMin);
            _yMin = TryLetMin(y, _yMin);
            _xMax = TryLetMax(x, _xMax);
            _yMax = TryLetMax(y, _yMax);
        }
    }

    public bool TryGetModifiedPixel(int index, out ModifiedPixelInfo info)
    {
        var pageIndex = index >> PageShift;
        if (index >= 0 && pageIndex < _pages.Length && _pages[pageIndex] is { } page && page.Present[index & (PageSize - 1)])
        {
            info = page.Entries[index & (PageSize - 1)];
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
        for (var p = 0; p < _pages.Length; p++)
        {
            if (_pages[p] is not { Count: > 0 } page)
                continue;
            for (var slot = 0; slot < PageSize; slot++)
                if (page.Present[slot])
                    yield return new KeyValuePair<int, ModifiedPixelInfo>((p << PageShift) + slot, page.Entries[slot]);
        }
    }

    private (int xMin, int yMin, int xMax, int yMax) Bounds()
    {
        if (_count == 0)
            throw new InvalidOperationException("The drawing has no modified pixels; test ModifiedPixelsOnCanvas first.");
        if (!_boundsKnown)
        {
            _xMin = _yMin = int.MaxValue;
            _xMax = _yMax = int.MinValue;
            foreach (var page in _pages)
            {
                if (page is not { Count: > 0 })
                    continue;
                for (var slot = 0; slot < PageSize; slot++)
                {
                    if (!page.Present[slot])
                        continue;
                    var p = page.Entries[slot];
                    _xMin = TryLetMin(p.X, _xMin);
                    _yMin = TryLetMin(p.Y, _yMin);
                    _xMax = TryLetMax(p.X, _xMax);
                    _yMax = TryLetMax(p.Y, _yMax);
                }
            }
            _boundsKnown = true;
        }
        return (_xMin, _yMin, _xMax, _yMax);
    }

    private sealed class Page
    {
        public readonly ModifiedPixelInfo[] Entries = new ModifiedPixelInfo[PageSize];
        public readonly bool[] Present = new bool[PageSize];
        public int Count;
    }
}
