/*
 * Runs UserPicturesManager in a small registered scene, from a pointer drag on the canvas to the
 * picture made for the classifier. The manager reads its input from the twin canvas, so the tests
 * cover both an untouched twin and a drawn one. The results are the returned picture and two
 * textures kept as properties, and the last check rebuilds the picture from the twin through
 * InputStage.
 */
using Sketchwise.Drawing;
using Sketchwise.Engine;
using Sketchwise.Engine.SceneManagement;
using Sketchwise.Modes;
using Sketchwise.Platform.Imaging;
using Sketchwise.Recognition;

namespace Sketchwise.Tests.Recognition;

public sealed class UserPicturesManagerTests : HeadlessTest
{
    /// <summary>
    /// Registers a scene with the canvas, its twin and the manager, loads it and runs one frame
    /// before searching for the manager. The two canvas fields are wired by hand inside the scene
    /// builder, so they are set as soon as the component exists.
    /// </summary>
    private UserPicturesManager Load()
    {
        SceneRegistry.Register("PicturesTestScene", _ =>
        {
            var (canvas, twin, _) = AIModeCanvasSetup.Build(toolPanel: false);
            var scripts = new GameObject("SriptsObjects");
            scripts.AddComponent<TextureProccessor>();
            var pictures = scripts.AddComponent<UserPicturesManager>();
            pictures._drawingCanvas = canvas.DrawingCanvas;
            pictures._drawingSim = twin.DrawingCanvas;
        });
        SceneManager.LoadScene("PicturesTestScene");
        Host.Step();
        return Sketchwise.Engine.Object.FindObjectOfType<UserPicturesManager>()!;
    }

    [Fact]
    public void Empty_twin_gives_nothing_and_keeps_the_pictures()
    {
        var pictures = Load();
        Assert.Equal((false, (Texture2D?)null), pictures.TryPreprocessTexture());
        Assert.Null(pictures.CurrentEndGamePrepocessedTexture);
        Assert.Null(pictures.CurrentEndGameUnprepocessedTexture);
    }

    [Fact]
    public void Drawing_gives_the_classifier_picture_and_both_by_products()
    {
        var pictures = Load();
        // The points run from -200 to 150 across and from -150 to 120 in height, which gives the
        // 350 x 270 span that the crop ranges below start from.
        Host.Pointer.Drag([.. new[] { (-200f, 100f), (-100f, 120f), (0f, 100f), (100f, 0f), (150f, -150f) }
            .Select(p => AIModeCanvasSetup.ScreenPoint(p.Item1, p.Item2))]);
        var (ok, picture) = pictures.TryPreprocessTexture();
        Assert.True(ok);
        Assert.Equal((64, 64), (picture!.width, picture.height));
        var centred = pictures.CurrentEndGamePrepocessedTexture!;
        // the classifier picture is the centred one turned by 180 degrees
        for (int y = 0; y < 64; y++)
            for (int x = 0; x < 64; x++)
                Assert.Equal(centred.GetPixel32(63 - x, 63 - y), picture.GetPixel32(x, y));
        // Two wholly black pictures would also pass the turn check, so at least one fully lit
        // pixel is required.
        Assert.Contains(picture.GetPixelData(), p => p.r == 255);
        // the visible crop: the drawing spans about 350 x 270 canvas pixels plus the brush and the margins
        var crop = pictures.CurrentEndGameUnprepocessedTexture!;
        Assert.InRange(crop.width, 350, 380);
        Assert.InRange(crop.height, 270, 300);
        var twin = TextureImages.ToImage(pictures._drawingSim!.GetTexture());
        var info = pictures._drawingSim.TextureInfo;
        Assert.Equal(InputStage.Preprocess(twin, info.XMin, info.YMin, info.XMax, info.YMax, out _).Pixels, TextureImages.ToImage(picture).Pixels);
    }
}
