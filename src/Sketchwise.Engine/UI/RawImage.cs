using Sketchwise.Engine.Rendering;

namespace Sketchwise.Engine.UI;

/// <summary>A texture shown over the rect, or the part of it that <see cref="uvRect"/> names.</summary>
public class RawImage : Graphic
{
    public Texture2D? texture;
    public Rect uvRect = new(0, 0, 1, 1);
    /// <summary>Rounded corners, in reference pixels (clipped to half the shorter side).</summary>
    public float cornerRadius;

    public override float PreferredWidth => texture?.width ?? -1f;

    public override float PreferredHeight => texture?.height ?? -1f;

    internal override void Populate(DrawList list, Affine2D box, float width, float height, float alpha)
    {
        var c = list.Add(DrawKind.Rect);
        c.Transform = box;
        c.Width = width;
        c.Height = height;
        c.Radius = Mathf.Min(cornerRadius, Mathf.Min(width, height) / 2);
        c.Color = Faded(color, alpha);
        c.Texture = texture;
        c.Uv = uvRect;
    }
}
