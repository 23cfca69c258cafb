namespace Sketchwise.Engine.Rendering;

/// <summary>A 2D affine map: (x, y) → (A·x + C·y + X, B·x + D·y + Y).</summary>
public readonly record struct Affine2D(float A, float B, float C, float D, float X, float Y)
{
    public static readonly Affine2D Identity = new(1, 0, 0, 1, 0, 0);

    public static Affine2D Translation(float x, float y) => new(1, 0, 0, 1, x, y);

    public static Affine2D Scale(float sx, float sy) => new(sx, 0, 0, sy, 0, 0);

    /// <summary>Counter-clockwise rotation in a y-up space.</summary>
    public static Affine2D Rotation(float degrees)
    {
        float r = degrees * MathF.PI / 180f, c = MathF.Cos(r), s = MathF.Sin(r);
        return new Affine2D(c, s, -s, c, 0, 0);
    }

    public Vector2 Apply(Vector2 p) => new(A * p.x + C * p.y + X, B * p.x + D * p.y + Y);

    public Vector2 ApplyVector(Vector2 v) => new(A * v.x + C * v.y, B * v.x + D * v.y);

    /// <summary>This map after <paramref name="inner"/>: first inner, then this.</summary>
    public Affine2D Then(Affine2D inner) => new(
        A * inner.A + C * inner.B, B * inner.A + D * inner.B,
        A * inner.C + C * inner.D, B * inner.C + D * inner.D,
        A * inner.X + C * inner.Y + X, B * inner.X + D * inner.Y + Y);

    public float Determinant => A * D - B * C;

    public Affine2D Inverse()
    {
        float det = Determinant;
        if (det == 0)
            return new Affine2D(0, 0, 0, 0, float.NaN, float.NaN);
        float ia = D / det, ib = -B / det, ic = -C / det, id = A / det;
        return new Affine2D(ia, ib, ic, id, -(ia * X + ic * Y), -(ib * X + id * Y));
    }

    /// <summary>Whether the map keeps axes parallel (no rotation or skew).</summary>
    public bool IsAxisAligned => B == 0 && C == 0;
}
