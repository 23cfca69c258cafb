/*
 * Starts the app as a separate process on the demo scene, lets it save a screenshot and exit, then
 * checks pixels of that picture. The places to click and to sample come from the same scene run
 * headless in this process at the same size. One test looks at the untouched gallery, the other
 * clicks the button through xdotool and expects the lamp to have changed colour.
 */
using Sketchwise.Engine;
using Sketchwise.Engine.Hosting;
using Sketchwise.Engine.SceneManagement;
using Sketchwise.Engine.UI;
using Sketchwise.Scenes;

namespace Sketchwise.WindowTests;

public class WindowTests
{
    private const int Width = 1280, Height = 720;
    /// <summary>
    /// Limits each wait by itself, so a test that waits for output and then for exit can take up to
    /// twice this.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);

    [WindowFact]
    public void ScreenshotIsTheWindowsSizeAndShowsTheGallery()
    {
        var file = Path.Combine(Path.GetTempPath(), $"sketchwise-shot-{Guid.NewGuid():N}.png");
        using (var app = new AppProcess("--scene", DemoSceneBuilder.SceneName, "--screenshot", file, "--frames", "30", "--size", $"{Width}x{Height}"))
            Assert.True(app.WaitForExit(Patience) == 0, app.Output);

        var shot = Load(file);
        Assert.Equal(Width, shot.width);
        Assert.Equal(Height, shot.height);
        // A frame showing only a few flat colours would have the right size too, so the count of
        // distinct colours tells a drawn gallery from an empty one.
        var colours = shot.GetPixelData().Select(c => (c.r, c.g, c.b)).Distinct().Count();
        Assert.True(colours > 200, $"only {colours} colours: the picture is blank");
        var (press, lamp) = DemoPoints();
        AssertNear(Theme.Yellow, Pixel(shot, press + new Vector2(-55, 0)));   // the button's face, left of its text
        AssertNear(Theme.Coral, Pixel(shot, lamp));
        File.Delete(file);
    }

    [WindowFact]
    public void PressingTheDemoButtonWithTheMouseLightsTheLamp()
    {
        var file = Path.Combine(Path.GetTempPath(), $"sketchwise-press-{Guid.NewGuid():N}.png");
        var (press, lamp) = DemoPoints();
        // The screenshot comes from the same run that takes the click, so the run has to last long
        // enough for xdotool to find the window and press.
        using (var app = new AppProcess("--scene", DemoSceneBuilder.SceneName, "--screenshot", file, "--frames", "300", "--size", $"{Width}x{Height}"))
        {
            app.WaitForOutput("running DemoScene", Patience);
            var window = AppProcess.Run("xdotool", "search", "--sync", "--onlyvisible", "--name", "^Sketchwise$").Split('\n')[0].Trim();
            // xdotool counts y from the top, the engine from the bottom: a point at y 200 becomes
            // 520 in a window 720 high.
            string x = ((int)press.x).ToString(), y = ((int)(Height - press.y)).ToString();
            // A plain quick click: press and release usually fall between the same two frames.
            AppProcess.Run("xdotool", "mousemove", "--window", window, x, y, "click", "1");
            Assert.True(app.WaitForExit(Patience) == 0, app.Output);
        }
        var shot = Load(file);
        AssertNear(Theme.Mint, Pixel(shot, lamp));
        File.Delete(file);
    }

    // Where the gallery puts its button and lamp in a window of the test's size, from the same scene run headless.
    private static (Vector2 press, Vector2 lamp) DemoPoints()
    {
        using var host = new HeadlessHost(HeadlessHost.TempDataPath());
        Screen.SetSize(Width, Height);
        try
        {
            DemoSceneBuilder.EnsureRegistered();
            SceneManager.LoadScene(DemoSceneBuilder.SceneName);
            host.Step(2);
            return (HeadlessHost.ScreenPointOf(host.Get("Canvas/Controls/Column/PressRow/PressButton")),
                HeadlessHost.ScreenPointOf(host.Get("Canvas/Controls/Column/PressRow/Lamp")));
        }
        finally
        {
            // The screen size is static state, so it is put back even when the scene fails to
            // load; otherwise later layouts would use this test's size.
            Screen.SetSize(1920, 1080);
        }
    }

    private static Texture2D Load(string file)
    {
        Assert.True(File.Exists(file), $"no screenshot at {file}");
        var t = new Texture2D(1, 1);
        Assert.True(t.LoadImage(File.ReadAllBytes(file)));
        return t;
    }

    // Screen points have their origin at the bottom-left, as textures do.
    private static Color32 Pixel(Texture2D t, Vector2 screen) => t.GetPixel32((int)screen.x, (int)screen.y);

    private static void AssertNear(Color expected, Color32 actual)
    {
        Color32 e = expected;
        // Sums the three channel differences and leaves alpha out: 13 off in each gives 39 and
        // passes, 14 in each gives 42 and fails.
        int d = Math.Abs(e.r - actual.r) + Math.Abs(e.g - actual.g) + Math.Abs(e.b - actual.b);
        Assert.True(d < 40, $"expected about {e}, found {actual}");
    }
}
