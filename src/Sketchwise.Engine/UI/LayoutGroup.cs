namespace Sketchwise.Engine.UI;

/// <summary>Places the active children of its rect that do not ignore layout, in sibling order.</summary>
public abstract class LayoutGroup : MonoBehaviour
{
    public RectOffset padding = new();
    public TextAnchor childAlignment = TextAnchor.UpperLeft;

    public RectTransform rectTransform => (RectTransform)transform;

    private readonly List<RectTransform> _layoutChildren = new();

    /// <summary>The children that take part in the layout: the group's own list, refilled at every call.</summary>
    public List<RectTransform> LayoutChildren()
    {
        var list = _layoutChildren;
        list.Clear();
        for (int i = 0; i < transform.childCount; i++)
        {
            if (transform.GetChild(i) is not RectTransform child || !child.gameObject.activeSelf)
                continue;
            var element = child.GetComponent<LayoutElement>();
            if (element is { enabled: true, ignoreLayout: true })
                continue;
            list.Add(child);
        }
        return list;
    }

    /// <summary>Minimum, preferred and flexible size of the group's content plus padding on an axis (0 = x).</summary>
    public abstract (float min, float preferred, float flexible) Measure(int axis);

    /// <summary>Sizes and places the children in the group's current rect.</summary>
    public abstract void Arrange();

    /// <summary>Puts a child's rect at <paramref name="pos"/> pixels from the group's top-left along an axis.</summary>
    protected void SetChildAlongAxis(RectTransform child, int axis, float pos, float size)
    {
        var min = child.anchorMin;
        var max = child.anchorMax;
        min[axis] = max[axis] = axis == 0 ? 0f : 1f;
        child.anchorMin = min;
        child.anchorMax = max;
        var sd = child.sizeDelta;
        sd[axis] = size;
        child.sizeDelta = sd;
        var ap = child.anchoredPosition;
        ap[axis] = axis == 0 ? pos + size * child.pivot.x : -pos - size * (1f - child.pivot.y);
        child.anchoredPosition = ap;
    }

    /// <summary>Offset of content of <paramref name="required"/> size in <paramref name="available"/> by the alignment.</summary>
    protected float AlignmentOffset(int axis, float available, float required)
    {
        float t = axis == 0 ? (int)childAlignment % 3 * 0.5f : (int)childAlignment / 3 * 0.5f;
        return (available - required) * t;
    }
}
