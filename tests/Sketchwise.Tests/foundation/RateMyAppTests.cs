/*
 * Checks when a player is asked for a review and which date is stored as last seen. Played saves
 * minutes to the account, GameEnds makes the request and steps the host, and ScriptedDialog then
 * holds its callback until Close or throws from Show. Time is read from the host's clock, which
 * lets the wait be tested to the second.
 */
using Sketchwise.Engine;
using Sketchwise.Foundation;
using Sketchwise.Platform.Review;
using Sketchwise.Platform.Settings;

namespace Sketchwise.Tests.Foundation;

public sealed class RateMyAppTests : IDisposable
{
    private readonly FoundationHost _engine = new();
    private readonly ScriptedDialog _dialog = new();
    private readonly RateMyApp _rate;

    public RateMyAppTests()
    {
        ReviewManager.DefaultDialog = _dialog;
        _engine.Load("review-test", _ => new GameObject("Main"));
        _rate = GameObject.Find("Main")!.AddComponent<RateMyApp>();
    }

    public void Dispose()
    {
        // The default dialog is static, so it is cleared here to keep this one out of later tests.
        ReviewManager.DefaultDialog = null;
        _engine.Dispose();
    }

    /// <summary>
    /// Adds to the saved total, so calls accumulate; a null lastSeen leaves the stored date as it
    /// was.
    /// </summary>
    private static void Played(float minutes, DateTime? lastSeen = null)
    {
        var account = new AccountData.DataController().IncrementGameplayTime(minutes);
        if (lastSeen != null)
            account.Data!.LastTimeUserSawReview = lastSeen.Value;
        account.SaveChanges();
    }

    /// <summary>
    /// Reads through a new controller, so it sees the saved date and not a copy held in memory.
    /// </summary>
    private static DateTime LastSeen => new AccountData.DataController().Data!.LastTimeUserSawReview;

    private void GameEnds()
    {
        _rate.TryAskForReview();
        _engine.Host.Step(2);
    }

    [Fact]
    public void AsksOnlyOnceSevenMinutesArePlayed()
    {
        Played(6.5f);
        GameEnds();
        Assert.Equal(0, _dialog.Shown);

        // 6.5 + 0.5 makes exactly 7 minutes, which is already enough: the limit is inclusive.
        Played(0.5f);
        GameEnds();
        Assert.Equal(1, _dialog.Shown);
        Assert.Contains("asking for REVIEW", _engine.Logs);
    }

    [Fact]
    public void ACompletedLaunchStartsTheFourteenDayWait()
    {
        Played(7f);
        GameEnds();
        _dialog.Close(5);
        _engine.Host.Step(2);
        var seen = _engine.Clock.UtcNow;
        Assert.Equal(seen, LastSeen);

        _engine.Clock.Advance(TimeSpan.FromDays(10));
        Assert.False(_rate.CheckShouldAskForReview());
        // Exactly fourteen days is still too early; only the extra second below passes, so the
        // comparison is strict.
        _engine.Clock.UtcNow = seen + TimeSpan.FromDays(14);
        Assert.False(_rate.CheckShouldAskForReview());
        _engine.Clock.UtcNow = seen + TimeSpan.FromDays(14) + TimeSpan.FromSeconds(1);
        Assert.True(_rate.CheckShouldAskForReview());
    }

    [Fact]
    public void DeclinedDialogStillCountsAsSeen()
    {
        Played(9f);
        GameEnds();
        // Null stands for closing without stars, and the date is recorded all the same.
        _dialog.Close(null);
        _engine.Host.Step(2);
        Assert.Equal(_engine.Clock.UtcNow, LastSeen);
    }

    [Fact]
    public void AFailedLaunchLeavesTheDateUnchanged()
    {
        // A known date is stored first, so that any write after the failed launch would show.
        Played(7f, lastSeen: new DateTime(2020, 1, 1, 0, 0, 0, DateTimeKind.Utc));
        _dialog.Fail = true;
        GameEnds();
        Assert.Equal(new DateTime(2020, 1, 1, 0, 0, 0, DateTimeKind.Utc), LastSeen);
    }

    [Fact]
    public void DirectOpenRecordsTheTimeAndOpensTheStorePage()
    {
        AppSettings.Current = new AppSettings(new Dictionary<string, string>
        {
            [AppSettings.ReviewStoreUrl] = "https://store.test/details?id=",
        }, _ => null);
        try
        {
            _rate.DirectlyOpen();
        }
        finally
        {
            // AppSettings.Current is static, so it is reset even when DirectlyOpen throws.
            AppSettings.Current = null!;
        }
        Assert.Equal(_engine.Clock.UtcNow, LastSeen);
        Assert.Equal(["https://store.test/details?id=" + RateMyApp.AppIdentifier], _engine.Host.OpenedUrls);
    }

    private sealed class ScriptedDialog : IReviewDialog
    {
        private Action<int?>? _closed;
        public int Shown { get; private set; }
        public bool Fail { get; set; }

        public void Show(Action<int?> closed)
        {
            // Throws before counting or keeping the callback, so a failed launch never looks like
            // a shown dialog.
            if (Fail)
                throw new InvalidOperationException("no window");
            Shown++;
            _closed = closed;
        }

        /// <summary>
        /// Needs an earlier successful Show, which stores the callback.
        /// </summary>
        public void Close(int? stars) => _closed!(stars);
    }
}
