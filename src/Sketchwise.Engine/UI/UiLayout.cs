/*
 * Run sizes a root canvas, then Visit walks its tree, fitting and arranging each node before its
 * children. UiSystem runs this before routing input and again for drawing. A component that throws
 * is logged and the walk continues.
 */
namespace Sketchwise.Engine.UI;

/// <summary>The layout pass: top-down over active objects, fitting sizes, then placing children of groups.</summary>
internal static class UiLayout
{
    public static void Run(Canvas canvas)
    {
        var root = canvas.rectTransform;
        // A nested canvas keeps the rect its parent gave it.
        if (canvas.isRootCanvas && root.parent is null)
        {
            // A camera canvas fills its camera's part of the screen; an overlay the whole reference area.
            var size = canvas.ViewCamera is { } camera
                ? camera.ReferenceRect.size
                : new Vector2(UiSystem.ReferenceWidth, UiSystem.ReferenceHeight);
            root.anchorMin = root.anchorMax = Vector2.zero;
            root.pivot = new Vector2(0.5f, 0.5f);
            root.sizeDelta = size;
            // With a centred pivot this puts the lower left corner at the origin: 1920 by 1080
            // sits at (960, 540).
            root.anchoredPosition = size / 2;
        }
        Visit(root);
    }

    private static void Visit(Transform node)
    {
        if (node is RectTransform rect)
        {
            // Fitting comes first because the group arranges children within the fitted size.
            var fitter = rect.GetComponent<ContentSizeFitter>();
            if (fitter is { enabled: true })
            {
                try
                {
                    fitter.Fit();
                }
                catch (Exception e)
                {
                    Debug.LogException(e, fitter);
                }
            }
            var group = rect.GetComponent<LayoutGroup>();
            if (group is { enabled: true })
            {
                try
                {
                    group.Arrange();
                }
                catch (Exception e)
                {
                    Debug.LogException(e, group);
                }
            }
        }
        for (int i = 0; i < node.childCount; i++)
        {
            var child = node.GetChild(i);
            if (child.gameObject.activeSelf)
                Visit(child);
        }
        // Scrolling waits for the children, whose visit settles the content's size.
        var scroll = node.GetComponent<ScrollRect>();
        if (scroll is not { enabled: true })
            return;
        try
        {
            scroll.AfterLayout();
        }
        catch (Exception e)
        {
            Debug.LogException(e, scroll);
        }
    }
}
