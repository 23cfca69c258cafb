using Sketchwise.Drawing;
using Sketchwise.Engine;
using Sketchwise.Engine.UI;
using Sketchwise.Foundation;

namespace Sketchwise.Scenes;

/// <summary>
/// The overlay canvas template drawn above every other canvas, its installer, and the overlay cursor with its
/// installer, for a scene in which the player draws.
/// </summary>
public static class GlobalCanvasTemplate
{
    public const int SortingOrder = 1000;

    /// <summary>The cursor object's side at scale 1: the brush preview, a copy of it, covers 2 × thickness there.</summary>
    public const float CursorSide = 348f;

    public static GameObject Template()
    {
        var template = GameObject.CreateTemplate("GlobalCanvas", typeof(RectTransform), typeof(Canvas));
        template.GetComponent<Canvas>()!.sortingOrder = SortingOrder;
        return template;
    }

    /// <summary>Adds the global canvas installer and the cursor manager with its installer.</summary>
    public static CursorManager AddCursor(string name = "CursorManager")
    {
        var installers = new GameObject("GlobalCanvasInstaller");
        installers.AddComponent<GlobalCanvasInstaller>().globalCanvasPrefab = Template();

        var cursor = GameObject.CreateTemplate("Cursor", typeof(RectTransform), typeof(Image));
        var rect = (RectTransform)cursor.transform;
        rect.anchorMin = rect.anchorMax = rect.pivot = new Vector2(0.5f, 0.5f);
        rect.sizeDelta = new Vector2(CursorSide, CursorSide);
        rect.localScale = new Vector3(0.15f, 0.15f, 1f);
        var image = cursor.GetComponent<Image>()!;
        image.sprite = ToolIcons.Arrow;
        image.raycastTarget = false;

        var go = new GameObject(name);
        go.AddComponent<CursorManagerInstaller>();
        var manager = go.AddComponent<CursorManager>();
        manager._cursor = cursor;
        return manager;
    }
}
