using Sketchwise.Drawing;
using Sketchwise.Engine;

namespace Sketchwise.Recognition;

/// <summary>
/// Makes the pictures of one prediction: the classifier picture from the twin canvas, and as by-products the
/// centred 64 × 64 picture and the crop of the visible canvas, kept for the round's record.
/// </summary>
public class UserPicturesManager : MonoBehaviour
{
    private TextureProccessor? _textureProccessor;
    public DrawingCanvas? _drawingSim;
    public DrawingCanvas? _drawingCanvas;
    private Texture2D? _currentEndGamePrepocessedTexture;
    private Texture2D? _currentEndGameUnprepocessedTexture;

    public Texture2D? CurrentEndGamePrepocessedTexture
    {
        get => _currentEndGamePrepocessedTexture;
        set => _currentEndGamePrepocessedTexture = value;
    }

    public Texture2D? CurrentEndGameUnprepocessedTexture => _currentEndGameUnprepocessedTexture;

    protected override void Awake()
    {
        var scripts = gameObject.scene.Find("SriptsObjects");
        _textureProccessor = scripts != null ? scripts.GetComponentInChildren<TextureProccessor>(true) : null;
        _textureProccessor ??= gameObject.scene.FindObjectOfType<TextureProccessor>(true);
    }

    /// <summary>(false, null) when the twin has no drawn pixel; else the classifier picture.</summary>
    public (bool, Texture2D?) TryPreprocessTexture()
    {
        if (_drawingSim == null || _drawingCanvas == null || _textureProccessor == null)
            throw new InvalidOperationException("UserPicturesManager needs both canvases and a TextureProccessor in the scene");
        var twin = _drawingSim.TextureInfo;
        if (!twin.ModifiedPixelsOnCanvas)
            return (false, null);
        var picture = _textureProccessor.PreprocessTexture2(_drawingSim.GetTexture(), twin.XMin, twin.YMin, twin.XMax, twin.YMax, out var centred);
        _currentEndGamePrepocessedTexture = centred;
        var visible = _drawingCanvas.TextureInfo;
        // the visible canvas mirrors the twin, so it has drawn pixels too; guard a desynchronised scene anyway
        _currentEndGameUnprepocessedTexture = visible.ModifiedPixelsOnCanvas
            ? _textureProccessor.PreprocessTextureForGallery(_drawingCanvas.GetTexture(), visible.XMin, visible.YMin, visible.XMax, visible.YMax)
            : null;
        return (true, picture);
    }
}
