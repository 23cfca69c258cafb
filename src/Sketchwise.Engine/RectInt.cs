/*
 * Describes an integer rectangle by a corner and a size that may be negative. The fields are
 * stored as given; the min and max properties sort the edges on each read, and Contains builds on
 * them.
 */
namespace Sketchwise.Engine;

public struct RectInt : IEquatable<RectInt>
{
    public int x;
    public int y;
    public int width;
    public int height;

    public RectInt(int x, int y, int width, int height) { this.x = x; this.y = y; this.width = width; this.height = height; }

    public readonly Vector2Int min => new(xMin, yMin);
    public readonly Vector2Int max => new(xMax, yMax);
    public readonly Vector2Int position => new(x, y);
    public readonly Vector2Int size => new(width, height);
    public readonly Vector2 center => new(x + width / 2f, y + height / 2f);
    /// <summary>
    /// With x = 5 and width = -3 the edges are 2 and 5.
    /// </summary>
    public readonly int xMin => Math.Min(x, x + width);
    public readonly int yMin => Math.Min(y, y + height);
    public readonly int xMax => Math.Max(x, x + width);
    public readonly int yMax => Math.Max(y, y + height);

    /// <summary>
    /// Max edges are excluded: edges 2 and 5 hold 2, 3 and 4, and a zero width or height contains
    /// nothing.
    /// </summary>
    public readonly bool Contains(Vector2Int p) => p.x >= xMin && p.x < xMax && p.y >= yMin && p.y < yMax;

    public static bool operator ==(RectInt a, RectInt b) => a.Equals(b);
    public static bool operator !=(RectInt a, RectInt b) => !a.Equals(b);
    /// <summary>
    /// Compares raw fields, so x 5, width -3 differs from x 2, width 3 despite equal edges.
    /// </summary>
    public readonly bool Equals(RectInt o) => x == o.x && y == o.y && width == o.width && height == o.height;
    public override readonly bool Equals(object? obj) => obj is RectInt r && Equals(r);
    public override readonly int GetHashCode() => HashCode.Combine(x, y, width, height);
    public override readonly string ToString() => $"(x:{x}, y:{y}, width:{width}, height:{height})";
}
