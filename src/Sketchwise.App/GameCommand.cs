/*
 * Parses the command line, opens the game window and runs the engine loop in it until something
 * quits. Options and the scene name are checked before the window is created, so a bad call
 * returns 2 without opening one, and a window that can't open returns 1. After that the
 * FramePresenting handler steers the run: it counts frames, feeds the optional frame time probe,
 * and on the last requested frame takes the screenshot and quits. The probe's report is printed
 * once the loop has returned.
 */
using System.Diagnostics;
using Sketchwise.Engine;
using Sketchwise.Engine.Hosting;
using Sketchwise.Engine.Raylib;
using Sketchwise.Engine.SceneManagement;
using Sketchwise.Engine.UI;
using Sketchwise.Foundation;
using Sketchwise.Scenes;

namespace Sketchwise.App;

/// <summary>
/// The game in a window. Options: --screenshot FILE --frames N (draw N frames, write the window's picture as PNG,
/// exit), --frametime-test [--frames N] (rewrite and upload a 1000 × 800 texture every frame and print the average
/// frame time), --scene NAME (start elsewhere than the menu), --size WIDTHxHEIGHT (window size, default 1280x720).
/// Prints "running NAME" once frames run and "scene NAME" at every scene load.
/// </summary>
public static class GameCommand
{
    public static int Run(string[] args)
    {
        string? screenshot = null, scene = null;
        int frames = -1, width = 1280, height = 720;
        bool frameTimeTest = false;
        for (int i = 0; i < args.Length; i++)
        {
            // Moves the loop's own index, so the value is not read again as an option: for
            // "--scene X" at i = 0 it returns args[1] and leaves i at 1, and the loop goes on at
            // 2. At the end of the arguments it gives null, which each caller turns into a usage
            // error.
            string? Next() => i + 1 < args.Length ? args[++i] : null;
            switch (args[i])
            {
                case "--screenshot":
                    screenshot = Next();
                    if (string.IsNullOrWhiteSpace(screenshot))
                        return Usage("--screenshot needs a file name");
                    break;
                case "--frames":
                    // A given count below 1 is refused here, so a negative value after the loop
                    // can only mean that the option was absent.
                    if (!int.TryParse(Next(), out frames) || frames < 1)
                        return Usage("--frames needs a whole number of at least 1");
                    break;
                case "--scene":
                    scene = Next();
                    if (string.IsNullOrWhiteSpace(scene))
                        return Usage("--scene needs a scene name");
                    break;
                case "--size":
                    var size = Next()?.Split('x');
                    // The length pattern comes first and also catches null, so size[0] and size[1]
                    // are only read when both exist: "1280" splits into one part and is refused.
                    if (size is not { Length: 2 } || !int.TryParse(size[0], out width) || !int.TryParse(size[1], out height) || width < 320 || height < 180)
                        return Usage("--size needs WIDTHxHEIGHT, at least 320x180");
                    break;
                case "--frametime-test":
                    frameTimeTest = true;
                    break;
                case "--help" or "-h":
                    // Asked-for help goes to standard output with code 0; the same text after a
                    // mistake goes to standard error with code 2.
                    Console.WriteLine(UsageText);
                    return 0;
                default:
                    return Usage($"unknown option {args[i]}");
            }
        }
        // Without --frames a screenshot run lasts 30 frames, even combined with the frame time
        // test; the test alone lasts 600, and a plain game gets 0, which means no limit.
        if (frames < 0)
            frames = screenshot is null ? (frameTimeTest ? 600 : 0) : 30;

        // Must precede the IsRegistered check below, which only accepts names already in the
        // registry.
        DemoSceneBuilder.EnsureRegistered();
        scene ??= MenuSceneBuilder.Name;
        if (!SceneRegistry.IsRegistered(scene))
            return Usage($"no scene named {scene}; registered: {string.Join(", ", SceneRegistry.Names.Order())}");

        RaylibBackend backend;
        try
        {
            // Only these two failures, the second being a missing native library, become a message
            // and code 1; other exceptions pass through.
            backend = new RaylibBackend("Sketchwise", width, height);
        }
        catch (Exception e) when (e is InvalidOperationException or DllNotFoundException)
        {
            Console.Error.WriteLine($"The game window could not be opened: {e.Message}");
            return 1;
        }
        // The host is declared last and so disposed first, while the backend it ran on still
        // exists.
        using (backend)
        using (var host = new EngineHost())
        {
            int frame = 0;
            var probe = frameTimeTest ? new FrameTimeProbe() : null;
            backend.Renderer.FramePresenting += () =>
            {
                frame++;
                if (frame == 2)
                    Console.WriteLine($"running {scene}");
                probe?.Record(backend.Renderer.LastFrameWorkSeconds);
                // The equality test holds for a single frame, so the file is written once even if
                // more frames are presented after Quit. The picture is taken before quitting,
                // while the renderer is still running.
                if (frames > 0 && frame == frames)
                {
                    if (screenshot is not null)
                        WriteScreenshot(backend.Renderer, screenshot);
                    Application.Quit();
                }
            };
            // One line per scene change, for scripts and window checks that follow the player around.
            SceneManager.sceneLoaded += (loaded, _) => Console.WriteLine($"scene {loaded.name}");
            AppShell.Install();
            // Comes after the sceneLoaded subscription, so the starting scene gets its "scene"
            // line too.
            SceneManager.LoadScene(scene);
            if (frameTimeTest)
                FrameTimeProbe.AddRewrittenTexture();
            // Blocks until the game quits, so the report below sees the complete lists.
            host.Run(backend);
            probe?.Report();
        }
        return 0;
    }

    private static void WriteScreenshot(RaylibRenderBackend renderer, string path)
    {
        var shot = renderer.CaptureScreen();
        // Going through the full path gives a bare name such as "shot.png" the current directory
        // as its folder; CreateDirectory does nothing if the folder exists.
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder))
            Directory.CreateDirectory(folder);
        File.WriteAllBytes(path, shot.EncodeToPNG());
        Console.WriteLine($"screenshot {shot.width}x{shot.height} written to {path}");
    }

    private const string UsageText =
        "usage: sketchwise [--screenshot FILE [--frames N]] [--frametime-test [--frames N]] [--scene NAME] [--size WxH]";

    private static int Usage(string problem)
    {
        Console.Error.WriteLine($"sketchwise: {problem}");
        Console.Error.WriteLine(UsageText);
        return 2;
    }

    /// <summary>Frame times of a run: the wall time between frames and the work before each frame is shown.</summary>
    private sealed class FrameTimeProbe
    {
        private readonly Stopwatch _clock = Stopwatch.StartNew();
        private readonly List<double> _intervals = new();
        private readonly List<double> _work = new();
        /// <summary>
        /// Negative means no frame has been recorded yet; the clock's elapsed time can't be
        /// negative, so the mark is unambiguous.
        /// </summary>
        private double _last = -1;

        /// <summary>
        /// The first call has no predecessor and adds only a work time, so there is one interval
        /// fewer than work times: calls at 1.000, 1.016 and 1.033 s give intervals of 0.016 and
        /// 0.017 and three work entries.
        /// </summary>
        public void Record(double workSeconds)
        {
            double now = _clock.Elapsed.TotalSeconds;
            if (_last >= 0)
                _intervals.Add(now - _last);
            _last = now;
            _work.Add(workSeconds);
        }

        /// <summary>
        /// Drops a quarter of each list but at most 30 entries: 600 frames give 599 intervals, of
        /// which 569 count, while 8 frames give 7, of which 6 count.
        /// </summary>
        public void Report()
        {
            // The first frames load fonts and textures; the steady state is what the game feels like.
            var intervals = _intervals.Skip(Math.Min(30, _intervals.Count / 4)).ToList();
            var work = _work.Skip(Math.Min(30, _work.Count / 4)).ToList();
            // A run of one frame has no interval and prints nothing; Average and Max would throw
            // on the empty list.
            if (intervals.Count == 0)
                return;
            // The rate printed is the inverse of this mean, not a mean of per-frame rates: 0.020 s
            // gives 50 fps.
            double mean = intervals.Average();
            Console.WriteLine(FormattableString.Invariant(
                $"frametime-test: {intervals.Count} frames with a 1000x800 texture rewritten and uploaded each frame: average frame time {mean * 1000:F2} ms ({1 / mean:F1} fps), average work before present {work.Average() * 1000:F2} ms, slowest frame {intervals.Max() * 1000:F2} ms"));
        }

        public static void AddRewrittenTexture()
        {
            var canvas = UiFactory.Canvas("FrameTimeCanvas", 100);
            var texture = new Texture2D(1000, 800);
            var image = UiFactory.RawImage(canvas.rectTransform, "Rewritten", texture);
            image.rectTransform.anchorMin = image.rectTransform.anchorMax = new Vector2(0.5f, 0.5f);
            // With both anchors on the same point, sizeDelta is the image's whole size, here one
            // unit per texel.
            image.rectTransform.sizeDelta = new Vector2(1000, 800);
            canvas.gameObject.AddComponent<TextureRewriter>().texture = texture;
        }
    }
}
