/*
 * Checks two pixel tools against small buffers whose results can be counted by hand. The first
 * test runs PixelGeneratorJob directly through Execute and reads the colour array it was given;
 * the second crops engine textures, which the base class's headless host supports.
 */
using Sketchwise.Engine;
using Sketchwise.Recognition;

namespace Sketchwise.Tests.Recognition;

public sealed class RasteriserToolsTests : HeadlessTest
{
    [Fact]
    public void Job_stamps_square_pens_along_each_polyline_inside_the_buffer()
    {
        // The vectors form one flat list that the metadata divides up: the first polyline takes
        // two points, the second the last one. The bias shifts x 12..16 to columns 2..6 and y 12
        // to row 2, and pen width 1 adds one pixel on each side.
        var payload = new PixelGeneratorJob.Payload
        {
            LineRenderersArrayMetadata =
            [
                new PixelGeneratorJob.LineRendererData { PositionsLenght = 2, Color = new Color32(9, 9, 9, 255), PenWidth = 1 },
                new PixelGeneratorJob.LineRendererData { PositionsLenght = 1, Color = new Color32(7, 7, 7, 255), PenWidth = 2 },
            ],
            LineRenderersVectors = [new Vector3(12, 12, 0), new Vector3(16, 12, 0), new Vector3(1, 1, 0)],
            CurColors = new Color32[20 * 20],
            XBias = 10,
            YBias = 10,
            TextureWidth = 20,
            TextureHeight = 20,
        };
        new PixelGeneratorJob { JobPayload = payload }.Execute();
        int painted = payload.CurColors.Count(c => c.a == 255);
        // the segment: columns 1..7, rows 1..3 (21 pixels); the one-point polyline stamps nothing (no pair)
        Assert.Equal(21, painted);
        Assert.Equal(new Color32(9, 9, 9, 255), payload.CurColors[1 + 1 * 20]);
        Assert.Equal(new Color32(9, 9, 9, 255), payload.CurColors[7 + 3 * 20]);
        Assert.Equal(default, payload.CurColors[8 + 2 * 20]);
    }

    [Fact]
    public void Crop_keeps_the_clamped_rectangle()
    {
        var tex = new Texture2D(10, 8);
        tex.SetPixel(3, 2, Color.red);
        // Crop changes the texture passed in. From x = 3 only 7 of the 20 columns asked for exist,
        // and pixel (3, 2) becomes (0, 0).
        Texture2DExtensions.Crop(tex, new Rect(3, 2, 20, 3));
        Assert.Equal((7, 3), (tex.width, tex.height));
        Assert.Equal((Color32)Color.red, tex.GetPixel32(0, 0));
        var same = new Texture2D(4, 4);
        Texture2DExtensions.Crop(same, new Rect(0, 0, 4, 4));
        Assert.Equal((4, 4), (same.width, same.height));
    }
}
