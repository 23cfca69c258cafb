using Sketchwise.Engine;

namespace Sketchwise.Menu;

/// <summary>Pictures of the project lists.</summary>
public static class ProjectPreview
{
    /// <summary>Previews keep at most this width: twice what a list card shows, a fraction of a canvas.</summary>
    public const int MaxPreviewWidth = 580;

    /// <summary>The whole texture as a sprite, pivot at its centre, 100 pixels per unit.</summary>
    public static Sprite SpriteOf(Texture2D texture) =>
        Sprite.Create(texture, new Rect(0, 0, texture.width, texture.height), new Vector2(0.5f, 0.5f), 100f);

    /// <summary>A saved PNG decoded into a new texture; null when there is none or it does not decode.</summary>
    public static Texture2D? Decode(byte[]? png)
    {
        if (png is not { Length: > 0 })
            return null;
        var texture = new Texture2D(2, 2);
        return texture.LoadImage(png) ? texture : null;
    }

    /// <summary>
    /// A saved PNG decoded and shrunk for a list card on a worker thread, so that a long list opens without a
    /// stall; the texture itself is made back on the main thread. Null when there is none or it does not decode.
    /// </summary>
    public static async Task<Texture2D?> DecodeSmallAsync(byte[]? png)
    {
        if (png is not { Length: > 0 })
            return null;
        var (pixels, width, height, problem) = await Task.Run(() =>
        {
            var full = Texture2D.DecodeImage(png, out var w, out var h, out var why);
            return full == null ? (null, 0, 0, why) : Shrink(full, w, h);
        });
        if (pixels == null)
        {
            Debug.LogWarning(problem ?? "A project picture could not be decoded.");
            return null;
        }
        var texture = new Texture2D(width, height);
        Array.Copy(pixels, texture.GetPixelData(), pixels.Length);
        texture.Apply();
        return texture;
    }

    /// <summary>Averages whole blocks of pixels until the picture is at most <see cref="MaxPreviewWidth"/> wide.</summary>
    public static (Color32[]? Pixels, int Width, int Height, string? Problem) Shrink(Color32[] pixels, int width, int height)
    {
        var factor = (width + MaxPreviewWidth - 1) / MaxPreviewWidth;
        if (factor <= 1)
            return (pixels, width, height, null);
        int w = Math.Max(1, width / factor), h = Math.Max(1, height / factor);
        var small = new Color32[w * h];
        for (var y = 0; y < h; y++)
            for (var x = 0; x < w; x++)
            {
                int r = 0, g = 0, b = 0, a = 0;
                for (var j = 0; j < factor; j++)
                    for (var i = 0; i < factor; i++)
                    {
                        var p = pixels[x * factor + i + (y * factor + j) * width];
                        r += p.r;
                        g += p.g;
                        b += p.b;
                        a += p.a;
                    }
                var n = factor * factor;
                small[x + y * w] = new Color32((byte)(r / n), (byte)(g / n), (byte)(b / n), (byte)(a / n));
            }
        return (small, w, h, null);
    }
}
