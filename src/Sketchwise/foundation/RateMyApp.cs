/*
 * Decides whether a review prompt is due and, if so, runs the platform's two-step flow in a
 * coroutine: it requests the review information, then launches the prompt with it. The account
 * data holds the last review time and the minutes played, and both limits are checked against it.
 * The finished flow and the direct store link each save a new review time, which starts the next
 * waiting period.
 */
using System.Collections;
using Sketchwise.Engine;
using Sketchwise.Platform.Review;
using Sketchwise.Platform.Settings;

namespace Sketchwise.Foundation;

/// <summary>
/// Asks for a review after an AI-mode game, at most once per 14 days and only once 7 minutes of AI-mode
/// games have been played in total.
/// </summary>
public sealed class RateMyApp : MonoBehaviour
{
    public const float FIRST_TIME_FIRE_AFTER_MINUTES = 7.0f;
    public const string AppIdentifier = "app.sketchwise";
    public static readonly TimeSpan TimeBetweenReviews = TimeSpan.FromDays(14);

    private ReviewManager? _reviewManager;
    private ReviewInfo? _playReviewInfo;

    /// <summary>The scene's clock unless set.</summary>
    public IUtcClock? Clock { get; set; }

    /// <summary>
    /// The clock is looked up on first use and then kept; the system clock serves when the scene's
    /// container has none.
    /// </summary>
    private DateTime UtcNow =>
        (Clock ??= gameObject.scene.Container.TryResolve<IUtcClock>() ?? new SystemUtcClock()).UtcNow;

    public void TryAskForReview()
    {
        if (CheckShouldAskForReview())
            StartCoroutine(RequestReview());
    }

    public bool CheckShouldAskForReview()
    {
        var account = new AccountData.DataController();
        var lastSeen = account.Data!.LastTimeUserSawReview;
        // Adding 14 days to a date too near the maximum would throw, so the maximum itself is used
        // and no time is later than it. Normally a review seen on 1 March at noon allows the next
        // after 15 March at noon.
        var askAfter = lastSeen > DateTime.MaxValue - TimeBetweenReviews ? DateTime.MaxValue : lastSeen + TimeBetweenReviews;
        return UtcNow > askAfter && account.GetGameplayTimeInMinutes() >= FIRST_TIME_FIRE_AFTER_MINUTES;
    }

    /// <summary>Records the review time and opens the app's page in the store.</summary>
    public void DirectlyOpen()
    {
        MarkReviewSeen();
        Application.OpenURL(AppSettings.Current.Get(AppSettings.ReviewStoreUrl) + AppIdentifier);
    }

    private IEnumerator RequestReview()
    {
        Debug.Log("asking for REVIEW");
        _reviewManager = new ReviewManager();
        var request = _reviewManager.RequestReviewFlow();
        yield return request;
        if (request.Error != ReviewErrorCode.NoError)
        {
            _reviewManager = null;
            yield break;
        }
        _playReviewInfo = request.Result;
        var launch = _reviewManager.LaunchReviewFlow(_playReviewInfo);
        yield return launch;
        _playReviewInfo = null;
        _reviewManager = null;
        // An outcome other than a launch error counts as seen. A failed request or launch records
        // nothing, so a later call may ask again.
        if (launch.Error != ReviewErrorCode.ErrorLaunchingFlow)
            MarkReviewSeen();
    }

    private void MarkReviewSeen()
    {
        var account = new AccountData.DataController();
        account.Data!.LastTimeUserSawReview = UtcNow;
        account.SaveChanges();
    }
}
