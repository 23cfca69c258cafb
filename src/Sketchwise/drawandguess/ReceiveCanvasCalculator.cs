using Sketchwise.Engine;

namespace Sketchwise.DrawAndGuess;

/// <summary>
/// Fits the receive image into the stage area with the artist's proportions: a taller picture full height and
/// narrower, a wider one full width and lower, centred in the space left over. The image's anchors and pivot sit
/// at the area's bottom-left corner.
/// </summary>
public class ReceiveCanvasCalculator
{
    public RectTransform? _parentRectTransform;
    public RectTransform? _rectTranformToAdapt;

    public ReceiveCanvasCalculator(RectTransform? parentRectTransform, RectTransform? rectTranformToAdapt)
    {
        _parentRectTransform = parentRectTransform;
        _rectTranformToAdapt = rectTranformToAdapt;
    }

    public void SetupDrawingCanvas(float width, float height)
    {
        if (_parentRectTransform == null || _rectTranformToAdapt == null)
            return;
        var parent = _parentRectTransform.rect;
        CalculateSize(width, height, parent.width, parent.height);
    }

    public void CalculateSize(float w, float h, float pw, float ph)
    {
        var rt = _rectTranformToAdapt;
        if (rt == null || !(w > 0) || !(h > 0) || !(pw > 0) || !(ph > 0))
            return;
        var relH = h / (w / pw);
        var relW = w / (h / ph);
        rt.SetSizeWithCurrentAnchors(RectTransform.Axis.Vertical, ph);
        rt.SetSizeWithCurrentAnchors(RectTransform.Axis.Horizontal, pw);
        rt.anchoredPosition = Vector2.zero;
        if (relH > ph)
        {
            rt.SetSizeWithCurrentAnchors(RectTransform.Axis.Horizontal, relW);
            rt.anchoredPosition = new Vector2((pw - relW) * 0.5f, rt.anchoredPosition.y);
        }
        else
        {
            rt.SetSizeWithCurrentAnchors(RectTransform.Axis.Vertical, relH);
            rt.anchoredPosition = new Vector2(rt.anchoredPosition.x, (ph - relH) * 0.5f);
        }
    }
}
