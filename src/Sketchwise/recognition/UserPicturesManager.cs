using Sketchwise.Drawing;
using Sketchwise.Engine;
using Sketchwise.Modes;

namespace Sketchwise.Recognition;

/// <summary>
/// Makes the pictures of one prediction: the classifier picture from the twin canvas, and as by-products the
/// centred 64 × 64 picture and the crop of the visible canvas, kept for the round's record. At every round end
/// whose canvas holds a drawing predicted in that round, keeps the round's record for the end of the game.
/// </summary>
public class UserPicturesManager : MonoBehaviour, IUserPicturesManager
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

    private Predictor? _predictor;
    private AIModeMainCycle? _mainGameMode;
    private List<EndGameUserDrawingData> _drawedTexturesData = [];
    private WhatToDrawManager? _whatToDrawManager;

    protected override void Awake()
    {
        var scene = gameObject.scene;
        _textureProccessor = SceneLookup.TryInChildrenOf<TextureProccessor>(scene, "SriptsObjects")
            ?? scene.FindObjectOfType<TextureProccessor>(true);
        _drawedTexturesData = [];
        // Outside a game scene (the classify command, the training replays) there is no round to keep.
        _predictor = scene.FindObjectOfType<Predictor>(true);
        _mainGameMode = SceneLookup.TryInChildrenOf<AIModeMainCycle>(scene, "Main");
        _whatToDrawManager = SceneLookup.TryInChildrenOf<WhatToDrawManager>(scene, "SriptsObjects");
    }

    protected override void Start()
    {
        if (_mainGameMode != null)
            _mainGameMode.RoundEndNotify += OnRoundEnd;
    }

    protected override void OnDestroy()
    {
        if (_mainGameMode != null)
            _mainGameMode.RoundEndNotify -= OnRoundEnd;
    }

    /// <summary>The records of this scene's game in round order (the live list).</summary>
    public List<EndGameUserDrawingData> GetUserDrawingData() => _drawedTexturesData;

    private void OnRoundEnd(object? sender, RoundEndArgs e)
    {
        var pictures = _currentEndGamePrepocessedTexture;
        // The pictures belong to the round that made them: a round without a prediction of its own must not
        // carry the previous word's drawing into its record.
        _currentEndGamePrepocessedTexture = null;
        if (_drawingCanvas == null || !_drawingCanvas.TextureInfo.ModifiedPixelsOnCanvas || pictures == null)
            return;
        _drawedTexturesData.Add(new EndGameUserDrawingData
        {
            Text = e.AnswerClassName,
            Key = _whatToDrawManager?.CurrentKey ?? "",
            Percent = _predictor?.GetAnswerPercent() ?? 0,
            EndGameTexture = pictures,
            EndGameTextureUnproccessed = _currentEndGameUnprepocessedTexture,
            TextureInfo = _drawingSim?.TextureInfo,
        });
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
