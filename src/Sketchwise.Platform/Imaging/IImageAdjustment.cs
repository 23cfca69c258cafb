namespace Sketchwise.Platform.Imaging;

/// <summary>One step of an adjustment chain: makes a new picture from its input.</summary>
public interface IImageAdjustment
{
    RgbaImage Apply(RgbaImage source);
}
