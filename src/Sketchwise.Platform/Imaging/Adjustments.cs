/*
 * Wraps ImageKit operations as adjustment steps for a chain. Each factory only captures its
 * arguments in a delegate; no picture is touched until Apply runs.
 */
namespace Sketchwise.Platform.Imaging;

/// <summary>The chainable steps of the kit.</summary>
public static class Adjustments
{
    public static IImageAdjustment Crop(FractionalRect rect) => new Step(s => ImageKit.Crop(s, rect));
    public static IImageAdjustment Resize(int width, int height) => new Step(s => ImageKit.Resize(s, width, height));
    public static IImageAdjustment ResizePercent(float percent) => new Step(s => ImageKit.ResizePercent(s, percent));
    public static IImageAdjustment ResizeLongerSideAtMost(int limit) => new Step(s => ImageKit.ResizeLongerSideAtMost(s, limit));
    public static IImageAdjustment Rotate180() => new Step(ImageKit.Rotate180);
    public static IImageAdjustment InvertColors() => new Step(ImageKit.InvertColors);

    /// <summary>
    /// Keeps nothing but the delegate, so one step can be applied to several pictures, each time
    /// with the arguments given at creation.
    /// </summary>
    private sealed class Step(Func<RgbaImage, RgbaImage> apply) : IImageAdjustment
    {
        public RgbaImage Apply(RgbaImage source) => apply(source);
    }
}
