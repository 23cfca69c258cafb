namespace Sketchwise.Engine;

/// <summary>
/// The enabled behaviours of one kind, kept up to date as they are enabled and disabled, so that a pass that runs
/// every frame (the UI's canvases and sprites) need not walk every object of every loaded scene to find them. Read
/// in the order a find over the loaded scenes gives: scenes in load order, the survivors of loads last, each scene
/// depth first in tree order.
/// </summary>
internal sealed class EnabledList<T> where T : Component
{
    private readonly List<T> _items = new();

    public int Count => _items.Count;

    /// <summary>Adds an item that was enabled, or removes one that was disabled.</summary>
    public void Set(T item, bool enabled)
    {
        if (enabled)
            _items.Add(item);
        else if (_items.IndexOf(item) is var i and >= 0)
            _items.RemoveAt(i);
    }

    public void Clear() => _items.Clear();

    /// <summary>
    /// Fills <paramref name="into"/> (cleared first) in find order. Parents, sibling order and scenes can change
    /// between two reads, so the order is checked each time; an insertion sort costs one pass when nothing moved.
    /// </summary>
    public void CopyInFindOrder(List<T> into)
    {
        for (var i = 1; i < _items.Count; i++)
        {
            var item = _items[i];
            var j = i - 1;
            if (TreeOrder.Compare(_items[j], item) <= 0)
                continue;
            while (j >= 0 && TreeOrder.Compare(_items[j], item) > 0)
            {
                _items[j + 1] = _items[j];
                j--;
            }
            _items[j + 1] = item;
        }
        into.Clear();
        into.AddRange(_items);
    }
}

/// <summary>The order of components in a find over the loaded scenes, worked out from where they are.</summary>
internal static class TreeOrder
{
    /// <summary>Negative when <paramref name="a"/> comes first.</summary>
    public static int Compare(Component a, Component b)
    {
        if (ReferenceEquals(a, b))
            return 0;
        var ga = a.gameObject;
        var gb = b.gameObject;
        if (ReferenceEquals(ga, gb))
            return ga.components.IndexOf(a).CompareTo(ga.components.IndexOf(b));
        var sa = ga.scene;
        var sb = gb.scene;
        if (!ReferenceEquals(sa, sb))
            return sa.loadOrder.CompareTo(sb.loadOrder);
        Transform ta = ga.transform, tb = gb.transform;
        int da = Depth(ta), db = Depth(tb);
        // An object's components come before its children's.
        for (; da > db; da--)
        {
            ta = ta.parentRef!;
            if (ReferenceEquals(ta, tb))
                return 1;
        }
        for (; db > da; db--)
        {
            tb = tb.parentRef!;
            if (ReferenceEquals(ta, tb))
                return -1;
        }
        while (!ReferenceEquals(ta.parentRef, tb.parentRef))
        {
            ta = ta.parentRef!;
            tb = tb.parentRef!;
        }
        return ta.parentRef is { } parent
            ? parent.children.IndexOf(ta).CompareTo(parent.children.IndexOf(tb))
            : sa.roots.IndexOf(ta.gameObject).CompareTo(sa.roots.IndexOf(tb.gameObject));
    }

    private static int Depth(Transform t)
    {
        var depth = 0;
        for (var p = t.parentRef; p is not null; p = p.parentRef)
            depth++;
        return depth;
    }
}
