/*
 * Makes twelve window runs in turn, each with a registered scene of its own showing one coloured
 * image, and checks that all share one backend while the centre pixel follows the scene.
 */
using Sketchwise.Engine;
using Sketchwise.Engine.Raylib;
using Sketchwise.Engine.SceneManagement;
using Sketchwise.Engine.UI;

namespace Sketchwise.WindowTests;

/// <summary>Window runs one after another in one test process, as the suite makes them.</summary>
public class WindowRunTests
{
    [WindowFact]
    public void Runs_one_after_another_keep_the_processs_one_window_and_each_shows_its_own_scene()
    {
        RaylibBackend? first = null;
        for (var i = 0; i < 12; i++)
        {
            // Neighbouring runs differ in colour, so a picture left over from the run before fails
            // the pixel check.
            var colour = i % 2 == 0 ? Theme.Coral : Theme.Mint;
            using var scene = SceneRegistry.RegisterScoped($"window-run-{i}", _ =>
                UiFactory.Image(UiFactory.Canvas().transform, "Face", colour));
            using var run = new WindowRun($"Sketchwise window run {i}");
            first ??= run.Backend;
            Assert.Same(first, run.Backend);
            Texture2D? shot = null;
            run.Run($"window-run-{i}", frame =>
            {
                // Frames 1 to 4 only pass by; frame 5 is captured and ends the run.
                if (frame < 5)
                    return true;
                shot = run.Backend.Renderer.CaptureScreen();
                return false;
            });
            AIModeWindowTests.AssertNear(colour, WindowRun.PixelAt(shot!, new Vector2(WindowRun.Width / 2f, WindowRun.Height / 2f)));
        }
    }
}
