/*
 * Exercises the scene loader through a FoundationHost: the progress-to-bar mapping, a successful
 * switch, and failed loads that must leave the current scene active. The loading tests build a
 * small scene, take the loader injected into a Holder component, call LoadLevel and then step the
 * host by hand, because the work is spread over steps. Assertions placed between steps therefore
 * depend on that order. xUnit creates a new instance per test, so each test gets its own host and
 * disposes it.
 */
using Sketchwise.Engine;
using Sketchwise.Engine.SceneManagement;
using Sketchwise.Engine.UI;
using Sketchwise.Foundation;
using Sketchwise.Scenes;

namespace Sketchwise.Tests.Foundation;

public sealed class LevelLoaderTests : IDisposable
{
    private readonly FoundationHost _engine = new();

    public void Dispose() => _engine.Dispose();

    private sealed class Holder : MonoBehaviour
    {
        /// <summary>
        /// Filled by injection, not by the test; it must be the same instance that the scene's
        /// container resolves. The null! only silences the nullable warning.
        /// </summary>
        [Sketchwise.Engine.Injection.Inject] public LevelLoader Loader = null!;
    }

    /// <summary>
    /// The bar is full once progress reaches 0.9: 0.45 / 0.9 gives 0.5, while 1 is capped at 1
    /// instead of giving 1.11.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.45f, 0.5f)]
    [InlineData(0.9f, 1f)]
    [InlineData(1f, 1f)]
    public void BarFollowsTheLoadProgress(float progress, float bar) => Assert.Equal(bar, LevelLoader.BarValue(progress), 5);

    [Fact]
    public void A_test_scene_never_stands_in_for_a_game_scene() =>
        Assert.Throws<InvalidOperationException>(() => _engine.Load(nameof(Constants.SceneName.AISpeedDrawModeScene), _ => new GameObject("Main")));

    [Fact]
    public void LoadingShowsTheScreenResetsThePauseAndReplacesTheScene()
    {
        SceneRegistry.Register("loader-target", _ => new GameObject("Target"));
        _engine.Load("loader-source", _ =>
        {
            FoundationTemplates.AddServices();
            new GameObject("Holder").AddComponent<Holder>();
        });
        var loader = Sketchwise.Engine.Object.FindObjectOfType<Holder>()!.Loader;
        Assert.False(loader.gameObject.activeSelf);
        Assert.Same(loader, _engine.Host.Get("Holder").scene.Container.Resolve<LevelLoader>());

        // Pausing first sets the time scale to 0, so the later check for 1 proves that LoadLevel
        // reset it.
        PauseService.PauseGame();
        loader.LoadLevel("loader-target");
        Assert.True(loader.gameObject.activeInHierarchy);
        Assert.Equal(1f, Time.timeScale);
        Assert.NotNull(loader.Slider);
        Assert.Equal(0f, loader.Slider!.value);

        // One step fills the bar while the old scene is still active; the switch itself needs
        // further steps.
        _engine.Host.Step();
        Assert.Equal(1f, loader.Slider.value);
        Assert.Equal("loader-source", SceneManager.GetActiveScene().name);

        Assert.True(_engine.Host.RunUntil(() => SceneManager.GetActiveScene().name == "loader-target", 10));
        // Compared with == because the engine treats a destroyed object as equal to null, although
        // the C# reference is still set.
        Assert.True(loader == null, "the loading screen goes with the scene it replaced");
    }

    [Fact]
    public void ASceneThatCannotBeBuiltGivesTheCurrentSceneBack()
    {
        SceneRegistry.Register("loader-broken", _ => throw new InvalidOperationException("broken builder"));
        _engine.Load("loader-home", _ =>
        {
            FoundationTemplates.AddServices();
            new GameObject("Holder").AddComponent<Holder>();
        });
        var loader = Sketchwise.Engine.Object.FindObjectOfType<Holder>()!.Loader;
        loader.LoadLevel("loader-broken");
        loader.LoadLevel("loader-broken"); // a second press is ignored while loading
        _engine.Host.Step(3);
        Assert.Equal("loader-home", SceneManager.GetActiveScene().name);
        Assert.False(loader.gameObject.activeSelf);
        Assert.False(loader.IsLoading);
        Assert.Contains(_engine.Errors, e => e.Contains("loader-broken"));
    }

    [Fact]
    public void ASceneThisBuildDoesNotHaveGivesTheCurrentSceneBack()
    {
        _engine.Load("loader-home", _ =>
        {
            FoundationTemplates.AddServices();
            new GameObject("Holder").AddComponent<Holder>();
        });
        var loader = Sketchwise.Engine.Object.FindObjectOfType<Holder>()!.Loader;
        // Paused beforehand to show that a load refused for an unknown scene leaves the pause
        // alone, unlike a load that goes through.
        PauseService.PauseGame();
        loader.LoadLevel(Constants.SceneName.DrawAndGuessScene + "-not-built");
        _engine.Host.Step(2);
        Assert.True(PauseService.IsGamePaused, "the pause under which the load was asked for stays");
        Assert.Equal("loader-home", SceneManager.GetActiveScene().name);
        Assert.False(loader.gameObject.activeSelf);
        Assert.False(loader.IsLoading);
        Assert.Contains(_engine.Errors, e => e.Contains("-not-built"));
    }
}
