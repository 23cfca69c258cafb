/*
 * Works out the sizes a parent layout group uses for one child. An enabled LayoutGroup on the
 * child is measured, which can recurse down through nested groups; otherwise the largest preferred
 * size among its enabled graphics counts. An enabled LayoutElement then replaces single values.
 * The three getters each run the whole of Sizes, so a caller needing several values should call
 * that once.
 */
namespace Sketchwise.Engine.UI;

/// <summary>Reads the minimum, preferred and flexible sizes of a layout element along an axis (0 = x).</summary>
public static class LayoutUtility
{
    public static float GetMinSize(RectTransform rect, int axis) => Sizes(rect, axis).min;

    public static float GetPreferredSize(RectTransform rect, int axis) => Sizes(rect, axis).preferred;

    public static float GetFlexibleSize(RectTransform rect, int axis) => Sizes(rect, axis).flexible;

    private static readonly List<Graphic> Graphics = new();

    public static (float min, float preferred, float flexible) Sizes(RectTransform rect, int axis)
    {
        float min = 0, preferred = 0, flexible = 0;
        var group = rect.GetComponent<LayoutGroup>();
        if (group is { enabled: true })
            (min, preferred, flexible) = group.Measure(axis);
        else
        {
            // nothing below measures again, so one shared buffer will do
            rect.GetComponents(Graphics);
            foreach (var graphic in Graphics)
            {
                if (!graphic.enabled)
                    continue;
                float p = axis == 0 ? graphic.PreferredWidth : graphic.PreferredHeight;
                // Starting from 0 drops the -1 that an Image without a sprite reports.
                preferred = MathF.Max(preferred, p);
            }
        }
        var element = rect.GetComponent<LayoutElement>();
        if (element is { enabled: true })
        {
            float em = axis == 0 ? element.minWidth : element.minHeight;
            float ep = axis == 0 ? element.preferredWidth : element.preferredHeight;
            float ef = axis == 0 ? element.flexibleWidth : element.flexibleHeight;
            if (em >= 0) min = em;
            if (ep >= 0) preferred = ep;
            if (ef >= 0) flexible = ef;
        }
        // Preferred is raised to the minimum, so minWidth 120 on an 80 wide sprite gives 120 for
        // both; ArrangeCross needs this order for its clamp.
        return (min, MathF.Max(min, preferred), flexible);
    }
}
