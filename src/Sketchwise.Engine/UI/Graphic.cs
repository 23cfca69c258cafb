using Sketchwise.Engine.Rendering;

namespace Sketchwise.Engine.UI;

/// <summary>A visible UI element: draws itself into its rect and can be the target of pointer hits.</summary>
public abstract class Graphic : MonoBehaviour
{
    public Color color = Color.white;
    public bool raycastTarget = true;

    public RectTransform rectTransform => (RectTransform)transform;

    public Canvas? canvas => GetComponentInParent<Canvas>()?.rootCanvas;

    /// <summary>Whether a point of the rect's local space hits this graphic (the rect by default).</summary>
    public virtual bool HitTest(Vector2 local) => rectTransform.rect.Contains(local);

    /// <summary>
    /// Adds this graphic's commands. <paramref name="box"/> maps the rect's box (top-left origin, y down, local
    /// pixels) to reference pixels; <paramref name="alpha"/> is the product of the canvas groups above.
    /// </summary>
    internal abstract void Populate(DrawList list, Affine2D box, float width, float height, float alpha);

    /// <summary>Preferred size for layout, or a negative value when the graphic has none.</summary>
    public virtual float PreferredWidth => -1f;

    public virtual float PreferredHeight => -1f;

    /// <summary>A multiplier set by selectables for hover, press and disabled states.</summary>
    public Color stateTint = Color.white;

    protected Color Faded(Color c, float alpha) =>
        new(c.r * stateTint.r, c.g * stateTint.g, c.b * stateTint.b, c.a * stateTint.a * alpha);
}
