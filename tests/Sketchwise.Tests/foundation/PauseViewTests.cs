/*
 * Checks that the pause view's visibility and the game's pause state change together, and that
 * Continue resets both along with the description text. The constructor loads a scene with the
 * services, a canvas, the view and an ads service; the tests then act on the view found in it.
 */
using Sketchwise.Engine;
using Sketchwise.Foundation;
using Sketchwise.Scenes;

namespace Sketchwise.Tests.Foundation;

public sealed class PauseViewTests : IDisposable
{
    private readonly FoundationHost _engine = new();
    private readonly UIPauseView _view;

    public PauseViewTests()
    {
        _engine.Load("pause-test", _ =>
        {
            FoundationTemplates.AddServices();
            var canvas = Sketchwise.Engine.UI.UiFactory.Canvas("Canvas");
            FoundationTemplates.PauseView(canvas.transform);
            var ads = new GameObject("Ads");
            ads.AddComponent<AdsService>();
        });
        _view = Sketchwise.Engine.Object.FindObjectOfType<UIPauseView>()!;
    }

    public void Dispose() => _engine.Dispose();

    /// <summary>
    /// Looked up anew on each access, so a test can compare the text before and after a change.
    /// </summary>
    private string Description => _engine.Host.LabelText("Canvas/PauseView/Panel/Description")!;

    [Fact]
    public void ShowingPausesAndHidingResumes()
    {
        Assert.False(_view.IsVisible);
        _view.SetVisible(true);
        Assert.True(_view.IsVisible);
        Assert.True(PauseService.IsGamePaused);
        _view.SetVisible(false);
        Assert.False(PauseService.IsGamePaused);
    }

    [Fact]
    public void ContinueResumesHidesAndRestoresThePauseText()
    {
        // Taken before the ad failure, as the text that Continue has to bring back.
        var pauseText = Description;
        // Calls the failure handler directly, so no ad is needed; the changed text is checked
        // after the view is shown and one step has run.
        Sketchwise.Engine.Object.FindObjectOfType<AdsService>()!.OnRewindAdShowFailed(null, EventArgs.Empty);
        _view.SetVisible(true);
        _engine.Host.Step();
        Assert.NotEqual(pauseText, Description);

        _engine.Host.Click("Canvas/PauseView/Panel/Buttons/ContinueBtn");
        Assert.False(PauseService.IsGamePaused);
        Assert.False(_view.IsVisible);
        Assert.Equal(pauseText, Description);
    }
}
