using Sketchwise.Engine;
using Sketchwise.Engine.Tweening;
using Sketchwise.Engine.UI;
using Sketchwise.Foundation;

namespace Sketchwise.Modes;

/// <summary>
/// Marks the sample-drawing gallery panel. It pops in when made and fades out when closed; whenever it is
/// destroyed the game resumes (the hint paused it). Its animations run on unscaled time, since the game is
/// paused while it shows.
/// </summary>
public partial class DrawingGalleryPanel : MonoBehaviour
{
    public const float ShowSeconds = 0.3f;
    public const float CloseSeconds = 0.18f;

    private static readonly List<DrawingGalleryPanel> Opened = new();

    /// <summary>The panel's card, which pops in and out; scene data.</summary>
    public RectTransform? window;

    /// <summary>Shown while the samples load; scene data.</summary>
    public GameObject? loadingView;

    private CanvasGroup? _group;
    private UIGalleryImageManager? _manager;

    public bool IsClosing { get; private set; }

    /// <summary>The gallery opened last and not yet closing (the one Esc closes), or null.</summary>
    public static DrawingGalleryPanel? Newest
    {
        get
        {
            for (int i = Opened.Count - 1; i >= 0; i--)
            {
                if (Opened[i] != null && !Opened[i].IsClosing)
                    return Opened[i];
            }
            return null;
        }
    }

    protected override void Awake()
    {
        Opened.Add(this);
        _group = GetComponent<CanvasGroup>();
        if (_group != null)
            _group.alpha = 0f;
        _manager = GetComponent<UIGalleryImageManager>();
        if (_manager != null)
            _manager.ImagesLoadingStatusUpdatedNotify += OnLoaded;
    }

    protected override void Start()
    {
        if (_group != null)
            Tween.Fade(_group, 1f, ShowSeconds * 0.6f).SetUpdate(true);
        if (window != null)
        {
            window.localScale = new Vector3(0.85f, 0.85f, 1f);
            Tween.Scale(window, Vector3.one, ShowSeconds).SetEase(Ease.OutBack).SetUpdate(true);
        }
    }

    private void OnLoaded(object? sender, UIGalleryImageManager.ImageLoadingStatusArgs args)
    {
        if (loadingView != null)
            loadingView.SetActive(false);
    }

    /// <summary>Fades the panel out and then destroys it (the back button and Esc).</summary>
    public void Close()
    {
        if (IsClosing)
            return;
        IsClosing = true;
        if (_group == null)
        {
            Destroy(gameObject);
            return;
        }
        _group.interactable = false;
        var sequence = Tween.Sequence(this).Append(Tween.Fade(_group, 0f, CloseSeconds));
        if (window != null)
            sequence.Join(Tween.Scale(window, new Vector3(0.92f, 0.92f, 1f), CloseSeconds).SetEase(Ease.InSine));
        sequence.SetUpdate(true).OnComplete(() => Destroy(gameObject));
    }

    protected override void OnDestroy()
    {
        Opened.Remove(this);
        if (_manager != null)
            _manager.ImagesLoadingStatusUpdatedNotify -= OnLoaded;
        PauseService.ResumeGame();
    }
}
