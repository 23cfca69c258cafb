namespace Sketchwise.Engine;

/// <summary>An axis-aligned box in world units: its centre and half its size on each axis.</summary>
public readonly record struct Bounds(Vector3 center, Vector3 extents)
{
    public Vector3 size => extents * 2f;

    public Vector3 min => center - extents;

    public Vector3 max => center + extents;

    /// <summary>The smallest box holding every point given.</summary>
    public static Bounds Enclosing(ReadOnlySpan<Vector3> points)
    {
        if (points.IsEmpty)
            return default;
        var lo = points[0];
        var hi = points[0];
        foreach (var p in points[1..])
        {
            lo = new Vector3(MathF.Min(lo.x, p.x), MathF.Min(lo.y, p.y), MathF.Min(lo.z, p.z));
            hi = new Vector3(MathF.Max(hi.x, p.x), MathF.Max(hi.y, p.y), MathF.Max(hi.z, p.z));
        }
        return new Bounds((lo + hi) * 0.5f, (hi - lo) * 0.5f);
    }
}
