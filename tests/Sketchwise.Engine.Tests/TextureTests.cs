/*
 * Checks that textures keep row 0 at the bottom while encoded images keep it at the top, and that
 * block access respects the texture's bounds. An independent decoder reads the PNG, so a flip
 * missing from both directions would still show.
 */
namespace Sketchwise.Engine.Tests;

public class TextureTests
{
    [Fact]
    public void PngRoundTripKeepsRowZeroAtTheBottom()
    {
        var t = new Texture2D(3, 2);
        t.SetPixel(0, 0, Color.red);     // bottom-left
        t.SetPixel(2, 1, Color.blue);    // top-right
        var png = t.EncodeToPNG();

        using var image = SixLabors.ImageSharp.Image.Load<SixLabors.ImageSharp.PixelFormats.Rgba32>(png);
        Assert.Equal(255, image[0, 1].R);   // image row 1 is the bottom
        Assert.Equal(255, image[2, 0].B);

        var back = new Texture2D(1, 1);
        Assert.True(back.LoadImage(png));
        Assert.Equal(3, back.width);
        Assert.Equal(new Color32(255, 0, 0, 255), back.GetPixelData()[0]);
        // Pixels are stored row by row from the bottom, at x + y * width, so (2, 1) is index 5.
        Assert.Equal(new Color32(0, 0, 255, 255), back.GetPixelData()[2 + 1 * 3]);
    }

    [Fact]
    public void BlocksReadAndWriteInPixelSpace()
    {
        var t = new Texture2D(4, 4);
        var block = Enumerable.Repeat(Color.white, 4).ToArray();
        t.SetPixels(1, 2, 2, 2, block);
        Assert.Equal(new Color32(255, 255, 255, 255), t.GetPixelData()[1 + 2 * 4]);
        Assert.Equal(new Color32(0, 0, 0, 0), t.GetPixelData()[0]);
        Assert.Equal(Color.white, t.GetPixels(2, 3, 1, 1)[0]);
        // Columns 3 and 4 are asked for, but the last one is 3.
        Assert.Throws<ArgumentException>(() => t.GetPixels(3, 3, 2, 2));
        Assert.False(t.LoadImage(new byte[] { 1, 2, 3 }));
    }
}
