namespace Sketchwise.Drawing;

/// <summary>
/// Cells of a (2r + 1)² square that lie strictly inside radius r (single precision). Radius 0 is empty and
/// radius 1 the centre alone.
/// </summary>
public sealed class DiscMask
{
    public DiscMask(int radius)
    {
        Radius = radius;
        var side = 2 * radius + 1;
        Side = side;
        Cells = new bool[side * side];
        var r = (float)radius;
        for (var i = 0; i < side; i++)
        {
            var di = (float)(i - radius);
            for (var j = 0; j < side; j++)
            {
                var dj = (float)(j - radius);
                Cells[i * side + j] = MathF.Sqrt(di * di + dj * dj) < r;
            }
        }
    }

    public int Radius { get; }

    public int Side { get; }

    /// <summary>Cell (i, j) at index i × Side + j: i the column, j the row.</summary>
    public bool[] Cells { get; }

    public int CountCells() => Cells.Count(c => c);
}
