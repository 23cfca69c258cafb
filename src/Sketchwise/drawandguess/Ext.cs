using Sketchwise.Engine;
using Sketchwise.Engine.EventSystems;
using Sketchwise.Engine.UI;

namespace Sketchwise.DrawAndGuess;

public static class Ext
{
    /// <summary>A world point as a local point of a rect through a camera, or as its screen point when that fails.</summary>
    public static Vector3 WorldToScreenSpace(Vector3 worldPoint, Camera? camera, RectTransform area)
    {
        var screen = camera != null ? camera.WorldToScreenPoint(worldPoint) : worldPoint;
        return RectTransformUtility.ScreenPointToLocalPointInRectangle(area, new Vector2(screen.x, screen.y), camera, out var local)
            ? new Vector3(local.x, local.y, 0f)
            : new Vector3(screen.x, screen.y, 0f);
    }
}
