namespace Sketchwise.Platform.Imaging;

/// <summary>
/// A picture as the adjustment kit sees it: RGBA32, four bytes per pixel, row 0 at the bottom,
/// pixel (x, y) at byte offset 4 × (x + y × Width).
/// </summary>
public sealed class RgbaImage
{
    public RgbaImage(int width, int height)
    {
        if (width < 1 || height < 1)
            throw new ArgumentOutOfRangeException(nameof(width), $"picture size {width}x{height} must be at least 1x1");
        Width = width;
        Height = height;
        Pixels = new byte[width * height * 4];
    }

    public RgbaImage(int width, int height, byte[] pixels)
    {
        if (width < 1 || height < 1)
            throw new ArgumentOutOfRangeException(nameof(width), $"picture size {width}x{height} must be at least 1x1");
        if (pixels.Length != width * height * 4)
            throw new ArgumentException($"expected {width * height * 4} bytes, got {pixels.Length}", nameof(pixels));
        Width = width;
        Height = height;
        Pixels = pixels;
    }

    public int Width { get; private set; }
    public int Height { get; private set; }

    /// <summary>The live pixel bytes.</summary>
    public byte[] Pixels { get; private set; }

    /// <summary>Changes the size; the pixels become transparent black.</summary>
    public void Reinitialize(int width, int height)
    {
        if (width < 1 || height < 1)
            throw new ArgumentOutOfRangeException(nameof(width), $"picture size {width}x{height} must be at least 1x1");
        Width = width;
        Height = height;
        Pixels = new byte[width * height * 4];
    }

    /// <summary>Takes over the size and pixels of another picture (a copy of its bytes).</summary>
    public void CopyFrom(RgbaImage other)
    {
        Width = other.Width;
        Height = other.Height;
        Pixels = (byte[])other.Pixels.Clone();
    }

    public RgbaImage Clone() => new(Width, Height, (byte[])Pixels.Clone());

    public static RgbaImage Filled(int width, int height, byte r, byte g, byte b, byte a)
    {
        var img = new RgbaImage(width, height);
        var p = img.Pixels;
        for (int i = 0; i < p.Length; i += 4)
        {
            p[i] = r;
            p[i + 1] = g;
            p[i + 2] = b;
            p[i + 3] = a;
        }
        return img;
    }
}
