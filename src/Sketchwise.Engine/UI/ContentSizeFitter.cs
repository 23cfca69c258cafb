namespace Sketchwise.Engine.UI;

/// <summary>Sizes its own rect to its content's minimum or preferred size on each axis.</summary>
public class ContentSizeFitter : MonoBehaviour
{
    public FitMode horizontalFit = FitMode.Unconstrained;
    public FitMode verticalFit = FitMode.Unconstrained;

    internal void Fit()
    {
        var rect = (RectTransform)transform;
        for (int axis = 0; axis < 2; axis++)
        {
            var mode = axis == 0 ? horizontalFit : verticalFit;
            if (mode == FitMode.Unconstrained)
                continue;
            var (min, preferred, _) = LayoutUtility.Sizes(rect, axis);
            rect.SetSizeWithCurrentAnchors((RectTransform.Axis)axis, mode == FitMode.MinSize ? min : preferred);
        }
    }
}
