using Sketchwise.Engine;
using Sketchwise.Engine.Injection;
using Sketchwise.Foundation;
using Sketchwise.Foundation.Localization;
using Sketchwise.Platform.Assets;
using Sketchwise.Recognition;
using Sketchwise.Vocabulary;

namespace Sketchwise.Modes;

/// <summary>
/// Fills a gallery panel with the sample drawings of one word: loads the word's sample file by address, draws
/// every sample into a picture, turns it into a thumbnail and shows it. A load that fails (or a file that is not a
/// sample file) removes the panel and says so in a toast.
/// </summary>
public partial class UIGalleryImageManager : MonoBehaviour
{
    private string imageId = "";

    /// <summary>The template of one thumbnail; scene data.</summary>
    public UIGalleryImage _uIGalleryImage = null!;

    [Inject] public UIToastManager _uIToastManager = null!;

    private string _noInternetText = "";

    /// <summary>The word's class key as handed in.</summary>
    public string ClassNameKey { get; private set; } = "";

    /// <summary>The word as shown, used in the header.</summary>
    public string TranslatedClassName { get; private set; } = "";

    /// <summary>The sample file's address: the key's part after its last "/".</summary>
    public string ImageKey
    {
        get => imageId;
        set => imageId = I2Helper.GetTermWithoutGroup(value);
    }

    public ImageGenerator? ImageGenerator { get; private set; }

    public TextureProccessor? TextureProccessor { get; private set; }

    public ImageContainer? ImageContainer { get; private set; }

    /// <summary>The pending or finished load of the word's sample file.</summary>
    public AssetLoadHandle<TextAsset>? DrawingCoordHandle { get; private set; }

    /// <summary>Raised when the load has finished, with its outcome.</summary>
    public event EventHandler<ImageLoadingStatusArgs>? ImagesLoadingStatusUpdatedNotify;

    protected override void Awake()
    {
        var scene = gameObject.scene;
        ImageGenerator = scene.FindObjectOfType<ImageGenerator>(true);
        TextureProccessor = scene.Find("SriptsObjects")?.GetComponentInChildren<TextureProccessor>(true)
                            ?? scene.FindObjectOfType<TextureProccessor>(true);
        ImageContainer = GetComponentInChildren<ImageContainer>(true);
    }

    /// <summary>Opens the gallery of a word: <paramref name="classNameKey"/> names the samples, <paramref name="translatedClassName"/> is shown.</summary>
    public void Init(string classNameKey, string translatedClassName)
    {
        ClassNameKey = classNameKey ?? "";
        TranslatedClassName = translatedClassName ?? "";
        ImageKey = ClassNameKey;
        LoadDrawings();
    }

    private void LoadDrawings()
    {
        AssetLoader.Release(DrawingCoordHandle);
        DrawingCoordHandle = AssetLoader.Default.LoadAssetAsync<TextAsset>(imageId);
        _noInternetText = LocalizationMap.Shared.NoInternetOrTryAgainLater.LocalizedValue;
        DrawingCoordHandle.Completed += OnDrawingsLoaded;
    }

    private void OnDrawingsLoaded(AssetLoadHandle<TextAsset> handle)
    {
        // The handle is released with the panel, so a destroyed panel is never told; this guards a stale handle.
        if (this == null || handle != DrawingCoordHandle)
            return;
        ImagesGallery? gallery = null;
        if (handle.Status == AsyncOperationStatus.Succeeded && handle.Result is { } asset)
        {
            try
            {
                gallery = ImagesGallery.Parse(asset.text);
            }
            catch (FormatException e)
            {
                Debug.LogWarning($"Sample file '{imageId}' is damaged: {e.Message}", this);
            }
        }
        if (gallery is null)
        {
            Fail();
            return;
        }
        ImagesLoadingStatusUpdatedNotify?.Invoke(this, new ImageLoadingStatusArgs(true, gallery));
        Fill(gallery);
    }

    private void Fail()
    {
        var panel = GetComponentInParent<DrawingGalleryPanel>() ?? GetComponent<DrawingGalleryPanel>();
        Destroy(panel != null ? panel.gameObject : gameObject);
        _uIToastManager.AddToastToQueue(_noInternetText, UIToastManager.ToastType.Negative);
        ImagesLoadingStatusUpdatedNotify?.Invoke(this, new ImageLoadingStatusArgs(false, null));
    }

    private void Fill(ImagesGallery gallery)
    {
        GetComponentInChildren<UIGalleryHeaderText>(true)?.SetText(TranslatedClassName);
        if (ImageContainer == null || ImageGenerator == null || TextureProccessor == null)
        {
            Debug.LogError("The gallery panel needs an image container, and its scene an ImageGenerator and a TextureProccessor.", this);
            return;
        }
        foreach (var sample in gallery.Images)
        {
            if (!sample.HasPoints)
                continue; // nothing to show
            var image = Instantiate(_uIGalleryImage, ImageContainer.transform);
            image.transform.localScale = new Vector3(1, 1, 0);
            var picture = ImageGenerator.GenerateTextureForGallery(sample);
            image.SetImage(TextureProccessor.PreproccesTextureForGallery(picture));
        }
    }

    protected override void OnDestroy()
    {
        AssetLoader.Release(DrawingCoordHandle);
    }
}
