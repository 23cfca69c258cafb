/*
 * Checks the menu on a data folder made for each test, in two ways. AppProcess starts the app on
 * that folder and leaves a screenshot, while WindowRun runs the scene inside the test process and
 * a frame callback walks through numbered steps. SaveStore.DataFolder is static, so a test sets it
 * only while it reads or writes saves itself and clears it before the next run. Places without an
 * object to look up are given in 1920 by 1080 reference pixels, which At and ClickWindow convert
 * for captures and for the mouse.
 */
using Sketchwise.Engine;
using Sketchwise.Engine.SceneManagement;
using Sketchwise.Engine.UI;
using Sketchwise.Foundation;
using Sketchwise.Menu;
using Sketchwise.Platform.Localization;
using Sketchwise.Platform.Saves;
using Sketchwise.Scenes;

namespace Sketchwise.WindowTests;

/// <summary>The menu in a real window: the language question on first start, a mode and back, and a project kept across a restart.</summary>
public sealed class MenuWindowTests : IDisposable
{
    /// <summary>
    /// Limit for each single wait on an app process, not for a whole test.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(120);
    /// <summary>
    /// xunit creates the class anew for each test, so no test sees another's saves.
    /// </summary>
    private readonly string _data = Directory.CreateTempSubdirectory("sketchwise-menu-window-").FullName;

    /// <summary>
    /// Sets static state that outlives a single test, so each test starts from the same assets,
    /// language and services.
    /// </summary>
    public MenuWindowTests()
    {
        AssetsFolder.Path = Path.Combine(AppProcess.RepoRoot(), "assets");
        // Starts in English from a store in memory, which makes the later switch to German a real
        // change.
        LocalizationSettings.Service = new LocalizationService(Path.Combine(AssetsFolder.Path, "localization"), new MemoryLocaleStore("en"), null);
        GameServices.SetInstance(null);
    }

    public void Dispose()
    {
        // The mouse test leaves German selected, and the setting is static.
        LocalizationSettings.SelectedLocale = LocalizationSettings.Service.DefaultLocale;
        GameServices.SetInstance(null);
        // Cleared here as well, for a test that failed between setting and clearing it.
        SaveStore.DataFolder = null;
        try
        {
            Directory.Delete(_data, true);
        }
        catch (IOException)
        {
        }
    }

    // Reference pixels (origin top-left, y down) of places on the menu, as its builder lays them out.
    private static readonly Vector2 BlitzCardCorner = new(110, 520);      // the blitz card, left of its icon
    private static readonly Rect PopupPanel = new(640, 300, 640, 480);    // inside the language panel
    /// <summary>
    /// Clicked in the separate app process, where objects cannot be found by name, so these points
    /// have to follow the menu's layout.
    /// </summary>
    private static readonly Vector2 ProjectsCard = new(1552, 860);
    private static readonly Vector2 MyDrawings = new(1300, 580);
    private static readonly Rect FirstPreview = new(830, 250, 260, 176);  // the first saved project's picture

    [WindowFact]
    public void First_start_shows_the_menu_under_the_language_question_and_later_the_menu_alone()
    {
        // The folder is still empty at this point, which is what makes it a first start.
        var first = Screenshot();
        SaveStore.DataFolder = _data;
        // Merely showing the question must not have stored an answer.
        Assert.True(new AccountData.DataController().GetIsLanguageChoosen() == false);
        // Writes the answer straight to the saves, where the next app process finds it.
        new AccountData.DataController().SetIsLanguageChoosen(true).SaveChanges();
        SaveStore.DataFolder = null;
        var chosen = Screenshot();

        // The open panel is mostly white; without it at most a quarter of the same area may be.
        Assert.InRange(WhiteShare(first, PopupPanel), 0.7, 1.0);
        // Under the question the card shows through darkened, and in the second picture in its
        // full colour.
        AssertNear(Dimmed(Theme.Coral), At(first, BlitzCardCorner));
        Assert.InRange(WhiteShare(chosen, PopupPanel), 0.0, 0.25);
        AssertNear(Theme.Coral, At(chosen, BlitzCardCorner));
    }

    [WindowFact]
    public void A_language_is_chosen_a_mode_opened_and_the_menu_reached_again_with_the_mouse()
    {
        using var run = new WindowRun("Sketchwise menu window test", _data);
        // Both the log and the step counter: steps.Count picks the next case, so each finished
        // step must add exactly one entry.
        var steps = new List<string>();
        var wait = 0;
        void Click(GameObject target) => run.Xdotool(WindowRun.MoveTo(UiSystem.ScreenCenterOf(target)) + " mousedown 1 mouseup 1");
        string Scene() => SceneManager.GetActiveScene().name;

        run.Run(MenuSceneBuilder.Name, frame =>
        {
            // Frames before wait do nothing, which gives the scene time to react to the last
            // click.
            if (frame < wait)
                return true;
            // Set even when no case matches, so a step whose condition fails at frame 40 is tried
            // again at frame 70.
            wait = frame + 30;
            switch (steps.Count)
            {
                case 0 when Scene() == MenuSceneBuilder.Name && Sketchwise.Engine.Object.FindObjectOfType<UILangPopup>() is { } popup:
                    Click(popup.buttons.Single(b => b._locale!.Code == "de").gameObject);
                    steps.Add("language");
                    break;
                case 1 when Sketchwise.Engine.Object.FindObjectOfType<UILangPopup>() == null:
                    // Records the locale and the stored flag together, showing that the click both
                    // switched the language and saved the answer.
                    steps.Add("language " + LocalizationSettings.SelectedLocale.Code + " " + new AccountData.DataController().GetIsLanguageChoosen());
                    Click(GameObject.Find("MainCanvas/Modes/ModesPopup/Grid/BlitzBtn")!);
                    break;
                case 2 when Scene() == nameof(Constants.SceneName.AIBlitzDrawModeScene) && GameObject.Find("FrontCanvas/Curtain/Card/StartBtn") is { } start:
                    steps.Add("mode");
                    Click(start);
                    // The Escape step has no condition of its own and relies on this longer pause
                    // after the start click.
                    wait = frame + 90;
                    break;
                case 3:
                    run.Xdotool("key Escape");
                    steps.Add("pause");
                    break;
                // Waits for a visible pause view; if Escape brings up none, the run goes on to
                // maxFrames and the list stays short.
                case 4 when Sketchwise.Engine.Object.FindObjectOfType<UIPauseView>() is { IsVisible: true } pause:
                    Click(pause.GetComponentInChildren<UIGoToMenuBtn>()!.gameObject);
                    steps.Add("back");
                    break;
                case 5 when Scene() == MenuSceneBuilder.Name:
                    // Tells whether the stored answer keeps the question away when the menu is
                    // loaded again.
                    steps.Add("menu " + (Sketchwise.Engine.Object.FindObjectOfType<UILangPopup>() == null ? "alone" : "with popup"));
                    return false;
            }
            return true;
        }, maxFrames: 3000);

        // A run that got stuck is caught here too, by its missing entries.
        Assert.Equal(["language", "language de True", "mode", "pause", "back", "menu alone"], steps);
    }

    [WindowFact]
    public void A_project_drawn_and_saved_is_listed_with_its_picture_after_a_restart()
    {
        // First run: answer the language question, start a blank project, draw, name it, save.
        using (var run = new WindowRun("Sketchwise projects window test", _data))
        {
            // Raised once at the bottom after a case has run; the default case returns before
            // that, so an unmet condition is tried again.
            var step = 0;
            var wait = 0;
            void Click(GameObject target) => run.Xdotool(WindowRun.MoveTo(UiSystem.ScreenCenterOf(target)) + " mousedown 1 mouseup 1");
            // Offsets count from the canvas centre, with 960,540 as the middle of the reference
            // screen.
            Vector2 Canvas(float x, float y) => WindowRun.FromReference(new Vector2(960 + JustDrawModeSceneBuilder.CanvasPosition.x + x, 540 + JustDrawModeSceneBuilder.CanvasPosition.y + y));
            run.Run(MenuSceneBuilder.Name, frame =>
            {
                if (frame < wait)
                    return true;
                wait = frame + 30;
                var scene = SceneManager.GetActiveScene().name;
                switch (step)
                {
                    case 0 when Sketchwise.Engine.Object.FindObjectOfType<UILangPopup>() is { } popup:
                        // The first language will do, since later steps find objects by name and
                        // not by label.
                        Click(popup.buttons[0].gameObject);
                        break;
                    case 1:
                        Click(GameObject.Find("MainCanvas/Modes/ModesPopup/Grid/ProjectsBtn")!);
                        break;
                    case 2:
                        Click(GameObject.Find("MainCanvas/JustDrawModeCanvas/Panel/ProjectChooseView/CreateNewBtn")!);
                        break;
                    case 3:
                        Click(Sketchwise.Engine.Object.FindObjectOfType<NewEmptyProjectElement>()!.gameObject);
                        break;
                    case 4 when scene == JustDrawModeSceneBuilder.Name:
                        // Presses without releasing; the button stays down through the moves until
                        // step 25.
                        run.Xdotool(WindowRun.MoveTo(Canvas(-400, -200)) + " mousedown 1");
                        wait = frame + 2;
                        break;
                    // Twenty moves two frames apart: step 5 goes to (-360, -180), step 24 to (400,
                    // 200).
                    case >= 5 and < 25:
                        run.Xdotool(WindowRun.MoveTo(Canvas(-400 + (step - 4) * 40, -200 + (step - 4) * 20)));
                        wait = frame + 2;
                        break;
                    case 25:
                        run.Xdotool("mouseup 1");
                        break;
                    case 26:
                        Click(GameObject.Find("MainCanvas/MainCanvasView/TopBar/SaveProjectView/ProjectNameInputField")!);
                        break;
                    case 27:
                        // Goes to the name field that the previous click focused; the longer wait
                        // lets all seven letters arrive before the save click.
                        run.Xdotool("type --delay 40 Rainbow");
                        wait = frame + 60;
                        break;
                    case 28:
                        Click(GameObject.Find("MainCanvas/MainCanvasView/TopBar/SaveProjectView/SaveButton")!);
                        break;
                    // Comes 30 frames after the save click and returns before the increment, so a
                    // complete run leaves step at 29.
                    case 29:
                        return false;
                    default:
                        return true;
                }
                step++;
                return true;
            }, maxFrames: 3000);
            // A smaller number names the step at which the run got stuck.
            Assert.Equal(29, step);
        }
        SaveStore.DataFolder = _data;
        var saved = Assert.Single(new ProjectData.DataController().GetProjectsMetas(false)!);
        SaveStore.DataFolder = null;
        Assert.Equal("Rainbow", saved.Name);

        // Second run, a process of its own: open the saved list and look at it.
        var file = Path.Combine(Path.GetTempPath(), $"sketchwise-projects-{Guid.NewGuid():N}.png");
        // Both clicks have to land within the 360 frames given here, or the picture shows the
        // wrong view.
        using (var app = AppProcess.WithData(_data, "--screenshot", file, "--frames", "360", "--size", $"{WindowRun.Width}x{WindowRun.Height}"))
        {
            app.WaitForOutput("running MenuScene", Patience);
            // --sync waits until a window matches, and the anchored pattern leaves out titles such
            // as that of the first run's window.
            var window = AppProcess.Run("xdotool", "search", "--sync", "--onlyvisible", "--name", "^Sketchwise$").Split('\n')[0].Trim();
            Thread.Sleep(800);
            ClickWindow(window, ProjectsCard);
            Thread.Sleep(800);
            ClickWindow(window, MyDrawings);
            Assert.True(app.WaitForExit(Patience) == 0, app.Output);
        }
        var shot = Load(file);
        File.Delete(file);
        // Count looks at every third pixel each way, 87 by 59 samples here, so more than 20 dark
        // ones are a small part of the preview.
        var inked = Count(shot, FirstPreview, c => c.r < 120 && c.g < 120 && c.b < 140);
        Assert.True(inked > 20, $"only {inked} ink pixels where the saved drawing's picture should be");
    }

    /// <summary>
    /// Runs the app for 60 frames on this test's folder and returns the picture's path; a failed
    /// exit shows the app's output.
    /// </summary>
    private string Screenshot()
    {
        var file = Path.Combine(Path.GetTempPath(), $"sketchwise-menu-{Guid.NewGuid():N}.png");
        using (var app = AppProcess.WithData(_data, "--screenshot", file, "--frames", "60", "--size", $"{WindowRun.Width}x{WindowRun.Height}"))
            Assert.True(app.WaitForExit(Patience) == 0, app.Output);
        return file;
    }

    /// <summary>
    /// The mouse counts y from the top like the reference, so only the scale applies: at a width of
    /// 1280, (1552, 860) becomes (1034, 573). The pauses keep move, press and release from falling
    /// into one frame.
    /// </summary>
    private static void ClickWindow(string window, Vector2 reference)
    {
        var scale = WindowRun.Width / 1920f;
        AppProcess.Run("xdotool", "mousemove", "--window", window, ((int)(reference.x * scale)).ToString(), ((int)(reference.y * scale)).ToString());
        Thread.Sleep(150);
        AppProcess.Run("xdotool", "mousedown", "1");
        Thread.Sleep(150);
        AppProcess.Run("xdotool", "mouseup", "1");
    }

    private static Texture2D Load(string file)
    {
        Assert.True(File.Exists(file), $"no screenshot at {file}");
        var t = new Texture2D(1, 1);
        Assert.True(t.LoadImage(File.ReadAllBytes(file)));
        return t;
    }

    /// <summary>The capture's pixel at a reference point (origin top-left); captures keep row 0 at the bottom.</summary>
    private static Color32 At(string file, Vector2 reference) => At(Load(file), reference);

    /// <summary>
    /// Scales by the capture's own width and turns y over: at a width of 1280, (110, 520) reads
    /// column 73, row 373.
    /// </summary>
    private static Color32 At(Texture2D shot, Vector2 reference)
    {
        var scale = shot.width / 1920f;
        return shot.GetPixel32((int)(reference.x * scale), (int)((1080 - reference.y) * scale));
    }

    /// <summary>
    /// Steps by 3 in reference pixels, not capture pixels, leaving out the right and bottom edges.
    /// </summary>
    private static int Count(Texture2D shot, Rect area, Func<Color32, bool> match)
    {
        var n = 0;
        for (var y = area.y; y < area.yMax; y += 3)
            for (var x = area.x; x < area.xMax; x += 3)
                n += match(At(shot, new Vector2(x, y))) ? 1 : 0;
        return n;
    }

    /// <summary>
    /// Counts the total on the same grid with a match that is always true, so the share cannot pass
    /// 1.
    /// </summary>
    private static double WhiteShare(string file, Rect area)
    {
        var shot = Load(file);
        var all = Count(shot, area, _ => true);
        return Count(shot, area, c => c.r >= 250 && c.g >= 250 && c.b >= 250) / (double)all;
    }

    /// <summary>
    /// Moves the colour towards Ink by Dim's alpha, as an overlay of that strength would, and makes
    /// it opaque again for comparing with a capture.
    /// </summary>
    private static Color Dimmed(Color c) => Color.Lerp(c, Theme.Ink, MenuWidgets.Dim.a) with { a = 1 };

    /// <summary>
    /// The three channel differences are added up: 10 off in each makes 30 and passes, 20 off in
    /// two makes 40 and fails.
    /// </summary>
    private static void AssertNear(Color expected, Color32 actual)
    {
        Color32 e = expected;
        var d = Math.Abs(e.r - actual.r) + Math.Abs(e.g - actual.g) + Math.Abs(e.b - actual.b);
        Assert.True(d < 40, $"expected about {e}, found {actual}");
    }
}
