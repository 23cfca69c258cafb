using Sketchwise.Engine.Rendering;

namespace Sketchwise.Engine.UI;

/// <summary>
/// A sprite or a plain colour in a rect, with rounded corners, an outline and a drop shadow for the game's
/// look, and partial fills for bars and timers.
/// </summary>
public class Image : Graphic
{
    public Sprite? sprite;
    public ImageType type = ImageType.Simple;
    public FillMethod fillMethod = FillMethod.Horizontal;
    /// <summary>0 starts the fill at the left, bottom or top (radial); 1 at the right or top.</summary>
    public int fillOrigin;
    public bool fillClockwise = true;
    /// <summary>Draws at the sprite's aspect (a plain image: square), centred in the rect.</summary>
    public bool preserveAspect;
    public float cornerRadius;
    public float outlineWidth;
    public Color outlineColor = Color.clear;
    public Vector2 shadowOffset;
    public Color shadowColor = Color.clear;
    private float _fillAmount = 1f;

    public float fillAmount
    {
        get => _fillAmount;
        set => _fillAmount = Mathf.Clamp01(value);
    }

    public override float PreferredWidth => sprite is null ? -1f : sprite.rect.width;

    public override float PreferredHeight => sprite is null ? -1f : sprite.rect.height;

    internal override void Populate(DrawList list, Affine2D box, float width, float height, float alpha)
    {
        float x = 0, y = 0, w = width, h = height;
        var uv = SpriteUv();
        if (preserveAspect && (sprite is null || sprite.rect.width > 0 && sprite.rect.height > 0) && w > 0 && h > 0)
        {
            // A plain image keeps a square, so a round widget stays a circle whatever its layout gives it.
            float aspect = sprite is null ? 1f : sprite.rect.width / sprite.rect.height;
            if (w / h > aspect)
            {
                float nw = h * aspect;
                x = (w - nw) / 2;
                w = nw;
            }
            else
            {
                float nh = w / aspect;
                y = (h - nh) / 2;
                h = nh;
            }
        }
        if (type == ImageType.Filled && fillMethod == FillMethod.Radial360)
        {
            PopulateRadial(list, box.Then(Affine2D.Translation(x, y)), w, h, uv, alpha);
            return;
        }
        if (type == ImageType.Filled && _fillAmount < 1f)
        {
            if (fillMethod == FillMethod.Horizontal)
            {
                float fw = w * _fillAmount;
                if (fillOrigin == 1)
                {
                    x += w - fw;
                    uv = new Rect(uv.x + uv.width * (1 - _fillAmount), uv.y, uv.width * _fillAmount, uv.height);
                }
                else
                    uv = new Rect(uv.x, uv.y, uv.width * _fillAmount, uv.height);
                w = fw;
            }
            else
            {
                float fh = h * _fillAmount;
                if (fillOrigin == 1)
                    uv = new Rect(uv.x, uv.y + uv.height * (1 - _fillAmount), uv.width, uv.height * _fillAmount);
                else
                {
                    y += h - fh;
                    uv = new Rect(uv.x, uv.y, uv.width, uv.height * _fillAmount);
                }
                h = fh;
            }
            if (w <= 0 || h <= 0)
                return;
        }
        var at = box.Then(Affine2D.Translation(x, y));
        float radius = Mathf.Min(cornerRadius, Mathf.Min(w, h) / 2);
        if (shadowColor.a > 0 && alpha > 0)
        {
            // Under an opaque image straight below it only a lip shows: draw just the lip (big panels, fill rate).
            float top = 0, lipHeight = h;
            if (shadowOffset.x == 0 && shadowOffset.y < 0 && color.a * stateTint.a >= 1f && sprite is null)
            {
                lipHeight = Mathf.Min(h, 2 * radius - shadowOffset.y + 1);
                top = h - lipHeight;
            }
            var shadow = list.Add(DrawKind.Rect);
            shadow.Transform = box.Then(Affine2D.Translation(x + shadowOffset.x, y + top - shadowOffset.y));
            shadow.Width = w;
            shadow.Height = lipHeight;
            shadow.Radius = Mathf.Min(radius, lipHeight / 2);
            shadow.Color = Faded(shadowColor, alpha);
        }
        var c = list.Add(DrawKind.Rect);
        c.Transform = at;
        c.Width = w;
        c.Height = h;
        c.Radius = radius;
        c.Color = Faded(color, alpha);
        c.Texture = sprite?.texture;
        c.Uv = uv;
        if (outlineWidth > 0 && outlineColor.a > 0)
        {
            c.OutlineWidth = outlineWidth;
            c.OutlineColor = Faded(outlineColor, alpha);
        }
    }

    private Rect SpriteUv()
    {
        if (sprite?.texture is not { } t || t.width == 0 || t.height == 0)
            return new Rect(0, 0, 1, 1);
        var r = sprite.rect;
        return new Rect(r.x / t.width, r.y / t.height, r.width / t.width, r.height / t.height);
    }

    // A fan from the centre sweeping fillAmount of a full turn from the top (or bottom), clipped to the box.
    private void PopulateRadial(DrawList list, Affine2D at, float w, float h, Rect uv, float alpha)
    {
        if (_fillAmount <= 0 || w <= 0 || h <= 0)
            return;
        const int steps = 64;
        int n = Math.Max(2, (int)MathF.Ceiling(steps * _fillAmount) + 1);
        var points = new Vector2[n + 1];
        var uvs = new Vector2[n + 1];
        points[0] = new Vector2(w / 2, h / 2);
        bool round = cornerRadius >= Mathf.Min(w, h) / 2 - 0.5f;
        float start = fillOrigin == 2 ? MathF.PI / 2 : -MathF.PI / 2;
        float sweep = 2 * MathF.PI * _fillAmount * (fillClockwise ? 1 : -1);
        for (int i = 0; i < n; i++)
        {
            float angle = start + sweep * i / (n - 1);
            // Point on the box's border in this direction (y down), or on its ellipse when the image is round.
            float dx = MathF.Cos(angle), dy = MathF.Sin(angle);
            float scale = round ? 1f : 1f / MathF.Max(MathF.Abs(dx), MathF.Abs(dy));
            points[i + 1] = new Vector2(w / 2 + dx * scale * w / 2, h / 2 + dy * scale * h / 2);
        }
        for (int i = 0; i <= n; i++)
            uvs[i] = new Vector2(uv.x + uv.width * points[i].x / w, uv.y + uv.height * (1 - points[i].y / h));
        var c = list.Add(DrawKind.Fan);
        c.Transform = at;
        c.Width = w;
        c.Height = h;
        c.Color = Faded(color, alpha);
        c.Texture = sprite?.texture;
        c.FanPoints = points;
        c.FanUvs = uvs;
    }
}
