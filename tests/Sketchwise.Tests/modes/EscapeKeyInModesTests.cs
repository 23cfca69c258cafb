using Sketchwise.Engine;
using Sketchwise.Engine.SceneManagement;
using Sketchwise.Foundation;
using Sketchwise.Scenes;

namespace Sketchwise.Tests.Modes;

/// <summary>The app's Esc key beside an AI mode's own: one press does one thing.</summary>
public sealed class EscapeKeyInModesTests : AIModeSceneTest
{
    [Fact]
    public void One_esc_pauses_a_round_and_the_next_resumes_it()
    {
        AppShell.Install();
        Load(SceneAILearning);
        Start();
        var view = Sketchwise.Engine.Object.FindObjectOfType<UIPauseView>()!;

        Host.Keys.Press(KeyCode.Escape);
        Assert.True(view.IsVisible);
        Assert.True(PauseService.IsGamePaused);
        Host.Keys.Press(KeyCode.Escape);
        Assert.False(view.IsVisible);
        Assert.False(PauseService.IsGamePaused);
        // ... and nothing else: the pause view's other button, reachable when the frame began, stays unpressed.
        Host.Step(10);
        Assert.Equal(SceneAILearning, SceneManager.GetActiveScene().name);
        Assert.Null(GameObject.Find("LoadingScreen"));
        Assert.Empty(Errors);
    }
}
