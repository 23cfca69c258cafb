/*
 * Measures and places children along one main axis, which the subclass picks through MainAxis, and
 * across it. Measure adds child sizes up on the main axis and takes the largest on the other.
 * Arrange hands each axis to ArrangeMain, which shares the room out among the children, or to
 * ArrangeCross, which fits each child on its own. Both paths and Measure read children through
 * ChildSizes, so the control and expand flags mean the same in measuring and placing.
 */
namespace Sketchwise.Engine.UI;

/// <summary>Children in a row or a column, in sibling order, sized from their layout sizes when controlled.</summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    public float spacing;
    public bool childControlWidth = true;
    public bool childControlHeight = true;
    public bool childForceExpandWidth = true;
    public bool childForceExpandHeight = true;

    protected abstract int MainAxis { get; }

    // Reused at every layout pass.
    private readonly List<(float min, float preferred, float flexible)> _sizes = new();
    private readonly List<float> _finalSizes = new();

    private bool Controls(int axis) => axis == 0 ? childControlWidth : childControlHeight;

    private bool Expands(int axis) => axis == 0 ? childForceExpandWidth : childForceExpandHeight;

    /// <summary>
    /// An uncontrolled child reports its current size as both minimum and preferred, so shrinking
    /// cannot touch it. Expanding gives a child a flexible weight of at least 1, which for an
    /// uncontrolled one widens its slot, not the child.
    /// </summary>
    private (float min, float preferred, float flexible) ChildSizes(RectTransform child, int axis)
    {
        if (!Controls(axis))
        {
            float size = child.rect.size[axis];
            var s = (size, size, Expands(axis) ? 1f : 0f);
            return s;
        }
        var (min, preferred, flexible) = LayoutUtility.Sizes(child, axis);
        if (Expands(axis))
            flexible = MathF.Max(flexible, 1f);
        return (min, preferred, flexible);
    }

    /// <summary>
    /// Padding and the gaps between children count toward minimum and preferred but not toward
    /// flexible, which is a weight and not a length.
    /// </summary>
    public override (float min, float preferred, float flexible) Measure(int axis)
    {
        var children = LayoutChildren();
        float pad = axis == 0 ? padding.horizontal : padding.vertical;
        float min = 0, preferred = 0, flexible = 0;
        foreach (var child in children)
        {
            var (cm, cp, cf) = ChildSizes(child, axis);
            if (axis == MainAxis)
            {
                min += cm;
                preferred += cp;
                flexible += cf;
            }
            else
            {
                min = MathF.Max(min, cm);
                preferred = MathF.Max(preferred, cp);
                flexible = MathF.Max(flexible, cf);
            }
        }
        if (axis == MainAxis && children.Count > 1)
        {
            min += spacing * (children.Count - 1);
            preferred += spacing * (children.Count - 1);
        }
        return (min + pad, preferred + pad, flexible);
    }

    public override void Arrange()
    {
        var children = LayoutChildren();
        var size = rectTransform.rect.size;
        // Axis 0 goes first, so child widths are written before heights are asked for; a nested
        // GridLayoutGroup works out its height from its width.
        for (int axis = 0; axis < 2; axis++)
        {
            float available = size[axis] - (axis == 0 ? padding.horizontal : padding.vertical);
            float start = axis == 0 ? padding.left : padding.top;
            if (axis == MainAxis)
                ArrangeMain(children, axis, available, start);
            else
                ArrangeCross(children, axis, available, start);
        }
    }

    /// <summary>
    /// Needs two passes, since a child's share depends on the totals of them all. Two children of
    /// minimum 50 and preferred 100 in a room of 150 get a shrink factor of 0.5 and end at 75 each.
    /// </summary>
    private void ArrangeMain(List<RectTransform> children, int axis, float available, float start)
    {
        var sizes = _sizes;
        sizes.Clear();
        float totalMin = 0, totalPreferred = 0, totalFlexible = 0;
        foreach (var child in children)
        {
            var s = ChildSizes(child, axis);
            sizes.Add(s);
            totalMin += s.min;
            totalPreferred += s.preferred;
            totalFlexible += s.flexible;
        }
        float gaps = spacing * Math.Max(0, children.Count - 1);
        float room = available - gaps;
        // Below the preferred total, children shrink from preferred toward minimum; above it, flexible ones grow.
        float shrink = totalPreferred > totalMin ? Mathf.Clamp01((room - totalMin) / (totalPreferred - totalMin)) : 1f;
        float extra = MathF.Max(0, room - totalPreferred);
        float used = 0;
        var finalSizes = _finalSizes;
        finalSizes.Clear();
        for (int i = 0; i < children.Count; i++)
        {
            var (min, preferred, flexible) = sizes[i];
            float s = Mathf.Lerp(min, preferred, shrink);
            // Room beyond the preferred total is split by weight: 100 extra over weights 1 and 3
            // adds 25 and 75. When children had to shrink, extra is 0 and this adds nothing.
            if (totalFlexible > 0)
                s += extra * flexible / totalFlexible;
            finalSizes.Add(s);
            used += s;
        }
        used += gaps;
        // With any flexible child the spare room is already handed out, so alignment applies only
        // when no child has a weight.
        float pos = start + (totalFlexible > 0 ? 0 : AlignmentOffset(axis, available, used));
        for (int i = 0; i < children.Count; i++)
        {
            float slot = finalSizes[i];
            if (Controls(axis))
                SetChildAlongAxis(children[i], axis, pos, slot);
            else
            {
                // The child keeps its own size and is aligned inside its slot, while the position
                // still advances by the whole slot.
                float own = children[i].rect.size[axis];
                SetChildAlongAxis(children[i], axis, pos + AlignmentOffset(axis, slot, own), own);
            }
            pos += slot + spacing;
        }
    }

    private void ArrangeCross(List<RectTransform> children, int axis, float available, float start)
    {
        foreach (var child in children)
        {
            float size;
            if (Controls(axis))
            {
                var (min, preferred, flexible) = ChildSizes(child, axis);
                // With minimum 50, preferred 120 and 200 available, a child gets 120, or 200 if
                // flexible. With 30 available it gets 50 and overflows. Clamp relies on preferred
                // not being below minimum, which LayoutUtility.Sizes ensures.
                size = flexible > 0 ? MathF.Max(min, available) : Mathf.Clamp(available, min, preferred);
            }
            else
                size = child.rect.size[axis];
            SetChildAlongAxis(child, axis, start + AlignmentOffset(axis, available, size), size);
        }
    }
}
