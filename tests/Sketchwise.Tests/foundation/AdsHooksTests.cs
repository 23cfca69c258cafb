/*
 * Checks what happens to the ad popups when a rewarded ad cannot be shown. The constructor loads a
 * scene with the services, a pause view and the ad hooks on one canvas. Each test opens a popup
 * through AdsView and then calls the failure handler directly, as if the ad service had reported
 * it. The hooks must raise their finished event once and hide the popup, and for a rewind they
 * also change the text of the pause view.
 */
using Sketchwise.Engine;
using Sketchwise.Engine.UI;
using Sketchwise.Foundation;
using Sketchwise.Scenes;
using AdsServiceBase = Sketchwise.Foundation.Shared.AdsService.AdsService;

namespace Sketchwise.Tests.Foundation;

public sealed class AdsHooksTests : IDisposable
{
    private readonly FoundationHost _engine = new();
    private AdsService _hooks = null!;

    public AdsHooksTests() =>
        _engine.Load("ads-hooks", _ =>
        {
            FoundationTemplates.AddServices();
            var canvas = UiFactory.Canvas("Canvas");
            FoundationTemplates.PauseView(canvas.transform);
            _hooks = FoundationTemplates.AdsHooks(canvas.transform);
        });

    public void Dispose()
    {
        // The service is held in a static property, so it would leak into the next test. It is
        // destroyed immediately because no further frame runs to carry out a deferred destroy, and
        // before the engine that hosts it goes away.
        if (AdsServiceBase.Instance != null)
            Sketchwise.Engine.Object.DestroyImmediate(AdsServiceBase.Instance.gameObject);
        _engine.Dispose();
    }

    [Fact]
    public void AFailedRewindAdClosesThePopupAndExplainsOnThePauseView()
    {
        var view = Sketchwise.Engine.Object.FindObjectOfType<AdsView>()!;
        var popup = Sketchwise.Engine.Object.FindObjectOfType<UIRewindAdPopup>()!;
        // The scene's container must hand out this very component; handlers attached to another
        // instance would miss the events raised here.
        Assert.Same(_hooks, _engine.Host.Get("Canvas/AdsView").scene.Container.Resolve<AdsService>());
        Assert.NotNull(AdsServiceBase.Instance);

        view.ShowRewindAdPopup(true);
        Assert.True(view.IsVisible && popup.IsVisible);
        var finished = 0;
        _hooks.RewindAdFinished += (_, _) => finished++;
        // The description is compared with its earlier text, so the test does not depend on the
        // wording or language of the message.
        var before = _engine.Host.LabelText("Canvas/PauseView/Panel/Description");
        _hooks.OnRewindAdShowFailed(null, EventArgs.Empty);

        Assert.Equal(1, finished);
        Assert.False(view.IsVisible || popup.IsVisible);
        Assert.NotEqual(before, _engine.Host.LabelText("Canvas/PauseView/Panel/Description"));
    }

    [Fact]
    public void AFailedEraserAdClosesThePopup()
    {
        var view = Sketchwise.Engine.Object.FindObjectOfType<AdsView>()!;
        view.ShowEraserAdPopup(true);
        var finished = 0;
        _hooks.EraserAdFinished += (_, _) => finished++;
        _hooks.OnEraserAdShowFailed(null, EventArgs.Empty);
        Assert.Equal(1, finished);
        Assert.False(view.IsVisible);
    }
}
