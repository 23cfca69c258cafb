/*
 * Integer counterpart of Vector3 for whole-number coordinates, with exact equality in both the
 * operators and Equals. Arithmetic stays in int; lengths and interpolation leave it for float, the
 * latter through the implicit conversion to Vector3. RoundToInt is the way back.
 */
namespace Sketchwise.Engine;

public struct Vector3Int : IEquatable<Vector3Int>
{
    public int x;
    public int y;
    public int z;

    public Vector3Int(int x, int y, int z = 0) { this.x = x; this.y = y; this.z = z; }

    public static Vector3Int zero => new(0, 0, 0);
    public static Vector3Int one => new(1, 1, 1);

    public readonly float magnitude => MathF.Sqrt(x * x + y * y + z * z);

    public static float Distance(Vector3Int a, Vector3Int b) => (a - b).magnitude;
    /// <summary>
    /// Both ends convert implicitly to Vector3, so t is clamped to 0..1 and the result is not
    /// rounded: halfway from (0, 0, 0) to (1, 0, 0) is (0.5, 0, 0).
    /// </summary>
    public static Vector3 Lerp(Vector3Int a, Vector3Int b, float t) => Vector3.Lerp(a, b, t);
    public static Vector3Int RoundToInt(Vector3 v) => new(Mathf.RoundToInt(v.x), Mathf.RoundToInt(v.y), Mathf.RoundToInt(v.z));

    public static Vector3Int operator +(Vector3Int a, Vector3Int b) => new(a.x + b.x, a.y + b.y, a.z + b.z);
    public static Vector3Int operator -(Vector3Int a, Vector3Int b) => new(a.x - b.x, a.y - b.y, a.z - b.z);
    public static Vector3Int operator *(Vector3Int a, int d) => new(a.x * d, a.y * d, a.z * d);
    public static bool operator ==(Vector3Int a, Vector3Int b) => a.x == b.x && a.y == b.y && a.z == b.z;
    public static bool operator !=(Vector3Int a, Vector3Int b) => !(a == b);
    /// <summary>
    /// Float holds whole numbers exactly only up to 16777216, so larger components may be rounded.
    /// </summary>
    public static implicit operator Vector3(Vector3Int v) => new(v.x, v.y, v.z);

    public readonly bool Equals(Vector3Int other) => this == other;
    public override readonly bool Equals(object? obj) => obj is Vector3Int v && Equals(v);
    public override readonly int GetHashCode() => HashCode.Combine(x, y, z);
    public override readonly string ToString() => $"({x}, {y}, {z})";
}
