using Sketchwise.Engine.UI;

namespace Sketchwise.Engine.Tests.UI;

/// <summary>A fresh headless engine with one overlay canvas; the headless screen is the 1920 × 1080 reference.</summary>
public abstract class UiTest : EngineTest
{
    protected UiTest()
    {
        Canvas = UiFactory.Canvas("Canvas");
    }

    protected Canvas Canvas { get; }

    protected RectTransform Root => Canvas.rectTransform;

    /// <summary>A rect of the given size with its bottom-left corner at (x, y) of its parent's bottom-left.</summary>
    protected static RectTransform At(RectTransform rt, float x, float y, float w, float h)
    {
        rt.anchorMin = rt.anchorMax = rt.pivot = Vector2.zero;
        rt.anchoredPosition = new Vector2(x, y);
        rt.sizeDelta = new Vector2(w, h);
        return rt;
    }

    protected static Rect WorldRect(RectTransform rt)
    {
        var corners = new Vector3[4];
        rt.GetWorldCorners(corners);
        return Rect.MinMaxRect(corners[0].x, corners[0].y, corners[2].x, corners[2].y);
    }

    protected static void AssertRect(Rect expected, Rect actual)
    {
        Assert.Equal(expected.x, actual.x, 3);
        Assert.Equal(expected.y, actual.y, 3);
        Assert.Equal(expected.width, actual.width, 3);
        Assert.Equal(expected.height, actual.height, 3);
    }
}
