/*
 * Tests the ad service's event sequence and its rule of one live instance. A component added in a
 * scene becomes the static Instance, and requests then go through that instance or through static
 * methods. Because both the instance and the events are static, each test has to undo what it
 * attached and Dispose destroys the surviving object.
 */
using Sketchwise.Engine;
using Sketchwise.Foundation;
using Sketchwise.Foundation.Shared.AdsService;
using AdsServiceBase = Sketchwise.Foundation.Shared.AdsService.AdsService;

namespace Sketchwise.Tests.Foundation;

public sealed class AdsServiceTests : IDisposable
{
    private readonly FoundationHost _engine = new();

    public void Dispose()
    {
        if (AdsServiceBase.Instance != null)
            Sketchwise.Engine.Object.DestroyImmediate(AdsServiceBase.Instance.gameObject);
        _engine.Dispose();
    }

    [Fact]
    public void RewardedRequestCompletesAtOnceAndLeavesTheGameRunning()
    {
        _engine.Load("ads-test", _ => new GameObject("Ads").AddComponent<AdsPlatfomService>());
        var service = AdsServiceBase.Instance!;
        // The three handlers write into one list, so the final comparison checks their order as
        // well as their number: start, close, then reward.
        var events = new List<string>();
        Action started = () => events.Add("started");
        Action<AdClosedArgs> closed = a => events.Add("closed " + a.Success);
        Action<AdRewardType> reward = r => events.Add("reward " + r);
        AdsServiceBase.AdStarted += started;
        AdsServiceBase.AdClosed += closed;
        AdsServiceBase.RewardGiven += reward;
        try
        {
            // A scale other than 1 shows what the request leaves behind: time ends at 1, not at
            // the 0.5 that was set before.
            Time.timeScale = 0.5f;
            Assert.True(service.TryShowRewardedImpl());
        }
        finally
        {
            // The events are static and would keep these handlers, and the list they fill, beyond
            // this test. They are removed even if the request throws.
            AdsServiceBase.AdStarted -= started;
            AdsServiceBase.AdClosed -= closed;
            AdsServiceBase.RewardGiven -= reward;
        }
        Assert.Equal(["started", "closed True", "reward DoubleReward"], events);
        Assert.Equal(1f, Time.timeScale);
        Assert.False(AdsServiceBase.IsFullscreenAdActive);
        Assert.True(AdsServiceBase.TryShowRewarded(AdRewardType.OneHealth));
        Assert.True(AdsServiceBase.TryShowFullscreen());
    }

    [Fact]
    public void ASecondStarterInALaterSceneDestroysItsOwnObject()
    {
        _engine.Load("ads-first", _ => new GameObject("Ads").AddComponent<AdsPlatfomService>());
        var first = AdsServiceBase.Instance!;
        _engine.Load("ads-second", _ => new GameObject("Ads2").AddComponent<AdsPlatfomService>());
        // The first service survives the change of scene, and the later starter gives way to it
        // instead of replacing it.
        Assert.Same(first, AdsServiceBase.Instance);
        // The comparison uses the engine's own equality, under which a destroyed object equals
        // null.
        Assert.True(GameObject.Find("Ads2") == null);
        Assert.True(first != null && first.gameObject.scene.name != "ads-second");

        // A starter asked while the first service lives says no and takes its own object away, not the first.
        var third = new GameObject("Ads3");
        Assert.False(third.AddComponent<AdsPlatfomService>().TryInit());
        // A frame is run before the check because the removal of the object may be deferred to the
        // end of the frame.
        _engine.Host.Step();
        Assert.True(third == null);
        Assert.Same(first, AdsServiceBase.Instance);
    }
}
