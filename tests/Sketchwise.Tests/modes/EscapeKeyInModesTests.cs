/*
 * Checks that one press of Esc has one effect when the app's handling and an AI mode's are both
 * present. Each test installs the app shell before loading a scene, brings the mode to a state
 * such as a running round, open settings or a lowered curtain, and presses the key. The outcome is
 * read from the views, the pause service and Leaving, often a few frames later so that a delayed
 * second reaction would also be caught.
 */
using Sketchwise.Engine;
using Sketchwise.Engine.SceneManagement;
using Sketchwise.Foundation;
using Sketchwise.Modes;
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

    private const string CurtainMenuPath = "FrontCanvas/Curtain/Card/GoToMenuBtn";

    /// <summary>
    /// A loading screen in the scene is taken as the sign that the game is being left.
    /// </summary>
    private static bool Leaving => GameObject.Find("LoadingScreen") != null;

    [Fact]
    public void On_the_curtain_esc_closes_the_settings_first_then_goes_back_but_not_once_the_game_starts()
    {
        AppShell.Install();
        Load(SceneAILearning);
        // Lets the curtain finish its move before its buttons are clicked.
        Host.Advance(CurtainMoveSeconds);
        var settings = Sketchwise.Engine.Object.FindObjectOfType<UIAIModesSettingsBG>()!;
        Click("FrontCanvas/Curtain/Card/SettingsBtn");
        Assert.True(settings.IsVisible);
        Host.Keys.Press(KeyCode.Escape);
        Assert.False(settings.IsVisible);
        Host.Step(2);
        Assert.False(Leaving);

        // The start raises the curtain: Esc while it rises pauses the round, it does not leave the game.
        Click(StartPath);
        // No time passes between the start click and this press, so the curtain is still on its
        // way up.
        Host.Keys.Press(KeyCode.Escape);
        var pause = Sketchwise.Engine.Object.FindObjectOfType<UIPauseView>()!;
        Assert.True(pause.IsVisible);
        Host.Step(2);
        Assert.False(Leaving);
        Assert.Empty(Errors);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Between_blitz_rounds_the_curtain_goes_back_by_its_button_or_esc(bool esc)
    {
        AppShell.Install();
        Load(SceneAIBlitzDraw);
        Start();
        // During a round the curtain's menu button is disabled; skipping the word brings the
        // curtain down, and only then is it used.
        Assert.False(Button(CurtainMenuPath).interactable);
        Click(SkipPath);
        Host.Advance(CurtainMoveSeconds);
        Assert.True(Curtain.IsCurtainDown);
        // Rules out that the skip itself started leaving, so the check after the press proves what
        // the button or key did.
        Assert.False(Leaving);
        if (esc)
            Host.Keys.Press(KeyCode.Escape);
        else
            Click(CurtainMenuPath);
        Assert.True(Leaving);
        Assert.Empty(Errors);
    }
}
