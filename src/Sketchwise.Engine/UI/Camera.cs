namespace Sketchwise.Engine.UI;

/// <summary>
/// An orthographic camera: it sees 2 × <see cref="orthographicSize"/> world units of height around its position,
/// shown in its <see cref="rect"/> of the letterboxed reference area of the window (<see cref="pixelRect"/>).
/// </summary>
public class Camera : MonoBehaviour
{
    private static readonly List<Camera> Enabled = new();

    public bool orthographic = true;
    public float orthographicSize = 5f;
    public float depth;
    public Color backgroundColor = Theme.Ground;

    /// <summary>
    /// The part of the reference area the camera draws into, as fractions of it (origin bottom-left); the whole
    /// area by default. What the camera shows and the pointer hits on it stay inside, so a zoomed view never spills
    /// over its neighbours; its camera canvases are laid out at this part's size and fill it at size 5.
    /// </summary>
    public Rect rect = new(0, 0, 1, 1);

    /// <summary>The enabled camera tagged "MainCamera", else the first enabled one.</summary>
    public static Camera? main
    {
        get
        {
            Camera? first = null;
            foreach (var c in Enabled)
            {
                if (!c.isActiveAndEnabled)
                    continue;
                if (c.CompareTag("MainCamera"))
                    return c;
                first ??= c;
            }
            return first;
        }
    }

    public static IReadOnlyList<Camera> allCameras => Enabled.Where(c => c.isActiveAndEnabled).OrderBy(c => c.depth).ToList();

    /// <summary>Fills <paramref name="into"/> with <see cref="allCameras"/> (by depth, ties in enabling order) without allocating.</summary>
    internal static void CollectEnabled(List<Camera> into)
    {
        into.Clear();
        foreach (var c in Enabled)
        {
            if (!c.isActiveAndEnabled)
                continue;
            int at = into.Count;
            while (at > 0 && into[at - 1].depth > c.depth)
                at--;
            into.Insert(at, c);
        }
    }

    protected override void OnEnable()
    {
        if (!Enabled.Contains(this))
            Enabled.Add(this);
    }

    protected override void OnDisable() => Enabled.Remove(this);

    protected override void OnDestroy() => Enabled.Remove(this);

    /// <summary>The screen area the camera draws into, in window pixels (origin bottom-left).</summary>
    public Rect pixelRect
    {
        get
        {
            var v = UiSystem.Viewport;
            var r = ViewRect;
            return new Rect(v.x + r.x * v.width, v.y + r.y * v.height, r.width * v.width, r.height * v.height);
        }
    }

    public float aspect => ReferenceRect.width / ReferenceRect.height;

    public int pixelWidth => (int)pixelRect.width;

    public int pixelHeight => (int)pixelRect.height;

    /// <summary>Whether the camera draws into the whole reference area.</summary>
    internal bool IsFullView => ViewRect == new Rect(0, 0, 1, 1);

    /// <summary>The camera's part of the reference area in reference pixels (origin bottom-left).</summary>
    internal Rect ReferenceRect
    {
        get
        {
            var r = ViewRect;
            return new Rect(r.x * UiSystem.ReferenceWidth, r.y * UiSystem.ReferenceHeight, r.width * UiSystem.ReferenceWidth, r.height * UiSystem.ReferenceHeight);
        }
    }

    // The rect kept inside the reference area and at least a pixel across.
    private Rect ViewRect
    {
        get
        {
            float x0 = Math.Clamp(rect.xMin, 0f, 1f), y0 = Math.Clamp(rect.yMin, 0f, 1f);
            float x1 = Math.Clamp(rect.xMax, x0, 1f), y1 = Math.Clamp(rect.yMax, y0, 1f);
            const float least = 1f / UiSystem.ReferenceHeight;
            return new Rect(x0, y0, MathF.Max(least, x1 - x0), MathF.Max(least, y1 - y0));
        }
    }

    /// <summary>
    /// Pixels of a camera canvas per world unit: the canvas's own figure scaled by the rect's height, so that at
    /// size 5 the camera shows its whole canvas, which is laid out at the rect's size.
    /// </summary>
    internal float CanvasPixelsPerUnit(Canvas canvas) =>
        (canvas.referencePixelsPerUnit > 0 ? canvas.referencePixelsPerUnit : 108f) * ViewRect.height;

    /// <summary>A point of a camera canvas (canvas pixels, origin at its bottom-left) in world units.</summary>
    internal Vector2 CanvasToWorld(Canvas canvas, Vector2 canvasPoint)
    {
        var r = ReferenceRect;
        float ppu = CanvasPixelsPerUnit(canvas);
        return new Vector2((canvasPoint.x - r.width / 2) / ppu, (canvasPoint.y - r.height / 2) / ppu);
    }

    internal Vector2 WorldToCanvas(Canvas canvas, Vector2 world)
    {
        var r = ReferenceRect;
        float ppu = CanvasPixelsPerUnit(canvas);
        return new Vector2(r.width / 2 + world.x * ppu, r.height / 2 + world.y * ppu);
    }

    /// <summary>Reference pixels per world unit at the current size.</summary>
    internal float ReferenceScale => ReferenceRect.height / 2f / orthographicSize;

    /// <summary>A world point as reference pixels (origin bottom-left).</summary>
    public Vector2 WorldToReferencePoint(Vector3 world)
    {
        var p = transform.position;
        var c = ReferenceRect.center;
        float s = ReferenceScale;
        return new Vector2(c.x + (world.x - p.x) * s, c.y + (world.y - p.y) * s);
    }

    public Vector3 ReferenceToWorldPoint(Vector2 reference, float z = 0f)
    {
        var p = transform.position;
        var c = ReferenceRect.center;
        float s = ReferenceScale;
        return new Vector3(p.x + (reference.x - c.x) / s, p.y + (reference.y - c.y) / s, z);
    }

    /// <summary>A screen point (window pixels, origin bottom-left) in world units; z passes through.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen) => ReferenceToWorldPoint(UiSystem.ScreenToReference(screen), screen.z);

    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var s = UiSystem.ReferenceToScreen(WorldToReferencePoint(world));
        return new Vector3(s.x, s.y, world.z - transform.position.z);
    }

    public Vector3 ScreenToViewportPoint(Vector3 screen)
    {
        var r = pixelRect;
        return new Vector3((screen.x - r.x) / r.width, (screen.y - r.y) / r.height, screen.z);
    }

    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        var r = ReferenceRect;
        return ReferenceToWorldPoint(new Vector2(r.x + viewport.x * r.width, r.y + viewport.y * r.height), viewport.z);
    }
}
