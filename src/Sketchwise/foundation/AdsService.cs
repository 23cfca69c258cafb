using Sketchwise.Drawing;
using Sketchwise.Engine;
using Sketchwise.Engine.Injection;
using Sketchwise.Foundation.Localization;
using Sketchwise.Modes;
using Sketchwise.Vocabulary;

namespace Sketchwise.Foundation;

/// <summary>The scene's ad hooks for the rewind and eraser features; a failed ad explains itself on the pause view.</summary>
public sealed class AdsService : MonoBehaviour
{
    public sealed class RewindEventArgs : EventArgs
    {
    }

    public sealed class EraserEventArgs : EventArgs
    {
    }

    private UIPauseView? _pauseView;
    private AdsView? _adsView;
    private CanvasEraserTool? _canvasEraserTool;

    /// <summary>The scene's skip button, where it has one; the ad hooks keep it for a rewind offer.</summary>
    [Inject(Optional = true)] public RewindService? _rewindService;

    public event EventHandler<RewindEventArgs>? RewindAdFinished;
    public event EventHandler<EraserEventArgs>? EraserAdFinished;

    protected override void Awake()
    {
        _pauseView = FindObjectOfType<UIPauseView>(true);
        _adsView = GetComponent<AdsView>();
        _canvasEraserTool = FindObjectOfType<CanvasEraserTool>(true);
    }

    public void OnRewindAdShowFailed(object? sender, EventArgs args)
    {
        RewindAdFinished?.Invoke(this, new RewindEventArgs());
        _adsView?.ShowRewindAdPopup(false);
        _pauseView?.SetLocalizedString(LocalizationMap.Ads.AdShowFailed.LocalizedString);
    }

    public void OnEraserAdShowFailed(object? sender, EventArgs args)
    {
        EraserAdFinished?.Invoke(this, new EraserEventArgs());
        _adsView?.ShowEraserAdPopup(false);
        _pauseView?.SetLocalizedString(LocalizationMap.Ads.AdShowFailed.LocalizedString);
    }

    public void RewindBtnRequireAd(bool required) { }
    public void RewindAdRequareInternal(bool required) { }
    public void EraserBtnRequireAd(bool required) { }
    public void EraserAdRequareInternal(bool required) { }
}
