/*
 * Nearest-neighbour resampling into a new texture: each target pixel copies the single source
 * pixel under its centre, so no colours are blended.
 */
using Sketchwise.Engine;

namespace Sketchwise.Drawing;

/// <summary>Resamples line-art for the colouring fit (only the sizes are fixed; the filter is ours).</summary>
internal static class ColoringResizer
{
    public static Texture2D Resize(Texture2D source, int width, int height)
    {
        var src = source.GetPixels32();
        var result = new Texture2D(width, height, TextureFormat.RGBA32, false);
        var dst = result.GetPixelData();
        for (var y = 0; y < height; y++)
        {
            // Going from 4 rows to 2, y = 0 reads row 1 and y = 1 reads row 3. Min keeps the index
            // inside the source.
            var sy = Math.Min(source.height - 1, (int)((y + 0.5f) * source.height / height));
            for (var x = 0; x < width; x++)
            {
                var sx = Math.Min(source.width - 1, (int)((x + 0.5f) * source.width / width));
                dst[x + y * width] = src[sx + sy * source.width];
            }
        }
        result.Apply();
        return result;
    }
}
