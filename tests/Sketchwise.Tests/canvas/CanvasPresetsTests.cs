/*
 * Checks the arithmetic that scales and centres line-art on a canvas, without a scene.
 */
using Sketchwise.Drawing;
using Sketchwise.Engine;

namespace Sketchwise.Tests.Drawing;

public class CanvasPresetsTests
{
    /// <summary>
    /// Offsets are half the canvas minus half the side, both in whole numbers: 500 - 441 = 59, and
    /// 500 - 588 = -88 where the picture is wider than the canvas.
    /// </summary>
    [Theory]
    [InlineData(800, 1200, 588, 883, 206, 59)] // fitted by height to 666 x 1000, then 94 % of 94 %
    [InlineData(500, 500, 500, 500, 250, 250)] // fits: only centred
    [InlineData(2000, 1500, 1177, 883, -88, 59)] // wider and taller: height wins although 1333 > 1000
    [InlineData(1500, 900, 883, 530, 59, 235)] // wider only: fitted by width to 1000 x 600
    public void Colouring_fit(int w, int h, int finalW, int finalH, int x, int y)
    {
        var presets = new CanvasPresetsService { Coloring = new Texture2D(w, h) };
        var offset = presets.AdaptColoringForCanvas(1000, 1000);
        Assert.Equal((finalW, finalH), (presets.Coloring.width, presets.Coloring.height));
        Assert.Equal((x, y), offset);
    }

    /// <summary>
    /// Results are cut, not rounded: 940 gives 883.6 and so 883. A side of 1 would give 0, so it
    /// stays at 1.
    /// </summary>
    [Theory]
    [InlineData(666, 626)]
    [InlineData(1000, 940)]
    [InlineData(940, 883)]
    [InlineData(2, 1)]
    [InlineData(1, 1)]
    public void Percent_side(int side, int expected) =>
        Assert.Equal(expected, CanvasPresetsService.PercentSide(side, 94f));

    [Fact]
    public void Missing_colouring_gives_the_origin() =>
        Assert.Equal((0, 0), new CanvasPresetsService().AdaptColoringForCanvas(100, 100));
}
