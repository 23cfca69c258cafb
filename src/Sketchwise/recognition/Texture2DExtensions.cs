using Sketchwise.Engine;

namespace Sketchwise.Recognition;

/// <summary>Texture helpers: copies, in-place crops and writable formats.</summary>
public static class Texture2DExtensions
{
    public static Texture2D GetCopy(Texture2D tex)
    {
        var copy = new Texture2D(tex.width, tex.height, tex.format, false);
        Array.Copy(tex.GetPixelData(), copy.GetPixelData(), tex.GetPixelData().Length);
        copy.Apply();
        return copy;
    }
}
