/*
 * Measures the bounds of a set of lines, derives one divisor that makes them fit the free part of
 * the screen, and divides the points by it. ConvertFromLR2 does this to live line renderers and
 * then moves them to the centre, while CalculateLRPositions does it to serialisable lines and
 * leaves the placing to its caller, who gets the new bounds. Both take the bottom panel's height
 * from RectTransformToScreenSpace, which counts a missing panel as 0.
 */
using Sketchwise.DrawAndGuess.Shared;
using Sketchwise.Engine;
using Sketchwise.Engine.UI;
using Sketchwise.Lobby;

namespace Sketchwise.DrawAndGuess;

/// <summary>
/// Fits the line drawings among its children into the screen above a bottom panel and centres them; a
/// diagnostic, pressed with C.
/// </summary>
public class PosCalculator : MonoBehaviour
{
    public RectTransform? BottomPanelRT;

    protected override void Update()
    {
        if (Input.GetKeyDown(KeyCode.C))
            ConvertFromLR2();
    }

    public void ConvertFromLR2()
    {
        var lines = GetComponentsInChildren<LineRenderer>(true);
        var bounds = new CalculatedDataFromLineRenderers().SetMinMaxAutomaticlyFromLineRenderers(lines);
        if (!bounds.HasPoints)
            return;
        var bottom = RectTransformToScreenSpace(BottomPanelRT);
        var k = Shrink(bounds, bottom);
        // Lines that already fit are left as they are, and are not centred either.
        if (k == null)
            return;
        foreach (var line in lines)
        {
            for (var i = 0; i < line.positionCount; i++)
            {
                var p = line.GetPosition(i);
                line.SetPosition(i, new Vector3(p.x / k.Value, p.y / k.Value, p.z / k.Value));
            }
            line.startWidth /= k.Value;
            line.endWidth /= k.Value;
        }
        // The bounds are measured again because the earlier ones describe the points before
        // shrinking, and their centre would give the wrong offset.
        var offset = RecalclulateParentPosition(new CalculatedDataFromLineRenderers().SetMinMaxAutomaticlyFromLineRenderers(lines));
        foreach (var line in lines)
            line.rectTransform.anchoredPosition = new Vector2(offset.x, offset.y);
    }

    /// <summary>The same fit on serialisable lines, then their widths in screen units; returns the new bounds.</summary>
    public CalculatedDataFromLineRenderers CalculateLRPositions(List<SerilizableLinePiece> pieces)
    {
        var bounds = new CalculatedDataFromLineRenderers().SetMinMaxAutomaticlyFromLineRenderers(pieces);
        if (bounds.HasPoints && Shrink(bounds, RectTransformToScreenSpace(BottomPanelRT)) is { } k)
        {
            // OfType also skips pieces whose line is null, and a line without positions keeps its
            // null.
            foreach (var line in pieces.Select(p => p.LineRenderer).OfType<SerilizableLineRenderer>())
                line.Positions = line.Positions?.Select(p => p / k).ToArray();
            bounds = new CalculatedDataFromLineRenderers().SetMinMaxAutomaticlyFromLineRenderers(pieces);
        }
        var unit = CalcCanvasPointsPerWorldPointForY();
        foreach (var line in pieces.Select(p => p.LineRenderer).OfType<SerilizableLineRenderer>())
        {
            // With a width of 0.2, 100 pixels per unit and a screen 1080 high, unit is 108 and the
            // result about 0.185. A screen under 10 pixels high gives unit 0, and the width is
            // then kept.
            line.StartWidth = unit == 0 ? line.StartWidth : line.StartWidth * line.PixelsPerUnit / unit;
            line.EndWidth = line.StartWidth;
        }
        return bounds;
    }

    /// <summary>The offset that centres the bounds, raised by half the bottom panel.</summary>
    public Vector3 RecalclulateParentPosition(CalculatedDataFromLineRenderers bounds)
    {
        // The offset is the negated centre: bounds from -2 to 6 give 8 / 2 - 6 = -2, and bounds
        // from -6 to 2 give 6 - 8 / 2 = 2.
        var x = MathF.Abs(bounds.XMax) > MathF.Abs(bounds.XMin)
            ? (bounds.XMax - bounds.XMin) / 2f - bounds.XMax
            : MathF.Abs(bounds.XMin) - (bounds.XMax - bounds.XMin) / 2f;
        var y = MathF.Abs(bounds.YMax) > MathF.Abs(bounds.YMin)
            ? (bounds.YMax - bounds.YMin) / 2f - bounds.YMax
            : MathF.Abs(bounds.YMin) - (bounds.YMax - bounds.YMin) / 2f;
        return new Vector3(x, RectTransformToScreenSpace(BottomPanelRT) * 0.5f + y, 0f);
    }

    public float RectTransformToScreenSpace(RectTransform? rect)
    {
        if (rect == null)
            return 0f;
        var scale = 1f;
        // Multiplies the vertical scales from the rect up to its root. A height of 200 under a
        // total scale of 0.01 is 2 units, which is 216 on a screen 1080 high.
        for (var t = (Transform)rect; t != null; t = t.parent!)
            scale *= t.localScale.y;
        return rect.rect.height * scale * (Screen.height / 10);
    }

    public bool IsPointOutOfScreen(Vector3 worldPoint)
    {
        var camera = Camera.main;
        // Without a main camera the point is taken as screen coordinates already. A point exactly
        // on the border counts as inside.
        var screen = camera != null ? camera.WorldToScreenPoint(worldPoint) : worldPoint;
        var outside = screen.x < 0 || screen.y < 0 || screen.x > Screen.width || screen.y > Screen.height;
        Debug.Log(outside ? "Point Is Out Of Screen" : "Point Is NOT Out Of Screen");
        return outside;
    }

    public int CalcCanvasPointsPerWorldPointForX() => Screen.width / 10;

    public int CalcCanvasPointsPerWorldPointForY() => Screen.height / 10;

    /// <summary>The factor that fits the bounds into the screen above the panel, or none when they fit.</summary>
    private static float? Shrink(CalculatedDataFromLineRenderers bounds, float bottom)
    {
        float sw = Screen.width, sh = Screen.height;
        var w = MathF.Abs(bounds.XMax) - bounds.XMin;
        var h = MathF.Abs(bounds.YMax) - bounds.YMin;
        if (w <= sw && h <= sh - bottom)
            return null;
        // The larger ratio is used so that both sides fit: 2400 x 900 on a 1920 x 1080 screen with
        // a panel of 180 gives max(1.25, 1) = 1.25, hence 1920 x 720.
        return MathF.Max(w / sw, h / (sh - bottom));
    }
}
