/*
 * Tests the behaviour that AppShell adds to scenes without their taking part: the Esc key and the
 * development aids. The constructor registers the demo scenes and installs the shell, then each
 * test opens scenes by name and presses keys or clicks through the host. Esc is checked as a chain
 * of choices: end typing, press the continue button, open the pause view, go back or do nothing.
 * The aids depend on an environment variable, which is put back afterwards.
 */
using Sketchwise.Engine;
using Sketchwise.Engine.SceneManagement;
using Sketchwise.Engine.UI;
using Sketchwise.Foundation;
using Sketchwise.Platform.GameService;
using Sketchwise.Scenes;

namespace Sketchwise.Tests.Foundation;

/// <summary>What every scene gets from the app: the Esc key and, in development builds, the development aids.</summary>
public sealed class AppShellTests : IDisposable
{
    private readonly FoundationHost _engine = new();
    /// <summary>
    /// The variable belongs to the whole process, so the value found at the start is kept and
    /// restored in Dispose.
    /// </summary>
    private readonly string? _dev = Environment.GetEnvironmentVariable("SKETCHWISE_DEV");

    public AppShellTests()
    {
        GameServices.SetInstance(null);
        DemoSceneBuilder.EnsureRegistered();
        CanvasDemoScene.Register();
        AppShell.Install();
    }

    public void Dispose()
    {
        Environment.SetEnvironmentVariable("SKETCHWISE_DEV", _dev);
        GameServices.SetInstance(null);
        _engine.Dispose();
    }

    private void Open(string scene)
    {
        SceneManager.LoadScene(scene);
        // Two frames let the loaded scene start up before a test sends input to it.
        _engine.Host.Step(2);
    }

    private void Escape() => _engine.Host.Keys.Press(KeyCode.Escape);

    /// <summary>
    /// The view is looked up anew on each use, since a reference from an earlier scene would point
    /// to a destroyed object.
    /// </summary>
    private UIPauseView PauseView => Sketchwise.Engine.Object.FindObjectOfType<UIPauseView>()!;

    [Fact]
    public void Esc_opens_the_pause_view_and_closes_it_again_through_its_continue_button()
    {
        Open(FoundationDemoScene.Name);
        Escape();
        Assert.True(PauseView.IsVisible);
        Assert.True(PauseService.IsGamePaused);
        // The same key now closes the view, and the game must resume with it; hiding the view
        // alone would leave the game paused.
        Escape();
        Assert.False(PauseView.IsVisible);
        Assert.False(PauseService.IsGamePaused);
    }

    [Fact]
    public void Esc_leaves_a_button_alone_that_something_covers_and_an_esc_that_ends_typing_does_nothing_more()
    {
        Open(FoundationDemoScene.Name);
        // The achievements screen lies over the pause button, so Esc must not reach through it and
        // pause the game underneath.
        _engine.Host.Click("Canvas/Buttons/AchievementsBtn");
        Escape();
        Assert.False(PauseView.IsVisible);
        _engine.Host.Click($"{GameServiceScreens.AchievementsScreenName}/Panel/Close");
        _engine.Host.Step();

        // The field gets a canvas of its own with order 50 and sits at the top edge, above the
        // scene's other controls.
        var field = UiFactory.InputField(UiFactory.Canvas("Form", 50).rectTransform, "Field", "Type here");
        field.rectTransform.anchorMin = field.rectTransform.anchorMax = new Vector2(0.5f, 1);
        field.rectTransform.sizeDelta = new Vector2(400, 72);
        _engine.Host.Step();
        field.ActivateInputField();
        _engine.Host.Step();
        // The first Esc is used up by leaving the field. The second finds nothing focused and
        // opens the pause view as usual.
        Escape();
        Assert.False(field.isFocused);
        Assert.False(PauseView.IsVisible);
        Escape();
        Assert.True(PauseView.IsVisible);
    }

    [Fact]
    public void Esc_goes_back_where_a_scene_has_no_pause_and_does_nothing_where_there_is_nowhere_to_go()
    {
        Open(CanvasDemoScene.Name);
        Escape();
        // The scene change needs a further frame before the active scene can be read.
        _engine.Host.Step();
        Assert.Equal(DemoSceneBuilder.SceneName, SceneManager.GetActiveScene().name);
        // In the menu scene Esc has no pause view to open and no scene to return to, so the name
        // stays the same and no error is logged.
        Escape();
        _engine.Host.Step();
        Assert.Equal(DemoSceneBuilder.SceneName, SceneManager.GetActiveScene().name);
        Assert.Empty(_engine.Errors);
    }

    [Theory]
    [InlineData("1", 1)]
    [InlineData(null, 0)]
    public void The_development_aids_show_in_every_scene_of_a_development_build_only(string? dev, int aids)
    {
        // The shell was installed in the constructor, before this value is set, so the variable
        // has to be read when a scene loads. Null removes it from the process.
        Environment.SetEnvironmentVariable("SKETCHWISE_DEV", dev);
        // A scene that adds the aids itself, first and later, gets no second set.
        SceneRegistry.Register("AsksForAids", _ => FoundationTemplates.AddDevelopmentAids());
        // The scene that adds aids itself is visited at the start and again after others, so both
        // orders are covered: its own set first, and a set already in place. The count must stay
        // at 1, or at 0 without the variable.
        foreach (var scene in new[] { "AsksForAids", DemoSceneBuilder.SceneName, CanvasDemoScene.Name, "AsksForAids", FoundationDemoScene.Name })
        {
            Open(scene);
            Assert.Equal(aids, Sketchwise.Engine.Object.FindObjectsOfType<DevelopmentConsole>().Length);
            Assert.Equal(aids, Sketchwise.Engine.Object.FindObjectsOfType<FPSService>().Length);
        }
    }
}
