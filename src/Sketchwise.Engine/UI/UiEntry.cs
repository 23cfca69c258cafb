using Sketchwise.Engine.Rendering;

namespace Sketchwise.Engine.UI;

/// <summary>One step of the frame's UI draw order: a graphic with its placement, or a clip change.</summary>
internal struct UiEntry
{
    public DrawKind Kind;
    public Graphic? Graphic;
    public SpriteRenderer? Sprite;
    /// <summary>The graphic's rect-local space to reference pixels (y up).</summary>
    public Affine2D ToReference;
    public float Alpha;
    public bool Raycastable;
    public bool HasClip;
    /// <summary>Reference pixels (y up) that the entry is clipped to, when <see cref="HasClip"/>.</summary>
    public Rect Clip;
    public Camera? Camera;
}
