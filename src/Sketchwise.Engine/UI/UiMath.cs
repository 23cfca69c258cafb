using Sketchwise.Engine.Rendering;

namespace Sketchwise.Engine.UI;

internal static class UiMath
{
    /// <summary>The map from a transform's local space to its parent's.</summary>
    public static Affine2D LocalMatrix(Transform t)
    {
        var p = t.localPosition;
        var s = t.localScale;
        var m = Affine2D.Rotation(t.localEulerAngles.z).Then(Affine2D.Scale(s.x, s.y));
        return m with { X = p.x, Y = p.y };
    }

    public static Affine2D WorldMatrix(Transform t)
    {
        var m = LocalMatrix(t);
        for (var p = t.parent; p is not null; p = p.parent)
            m = LocalMatrix(p).Then(m);
        return m;
    }

    /// <summary>Reference space (y up) to the draw list's (y down).</summary>
    public static readonly Affine2D FlipToDrawSpace = new(1, 0, 0, -1, 0, UiSystem.ReferenceHeight);
}
