namespace Sketchwise.Engine.Rendering;

/// <summary>
/// One drawing command. Geometry is given in the box's local space (origin at its top-left corner, y down, in
/// local pixels of size <see cref="Width"/> × <see cref="Height"/>), mapped to reference pixels (1920 × 1080,
/// origin top-left, y down) by <see cref="Transform"/>.
/// </summary>
public sealed class DrawCommand
{
    public DrawKind Kind;
    public Affine2D Transform = Affine2D.Identity;
    public float Width;
    public float Height;
    public Color Color = Color.white;
    public float Radius;
    public float OutlineWidth;
    public Color OutlineColor;
    public Texture2D? Texture;
    /// <summary>Part of the texture drawn over the box, in UV units with v = 0 at the texture's bottom row.</summary>
    public Rect Uv = new(0, 0, 1, 1);
    /// <summary>Fan vertices in local space, the first one the centre; with a texture each has a UV in <see cref="FanUvs"/>.</summary>
    public Vector2[] FanPoints = [];
    public Vector2[] FanUvs = [];
    public readonly List<GlyphPlacement> Glyphs = new();
    /// <summary>For <see cref="DrawKind.PushClip"/>: the rectangle in reference pixels (top-left origin).</summary>
    public Rect Clip;

    internal void Reset()
    {
        Transform = Affine2D.Identity;
        Width = Height = Radius = OutlineWidth = 0;
        Color = Color.white;
        OutlineColor = default;
        Texture = null;
        Uv = new Rect(0, 0, 1, 1);
        FanPoints = [];
        FanUvs = [];
        Glyphs.Clear();
        Clip = default;
    }
}
