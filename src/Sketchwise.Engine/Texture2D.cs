using SixLabors.ImageSharp;
using SixLabors.ImageSharp.PixelFormats;

namespace Sketchwise.Engine;

/// <summary>
/// A managed RGBA32 picture, pixel (x, y) at index x + y × width with row 0 at the bottom. Apply marks it dirty
/// and the window backend uploads it once per frame; PNG rows are flipped only on the way in and out.
/// </summary>
public sealed class Texture2D : Object
{
    private static readonly HashSet<Texture2D> Dirty = new();
    private Color32[] _pixels;

    public Texture2D(int width, int height, TextureFormat format = TextureFormat.RGBA32, bool mipChain = false)
    {
        if (width <= 0 || height <= 0)
            throw new ArgumentOutOfRangeException(nameof(width), "A texture needs a positive size.");
        this.width = width;
        this.height = height;
        this.format = format;
        _pixels = new Color32[width * height];
        name = "";
    }

    public int width { get; private set; }
    public int height { get; private set; }
    public TextureFormat format { get; }
    public FilterMode filterMode { get; set; } = FilterMode.Bilinear;
    public TextureWrapMode wrapMode { get; set; } = TextureWrapMode.Clamp;

    /// <summary>Changes since the backend last uploaded (counts Apply calls; backends compare).</summary>
    public int version { get; private set; }

    /// <summary>Backend data (the GPU copy), owned by the window backend.</summary>
    public object? NativeHandle { get; set; }

    /// <summary>The live buffer: index x + y × width, row 0 at the bottom.</summary>
    public Color32[] GetPixelData() => _pixels;

    public Color GetPixel(int x, int y)
    {
        x = Math.Clamp(x, 0, width - 1);
        y = Math.Clamp(y, 0, height - 1);
        return _pixels[x + y * width];
    }

    public Color32 GetPixel32(int x, int y) => _pixels[Math.Clamp(x, 0, width - 1) + Math.Clamp(y, 0, height - 1) * width];

    public void SetPixel(int x, int y, Color color)
    {
        if ((uint)x < (uint)width && (uint)y < (uint)height)
            _pixels[x + y * width] = color;
    }

    public Color32[] GetPixels32() => (Color32[])_pixels.Clone();

    public void SetPixels32(Color32[] colors)
    {
        if (colors.Length != _pixels.Length)
            throw new ArgumentException($"Expected {_pixels.Length} pixels, got {colors.Length}.");
        Array.Copy(colors, _pixels, colors.Length);
    }

    public Color[] GetPixels() => GetPixels(0, 0, width, height);

    public Color[] GetPixels(int x, int y, int blockWidth, int blockHeight)
    {
        CheckBlock(x, y, blockWidth, blockHeight);
        var result = new Color[blockWidth * blockHeight];
        for (var j = 0; j < blockHeight; j++)
        {
            for (var i = 0; i < blockWidth; i++)
                result[i + j * blockWidth] = _pixels[x + i + (y + j) * width];
        }
        return result;
    }

    public void SetPixels(Color[] colors) => SetPixels(0, 0, width, height, colors);

    public void SetPixels(int x, int y, int blockWidth, int blockHeight, Color[] colors)
    {
        CheckBlock(x, y, blockWidth, blockHeight);
        if (colors.Length < blockWidth * blockHeight)
            throw new ArgumentException("Too few colours for the block.");
        for (var j = 0; j < blockHeight; j++)
        {
            for (var i = 0; i < blockWidth; i++)
                _pixels[x + i + (y + j) * width] = colors[i + j * blockWidth];
        }
    }

    private void CheckBlock(int x, int y, int w, int h)
    {
        if (x < 0 || y < 0 || w < 0 || h < 0 || x + w > width || y + h > height)
            throw new ArgumentException($"Block ({x}, {y}, {w}, {h}) is outside the {width} × {height} texture.");
    }

    /// <summary>Marks the pixels for upload at the end of the frame.</summary>
    public void Apply(bool updateMipmaps = true, bool makeNoLongerReadable = false)
    {
        version++;
        lock (Dirty)
            Dirty.Add(this);
    }

    public bool Reinitialize(int newWidth, int newHeight)
    {
        if (newWidth <= 0 || newHeight <= 0)
            return false;
        width = newWidth;
        height = newHeight;
        _pixels = new Color32[newWidth * newHeight];
        version++;
        return true;
    }

    public bool Resize(int newWidth, int newHeight) => Reinitialize(newWidth, newHeight);

    /// <summary>Textures applied since the last call (the backend uploads them).</summary>
    public static Texture2D[] TakeDirty()
    {
        lock (Dirty)
        {
            if (Dirty.Count == 0)
                return Array.Empty<Texture2D>();
            var list = Dirty.Where(t => !t.destroyed).ToArray();
            Dirty.Clear();
            return list;
        }
    }

    /// <summary>Drops the pending uploads (a new host starts without them).</summary>
    internal static void ForgetDirty()
    {
        lock (Dirty)
            Dirty.Clear();
    }

    public byte[] EncodeToPNG()
    {
        using var image = new Image<Rgba32>(width, height);
        image.ProcessPixelRows(rows =>
        {
            for (var y = 0; y < height; y++)
            {
                var row = rows.GetRowSpan(height - 1 - y); // PNG rows run top-down
                for (var x = 0; x < width; x++)
                {
                    var c = _pixels[x + y * width];
                    row[x] = new Rgba32(c.r, c.g, c.b, c.a);
                }
            }
        });
        using var ms = new MemoryStream();
        image.SaveAsPng(ms);
        return ms.ToArray();
    }

    /// <summary>Decodes a PNG (or another format ImageSharp reads) into this texture, taking its size.</summary>
    public bool LoadImage(byte[] data)
    {
        if (DecodeImage(data, out var w, out var h, out var warning) is not { } pixels)
        {
            Debug.LogWarning(warning!);
            return false;
        }
        Reinitialize(w, h);
        Array.Copy(pixels, _pixels, pixels.Length);
        Apply();
        return true;
    }

    /// <summary>
    /// Decodes a picture into texture pixels (row 0 at the bottom) without touching any texture or engine state,
    /// so a worker thread may do it; null with the reason when the bytes are not a picture.
    /// </summary>
    public static Color32[]? DecodeImage(byte[] data, out int width, out int height, out string? problem)
    {
        width = height = 0;
        problem = null;
        try
        {
            using var image = Image.Load<Rgba32>(data);
            int w = width = image.Width, h = height = image.Height;
            var pixels = new Color32[w * h];
            image.ProcessPixelRows(rows =>
            {
                for (var y = 0; y < h; y++)
                {
                    var row = rows.GetRowSpan(h - 1 - y);
                    for (var x = 0; x < w; x++)
                    {
                        var p = row[x];
                        pixels[x + y * w] = new Color32(p.R, p.G, p.B, p.A);
                    }
                }
            });
            return pixels;
        }
        catch (Exception e) when (e is UnknownImageFormatException or InvalidImageContentException or NotSupportedException)
        {
            problem = $"Image could not be decoded: {e.Message}";
            return null;
        }
    }

    public static Texture2D? LoadFromFile(string path)
    {
        var t = new Texture2D(1, 1) { name = Path.GetFileNameWithoutExtension(path) };
        return t.LoadImage(File.ReadAllBytes(path)) ? t : null;
    }
}
