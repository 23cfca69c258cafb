/*
 * Keeps an object's local position, z rotation and scale, and derives world values by walking up
 * parentRef on each read, with nothing cached. TransformPoint and its inverse recurse through the
 * parents, and the position property is built on them. A link is stored twice, as the child's
 * parentRef and in the parent's children list, while an object without a parent sits in its
 * scene's roots; SetParent, Detach and TakeOver keep the sides in step. SetParent reads the world
 * values before it unlinks, then writes them back through the new parent.
 */
using System.Collections;

namespace Sketchwise.Engine;

/// <summary>Position, z rotation and scale of a scene object, and its place among its parent's ordered children.</summary>
public class Transform : Component, IEnumerable
{
    internal Transform? parentRef;
    internal readonly List<Transform> children = new();
    private Vector3 _localPosition;
    private Vector3 _localScale = Vector3.one;
    private Vector3 _localEuler;

    internal Transform() { }

    public Transform? parent
    {
        get => parentRef;
        set => SetParent(value, true);
    }

    public Transform root
    {
        get
        {
            var t = this;
            while (t.parentRef is not null)
                t = t.parentRef;
            return t;
        }
    }

    public int childCount => children.Count;

    public Transform GetChild(int index) => children[index];

    /// <summary>
    /// A subclass may override this, so the world conversions read the property and not the field.
    /// </summary>
    public virtual Vector3 localPosition
    {
        get => _localPosition;
        set => _localPosition = value;
    }

    public Vector3 localScale
    {
        get => _localScale;
        set => _localScale = value;
    }

    /// <summary>Rotation as Euler angles in degrees; only z is used by the 2D engine.</summary>
    public Vector3 localEulerAngles
    {
        get => _localEuler;
        set => _localEuler = new Vector3(value.x, value.y, NormalizeAngle(value.z));
    }

    public Vector3 eulerAngles
    {
        // Sums the z angles up the chain: a child at 20 under a parent at 350 gives 370, read back
        // as 10.
        get
        {
            var z = _localEuler.z;
            for (var p = parentRef; p is not null; p = p.parentRef)
                z += p._localEuler.z;
            return new Vector3(0f, 0f, NormalizeAngle(z));
        }
        set
        {
            // Takes the parent's world angle off first: world 10 under a parent at 350 gives -340,
            // stored as 20.
            var parentZ = parentRef?.eulerAngles.z ?? 0f;
            localEulerAngles = new Vector3(_localEuler.x, _localEuler.y, NormalizeAngle(value.z - parentZ));
        }
    }

    public Vector3 position
    {
        get => parentRef is null ? localPosition : parentRef.TransformPoint(localPosition);
        set => localPosition = parentRef is null ? value : parentRef.InverseTransformPoint(value);
    }

    public Vector3 lossyScale
    {
        get
        {
            // Multiplies scales component by component and leaves rotation out, so a rotated child
            // under an unevenly scaled parent gets only an approximation.
            var s = _localScale;
            for (var p = parentRef; p is not null; p = p.parentRef)
                s = Vector3.Scale(s, p._localScale);
            return s;
        }
    }

    public Vector3 right => Rotate(Vector3.right, eulerAngles.z);
    public Vector3 up => Rotate(Vector3.up, eulerAngles.z);

    /// <summary>A point of this transform's local space in world space.</summary>
    public Vector3 TransformPoint(Vector3 local)
    {
        // Scale, then rotate, then move; the inverse depends on this order. With position (10, 0),
        // angle 90 and scale 2, local (1, 0) becomes (2, 0), then (0, 2), then (10, 2).
        var p = Rotate(Vector3.Scale(local, _localScale), _localEuler.z) + localPosition;
        return parentRef is null ? p : parentRef.TransformPoint(p);
    }

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        // Undoes the outermost parent first, then this transform's move, rotation and scale in
        // turn. An axis with zero scale cannot be inverted and comes back as 0.
        var p = parentRef is null ? world : parentRef.InverseTransformPoint(world);
        p = Rotate(p - localPosition, -_localEuler.z);
        return new Vector3(Div(p.x, _localScale.x), Div(p.y, _localScale.y), Div(p.z, _localScale.z));
    }

    /// <summary>
    /// Like TransformPoint but without the position, so it suits offsets and directions; scale
    /// still changes the length.
    /// </summary>
    public Vector3 TransformVector(Vector3 v)
    {
        var p = Rotate(Vector3.Scale(v, _localScale), _localEuler.z);
        return parentRef is null ? p : parentRef.TransformVector(p);
    }

    public Vector3 InverseTransformVector(Vector3 v)
    {
        var p = parentRef is null ? v : parentRef.InverseTransformVector(v);
        p = Rotate(p, -_localEuler.z);
        return new Vector3(Div(p.x, _localScale.x), Div(p.y, _localScale.y), Div(p.z, _localScale.z));
    }

    public void Translate(Vector3 delta) => position += delta;

    public void Rotate(Vector3 euler) => localEulerAngles = new Vector3(_localEuler.x, _localEuler.y, NormalizeAngle(_localEuler.z + euler.z));

    public void SetPositionAndRotation(Vector3 pos, float zDegrees)
    {
        position = pos;
        eulerAngles = new Vector3(0f, 0f, zDegrees);
    }

    public void SetParent(Transform? newParent) => SetParent(newParent, true);

    /// <summary>Moves this object under <paramref name="newParent"/> (null: a root of its scene), last among its siblings.</summary>
    public void SetParent(Transform? newParent, bool worldPositionStays)
    {
        // An unchanged parent ends the call here, so the sibling order stays as it was.
        if (ReferenceEquals(newParent, parentRef) || destroyed)
            return;
        // Walks up from the new parent before anything is changed; a cycle would make the loops
        // over parentRef endless.
        for (var p = newParent; p is not null; p = p.parentRef)
        {
            if (ReferenceEquals(p, this))
                throw new InvalidOperationException("A transform cannot become a child of itself or of its descendants.");
        }
        // World values and the live state must be read while the old parent is still linked,
        // because Detach clears parentRef.
        var worldPos = position;
        var worldZ = eulerAngles.z;
        var worldScale = lossyScale;
        var wasActive = Lifecycle.IsLive(gameObject);

        Detach();
        parentRef = newParent;
        var targetScene = newParent?.gameObject.scene ?? gameObject.scene;
        if (newParent is null)
            targetScene.AddRoot(gameObject);
        else
            newParent.children.Add(this);
        if (!ReferenceEquals(targetScene, gameObject.scene))
            EngineWorld.SetSceneRecursive(gameObject, targetScene);

        if (worldPositionStays)
        {
            // These setters convert through the new parentRef, so they must run after the linking
            // above. World scale 2 under a parent of scale 4 is stored as local scale 0.5.
            position = worldPos;
            eulerAngles = new Vector3(0f, 0f, worldZ);
            var ps = newParent?.lossyScale ?? Vector3.one;
            localScale = new Vector3(Div(worldScale.x, ps.x), Div(worldScale.y, ps.y), Div(worldScale.z, ps.z));
        }
        OnParentChanged();
        // Runs last, so the live state is compared with the earlier one once the new parent and
        // scene are in place.
        Lifecycle.LiveStateMayHaveChanged(gameObject, wasActive);
    }

    /// <summary>Takes this transform out of its parent's children or its scene's roots.</summary>
    internal void Detach()
    {
        if (parentRef is not null)
            parentRef.children.Remove(this);
        else
            gameObject.scene.RemoveRoot(gameObject);
        // The object is now in neither list; the caller must link it again or drop it.
        parentRef = null;
    }

    protected virtual void OnParentChanged() { }

    public int GetSiblingIndex() => parentRef is not null ? parentRef.children.IndexOf(this) : gameObject.scene.roots.IndexOf(gameObject);

    public void SetSiblingIndex(int index)
    {
        if (parentRef is not null)
            Move(parentRef.children, this, index);
        else
            Move(gameObject.scene.roots, gameObject, index);
    }

    private static void Move<T>(List<T> list, T item, int index)
    {
        list.Remove(item);
        // Clamps against the count after removal, so int.MaxValue lands at the end: in a list of
        // three, the largest usable index is 2.
        list.Insert(Math.Clamp(index, 0, list.Count), item);
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>A direct child by name; "a/b" walks a path of names.</summary>
    public Transform? Find(string path)
    {
        var current = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            foreach (var child in current.children)
            {
                // The first match in sibling order wins, and destroyed children are passed over.
                if (child.gameObject.name == part && !child.destroyed)
                {
                    next = child;
                    break;
                }
            }
            if (next is null)
                return null;
            current = next;
        }
        return current;
    }

    public bool IsChildOf(Transform other)
    {
        // Starts at this transform itself, so t.IsChildOf(t) is true.
        for (var t = this; t is not null; t = t.parentRef)
        {
            if (ReferenceEquals(t, other))
                return true;
        }
        return false;
    }

    public void DetachChildren()
    {
        // Iterates over a copy because SetParent removes each child from this list.
        foreach (var child in children.ToArray())
            child.SetParent(null, true);
    }

    public IEnumerator GetEnumerator() => children.ToArray().GetEnumerator();

    /// <summary>Copies local placement (used when copying templates).</summary>
    internal virtual void CopyFrom(Transform source)
    {
        _localPosition = source._localPosition;
        _localScale = source._localScale;
        _localEuler = source._localEuler;
    }

    /// <summary>Moves the values of a plain transform into this one (AddComponent of a rect transform).</summary>
    internal void TakeOver(Transform old)
    {
        CopyFrom(old);
        parentRef = old.parentRef;
        children.AddRange(old.children);
        // The children must point to this transform, or their world values would still come from
        // the old one.
        foreach (var c in children)
            c.parentRef = this;
        // Takes the old transform's slot, which keeps the sibling order. A root needs no swap,
        // since the roots list holds game objects.
        if (parentRef is not null)
            parentRef.children[parentRef.children.IndexOf(old)] = this;
    }

    internal static Vector3 Rotate(Vector3 v, float degrees)
    {
        // Returns the vector untouched at zero degrees, free of rounding.
        if (degrees == 0f)
            return v;
        var rad = degrees * Mathf.Deg2Rad;
        var c = MathF.Cos(rad);
        var s = MathF.Sin(rad);
        return new Vector3(v.x * c - v.y * s, v.x * s + v.y * c, v.z);
    }

    private static float Div(float a, float b) => b == 0f ? 0f : a / b;

    // Angles read back in [0, 360), as set values are kept.
    private static float NormalizeAngle(float a)
    {
        a %= 360f;
        if (a < 0f)
            a += 360f;
        // Adding 360 to a tiny negative angle can round to exactly 360, which must become 0 to
        // stay in range. An input of -370 gives -10, then 350.
        return a >= 360f ? 0f : a;
    }
}
