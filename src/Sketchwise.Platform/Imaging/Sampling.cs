namespace Sketchwise.Platform.Imaging;

/// <summary>Bilinear sampling with clamp-to-edge, in single precision, as the graphics processor does it.</summary>
internal static class Sampling
{
    /// <summary>Samples at texel coordinates (sx, sy), where integer values are texel centres.</summary>
    public static void Bilinear(RgbaImage src, float sx, float sy, Span<float> rgba)
    {
        int w = src.Width, h = src.Height;
        float fx = MathF.Floor(sx), fy = MathF.Floor(sy);
        float tx = sx - fx, ty = sy - fy;
        int x0 = Clamp((int)fx, w), x1 = Clamp((int)fx + 1, w);
        int y0 = Clamp((int)fy, h), y1 = Clamp((int)fy + 1, h);
        var p = src.Pixels;
        int i00 = (x0 + y0 * w) * 4, i10 = (x1 + y0 * w) * 4, i01 = (x0 + y1 * w) * 4, i11 = (x1 + y1 * w) * 4;
        for (int c = 0; c < 4; c++)
        {
            float top = p[i00 + c] + (p[i10 + c] - p[i00 + c]) * tx;
            float bottom = p[i01 + c] + (p[i11 + c] - p[i01 + c]) * tx;
            rgba[c] = top + (bottom - top) * ty;
        }
    }

    /// <summary>A float channel value (0..255) back to a byte, rounded to the nearest, ties to even.</summary>
    public static byte ToByte(float v)
    {
        if (!(v > 0f))
            return 0;
        if (v >= 255f)
            return 255;
        return (byte)MathF.Round(v, MidpointRounding.ToEven);
    }

    private static int Clamp(int v, int size) => v < 0 ? 0 : v >= size ? size - 1 : v;

    /// <summary>Resamples the whole source into a width × height picture (cell-centre sampling).</summary>
    public static RgbaImage Resample(RgbaImage src, int width, int height)
    {
        var dst = new RgbaImage(width, height);
        Span<float> rgba = stackalloc float[4];
        float kx = (float)src.Width / width, ky = (float)src.Height / height;
        var d = dst.Pixels;
        for (int y = 0; y < height; y++)
        {
            float sy = (y + 0.5f) * ky - 0.5f;
            for (int x = 0; x < width; x++)
            {
                Bilinear(src, (x + 0.5f) * kx - 0.5f, sy, rgba);
                int o = (x + y * width) * 4;
                d[o] = ToByte(rgba[0]);
                d[o + 1] = ToByte(rgba[1]);
                d[o + 2] = ToByte(rgba[2]);
                d[o + 3] = ToByte(rgba[3]);
            }
        }
        return dst;
    }
}
