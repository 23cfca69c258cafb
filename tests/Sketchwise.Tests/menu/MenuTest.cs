using Sketchwise.Engine;
using Sketchwise.Engine.SceneManagement;
using Sketchwise.Engine.UI;
using Sketchwise.Foundation;
using Sketchwise.Menu;
using Sketchwise.Platform.Localization;
using Sketchwise.Scenes;
using Sketchwise.Tests.Foundation;

namespace Sketchwise.Tests.Menu;

/// <summary>
/// A fresh headless engine with its own data folder, the repository's tables in English, a fresh game-service
/// run, and helpers to load the menu and the free-drawing scene and to click through them.
/// </summary>
public abstract class MenuTest : IDisposable
{
    public const string Modes = "MainCanvas/Modes/ModesPopup/Grid/";
    public const string Projects = "MainCanvas/JustDrawModeCanvas/Panel/";
    public const string TopBar = "MainCanvas/MainCanvasView/TopBar/";

    protected MenuTest()
    {
        Engine = new FoundationHost();
        AppShell.Install();
        GameServices.SetInstance(null);
        Languages = new LocalizationService(Path.Combine(AssetsFolder.Path, "localization"), new MemoryLocaleStore("en"), null);
        LocalizationSettings.Service = Languages;
    }

    protected FoundationHost Engine { get; }

    protected Sketchwise.Engine.Hosting.HeadlessHost Host => Engine.Host;

    protected LocalizationService Languages { get; }

    public virtual void Dispose()
    {
        // Later tests read texts in English, as a fresh run does.
        LocalizationSettings.Service = Languages;
        Languages.SelectedLocale = Languages.DefaultLocale;
        GameServices.SetInstance(null);
        Engine.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static void ChooseLanguageBefore() => new AccountData.DataController().SetIsLanguageChoosen(true).SaveChanges();

    protected void Select(string code) => LocalizationSettings.SelectedLocale = Languages.FindLocale(code)!;

    protected void LoadMenu()
    {
        SceneManager.LoadScene(MenuSceneBuilder.Name);
        Host.Step(2);
    }

    protected void LoadFreeDrawing()
    {
        SceneManager.LoadScene(JustDrawModeSceneBuilder.Name);
        Host.Step(2);
    }

    protected void Click(string path) => Host.Click(path);

    /// <summary>Clicks the centre of the object's rect: press, then release in the next frame.</summary>
    protected void ClickOn(GameObject go)
    {
        var point = Sketchwise.Engine.Hosting.HeadlessHost.ScreenPointOf(go);
        Host.Pointer.Down(point);
        Host.Step();
        Host.Pointer.Up(point);
        Host.Step();
    }

    /// <summary>Runs frames, in real time, until the saved-project list shows every picture (a worker decodes them).</summary>
    protected void WaitForPreviews()
    {
        var manager = Sketchwise.Engine.Object.FindObjectOfType<JustDrawProjectsManager>()!;
        var until = DateTime.UtcNow.AddSeconds(30);
        while (manager.PreviewsPending > 0 && DateTime.UtcNow < until)
        {
            Host.Step();
            Thread.Sleep(5);
        }
        Assert.Equal(0, manager.PreviewsPending);
    }

    /// <summary>Runs frames until the scene of that name is the active one.</summary>
    protected void WaitForScene(string name) =>
        Assert.True(Host.RunUntil(() => SceneManager.GetActiveScene().name == name, 20), $"still in {SceneManager.GetActiveScene().name}, not {name}");

    protected static string Text(GameObject go) => go.GetComponentInChildren<TextLabel>(true)?.text ?? "";

    protected static T Only<T>() where T : Component =>
        Assert.Single(Sketchwise.Engine.Object.FindObjectsOfType<T>());
}
