using Sketchwise.Engine.UI;

namespace Sketchwise.Engine.EventSystems;

/// <summary>Conversions between screen points (window pixels, origin bottom-left) and rect-local points.</summary>
public static class RectTransformUtility
{
    /// <summary>
    /// The screen point in the rect's local space (origin at its pivot). <paramref name="camera"/> is the camera of
    /// the rect's canvas (null for an overlay canvas).
    /// </summary>
    public static bool ScreenPointToLocalPointInRectangle(RectTransform rect, Vector2 screenPoint, Camera? camera, out Vector2 localPoint)
    {
        var world = ScreenToCanvasWorld(rect, screenPoint, camera);
        var inverse = UiMath.WorldMatrix(rect).Inverse();
        localPoint = inverse.Apply(world);
        if (float.IsNaN(localPoint.x))
        {
            localPoint = Vector2.zero;
            return false;
        }
        return true;
    }

    public static bool RectangleContainsScreenPoint(RectTransform rect, Vector2 screenPoint, Camera? camera = null) =>
        ScreenPointToLocalPointInRectangle(rect, screenPoint, camera, out var local) && rect.rect.Contains(local);

    /// <summary>The screen point in the world space of the rect's canvas (reference pixels).</summary>
    public static bool ScreenPointToWorldPointInRectangle(RectTransform rect, Vector2 screenPoint, Camera? camera, out Vector3 worldPoint)
    {
        worldPoint = ScreenToCanvasWorld(rect, screenPoint, camera);
        return true;
    }

    public static Vector2 WorldToScreenPoint(Camera? camera, Vector3 worldPoint)
    {
        if (camera is null)
            return UiSystem.ReferenceToScreen(worldPoint);
        return camera.WorldToScreenPoint(worldPoint);
    }

    private static Vector2 ScreenToCanvasWorld(RectTransform rect, Vector2 screenPoint, Camera? camera)
    {
        var reference = UiSystem.ScreenToReference(screenPoint);
        if (camera is null)
            return reference;
        var canvas = rect.GetComponentInParent<Canvas>()?.rootCanvas;
        var w = camera.ReferenceToWorldPoint(reference);
        if (canvas is null)
            return new Vector2(UiSystem.ReferenceWidth / 2 + w.x * 108f, UiSystem.ReferenceHeight / 2 + w.y * 108f);
        return camera.WorldToCanvas(canvas, w);
    }
}
