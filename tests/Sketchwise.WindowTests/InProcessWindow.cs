using Sketchwise.Engine;
using Sketchwise.Engine.Hosting;
using Sketchwise.Engine.Raylib;
using Sketchwise.Engine.SceneManagement;

namespace Sketchwise.WindowTests;

/// <summary>
/// The engine in a real window inside the test process, with a data folder of its own (no saved colour or
/// language of the machine's player changes what the test sees), so a test can read the scene's objects beside the
/// window's picture.
/// </summary>
internal static class InProcessWindow
{
    public const int Width = 1280;
    public const int Height = 720;

    /// <summary>
    /// Opens the window, loads <paramref name="scene"/> and calls <paramref name="onFrame"/> after every presented
    /// frame with the frame's number, the renderer and the X window's id, until it returns true or
    /// <paramref name="maxFrames"/> frames have run.
    /// </summary>
    public static void Run(string title, string scene, Func<int, RaylibRenderBackend, string, bool> onFrame, int maxFrames = 900)
    {
        Sketchwise.Engine.Debug.WriteToConsole = false;
        var dataPath = HeadlessHost.TempDataPath();
        Directory.CreateDirectory(dataPath);
        Application.persistentDataPath = dataPath;
        Preferences.Reload();
        try
        {
            using var backend = new RaylibBackend(title, Width, Height);
            using var host = new EngineHost();
            var window = FindWindow(title);
            var frame = 0;
            backend.Renderer.FramePresenting += () =>
            {
                frame++;
                if (onFrame(frame, backend.Renderer, window) || frame > maxFrames)
                    Application.Quit();
            };
            SceneManager.LoadScene(scene);
            host.Run(backend);
        }
        finally
        {
            Sketchwise.Engine.Debug.CloseLogFile();
            try
            {
                Directory.Delete(dataPath, true);
            }
            catch (IOException)
            {
            }
        }
    }

    /// <summary>Runs xdotool with a command line of words without spaces ("mousemove --window 12 40 50").</summary>
    public static string Xdotool(string commandLine) => AppProcess.Run("xdotool", commandLine.Split(' ', StringSplitOptions.RemoveEmptyEntries));

    private static string FindWindow(string title)
    {
        for (var attempt = 0; attempt < 50; attempt++)
        {
            try
            {
                var id = AppProcess.Run("xdotool", "search", "--name", title).Split('\n', StringSplitOptions.RemoveEmptyEntries).FirstOrDefault();
                if (id != null)
                    return id.Trim();
            }
            catch (InvalidOperationException)
            {
                // not there yet: xdotool fails when nothing matches
            }
            Thread.Sleep(100);
        }
        throw new InvalidOperationException("The test window did not appear.");
    }
}
