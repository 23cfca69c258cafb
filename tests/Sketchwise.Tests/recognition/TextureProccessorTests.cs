/*
 * Holds the texture-based TextureProccessor to the results of the picture-based InputStage, then
 * checks the gallery thumbnail on its own. Each test adds the component to a new game object, so
 * it needs the headless engine of the base class.
 */
using Sketchwise.Engine;
using Sketchwise.Platform.Imaging;
using Sketchwise.Recognition;

namespace Sketchwise.Tests.Recognition;

public sealed class TextureProccessorTests : HeadlessTest
{
    [Fact]
    public void Texture_road_equals_the_picture_road()
    {
        var processor = new GameObject("SriptsObjects").AddComponent<TextureProccessor>();
        var source = new RgbaImage(250, 200);
        new System.Random(3).NextBytes(source.Pixels);
        var texture = TextureImages.ToTexture(source);
        var picture = processor.PreprocessTexture2(texture, 40, 30, 190, 150, out var centred);
        var expected = InputStage.Preprocess(source, 40, 30, 190, 150, out var expectedCentred);
        Assert.Equal(expected.Pixels, TextureImages.ToImage(picture).Pixels);
        Assert.Equal(expectedCentred.Pixels, TextureImages.ToImage(centred).Pixels);
        var crop = processor.PreprocessTextureForGallery(texture, 40, 30, 190, 150);
        // The crop adds margins to the bounds: 190 - 40 + 10 = 160 wide and 150 - 30 + 15 = 135
        // high.
        Assert.Equal((160, 135), (crop.width, crop.height));
    }

    [Fact]
    public void Gallery_thumbnail_is_centred_on_white_and_turned()
    {
        var processor = new GameObject("SriptsObjects").AddComponent<TextureProccessor>();
        var drawing = new Texture2D(36, 26);
        // Pixels are written straight into this array, so the test relies on it being the
        // texture's own storage.
        var px = drawing.GetPixelData();
        Array.Fill(px, new Color32(0, 0, 0, 255));
        px[0] = new Color32(10, 20, 30, 255); // bottom-left pixel of the drawing
        var thumb = processor.PreproccesTextureForGallery(drawing);
        Assert.Equal((36, 36), (thumb.width, thumb.height));
        // pasted at (0, 5), then turned: the drawing's (0, 0) lands on (35, 30)
        Assert.Equal(new Color32(10, 20, 30, 255), thumb.GetPixel32(35, 30));
        // Undoing the turn, (0, 0) comes from (35, 35) and (20, 35) from (15, 0), both outside the
        // pasted rows 5..30, while (20, 20) comes from (15, 15) inside them.
        Assert.Equal(new Color32(255, 255, 255, 255), thumb.GetPixel32(0, 0));
        Assert.Equal(new Color32(255, 255, 255, 255), thumb.GetPixel32(20, 35));
        Assert.Equal(new Color32(0, 0, 0, 255), thumb.GetPixel32(20, 20));
        var white = processor.CreateTexture(3, 7);
        Assert.Equal((7, 7), (white.width, white.height));
        Assert.All(white.GetPixelData(), p => Assert.Equal(new Color32(255, 255, 255, 255), p));
    }
}
