/*
 * Checks how a sample's strokes are drawn in black on a white texture and how that texture becomes
 * a square thumbnail. The constructor loads a small scene with one ImageGenerator and one
 * TextureProccessor, which the tests call directly: Measure for size and offset,
 * GenerateTextureForGallery for the picture, PreproccesTextureForGallery for the thumbnail.
 * BlackPixels and Square turn result and expectation into sets of pixels that can be compared.
 * xUnit creates the class anew for each test case, so the host is loaded and disposed once per
 * case.
 */
using Sketchwise.Engine;
using Sketchwise.Modes;
using Sketchwise.Recognition;
using Sketchwise.Tests.Foundation;

namespace Sketchwise.Tests.Modes;

/// <summary>How a sample's strokes become its picture and its thumbnail.</summary>
public sealed class GalleryRasteriserTests : IDisposable
{
    private static readonly Color32 Black = new(0, 0, 0, 255);
    private static readonly Color32 White = new(255, 255, 255, 255);

    private readonly FoundationHost _engine = new();
    private readonly ImageGenerator _generator;
    private readonly TextureProccessor _processor;

    public GalleryRasteriserTests()
    {
        _engine.Load("gallery-raster", _ =>
        {
            new GameObject("ImageGenerator").AddComponent<ImageGenerator>();
            new GameObject("SriptsObjects").AddComponent<TextureProccessor>();
        });
        _generator = Engine.Object.FindObjectOfType<ImageGenerator>()!;
        _processor = Engine.Object.FindObjectOfType<TextureProccessor>()!;
    }

    public void Dispose() => _engine.Dispose();

    /// <summary>
    /// A stroke is stored as two parallel arrays, x first and then y: [(10, 5), (18, 9)] becomes
    /// [[10, 18], [5, 9]].
    /// </summary>
    private static ImageArray Sample(params (float X, float Y)[][] strokes) => new()
    {
        Image = strokes.Select(s => new[] { s.Select(p => p.X).ToArray(), s.Select(p => p.Y).ToArray() }).ToArray(),
    };

    /// <summary>
    /// Pixel (x, y) sits at index x + y * width. A pixel that is neither pure black nor pure white
    /// fails the test here, so comparing the returned set settles the whole picture.
    /// </summary>
    private static HashSet<(int, int)> BlackPixels(Texture2D t)
    {
        var set = new HashSet<(int, int)>();
        var pixels = t.GetPixelData();
        for (int y = 0; y < t.height; y++)
            for (int x = 0; x < t.width; x++)
            {
                if (pixels[x + y * t.width].Equals(Black))
                    set.Add((x, y));
                else
                    Assert.Equal(White, pixels[x + y * t.width]);
            }
        return set;
    }

    /// <summary>
    /// The stamp of one point is 5 × 5 pixels around its centre: Square(3, 3) covers columns and
    /// rows 1 to 5.
    /// </summary>
    private static IEnumerable<(int, int)> Square(int cx, int cy) =>
        from y in Enumerable.Range(cy - 2, 5) from x in Enumerable.Range(cx - 2, 5) select (x, y);

    /// <summary>
    /// Ties go to the even neighbour: 0.5 gives 0, while 1.5 and 2.5 both give 2. In the last row
    /// the smaller y belongs to the second point, so the bounds cannot rely on point order. The
    /// size is the span plus 6 and the bias the minimum less 3: x from 0 to 2 is 8 wide with bias
    /// -3.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f, 2.5f, 1.5f, 0, 0, 2, 2)]
    [InlineData(-0.5f, -1.5f, 3.5f, 4.5f, 0, -2, 4, 4)]
    [InlineData(10.49f, 5.51f, 10.51f, 5.49f, 10, 5, 11, 6)]
    public void Points_round_to_the_nearest_pixel_halves_to_even(float x1, float y1, float x2, float y2, int xMin, int yMin, int xMax, int yMax)
    {
        var data = ImageGenerator.Measure(Sample([(x1, y1), (x2, y2)]));
        Assert.Equal((xMin, yMin, xMax, yMax), ((int)data.XMin, (int)data.YMin, (int)data.XMax, (int)data.YMax));
        Assert.Equal((xMax - xMin + 6, yMax - yMin + 6), (data.Width, data.Height));
        Assert.Equal((xMin - 3, yMin - 3), (data.XBias, data.YBias));
    }

    [Fact]
    public void One_point_strokes_stamp_one_square_each_with_the_margin_around_the_drawing()
    {
        // Points spanning x 10..40 and y 5..25: a 36 × 26 picture with x 10 on column 3 and y 5 on row 3.
        var picture = _generator.GenerateTextureForGallery(Sample([(10, 5)], [(40, 25)]));
        Assert.Equal((36, 26), (picture.width, picture.height));
        // The bias is 7 for x and 2 for y, which puts (40, 25) at (33, 23). That stamp reaches the
        // last column and row, 35 and 25, while column 0 and row 0 stay white.
        var expected = Square(3, 3).Concat(Square(33, 23)).ToHashSet();
        Assert.Equal(expected, BlackPixels(picture));
        Assert.Same(picture, _generator.GetTexture());
    }

    [Fact]
    public void A_stroke_stamps_along_every_segment_to_its_last_point()
    {
        // An L: right along the bottom, then up; stamps cover the band of 5 around every segment.
        var picture = _generator.GenerateTextureForGallery(Sample([(0, 0), (10, 0), (10, 7)]));
        Assert.Equal((16, 13), (picture.width, picture.height));
        var expected = new HashSet<(int, int)>();
        for (int x = 3; x <= 13; x++)
            expected.UnionWith(Square(x, 3));
        for (int y = 3; y <= 10; y++)
            expected.UnionWith(Square(13, y));
        Assert.Equal(expected, BlackPixels(picture));
    }

    [Fact]
    public void A_thumbnail_is_the_picture_centred_on_a_white_square_and_turned_half_round()
    {
        var picture = _generator.GenerateTextureForGallery(Sample([(10, 5), (18, 9)], [(40, 25)]));
        Assert.Equal((36, 26), (picture.width, picture.height));
        var thumbnail = _processor.PreproccesTextureForGallery(picture);
        Assert.Equal((36, 36), (thumbnail.width, thumbnail.height));
        for (int y = 0; y < 36; y++)
            for (int x = 0; x < 36; x++)
            {
                // Pasted at (0, 5), then pixel (x, y) comes from (35 − x, 35 − y).
                int px = 35 - x, py = 35 - y - 5;
                // Centring 26 rows in 36 leaves (36 - 26) / 2 = 5 white rows on either side.
                // Thumbnail row 30 reads picture row 0 and row 5 reads row 25; beyond these py is
                // outside the picture, so white is expected without reading it.
                var expected = py >= 0 && py < 26 ? picture.GetPixel32(px, py) : White;
                Assert.Equal(expected, thumbnail.GetPixel32(x, y));
            }
    }

    [Fact]
    public void A_sample_file_drawing_shows_upright_and_unmirrored()
    {
        // The files hold pointer positions with y down, x mirrored across the 500-pixel area: a dot drawn at the
        // top left (100, 100) and one at the bottom right (300, 300) are stored as (400, 100) and (200, 300).
        var picture = _generator.GenerateTextureForGallery(Sample([(400, 100)], [(200, 300)]));
        var thumbnail = _processor.PreproccesTextureForGallery(picture);
        Assert.Equal((206, 206), (thumbnail.width, thumbnail.height));
        // Row 0 is the bottom: the top-left dot sits near (3, 203), the bottom-right one near (203, 3).
        var black = BlackPixels(thumbnail);
        // In the picture the dots lie at (203, 3) and (3, 203). Half a turn in a 206-pixel square
        // takes each coordinate from 205, giving (2, 202) and (202, 2).
        Assert.Equal(Square(2, 202).Concat(Square(202, 2)).ToHashSet(), black);
    }

    [Fact]
    public void Every_shipped_sample_draws_into_a_picture_of_the_drawing_area_at_most()
    {
        foreach (var file in Directory.GetFiles(Path.Combine(Recognition.RepoPaths.Assets, "samples"), "*.json"))
        {
            var gallery = ImagesGallery.Parse(File.ReadAllText(file));
            Assert.True(gallery.Images.Count >= 8, file);
            foreach (var sample in gallery.Images)
            {
                Assert.True(sample.HasPoints, file);
                var data = ImageGenerator.Measure(sample);
                // A lone point measures 6, so the lower bound of 7 demands a span of at least one
                // pixel on both axes. The upper bounds are spans of 500 and 400 plus the margin of
                // 6.
                Assert.InRange(data.Width, 7, 506);
                Assert.InRange(data.Height, 7, 406);
            }
        }
    }
}
