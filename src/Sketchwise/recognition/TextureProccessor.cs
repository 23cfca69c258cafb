/*
 * Crops, centres, scales and turns drawings into the square pictures that the network and the
 * gallery use. The two classifier paths share FittedCrop, paste its result on a fresh copy of the
 * black background and render the turned picture into a separate texture. The two thumbnail paths
 * start from CreateTexture's white square instead and take the whole texture, without looking at
 * drawn bounds. The one piece of state is the background, filled in the constructor and afterwards
 * just copied.
 */
using Sketchwise.Engine;
using Sketchwise.Platform.Imaging;

namespace Sketchwise.Recognition;

/// <summary>
/// Turns a drawing into the classifier's 64 × 64 picture: crop around the drawn bounds, fit, centre on black,
/// turn by 180 degrees. Also makes the gallery crops and thumbnails.
/// </summary>
public class TextureProccessor : MonoBehaviour
{
    private readonly Texture2D _bgTexture;

    public TextureProccessor()
    {
        _bgTexture = new Texture2D(InputStage.Side, InputStage.Side, TextureFormat.RGBA32, false);
        var pixels = _bgTexture.GetPixelData();
        Array.Fill(pixels, new Color32(0, 0, 0, 255));
        _bgTexture.Apply();
    }

    /// <summary>
    /// Two textures come out: the out picture is centred and upright, which UserPicturesManager
    /// keeps for the round's record, and the returned one is the same picture after the half turn.
    /// </summary>
    public Texture2D PreprocessTexture2(Texture2D texture, int bottomX, int bottomY, int topX, int topY, out Texture2D nonCompressionText)
    {
        var fitted = FittedCrop(texture, bottomX, bottomY, topX, topY);
        // Pasting onto a copy keeps the shared background black; drawing on the field itself would
        // leave this drawing's pixels under the next one.
        nonCompressionText = Texture2DExtensions.GetCopy(_bgTexture);
        var (x, y) = InputStage.PastePosition(fitted.width, fitted.height);
        Ext2.OverlayTexture(nonCompressionText, fitted, x, y);
        var result = new Texture2D(InputStage.Side, InputStage.Side, TextureFormat.RGBA32, false);
        TextureImages.Render(nonCompressionText, result, Adjustments.Resize(InputStage.Side, InputStage.Side), Adjustments.Rotate180());
        return result;
    }

    /// <summary>The same steps as <see cref="PreprocessTexture2"/> with red, green and blue inverted before the turn.</summary>
    public Texture2D PreprocessTexture(Texture2D texture, int bottomX, int bottomY, int topX, int topY, out Texture2D nonCompressionText)
    {
        var fitted = FittedCrop(texture, bottomX, bottomY, topX, topY);
        nonCompressionText = Texture2DExtensions.GetCopy(_bgTexture);
        var (x, y) = InputStage.PastePosition(fitted.width, fitted.height);
        Ext2.OverlayTexture(nonCompressionText, fitted, x, y);
        var result = new Texture2D(InputStage.Side, InputStage.Side, TextureFormat.RGBA32, false);
        // The inversion covers the background as well, so the black margin comes out white here.
        TextureImages.Render(nonCompressionText, result, Adjustments.Resize(InputStage.Side, InputStage.Side),
            Adjustments.InvertColors(), Adjustments.Rotate180());
        return result;
    }

    /// <summary>
    /// Limiting the longer side to InputStage.Side makes the crop fit the background on both axes.
    /// </summary>
    private static Texture2D FittedCrop(Texture2D texture, int bottomX, int bottomY, int topX, int topY)
    {
        var crop = InputStage.CropForGallery(texture, bottomX, bottomY, topX, topY);
        return TextureImages.ToTexture(ImageKit.ResizeLongerSideAtMost(crop, InputStage.Side));
    }

    public Texture2D PreprocessTextureForGallery(Texture2D texture, int bottomX, int bottomY, int topX, int topY) =>
        TextureImages.ToTexture(InputStage.CropForGallery(texture, bottomX, bottomY, topX, topY));

    /// <summary>The texture centred on a white square of its longer side, turned by 180 degrees (gallery thumbnails).</summary>
    public Texture2D PreproccesTextureForGallery(Texture2D texture)
    {
        var square = CreateTexture(texture.width, texture.height);
        int s = square.width;
        // Integer halves decide the offset: for 301 × 200 the square is 301, x is 150 - 150 = 0
        // and y is 150 - 100 = 50, leaving 51 rows at the far side.
        Ext2.OverlayTexture(square, texture, s / 2 - texture.width / 2, s / 2 - texture.height / 2);
        TextureImages.Render(square, square, Adjustments.Rotate180());
        return square;
    }

    /// <summary>
    /// Scales the whole padded square, and since the inversion follows the paste, the white padding
    /// ends up black.
    /// </summary>
    public Texture2D PreproccesTextureNewSystem(Texture2D texture)
    {
        var square = CreateTexture(texture.width, texture.height);
        int s = square.width;
        Ext2.OverlayTexture(square, texture, s / 2 - texture.width / 2, s / 2 - texture.height / 2);
        TextureImages.Render(square, square, Adjustments.Resize(InputStage.Side, InputStage.Side),
            Adjustments.InvertColors(), Adjustments.Rotate180());
        return square;
    }

    /// <summary>An opaque white square of side max(w, h).</summary>
    public Texture2D CreateTexture(int newImgW, int newImgH)
    {
        // A single white pixel stretched to s × s gives the square; callers read the new side back
        // from its width.
        var white = new Texture2D(1, 1, TextureFormat.RGBA32, false);
        white.GetPixelData()[0] = new Color32(255, 255, 255, 255);
        int s = Math.Max(newImgW, newImgH);
        TextureImages.Render(white, white, Adjustments.Resize(s, s));
        return white;
    }
}
