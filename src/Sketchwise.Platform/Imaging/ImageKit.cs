namespace Sketchwise.Platform.Imaging;

/// <summary>
/// The image-adjustment kit: crop by a fractional rectangle, resizes, 180-degree rotation, channel inversion,
/// and chains rendered into a given picture. All arithmetic is single precision.
/// </summary>
public static class ImageKit
{
    /// <summary>
    /// Crops by a rectangle of fractions. A rectangle that passes the right or top edge is shortened to it;
    /// a negative offset is clamped to 0 without shortening. The output is
    /// floor(max(4, clamp(width, 0, 1) × W)) by floor(max(4, clamp(height, 0, 1) × H)), each pixel taken
    /// bilinearly at the centre of its cell of the rectangle.
    /// </summary>
    public static RgbaImage Crop(RgbaImage src, FractionalRect rect)
    {
        var (ox, oy, w, h, outW, outH) = CropGeometry(src.Width, src.Height, rect);
        var dst = new RgbaImage(outW, outH);
        if (IsPixelExact(src.Width, src.Height, ox, oy, w, h, outW, outH, out int x0, out int y0))
        {
            CopyBlock(src.Pixels, src.Width, src.Height, dst.Pixels, x0, y0, outW, outH);
            return dst;
        }
        var d = dst.Pixels;
        Span<float> rgba = stackalloc float[4];
        for (int y = 0; y < outH; y++)
        {
            float v = oy + (y + 0.5f) / outH * h;
            float sy = v * src.Height - 0.5f;
            for (int x = 0; x < outW; x++)
            {
                float u = ox + (x + 0.5f) / outW * w;
                Sampling.Bilinear(src, u * src.Width - 0.5f, sy, rgba);
                int o = (x + y * outW) * 4;
                d[o] = Sampling.ToByte(rgba[0]);
                d[o + 1] = Sampling.ToByte(rgba[1]);
                d[o + 2] = Sampling.ToByte(rgba[2]);
                d[o + 3] = Sampling.ToByte(rgba[3]);
            }
        }
        return dst;
    }

    /// <summary>The crop's rectangle after shortening and clamping, and the output size.</summary>
    internal static (float ox, float oy, float w, float h, int outW, int outH) CropGeometry(int width, int height, FractionalRect rect)
    {
        float ox = rect.X, oy = rect.Y, w = rect.Width, h = rect.Height;
        if (ox + w > 1f)
            w = 1f - ox;
        if (oy + h > 1f)
            h = 1f - oy;
        if (ox < 0f)
            ox = 0f;
        if (oy < 0f)
            oy = 0f;
        int outW = (int)MathF.Floor(MathF.Max(4f, Math.Clamp(w, 0f, 1f) * width));
        int outH = (int)MathF.Floor(MathF.Max(4f, Math.Clamp(h, 0f, 1f) * height));
        return (ox, oy, w, h, outW, outH);
    }

    /// <summary>
    /// Whether the crop takes every source pixel once, one to one from (x0, y0): then each bilinear sample falls within
    /// a hundredth of a pixel of a pixel centre, rounds back to that pixel's value, and a plain copy gives the same bytes.
    /// </summary>
    internal static bool IsPixelExact(int width, int height, float ox, float oy, float w, float h, int outW, int outH, out int x0, out int y0)
    {
        float px = ox * width, py = oy * height;
        x0 = (int)MathF.Round(px);
        y0 = (int)MathF.Round(py);
        const float Tolerance = 1e-3f;
        return MathF.Abs(px - x0) < Tolerance && MathF.Abs(py - y0) < Tolerance
            && MathF.Abs(w * width - outW) < Tolerance && MathF.Abs(h * height - outH) < Tolerance;
    }

    /// <summary>Copies a w × h block from (x0, y0) of a width × height RGBA buffer, clamping to its edges as sampling does.</summary>
    internal static void CopyBlock(ReadOnlySpan<byte> src, int width, int height, byte[] dst, int x0, int y0, int w, int h)
    {
        for (int y = 0; y < h; y++)
        {
            int sy = Math.Clamp(y0 + y, 0, height - 1);
            int first = Math.Max(0, -x0), last = Math.Min(w, width - x0);
            var dstRow = dst.AsSpan(y * w * 4, w * 4);
            if (first < last)
                src.Slice((sy * width + x0 + first) * 4, (last - first) * 4).CopyTo(dstRow[(first * 4)..]);
            for (int x = 0; x < w; x++)
            {
                if (x >= first && x < last)
                    continue;
                int sx = Math.Clamp(x0 + x, 0, width - 1);
                src.Slice((sy * width + sx) * 4, 4).CopyTo(dstRow[(x * 4)..]);
            }
        }
    }

    /// <summary>Resizes to exactly width × height (bilinear; the identity when the size is unchanged).</summary>
    public static RgbaImage Resize(RgbaImage src, int width, int height)
    {
        if (width == src.Width && height == src.Height)
            return src.Clone();
        return Sampling.Resample(src, width, height);
    }

    /// <summary>The size of a percent resize: each side int(percent / 100 × side), truncated, at least 1.</summary>
    public static (int Width, int Height) PercentSize(int width, int height, float percent)
    {
        float k = percent / 100f;
        return (Math.Max(1, (int)(k * width)), Math.Max(1, (int)(k * height)));
    }

    public static RgbaImage ResizePercent(RgbaImage src, float percent)
    {
        var (w, h) = PercentSize(src.Width, src.Height, percent);
        return Resize(src, w, h);
    }

    /// <summary>
    /// The size that keeps proportions with the longer side at most limit: the longer side becomes limit
    /// and the shorter trunc(limit / (longer / shorter)), at least 1; a picture within the limit keeps its size.
    /// </summary>
    public static (int Width, int Height) FitSize(int width, int height, int limit)
    {
        if (width <= limit && height <= limit)
            return (width, height);
        if (width == height)
            return (limit, limit);
        if (width > height)
            return (limit, Math.Max(1, (int)(limit / ((float)width / height))));
        return (Math.Max(1, (int)(limit / ((float)height / width))), limit);
    }

    /// <summary>
    /// Resizes so that the longer side is at most limit. Shrinking samples a mipmap chain of the source
    /// (box-filtered levels, the level nearest to the shrink factor, bilinear within it), as a graphics
    /// processor does with a mipmapped texture.
    /// </summary>
    public static RgbaImage ResizeLongerSideAtMost(RgbaImage src, int limit)
    {
        var (w, h) = FitSize(src.Width, src.Height, limit);
        if (w == src.Width && h == src.Height)
            return src.Clone();
        float rho = MathF.Max((float)src.Width / w, (float)src.Height / h);
        int level = rho <= 1f ? 0 : (int)MathF.Round(MathF.Log2(rho), MidpointRounding.ToEven);
        var mip = src;
        for (int i = 0; i < level && (mip.Width > 1 || mip.Height > 1); i++)
            mip = Downsample(mip);
        return Sampling.Resample(mip, w, h);
    }

    /// <summary>One mipmap level down: each pixel the mean of the 2 × 2 block above it.</summary>
    internal static RgbaImage Downsample(RgbaImage src)
    {
        int w = Math.Max(1, src.Width / 2), h = Math.Max(1, src.Height / 2);
        var dst = new RgbaImage(w, h);
        var s = src.Pixels;
        var d = dst.Pixels;
        for (int y = 0; y < h; y++)
        {
            int y0 = Math.Min(2 * y, src.Height - 1), y1 = Math.Min(2 * y + 1, src.Height - 1);
            for (int x = 0; x < w; x++)
            {
                int x0 = Math.Min(2 * x, src.Width - 1), x1 = Math.Min(2 * x + 1, src.Width - 1);
                int a = (x0 + y0 * src.Width) * 4, b = (x1 + y0 * src.Width) * 4;
                int c = (x0 + y1 * src.Width) * 4, e = (x1 + y1 * src.Width) * 4;
                int o = (x + y * w) * 4;
                for (int k = 0; k < 4; k++)
                    d[o + k] = Sampling.ToByte((s[a + k] + s[b + k] + s[c + k] + s[e + k]) * 0.25f);
            }
        }
        return dst;
    }

    /// <summary>Turns by 180 degrees: output pixel (x, y) is input pixel (W − 1 − x, H − 1 − y).</summary>
    public static RgbaImage Rotate180(RgbaImage src)
    {
        var dst = new RgbaImage(src.Width, src.Height);
        var s = src.Pixels;
        var d = dst.Pixels;
        int n = src.Width * src.Height;
        for (int i = 0; i < n; i++)
        {
            int j = (n - 1 - i) * 4;
            d[i * 4] = s[j];
            d[i * 4 + 1] = s[j + 1];
            d[i * 4 + 2] = s[j + 2];
            d[i * 4 + 3] = s[j + 3];
        }
        return dst;
    }

    /// <summary>Inverts red, green and blue (255 − c); alpha is kept.</summary>
    public static RgbaImage InvertColors(RgbaImage src)
    {
        var dst = src.Clone();
        var d = dst.Pixels;
        for (int i = 0; i < d.Length; i += 4)
        {
            d[i] = (byte)(255 - d[i]);
            d[i + 1] = (byte)(255 - d[i + 1]);
            d[i + 2] = (byte)(255 - d[i + 2]);
        }
        return dst;
    }

    /// <summary>
    /// Renders source through the chain into target; target takes the result's size first when it differs.
    /// Source and target may be the same picture.
    /// </summary>
    public static void Render(RgbaImage source, RgbaImage target, params IImageAdjustment[] chain)
    {
        var current = source;
        foreach (var step in chain)
            current = step.Apply(current);
        if (ReferenceEquals(current, target))
            return;
        target.CopyFrom(current);
    }
}
