using Sketchwise.Engine;
using Sketchwise.Platform.Imaging;

namespace Sketchwise.Drawing;

/// <summary>What a new surface starts from: a saved picture and a colouring line-art picture.</summary>
public sealed class CanvasPresetsService
{
    /// <summary>The line-art ends at this percent of this percent of the fitted size; saved projects rely on it.</summary>
    public const float ColoringShrinkPercent = 94f;

    public Texture2D? Texture { get; set; }

    public Texture2D? Coloring { get; set; }

    public bool ColoringOnly => Coloring != null && Texture == null;

    public bool TextureOnly => Texture != null && Coloring == null;

    public bool ColoringAndTexture => Texture != null && Coloring != null;

    /// <summary>
    /// Fits the line-art into a cw × ch canvas (replacing <see cref="Coloring"/> when it had to shrink) and returns
    /// where its bottom-left pixel goes.
    /// </summary>
    public (int X, int Y) AdaptColoringForCanvas(int cw, int ch)
    {
        if (Coloring == null)
        {
            Debug.LogError("Coloring is null");
            return (0, 0);
        }
        var fitted = FitSize(cw, ch, Coloring.width, Coloring.height);
        if (fitted is { } target)
        {
            // Twice shrunk on purpose: saved colouring projects were drawn at 94 % of 94 % of the fitted size.
            var picture = TextureImages.ToImage(Coloring);
            var fittedPicture = new RgbaImage(1, 1);
            ImageKit.Render(picture, fittedPicture, Adjustments.Resize(target.Width, target.Height), Adjustments.ResizePercent(ColoringShrinkPercent));
            var shrunk = new RgbaImage(1, 1);
            ImageKit.Render(fittedPicture, shrunk, Adjustments.ResizePercent(ColoringShrinkPercent));
            Coloring = TextureImages.ToTexture(shrunk);
        }
        return (cw / 2 - Coloring.width / 2, ch / 2 - Coloring.height / 2);
    }

    /// <summary>The exact-size step of the fit, or null when the line-art fits as it is (height wins over width).</summary>
    public static (int Width, int Height)? FitSize(int cw, int ch, int w, int h)
    {
        var byWidth = cw < w;
        var byHeight = ch < h;
        if (byHeight)
            return ((int)((float)ch / h * w), ch);
        if (byWidth)
            return (cw, (int)((float)cw / w * h));
        return null;
    }

    /// <summary>One side of a percent resize: int(percent ÷ 100 × side) in single precision, at least 1.</summary>
    public static int PercentSide(int side, float percent) => ImageKit.PercentSize(side, side, percent).Width;
}
