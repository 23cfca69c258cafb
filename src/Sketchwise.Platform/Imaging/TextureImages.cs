using System.Runtime.InteropServices;
using Sketchwise.Engine;

namespace Sketchwise.Platform.Imaging;

/// <summary>Moves pixels between engine textures and the kit's pictures (both RGBA32, row 0 at the bottom).</summary>
public static class TextureImages
{
    public static RgbaImage ToImage(Texture2D texture)
    {
        var bytes = MemoryMarshal.AsBytes(texture.GetPixelData().AsSpan()).ToArray();
        return new RgbaImage(texture.width, texture.height, bytes);
    }

    /// <summary>Writes the picture into the texture, resizing the texture first when the sizes differ, and applies it.</summary>
    public static void CopyInto(RgbaImage image, Texture2D texture)
    {
        if (texture.width != image.Width || texture.height != image.Height)
            texture.Reinitialize(image.Width, image.Height);
        image.Pixels.AsSpan().CopyTo(MemoryMarshal.AsBytes(texture.GetPixelData().AsSpan()));
        texture.Apply();
    }

    public static Texture2D ToTexture(RgbaImage image)
    {
        var texture = new Texture2D(image.Width, image.Height, TextureFormat.RGBA32, false);
        CopyInto(image, texture);
        return texture;
    }

    /// <summary>
    /// <see cref="ImageKit.Crop"/> of a texture; a one-to-one crop copies only its block, not the whole texture first.
    /// </summary>
    public static RgbaImage Crop(Texture2D texture, FractionalRect rect)
    {
        var (ox, oy, w, h, outW, outH) = ImageKit.CropGeometry(texture.width, texture.height, rect);
        if (!ImageKit.IsPixelExact(texture.width, texture.height, ox, oy, w, h, outW, outH, out int x0, out int y0))
            return ImageKit.Crop(ToImage(texture), rect);
        var dst = new RgbaImage(outW, outH);
        ImageKit.CopyBlock(MemoryMarshal.AsBytes(texture.GetPixelData().AsSpan()), texture.width, texture.height, dst.Pixels, x0, y0, outW, outH);
        return dst;
    }

    /// <summary>Renders a texture through a chain into a target texture.</summary>
    public static void Render(Texture2D source, Texture2D target, params IImageAdjustment[] chain)
    {
        var result = new RgbaImage(1, 1);
        ImageKit.Render(ToImage(source), result, chain);
        CopyInto(result, target);
    }
}
