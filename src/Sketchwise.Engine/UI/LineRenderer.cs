using Sketchwise.Engine.Rendering;

namespace Sketchwise.Engine.UI;

/// <summary>
/// A polyline of the UI: points in the rect's local space (origin at the pivot, y up), drawn as one quad per
/// segment whose width goes from <see cref="startWidth"/> at the first point to <see cref="endWidth"/> at the last.
/// </summary>
public class LineRenderer : Graphic
{
    private Vector3[] _positions = [];

    public float startWidth = 1f;
    public float endWidth = 1f;

    public LineRenderer() => raycastTarget = false;

    public int positionCount
    {
        get => _positions.Length;
        set => Array.Resize(ref _positions, Math.Max(0, value));
    }

    public Vector3 GetPosition(int index) => _positions[index];

    public void SetPosition(int index, Vector3 position) => _positions[index] = position;

    /// <summary>Copies the points into <paramref name="positions"/> and returns how many there are.</summary>
    public int GetPositions(Vector3[] positions)
    {
        var n = Math.Min(positions.Length, _positions.Length);
        Array.Copy(_positions, positions, n);
        return _positions.Length;
    }

    public void SetPositions(Vector3[] positions) => _positions = (Vector3[])positions.Clone();

    internal override void Populate(DrawList list, Affine2D box, float width, float height, float alpha)
    {
        var n = _positions.Length;
        if (n < 2)
            return;
        var pivot = rectTransform.pivot;
        Vector2 Local(Vector3 p) => new(p.x + pivot.x * width, height - (p.y + pivot.y * height));
        for (var i = 0; i + 1 < n; i++)
        {
            var a = Local(_positions[i]);
            var b = Local(_positions[i + 1]);
            var d = b - a;
            var length = d.magnitude;
            if (length <= 0)
                continue;
            var normal = new Vector2(-d.y / length, d.x / length);
            var wa = Mathf.Lerp(startWidth, endWidth, (float)i / (n - 1)) / 2f;
            var wb = Mathf.Lerp(startWidth, endWidth, (float)(i + 1) / (n - 1)) / 2f;
            var c = list.Add(DrawKind.Fan);
            c.Transform = box;
            c.Width = width;
            c.Height = height;
            c.Color = Faded(color, alpha);
            var p0 = a + normal * wa;
            c.FanPoints = [(a + b) * 0.5f, p0, b + normal * wb, b - normal * wb, a - normal * wa, p0];
        }
    }
}
