using Sketchwise.Engine;

namespace Sketchwise.Recognition;

/// <summary>Small texture utilities of the recognition pictures.</summary>
public static class Ext2
{
    /// <summary>Replaces the block of tex whose lower-left pixel is (x, y) with the overlay (alpha too, no blending).</summary>
    public static Texture2D OverlayTexture(Texture2D tex, Texture2D textureOverlay, int x, int y)
    {
        if (textureOverlay.width == 0 || textureOverlay.height == 0)
            return tex;
        if (x < 0 || y < 0 || x + textureOverlay.width > tex.width || y + textureOverlay.height > tex.height)
            throw new ArgumentOutOfRangeException(nameof(x),
                $"a {textureOverlay.width}x{textureOverlay.height} block at ({x}, {y}) does not fit a {tex.width}x{tex.height} texture");
        var src = textureOverlay.GetPixelData();
        var dst = tex.GetPixelData();
        for (int row = 0; row < textureOverlay.height; row++)
            Array.Copy(src, row * textureOverlay.width, dst, (y + row) * tex.width + x, textureOverlay.width);
        tex.Apply();
        return tex;
    }

    /// <summary>dst becomes a copy of tex with the overlay written into it.</summary>
    public static void OverlayTextureForAI(Texture2D tex, ref Texture2D dst, Texture2D textureOverlay, int x, int y)
    {
        dst = Texture2DExtensions.GetCopy(tex);
        OverlayTexture(dst, textureOverlay, x, y);
    }

    /// <summary>Sets every pixel (i, j) of the square around (x, y) with (x − i)² + (y − j)² &lt; radius².</summary>
    public static void DrawCircle(Texture2D tex, Color color, int x, int y, int radius)
    {
        float rr = radius * radius;
        for (int i = x - radius; i <= x + radius; i++)
            for (int j = y - radius; j <= y + radius; j++)
                if ((x - i) * (x - i) + (y - j) * (y - j) < rr && i >= 0 && j >= 0 && i < tex.width && j < tex.height)
                    tex.SetPixel(i, j, color);
    }

    /// <summary>Sets the w × h pixels whose lower-left corner is (x, y).</summary>
    public static void DrawRectangle(Texture2D tex, Color color, int x, int y, int h, int w)
    {
        for (int i = x; i < x + w; i++)
            for (int j = y; j < y + h; j++)
                if (i >= 0 && j >= 0 && i < tex.width && j < tex.height)
                    tex.SetPixel(i, j, color);
    }
}
