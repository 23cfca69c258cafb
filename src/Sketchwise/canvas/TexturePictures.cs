/*
 * Copies pixels between engine textures and RgbaImage one channel at a time, in the same pixel
 * order both ways, so neither direction flips or rescales the image.
 */
using Sketchwise.Engine;
using Sketchwise.Platform.Imaging;

namespace Sketchwise.Drawing;

/// <summary>Textures to and from the image-adjustment kit's pictures (both RGBA32, row 0 at the bottom).</summary>
internal static class TexturePictures
{
    public static RgbaImage ToPicture(Texture2D texture)
    {
        var source = texture.GetPixels32();
        // Four bytes a pixel: pixel 2 fills bytes 8 to 11, in the order r, g, b, a.
        var bytes = new byte[source.Length * 4];
        for (var i = 0; i < source.Length; i++)
        {
            bytes[4 * i] = source[i].r;
            bytes[4 * i + 1] = source[i].g;
            bytes[4 * i + 2] = source[i].b;
            bytes[4 * i + 3] = source[i].a;
        }
        return new RgbaImage(texture.width, texture.height, bytes);
    }

    public static Texture2D ToTexture(RgbaImage picture)
    {
        var texture = new Texture2D(picture.Width, picture.Height, TextureFormat.RGBA32, false);
        var pixels = texture.GetPixelData();
        var bytes = picture.Pixels;
        for (var i = 0; i < pixels.Length; i++)
            pixels[i] = new Color32(bytes[4 * i], bytes[4 * i + 1], bytes[4 * i + 2], bytes[4 * i + 3]);
        // The loop only writes the texture's pixel data; Apply makes the change take effect for
        // rendering.
        texture.Apply();
        return texture;
    }
}
