using System.Diagnostics;
using Sketchwise.Engine;
using Sketchwise.Engine.Hosting;
using Sketchwise.Engine.Raylib;
using Sketchwise.Engine.SceneManagement;
using Sketchwise.Engine.UI;

namespace Sketchwise.WindowTests;

/// <summary>
/// A scene in a real window of this process, driven frame by frame. The step of a frame runs just before the frame
/// is shown, and the window library reads its input right after: whatever xdotool injects in one step (a press and
/// its release, a press and a move) reaches the game between the same two frames.
/// Every run of the process shares one window, titled anew for each run, and it stays open until the process ends:
/// closing a window unloads the GL libraries (libglvnd, Mesa), and opening the next one in the same process now and
/// then calls into the unloaded copy and crashes the test host. The game itself opens one window per process.
/// The window's frames all run on <see cref="WindowThread"/>, where its GL context is current.
/// </summary>
public sealed class WindowRun : IDisposable
{
    public const int Width = 1280;
    public const int Height = 720;

    /// <summary>Window pixels per reference pixel.</summary>
    public const float Scale = Width / 1920f;

    private static RaylibBackend? _window;

    private readonly string _dataPath;
    private readonly bool _ownsData;

    /// <param name="dataPath">The user data folder to run on (the caller keeps it); a fresh one of its own when null.</param>
    public WindowRun(string title, string? dataPath = null)
    {
        Sketchwise.Engine.Debug.WriteToConsole = false;
        // A data folder of its own: no saved colour of the machine's player changes the pen.
        _ownsData = dataPath is null;
        _dataPath = dataPath ?? HeadlessHost.TempDataPath();
        Directory.CreateDirectory(_dataPath);
        Application.persistentDataPath = _dataPath;
        Preferences.Reload();
        (Backend, Host) = WindowThread.Invoke(() =>
        {
            if (_window == null)
                _window = new RaylibBackend(title, Width, Height);
            else
                Raylib_cs.Raylib.SetWindowTitle(title);
            return (_window, new EngineHost());
        });
        Window = FindWindow(title);
    }

    public RaylibBackend Backend { get; }

    public EngineHost Host { get; }

    /// <summary>The window's id for xdotool.</summary>
    public string Window { get; }

    /// <summary>
    /// Loads the scene and runs frames, calling <paramref name="step"/> with the frame number (from 1) before each
    /// frame is shown, until it returns false or <paramref name="maxFrames"/> have passed.
    /// </summary>
    public void Run(string scene, Func<int, bool> step, int maxFrames = 900)
    {
        var frame = 0;
        void Presenting()
        {
            frame++;
            if (!step(frame) || frame >= maxFrames)
                Application.Quit();
        }
        WindowThread.Invoke(() =>
        {
            Backend.Renderer.FramePresenting += Presenting;
            try
            {
                SceneManager.LoadScene(scene);
                Host.Run(Backend);
            }
            finally
            {
                // the window goes on to the next run; this run's steps do not
                Backend.Renderer.FramePresenting -= Presenting;
            }
        });
    }

    /// <summary>Runs xdotool with the arguments; "{w}" stands for the window id.</summary>
    public void Xdotool(string args) => Xdo(args.Replace("{w}", Window, StringComparison.Ordinal));

    private static string Xdo(string args)
    {
        using var process = Process.Start(new ProcessStartInfo("xdotool", args) { RedirectStandardOutput = true, UseShellExecute = false })!;
        var text = process.StandardOutput.ReadToEnd();
        if (!process.WaitForExit(5000))
            throw new TimeoutException($"xdotool {args} did not finish");
        return text;
    }

    /// <summary>xdotool's mousemove to an engine screen point (origin bottom-left).</summary>
    public static string MoveTo(Vector2 screen) => $"mousemove --window {{w}} {(int)MathF.Round(screen.x)} {(int)MathF.Round(Height - screen.y)}";

    /// <summary>The engine screen point of a reference-resolution point (origin bottom-left).</summary>
    public static Vector2 FromReference(Vector2 reference) => UiSystem.ReferenceToScreen(reference);

    /// <summary>
    /// A reference point on a capture that an app process took at <see cref="Width"/> × <see cref="Height"/>: this
    /// process's own screen need not be that size (no window of its own may be open yet).
    /// </summary>
    public static Vector2 OnAppShot(Vector2 reference) => reference * Scale;

    /// <summary>The pixel of a capture at an engine screen point (captures keep row 0 at the bottom).</summary>
    public static Color32 PixelAt(Texture2D shot, Vector2 screen) => shot.GetPixel32((int)screen.x, (int)screen.y);

    private static string FindWindow(string title)
    {
        for (var attempt = 0; attempt < 50; attempt++)
        {
            var found = Xdo($"search --name \"{title}\"").Split('\n', StringSplitOptions.RemoveEmptyEntries).FirstOrDefault();
            if (found != null)
                return found.Trim();
            Thread.Sleep(100);
        }
        throw new InvalidOperationException("The test window did not appear.");
    }

    public void Dispose()
    {
        WindowThread.Invoke(Host.Dispose);
        Sketchwise.Engine.Debug.CloseLogFile();
        if (!_ownsData)
            return;
        try
        {
            Directory.Delete(_dataPath, true);
        }
        catch (IOException)
        {
        }
    }
}
