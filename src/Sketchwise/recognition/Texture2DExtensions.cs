using Sketchwise.Engine;

namespace Sketchwise.Recognition;

/// <summary>Texture helpers: copies, in-place crops and writable formats.</summary>
public static class Texture2DExtensions
{
    public static Texture2D GetCopy(Texture2D tex)
    {
        var copy = new Texture2D(tex.width, tex.height, tex.format, false);
        Array.Copy(tex.GetPixelData(), copy.GetPixelData(), tex.GetPixelData().Length);
        copy.Apply();
        return copy;
    }

    /// <summary>
    /// Crops in place to the rectangle clamped into the texture; a rectangle as large as the texture, or empty,
    /// leaves it unchanged.
    /// </summary>
    public static void Crop(Texture2D tex, Rect cropRect)
    {
        float x = Math.Clamp(cropRect.x, 0, tex.width), y = Math.Clamp(cropRect.y, 0, tex.height);
        float w = Math.Clamp(cropRect.width, 0, tex.width - x), h = Math.Clamp(cropRect.height, 0, tex.height - y);
        int iw = (int)MathF.Floor(w), ih = (int)MathF.Floor(h);
        if (iw <= 0 || ih <= 0 || (iw >= tex.width && ih >= tex.height))
            return;
        MakeFormatWritable(tex);
        var pixels = tex.GetPixels((int)x, (int)y, iw, ih);
        tex.Reinitialize(iw, ih);
        tex.SetPixels(pixels);
        tex.Apply();
    }

    /// <summary>Every texture of this engine is RGBA32, which is writable as it is.</summary>
    public static void MakeFormatWritable(Texture2D tex)
    {
        if (GetWritableFormat(tex.format) != tex.format)
            throw new NotSupportedException($"texture format {tex.format} cannot be made writable");
    }

    /// <summary>The writable format of a format: RGBA32 stays RGBA32 (the engine's only format).</summary>
    public static TextureFormat GetWritableFormat(TextureFormat format) => format switch
    {
        TextureFormat.RGBA32 => TextureFormat.RGBA32,
        _ => TextureFormat.RGBA32,
    };
}
