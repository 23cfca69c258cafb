/*
 * Drives the foundation demo scene through its own buttons, from toasts and pause to the service
 * screens and the review dialog. The constructor loads the scene and runs two frames, so each test
 * starts with a working menu. Clicks name objects by their path in the scene, which makes the
 * names of buttons, panels and list rows part of what is tested. Screens opened this way are found
 * by name and must be gone a frame after they close.
 */
using Sketchwise.Engine;
using Sketchwise.Engine.SceneManagement;
using Sketchwise.Foundation;
using Sketchwise.Platform.GameService;
using Sketchwise.Platform.Review;
using Sketchwise.Scenes;

namespace Sketchwise.Tests.Foundation;

public sealed class FoundationDemoSceneTests : IDisposable
{
    private readonly FoundationHost _engine = new();

    public FoundationDemoSceneTests()
    {
        // A service left over from another test would bring its own store and sign-in state, so
        // the shared instance is dropped before the scene can ask for one.
        GameServices.SetInstance(null);
        // Nothing here registers the scene, so this fails early if the program itself does not.
        Assert.True(SceneRegistry.IsRegistered(FoundationDemoScene.Name));
        SceneManager.LoadScene(FoundationDemoScene.Name);
        _engine.Host.Step(2);
    }

    public void Dispose()
    {
        GameServices.SetInstance(null);
        _engine.Dispose();
    }

    private const string Buttons = "Canvas/Buttons/";

    [Fact]
    public void ButtonsQueueToastsAndPause()
    {
        _engine.Host.Click(Buttons + "NegativeToastBtn");
        // The click queues the toast, and the next frame takes it from the queue and makes it
        // current.
        _engine.Host.Step();
        Assert.NotNull(Sketchwise.Engine.Object.FindObjectOfType<UIToastManager>()!.CurrentToast);

        _engine.Host.Click(Buttons + "PauseBtn");
        Assert.True(PauseService.IsGamePaused);
        _engine.Host.Click("Canvas/PauseView/Panel/Buttons/ContinueBtn");
        Assert.False(PauseService.IsGamePaused);
    }

    [Fact]
    public void TheLoadButtonLeavesThroughTheLoadingScreen()
    {
        // The target scenes must be registered before the demo scene is built, so the scene is
        // loaded a second time after the registration. LoadTarget would otherwise have no sure
        // scene to name.
        DemoSceneBuilder.EnsureRegistered();
        SceneManager.LoadScene(FoundationDemoScene.Name);
        _engine.Host.Step(2);
        var target = FoundationDemoMenu.LoadTarget();
        Assert.NotNull(target);
        _engine.Host.Click(Buttons + "LoadMenuBtn");
        // The loading screen sits between the click and the target, so frames are run until the
        // target becomes the active scene rather than for a fixed count.
        Assert.True(_engine.Host.RunUntil(() => SceneManager.GetActiveScene().name == target, 20));
    }

    [Fact]
    public void ServiceScreensOpenAndClose()
    {
        _engine.Host.Click(Buttons + "AchievementsBtn");
        Assert.NotNull(_engine.Host.Find(GameServiceScreens.AchievementsScreenName));
        // List rows carry the achievement's id as their object name, so finding the path proves
        // that the entry was listed.
        Assert.NotNull(_engine.Host.Find($"{GameServiceScreens.AchievementsScreenName}/Panel/List/Viewport/Content/{GameIds.Achievements.Make_10_drawings}"));
        _engine.Host.Click($"{GameServiceScreens.AchievementsScreenName}/Panel/Close");
        // The close takes effect over a frame, so the search for the screen comes after a step.
        _engine.Host.Step();
        Assert.Null(_engine.Host.Find(GameServiceScreens.AchievementsScreenName));

        _engine.Host.Click(Buttons + "LeaderboardsBtn");
        Assert.NotNull(_engine.Host.Find($"{GameServiceScreens.LeaderboardsScreenName}/Panel/List/Viewport/Content/{GameIds.Leaderboard_best_challenger}"));
    }

    [Fact]
    public void ReviewDialogKeepsTheChosenStars()
    {
        _engine.Host.Click(Buttons + "ReviewBtn");
        var dialog = ReviewDialog.ScreenName + "/Panel/";
        _engine.Host.Click(dialog + "Stars/Star4");
        _engine.Host.Click(dialog + "Rate");
        _engine.Host.Step();
        Assert.Null(_engine.Host.Find(ReviewDialog.ScreenName));
        // The rating is read through a new ReviewManager, so the choice must have been stored
        // outside the dialog and outside any one manager.
        Assert.Equal(4, new ReviewManager().LastRating);
        Assert.NotNull(Sketchwise.Engine.Object.FindObjectOfType<UIToastManager>()!.CurrentToast);
    }
}
