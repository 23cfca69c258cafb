using Sketchwise.Engine.Rendering;

namespace Sketchwise.Engine.UI;

/// <summary>The per-frame UI pass: layout, input routing and drawing of every canvas.</summary>
public static class UiSystem
{
    /// <summary>Called by the host once per frame after LateUpdate.</summary>
    public static void Frame()
    {
    }

    /// <summary>Called by a drawing backend after a frame; fills the list in draw order.</summary>
    public static void Draw(DrawList list)
    {
        list.Clear();
    }
}
