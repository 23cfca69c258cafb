using Sketchwise.Platform.Imaging;

namespace Sketchwise.Recognition;

/// <summary>
/// The arithmetic of the classifier's input: the crop rectangle around the drawn bounds, the fit into
/// 64 × 64, the paste on black and the 180-degree turn. The engine-facing <see cref="TextureProccessor"/>
/// runs these on textures; tools and benchmarks run them on plain pictures.
/// </summary>
public static class InputStage
{
    public const int Side = 64;

    /// <summary>
    /// The wanted rectangle around inclusive bounds: 5 columns of margin on the left, 4 on the right,
    /// 5 rows below and 9 above, as fractions of a W × H source.
    /// </summary>
    public static FractionalRect CropRect(int width, int height, int bottomX, int bottomY, int topX, int topY)
    {
        float w = width, h = height;
        return new FractionalRect(
            (bottomX - 5) / w,
            (bottomY - 5) / h,
            (Math.Abs(topX - bottomX) + 10) / w,
            (Math.Abs(topY - bottomY) + 15) / h);
    }

    public static RgbaImage CropForGallery(RgbaImage source, int bottomX, int bottomY, int topX, int topY) =>
        ImageKit.Crop(source, CropRect(source.Width, source.Height, bottomX, bottomY, topX, topY));

    /// <summary>The same crop of a texture, without copying the whole texture first.</summary>
    public static RgbaImage CropForGallery(Engine.Texture2D source, int bottomX, int bottomY, int topX, int topY) =>
        TextureImages.Crop(source, CropRect(source.width, source.height, bottomX, bottomY, topX, topY));

    /// <summary>Where a fitted crop of w × h is pasted on the 64 × 64 ground.</summary>
    public static (int X, int Y) PastePosition(int w, int h) => (Side / 2 - w / 2, Side / 2 - h / 2);

    /// <summary>
    /// The classifier picture of a source with the given drawn bounds; <paramref name="centred"/> receives
    /// the centred picture before the turn.
    /// </summary>
    public static RgbaImage Preprocess(RgbaImage source, int bottomX, int bottomY, int topX, int topY, out RgbaImage centred)
    {
        var crop = CropForGallery(source, bottomX, bottomY, topX, topY);
        var fitted = ImageKit.ResizeLongerSideAtMost(crop, Side);
        centred = RgbaImage.Filled(Side, Side, 0, 0, 0, 255);
        var (px, py) = PastePosition(fitted.Width, fitted.Height);
        Overlay(centred, fitted, px, py);
        var result = new RgbaImage(Side, Side);
        ImageKit.Render(centred, result, Adjustments.Resize(Side, Side), Adjustments.Rotate180());
        return result;
    }

    /// <summary>Replaces the block of target whose lower-left pixel is (x, y) with the overlay (no blending).</summary>
    public static void Overlay(RgbaImage target, RgbaImage overlay, int x, int y)
    {
        if (overlay.Width == 0 || overlay.Height == 0)
            return;
        if (x < 0 || y < 0 || x + overlay.Width > target.Width || y + overlay.Height > target.Height)
            throw new ArgumentOutOfRangeException(nameof(x), $"a {overlay.Width}x{overlay.Height} block at ({x}, {y}) does not fit a {target.Width}x{target.Height} picture");
        int rowBytes = overlay.Width * 4;
        for (int row = 0; row < overlay.Height; row++)
            Buffer.BlockCopy(overlay.Pixels, row * rowBytes, target.Pixels, ((y + row) * target.Width + x) * 4, rowBytes);
    }

    /// <summary>The network input: red of each pixel, in texture order, scaled to −1..1 (red / 127.5 − 1).</summary>
    public static float[] ToTensor(byte[] rgba, int width, int height)
    {
        var values = new float[width * height];
        for (int i = 0; i < values.Length; i++)
            values[i] = rgba[i * 4] / SketchClassifierConstants.IMAGE_STD - SketchClassifierConstants.IMAGE_MEAN;
        return values;
    }
}
