using Sketchwise.Engine.EventSystems;
using Sketchwise.Engine.Rendering;

namespace Sketchwise.Engine.UI;

/// <summary>
/// The per-frame UI pass over every root canvas: layout, input routing, layout again for what handlers changed;
/// and, for a window, the draw list. Draw order: each camera (by depth) with its world sprites and camera canvases
/// by sorting order, then the overlay canvases by sorting order, each canvas in tree order.
/// </summary>
public static class UiSystem
{
    public const float ReferenceWidth = 1920f;
    public const float ReferenceHeight = 1080f;

    private static readonly List<UiEntry> Entries = new();
    private static readonly List<Rect> ClipStack = new();

    // Canvases and sprites join these lists when they are enabled and leave them when disabled, so that finding
    // them costs nothing like a walk over every object of the loaded scenes (a server holds a hundred rooms).
    private static readonly EnabledList<Canvas> EnabledCanvases = new();
    private static readonly EnabledList<SpriteRenderer> EnabledSprites = new();

    // Reused every frame, so that a frame's UI pass allocates nothing.
    private static readonly List<Canvas> AllCanvases = new();
    private static readonly List<Canvas> Roots = new();
    private static readonly List<Camera> Cameras = new();
    private static readonly List<(int order, int kind, int index, object item)> CameraItems = new();
    private static readonly List<SpriteRenderer> Sprites = new();
    private static readonly List<Canvas> Overlays = new();
    private static readonly List<Graphic> NodeGraphics = new();
    private static readonly Comparison<(int order, int kind, int index, object item)> ByDrawOrder = (a, b) =>
        a.order != b.order ? a.order.CompareTo(b.order) : a.kind != b.kind ? a.kind.CompareTo(b.kind) : a.index.CompareTo(b.index);

    /// <summary>The letterboxed reference area in window pixels (origin bottom-left).</summary>
    public static Rect Viewport
    {
        get
        {
            float w = Math.Max(1, Screen.width), h = Math.Max(1, Screen.height);
            float scale = MathF.Min(w / ReferenceWidth, h / ReferenceHeight);
            float vw = ReferenceWidth * scale, vh = ReferenceHeight * scale;
            return new Rect((w - vw) / 2, (h - vh) / 2, vw, vh);
        }
    }

    /// <summary>Window pixels per reference pixel.</summary>
    public static float ScaleFactor => Viewport.height / ReferenceHeight;

    public static Vector2 ScreenToReference(Vector2 screen)
    {
        var v = Viewport;
        float s = v.height / ReferenceHeight;
        return new Vector2((screen.x - v.x) / s, (screen.y - v.y) / s);
    }

    public static Vector2 ReferenceToScreen(Vector2 reference)
    {
        var v = Viewport;
        float s = v.height / ReferenceHeight;
        return new Vector2(v.x + reference.x * s, v.y + reference.y * s);
    }

    /// <summary>Before Update: lays out what changed since the last frame, then routes this frame's input.</summary>
    public static void RouteInput()
    {
        var canvases = RootCanvases();
        foreach (var canvas in canvases)
            UiLayout.Run(canvas);
        Collect(canvases);
        EventSystem.current.Process();
    }

    /// <summary>Called by the host after LateUpdate: lays out every root canvas top-down for drawing.</summary>
    public static void Frame()
    {
        foreach (var canvas in RootCanvases())
            UiLayout.Run(canvas);
    }

    /// <summary>Where the centre of an object's rect (or an object's position) is on the screen.</summary>
    public static Vector2 ScreenCenterOf(GameObject go)
    {
        if (go.transform is RectTransform rt)
            return ReferenceToScreen(ToReference(rt).Apply(rt.rect.center));
        var camera = Camera.main;
        return camera is null ? (Vector2)go.transform.position : (Vector2)camera.WorldToScreenPoint(go.transform.position);
    }

    /// <summary>Called by a drawing backend after a frame; fills the list in draw order.</summary>
    public static void Draw(DrawList list)
    {
        list.Clear();
        list.Background = Camera.main?.backgroundColor ?? Theme.Ground;
        Collect(RootCanvases());
        foreach (var e in Entries)
        {
            switch (e.Kind)
            {
                case DrawKind.PushClip:
                    var c = e.Clip;
                    list.PushClip(new Rect(c.x, ReferenceHeight - c.yMax, c.width, c.height));
                    break;
                case DrawKind.PopClip:
                    list.PopClip();
                    break;
                default:
                    if (e.Sprite is { } sprite)
                    {
                        if (sprite != null && sprite.isActiveAndEnabled && e.Camera is { } cam)
                            Guard(() => sprite.Populate(list, cam, UiMath.FlipToDrawSpace), sprite);
                        break;
                    }
                    var g = e.Graphic!;
                    if (e.Alpha <= 0 || g == null || !g.isActiveAndEnabled)
                        break;
                    var r = g.rectTransform.rect;
                    var box = UiMath.FlipToDrawSpace.Then(e.ToReference).Then(new Affine2D(1, 0, 0, -1, r.xMin, r.yMax));
                    Guard(() => g.Populate(list, box, r.width, r.height, e.Alpha), g);
                    break;
            }
        }
    }

    /// <summary>The topmost raycast target at a screen point (window pixels, origin bottom-left).</summary>
    public static RaycastResult Raycast(Vector2 screen)
    {
        var p = ScreenToReference(screen);
        for (int i = Entries.Count - 1; i >= 0; i--)
        {
            var e = Entries[i];
            if (!e.Raycastable || e.Graphic is not { } g || g == null || !g.isActiveAndEnabled)
                continue;
            if (e.HasClip && !e.Clip.Contains(p))
                continue;
            var inverse = e.ToReference.Inverse();
            var local = inverse.Apply(p);
            if (float.IsNaN(local.x) || !g.HitTest(local))
                continue;
            return new RaycastResult { gameObject = g.gameObject, screenPosition = p, camera = e.Camera, depth = i };
        }
        return new RaycastResult { screenPosition = p };
    }

    internal static void Enabled(MonoBehaviour behaviour, bool enabled)
    {
        if (behaviour is Canvas canvas)
            EnabledCanvases.Set(canvas, enabled);
        else if (behaviour is SpriteRenderer sprite)
            EnabledSprites.Set(sprite, enabled);
    }

    internal static void ForgetEnabled()
    {
        EnabledCanvases.Clear();
        EnabledSprites.Clear();
    }

    /// <summary>Root canvases that are active, in draw order: one shared list, refilled at every call.</summary>
    internal static List<Canvas> RootCanvases()
    {
        EnabledCanvases.CopyInFindOrder(AllCanvases);
        Roots.Clear();
        foreach (var c in AllCanvases)
        {
            if (c.isActiveAndEnabled && c.isRootCanvas)
                Roots.Add(c);
        }
        return Roots;
    }

    private static void Collect(List<Canvas> canvases)
    {
        Entries.Clear();
        Camera.CollectEnabled(Cameras);
        var main = Camera.main;
        foreach (var camera in Cameras)
        {
            var items = CameraItems;
            items.Clear();
            int n = 0;
            foreach (var c in canvases)
            {
                if (c.ViewCamera == camera)
                    items.Add((c.sortingOrder, 0, n++, c));
            }
            if (camera == main)
            {
                EnabledSprites.CopyInFindOrder(Sprites);
                foreach (var s in Sprites)
                {
                    if (s.isActiveAndEnabled)
                        items.Add((s.sortingOrder, 1, n++, s));
                }
            }
            items.Sort(ByDrawOrder);
            var clipped = !camera.IsFullView && items.Count > 0;
            if (clipped)
                Entries.Add(new UiEntry { Kind = DrawKind.PushClip, Clip = camera.ReferenceRect, HasClip = true });
            foreach (var (_, _, _, item) in items)
            {
                if (item is Canvas canvas)
                    CollectCanvas(canvas, CameraView(canvas, camera), camera);
                else
                    Entries.Add(new UiEntry { Kind = DrawKind.Rect, Sprite = (SpriteRenderer)item, Camera = camera });
            }
            if (clipped)
                Entries.Add(new UiEntry { Kind = DrawKind.PopClip });
        }
        // by sorting order, ties in the canvases' order (a stable insertion)
        Overlays.Clear();
        foreach (var c in canvases)
        {
            if (c.ViewCamera is not null)
                continue;
            int at = Overlays.Count;
            while (at > 0 && Overlays[at - 1].sortingOrder > c.sortingOrder)
                at--;
            Overlays.Insert(at, c);
        }
        foreach (var canvas in Overlays)
            CollectCanvas(canvas, Affine2D.Identity, null);
    }

    // Canvas world (canvas pixels) → camera world units → reference pixels of the camera's view.
    private static Affine2D CameraView(Canvas canvas, Camera camera)
    {
        var origin = camera.WorldToReferencePoint(camera.CanvasToWorld(canvas, Vector2.zero));
        float s = camera.ReferenceScale / camera.CanvasPixelsPerUnit(canvas);
        return new Affine2D(s, 0, 0, s, origin.x, origin.y);
    }

    private static void CollectCanvas(Canvas canvas, Affine2D view, Camera? camera)
    {
        ClipStack.Clear();
        // A camera with a part of the screen of its own clips everything it shows to that part.
        if (camera is { IsFullView: false })
            ClipStack.Add(camera.ReferenceRect);
        var parent = canvas.transform.parent is { } p ? UiMath.WorldMatrix(p) : Affine2D.Identity;
        Visit(canvas.transform, view.Then(parent), 1f, true, camera);
    }

    private static void Visit(Transform node, Affine2D parentMatrix, float alpha, bool blocks, Camera? camera)
    {
        if (!node.gameObject.activeSelf)
            return;
        var m = parentMatrix.Then(UiMath.LocalMatrix(node));
        var group = node.GetComponent<CanvasGroup>();
        if (group is { enabled: true })
        {
            alpha = group.ignoreParentGroups ? group.alpha : alpha * group.alpha;
            blocks = group.ignoreParentGroups ? group.blocksRaycasts : blocks && group.blocksRaycasts;
        }
        bool clipped = false;
        if (node is RectTransform rt && node.GetComponent<RectMask2D>() is { enabled: true })
        {
            var clip = Bounds(m, rt.rect);
            if (ClipStack.Count > 0)
                clip = Intersect(clip, ClipStack[^1]);
            ClipStack.Add(clip);
            Entries.Add(new UiEntry { Kind = DrawKind.PushClip, Clip = clip, HasClip = true });
            clipped = true;
        }
        // the shared buffer is done with before the children are visited
        node.GetComponents(NodeGraphics);
        foreach (var graphic in NodeGraphics)
        {
            if (!graphic.enabled)
                continue;
            Entries.Add(new UiEntry
            {
                Kind = DrawKind.Rect,
                Graphic = graphic,
                ToReference = m,
                Alpha = alpha,
                Raycastable = graphic.raycastTarget && blocks,
                HasClip = ClipStack.Count > 0,
                Clip = ClipStack.Count > 0 ? ClipStack[^1] : default,
                Camera = camera,
            });
        }
        for (int i = 0; i < node.childCount; i++)
            Visit(node.GetChild(i), m, alpha, blocks, camera);
        if (clipped)
        {
            ClipStack.RemoveAt(ClipStack.Count - 1);
            Entries.Add(new UiEntry { Kind = DrawKind.PopClip });
        }
    }

    private static Rect Bounds(Affine2D m, Rect r)
    {
        var a = m.Apply(new Vector2(r.xMin, r.yMin));
        var b = m.Apply(new Vector2(r.xMax, r.yMin));
        var c = m.Apply(new Vector2(r.xMin, r.yMax));
        var d = m.Apply(new Vector2(r.xMax, r.yMax));
        float minX = MathF.Min(MathF.Min(a.x, b.x), MathF.Min(c.x, d.x)), maxX = MathF.Max(MathF.Max(a.x, b.x), MathF.Max(c.x, d.x));
        float minY = MathF.Min(MathF.Min(a.y, b.y), MathF.Min(c.y, d.y)), maxY = MathF.Max(MathF.Max(a.y, b.y), MathF.Max(c.y, d.y));
        return Rect.MinMaxRect(minX, minY, maxX, maxY);
    }

    private static Rect Intersect(Rect a, Rect b)
    {
        float minX = MathF.Max(a.xMin, b.xMin), minY = MathF.Max(a.yMin, b.yMin);
        float maxX = MathF.Max(minX, MathF.Min(a.xMax, b.xMax)), maxY = MathF.Max(minY, MathF.Min(a.yMax, b.yMax));
        return Rect.MinMaxRect(minX, minY, maxX, maxY);
    }

    private static void Guard(Action step, Object context)
    {
        try
        {
            step();
        }
        catch (Exception e)
        {
            Debug.LogException(e, context);
        }
    }

    /// <summary>
    /// Whether the player could press the selectable now: active, interactable, and the topmost pointer target at
    /// its centre (nothing covers it). Keys that stand for a button (Esc, Ctrl+Z, Enter) press it only then.
    /// </summary>
    public static bool IsReachable(Selectable? selectable)
    {
        if (selectable == null || !selectable.isActiveAndEnabled || !selectable.IsInteractable())
            return false;
        var hit = Raycast(ScreenCenterOf(selectable.gameObject)).gameObject;
        return hit != null && (hit == selectable.gameObject || hit.transform.IsChildOf(selectable.transform));
    }

    /// <summary>Whether the object and every canvas group above it allow interaction.</summary>
    public static bool GroupsAllowInteraction(GameObject go)
    {
        for (var t = go.transform; t is not null; t = t.parent)
        {
            var group = t.GetComponent<CanvasGroup>();
            if (group is not { enabled: true })
                continue;
            if (!group.interactable)
                return false;
            if (group.ignoreParentGroups)
                return true;
        }
        return true;
    }

    /// <summary>The world matrix of a rect's local space to reference pixels (y up), through its canvas's camera.</summary>
    internal static Affine2D ToReference(Transform t)
    {
        var canvas = t.GetComponentInParent<Canvas>()?.rootCanvas;
        var world = UiMath.WorldMatrix(t);
        if (canvas?.ViewCamera is { } cam)
            return CameraView(canvas, cam).Then(world);
        return world;
    }
}
