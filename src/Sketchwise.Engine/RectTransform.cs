/*
 * Works out a UI rectangle's size and place on demand from five stored vectors: two anchors,
 * pivot, anchored position and size delta. Reading rect asks the parent for its own rect, so the
 * calculation climbs until it meets a parent that is not a RectTransform. This class caches no
 * result, so a change to a parent shows in the next read. The base class's localPosition only
 * carries z here, while x and y follow from the anchored position. The offset, size, inset and
 * position setters all solve the same equations backwards and write to the stored vectors.
 */
namespace Sketchwise.Engine;

/// <summary>
/// The transform of a UI object: a rectangle placed by anchors in its parent's rect. The local position follows
/// from the anchors, the pivot and <see cref="anchoredPosition"/>; world space is canvas reference pixels.
/// </summary>
public class RectTransform : Transform
{
    /// <summary>
    /// The values double as Vector2 component indexes, because SetSizeWithCurrentAnchors casts them
    /// to int.
    /// </summary>
    public enum Axis
    {
        Horizontal = 0,
        Vertical = 1,
    }

    public enum Edge
    {
        Left = 0,
        Right = 1,
        Top = 2,
        Bottom = 3,
    }

    /// <summary>
    /// Anchors are fractions of the parent's rect, (0, 0) being its lower-left corner; nothing
    /// clamps them to 0..1.
    /// </summary>
    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta = new(100f, 100f);

    internal RectTransform() { }

    public Vector2 anchorMin { get => _anchorMin; set => _anchorMin = value; }
    public Vector2 anchorMax { get => _anchorMax; set => _anchorMax = value; }
    public Vector2 pivot { get => _pivot; set => _pivot = value; }
    public Vector2 anchoredPosition { get => _anchoredPosition; set => _anchoredPosition = value; }
    public Vector2 sizeDelta { get => _sizeDelta; set => _sizeDelta = value; }

    public Vector3 anchoredPosition3D
    {
        get => new(_anchoredPosition.x, _anchoredPosition.y, base.localPosition.z);
        set
        {
            _anchoredPosition = value;
            base.localPosition = new Vector3(0f, 0f, value.z);
        }
    }

    /// <summary>Lower-left corner relative to the lower-left anchor.</summary>
    public Vector2 offsetMin
    {
        get => _anchoredPosition - Vector2.Scale(_sizeDelta, _pivot);
        set
        {
            // Shrinking by d while moving the pivot point by d × (1 - pivot) leaves offsetMax
            // where it was. With the default values, moving x from -50 to -30 gives d = 20, width
            // 80 and position 10, so the right side stays at 10 + 40 = 50.
            var d = value - offsetMin;
            _sizeDelta -= d;
            _anchoredPosition += Vector2.Scale(d, Vector2.one - _pivot);
        }
    }

    /// <summary>Upper-right corner relative to the upper-right anchor.</summary>
    public Vector2 offsetMax
    {
        get => _anchoredPosition + Vector2.Scale(_sizeDelta, Vector2.one - _pivot);
        set
        {
            // Mirror of offsetMin: the size grows by d and the pivot point moves by d × pivot,
            // which keeps offsetMin fixed.
            var d = value - offsetMax;
            _sizeDelta += d;
            _anchoredPosition += Vector2.Scale(d, _pivot);
        }
    }

    /// <summary>
    /// Zero without a RectTransform parent, so the anchors then add nothing and the size is just
    /// sizeDelta.
    /// </summary>
    private Vector2 ParentSize => parentRef is RectTransform p ? p.rect.size : Vector2.zero;

    /// <summary>The rect in local space, origin at the pivot.</summary>
    public Rect rect
    {
        get
        {
            // Anchors 0 to 1 in a parent 400 wide with a sizeDelta of -20 give a width of 380, and
            // a pivot of 0.5 then puts xMin at -190. Negative sizes are not clamped.
            var size = Vector2.Scale(_anchorMax - _anchorMin, ParentSize) + _sizeDelta;
            return new Rect(-_pivot.x * size.x, -_pivot.y * size.y, size.x, size.y);
        }
    }

    public override Vector3 localPosition
    {
        get
        {
            var z = base.localPosition.z;
            if (parentRef is not RectTransform p)
                return new Vector3(_anchoredPosition.x, _anchoredPosition.y, z);
            var r = AnchorReference(p);
            return new Vector3(r.x + _anchoredPosition.x, r.y + _anchoredPosition.y, z);
        }
        set
        {
            base.localPosition = new Vector3(0f, 0f, value.z);
            // Inverse of the getter, using the anchors, pivot and parent rect as they are now;
            // changing those later moves the object, since only the anchored position is kept.
            _anchoredPosition = parentRef is RectTransform p ? (Vector2)value - AnchorReference(p) : value;
        }
    }

    // The point of the parent's rect that anchoredPosition is measured from.
    private Vector2 AnchorReference(RectTransform p)
    {
        var pr = p.rect;
        // Picks the point between the two anchors at the pivot's fraction: anchors 0.2 and 0.6
        // with pivot 0.5 give 0.4, which is x = -40 in a parent spanning -200 to 200.
        var a = new Vector2(_anchorMin.x + (_anchorMax.x - _anchorMin.x) * _pivot.x, _anchorMin.y + (_anchorMax.y - _anchorMin.y) * _pivot.y);
        return pr.min + Vector2.Scale(pr.size, a);
    }

    public void SetSizeWithCurrentAnchors(Axis axis, float size)
    {
        var i = (int)axis;
        var parentSize = ParentSize[i];
        var sd = _sizeDelta;
        // Solves the size formula in rect for sizeDelta: a width of 300 with anchors 0 to 1 in a
        // 400-wide parent stores -100.
        sd[i] = size - parentSize * (_anchorMax[i] - _anchorMin[i]);
        _sizeDelta = sd;
    }

    public void SetInsetAndSizeFromParentEdge(Edge edge, float inset, float size)
    {
        var axis = edge is Edge.Top or Edge.Bottom ? 1 : 0;
        var end = edge is Edge.Top or Edge.Right;
        var anchor = end ? 1f : 0f;
        var amin = _anchorMin;
        var amax = _anchorMax;
        // Both anchors collapse onto the edge, so sizeDelta becomes the full size on this axis;
        // the other axis is untouched.
        amin[axis] = anchor;
        amax[axis] = anchor;
        _anchorMin = amin;
        _anchorMax = amax;
        var sd = _sizeDelta;
        sd[axis] = size;
        _sizeDelta = sd;
        var ap = _anchoredPosition;
        // Measured from the edge to the pivot, inwards. With inset 10, size 100 and pivot 0.5,
        // Left gives 60 and Right gives -60.
        ap[axis] = end ? -inset - size * (1f - _pivot[axis]) : inset + size * _pivot[axis];
        _anchoredPosition = ap;
    }

    /// <summary>Corners in local space: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetLocalCorners(Vector3[] corners)
    {
        if (corners is null || corners.Length < 4)
            throw new ArgumentException("Four corners are needed.");
        var r = rect;
        corners[0] = new Vector3(r.xMin, r.yMin);
        corners[1] = new Vector3(r.xMin, r.yMax);
        corners[2] = new Vector3(r.xMax, r.yMax);
        corners[3] = new Vector3(r.xMax, r.yMin);
    }

    /// <summary>Corners in world space: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetWorldCorners(Vector3[] corners)
    {
        // Also checks the array; the local corners are then overwritten in place.
        GetLocalCorners(corners);
        for (var i = 0; i < 4; i++)
            corners[i] = TransformPoint(corners[i]);
    }

    internal override void CopyFrom(Transform source)
    {
        base.CopyFrom(source);
        // A source that is a plain Transform leaves the rectangle's values as they were.
        if (source is RectTransform r)
        {
            _anchorMin = r._anchorMin;
            _anchorMax = r._anchorMax;
            _pivot = r._pivot;
            _anchoredPosition = r._anchoredPosition;
            _sizeDelta = r._sizeDelta;
        }
    }
}
