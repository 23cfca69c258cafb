namespace Sketchwise.Engine.UI;

/// <summary>
/// An orthographic camera: it sees 2 × <see cref="orthographicSize"/> world units of height around its position,
/// shown in the letterboxed reference area of the window (<see cref="pixelRect"/>).
/// </summary>
public class Camera : MonoBehaviour
{
    private static readonly List<Camera> Enabled = new();

    public bool orthographic = true;
    public float orthographicSize = 5f;
    public float depth;
    public Color backgroundColor = Theme.Ground;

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

    protected override void OnEnable()
    {
        if (!Enabled.Contains(this))
            Enabled.Add(this);
    }

    protected override void OnDisable() => Enabled.Remove(this);

    protected override void OnDestroy() => Enabled.Remove(this);

    /// <summary>The screen area the camera draws into, in window pixels (origin bottom-left).</summary>
    public Rect pixelRect => UiSystem.Viewport;

    public float aspect => UiSystem.ReferenceWidth / UiSystem.ReferenceHeight;

    public int pixelWidth => (int)pixelRect.width;

    public int pixelHeight => (int)pixelRect.height;

    /// <summary>Reference pixels per world unit at the current size.</summary>
    internal float ReferenceScale => UiSystem.ReferenceHeight / 2f / orthographicSize;

    /// <summary>A world point as reference pixels (origin bottom-left).</summary>
    public Vector2 WorldToReferencePoint(Vector3 world)
    {
        var p = transform.position;
        float s = ReferenceScale;
        return new Vector2(UiSystem.ReferenceWidth / 2 + (world.x - p.x) * s, UiSystem.ReferenceHeight / 2 + (world.y - p.y) * s);
    }

    public Vector3 ReferenceToWorldPoint(Vector2 reference, float z = 0f)
    {
        var p = transform.position;
        float s = ReferenceScale;
        return new Vector3(p.x + (reference.x - UiSystem.ReferenceWidth / 2) / s, p.y + (reference.y - UiSystem.ReferenceHeight / 2) / s, z);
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

    public Vector3 ViewportToWorldPoint(Vector3 viewport) =>
        ReferenceToWorldPoint(new Vector2(viewport.x * UiSystem.ReferenceWidth, viewport.y * UiSystem.ReferenceHeight), viewport.z);
}
