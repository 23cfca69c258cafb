using Sketchwise.Engine.Rendering;

namespace Sketchwise.Engine.UI;

/// <summary>A sprite placed in world units (its pixels per unit), seen through the main camera.</summary>
public class SpriteRenderer : MonoBehaviour
{
    public Sprite? sprite;
    public Color color = Color.white;
    public int sortingOrder;
    public bool flipX;
    public bool flipY;

    /// <summary>The world-space box around the sprite as placed by its transform; empty without a sprite.</summary>
    public Bounds bounds
    {
        get
        {
            if (sprite is null || sprite.pixelsPerUnit <= 0)
                return new Bounds(transform.position, Vector3.zero);
            var r = sprite.rect;
            float w = r.width / sprite.pixelsPerUnit, h = r.height / sprite.pixelsPerUnit;
            float left = -sprite.pivot.x * w, bottom = -sprite.pivot.y * h;
            Span<Vector3> corners =
            [
                transform.TransformPoint(new Vector3(left, bottom, 0)),
                transform.TransformPoint(new Vector3(left + w, bottom, 0)),
                transform.TransformPoint(new Vector3(left, bottom + h, 0)),
                transform.TransformPoint(new Vector3(left + w, bottom + h, 0)),
            ];
            return Bounds.Enclosing(corners);
        }
    }

    /// <summary>Adds the sprite as seen through <paramref name="camera"/>; <paramref name="toReference"/> flips to the draw list's space.</summary>
    internal void Populate(DrawList list, Camera camera, Affine2D toReference)
    {
        if (sprite?.texture is not { } texture || sprite.pixelsPerUnit <= 0)
            return;
        var r = sprite.rect;
        float w = r.width / sprite.pixelsPerUnit, h = r.height / sprite.pixelsPerUnit;
        // Sprite-local units: origin at the sprite's top-left, y down.
        var local = Affine2D.Translation(-sprite.pivot.x * w, (1 - sprite.pivot.y) * h).Then(Affine2D.Scale(1, -1));
        var world = UiMath.WorldMatrix(transform);
        var cam = camera.transform.position;
        float s = camera.ReferenceScale;
        var centre = camera.ReferenceRect.center;
        var view = new Affine2D(s, 0, 0, s, centre.x - cam.x * s, centre.y - cam.y * s);
        var c = list.Add(DrawKind.Rect);
        c.Transform = toReference.Then(view).Then(world).Then(local);
        c.Width = w;
        c.Height = h;
        c.Color = color;
        c.Texture = texture;
        var uv = new Rect(r.x / texture.width, r.y / texture.height, r.width / texture.width, r.height / texture.height);
        if (flipX)
            uv = new Rect(uv.x + uv.width, uv.y, -uv.width, uv.height);
        if (flipY)
            uv = new Rect(uv.x, uv.y + uv.height, uv.width, -uv.height);
        c.Uv = uv;
    }
}
