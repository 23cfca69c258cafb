using Newtonsoft.Json.Linq;
using Sketchwise.Platform.Saves;

namespace Sketchwise.Platform.Review;

/// <summary>
/// The local review service: requesting the flow hands out a <see cref="ReviewInfo"/>, launching it shows the
/// in-game rating dialog and completes when the player closes it. A given rating is kept in review.json in
/// the user data folder. Like a store's service it does not tell the caller whether the player rated.
/// </summary>
public sealed class ReviewManager
{
    public const string FileName = "review.json";

    /// <summary>The dialog that new managers show; set once by the game at start-up.</summary>
    public static IReviewDialog? DefaultDialog { get; set; }

    private readonly IReviewDialog? _dialog;
    private readonly Func<DateTime> _utcNow;

    public ReviewManager(IReviewDialog? dialog = null, string? storePath = null, Func<DateTime>? utcNow = null)
    {
        _dialog = dialog ?? DefaultDialog ?? new ReviewDialog();
        StorePath = storePath ?? Path.Combine(Sketchwise.Engine.Application.persistentDataPath, FileName);
        _utcNow = utcNow ?? (() => DateTime.UtcNow);
    }

    public string StorePath { get; }

    /// <summary>Fails with <see cref="ReviewErrorCode.StoreNotFound"/> when there is no dialog to show.</summary>
    public ReviewOperation<ReviewInfo> RequestReviewFlow()
    {
        var operation = new ReviewOperation<ReviewInfo>();
        if (_dialog == null)
            operation.Complete(ReviewErrorCode.StoreNotFound);
        else
            operation.Complete(ReviewErrorCode.NoError, new ReviewInfo());
        return operation;
    }

    public ReviewOperation<object> LaunchReviewFlow(ReviewInfo? info)
    {
        var operation = new ReviewOperation<object>();
        if (_dialog == null || info == null || info.Used)
        {
            operation.Complete(ReviewErrorCode.ErrorLaunchingFlow);
            return operation;
        }
        info.Used = true;
        try
        {
            _dialog.Show(stars =>
            {
                if (stars is >= 1 and <= 5)
                    Keep(stars.Value);
                operation.Complete(ReviewErrorCode.NoError);
            });
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Sketchwise.Engine.Debug.LogWarning($"Review dialog could not be shown: {e.Message}");
            operation.Complete(ReviewErrorCode.ErrorLaunchingFlow);
        }
        return operation;
    }

    /// <summary>The last rating given, or null.</summary>
    public int? LastRating
    {
        get
        {
            try
            {
                return File.Exists(StorePath) && JObject.Parse(File.ReadAllText(StorePath))["stars"] is { } stars ? (int)stars : null;
            }
            catch (Exception e) when (e is IOException or Newtonsoft.Json.JsonException or FormatException or ArgumentException)
            {
                return null;
            }
        }
    }

    private void Keep(int stars)
    {
        var record = new JObject { ["stars"] = stars, ["ratedAt"] = _utcNow().ToString("o", System.Globalization.CultureInfo.InvariantCulture) };
        try
        {
            SaveStore.WriteAtomically(StorePath, System.Text.Encoding.UTF8.GetBytes(record.ToString()));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Sketchwise.Engine.Debug.LogWarning($"Review could not be kept: {e.Message}");
        }
    }
}
