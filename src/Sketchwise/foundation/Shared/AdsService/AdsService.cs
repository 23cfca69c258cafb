/*
 * Ties the life cycle of an ad to the game clock and to static events, so listeners need no
 * reference to the service. A concrete service reports the start, marks the full-screen ad as
 * running, then reports the close; for a rewarded ad it also raises the reward event. The running
 * flag and the time scale change together in one method.
 */
using Sketchwise.Engine;

namespace Sketchwise.Foundation.Shared.AdsService;

/// <summary>
/// The process-wide advertising service. A running full-screen ad pauses the game; the static show
/// requests answer true without asking any service.
/// </summary>
public abstract class AdsService : SingletonService<AdsService>
{
    public const int SUB_LEVELS_COMPLETED_NUMBER_FOR_FULLSCREEN_AD = 5;

    private static AdRewardType _currRewardType = AdRewardType.DoubleReward;
    private bool _isFullscreenAdRunning;

    public static event Action<AdRewardType>? RewardGiven;
    public static event Action? AdStarted;
    public static event Action<AdClosedArgs>? AdClosed;

    public static bool TryShowFullscreen() => true;

    public static bool TryShowRewarded(AdRewardType rewardType) => true;

    /// <summary>
    /// Answers false while no service is registered.
    /// </summary>
    public static bool IsFullscreenAdActive => Instance?.IsFullscreenAdActiveImpl ?? false;

    public bool IsFullscreenAdRunning => _isFullscreenAdRunning;

    public virtual bool IsFullscreenAdActiveImpl => _isFullscreenAdRunning;

    public abstract bool TryShowRewardedImpl();

    public abstract bool TryShowFullscreenImpl();

    public virtual bool TryInit() => TryCreateSingleton();

    public virtual void OnAdsStart() => AdStarted?.Invoke();

    public virtual void OnFullscreenAdStarted(bool started)
    {
        _isFullscreenAdRunning = started;
        Time.timeScale = started ? 0f : 1f;
    }

    /// <summary>
    /// The running flag is cleared and the clock restarted before the event, so listeners already
    /// find the ad over.
    /// </summary>
    public virtual void OnAdsClose(bool success)
    {
        OnFullscreenAdStarted(false);
        AdClosed?.Invoke(new AdClosedArgs(success));
    }

    public void OnRewardedReward() => RewardGiven?.Invoke(_currRewardType);
}
