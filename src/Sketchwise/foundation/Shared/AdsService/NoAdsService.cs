namespace Sketchwise.Foundation.Shared.AdsService;

/// <summary>The only ad service: every request completes at once as if the ad had been watched.</summary>
public sealed class NoAdsService : AdsService
{
    // Every request completes at once, so no full-screen ad is ever playing.
    private readonly bool _isFullScreenPlaying = false;

    public override bool IsFullscreenAdActiveImpl => _isFullScreenPlaying;

    public override bool TryShowRewardedImpl()
    {
        OnAdsStart();
        OnFullscreenAdStarted(true);
        OnAdsClose(true);
        OnFullscreenAdStarted(false);
        OnRewardedReward();
        return true;
    }

    public override bool TryShowFullscreenImpl()
    {
        OnAdsStart();
        OnFullscreenAdStarted(true);
        OnAdsClose(true);
        OnFullscreenAdStarted(false);
        return true;
    }

    public override bool TryInit() => TryCreateSingleton();

    public void OnRewardedShown() => Shown();
    public void OnRewardedFinished() => OnRewardedReward();
    public void OnRewardedClosed() => Closed();
    public void OnInterstitialShown() => Shown();
    public void OnInterstitialClosed() => Closed();

    private void Shown()
    {
        OnAdsStart();
        OnFullscreenAdStarted(true);
    }

    private void Closed()
    {
        OnAdsClose(true);
        OnFullscreenAdStarted(false);
    }
}
