using Stopwatch = System.Diagnostics.Stopwatch;
using Sketchwise.Engine;
using Sketchwise.Engine.Hosting;
using Sketchwise.Engine.Raylib;
using Sketchwise.Engine.SceneManagement;
using Sketchwise.Lobby;
using Sketchwise.Scenes;

namespace Sketchwise.GamePeer;

/// <summary>
/// One player of the multiplayer tests: the game's menu with its lobby screen opened, a client of the server on
/// loopback at --port (or the settings' address and port), driven by commands on standard input, one a line,
/// each answered on standard output ("ID ok ..." or "ID error ..."). Options: --window [--size WxH] [--title T].
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var window = args.Contains("--window");
        var title = Option(args, "--title") ?? "Sketchwise peer";
        var size = (Option(args, "--size") ?? "960x540").Split('x');
        if (int.TryParse(Option(args, "--port"), out var port))
        {
            MenuLobbyScreen.AddressOverride = "127.0.0.1";
            MenuLobbyScreen.PortOverride = port;
        }
        Debug.WriteToConsole = false;
        DemoSceneBuilder.EnsureRegistered();
        var commands = new PeerCommands(window);
        var reader = new Thread(() =>
        {
            for (string? line; (line = Console.In.ReadLine()) != null;)
                commands.Enqueue(line);
            commands.Enqueue("0 quit");
        }) { IsBackground = true };
        reader.Start();

        if (window)
        {
            using var backend = new RaylibBackend(title, int.Parse(size[0]), int.Parse(size[1]));
            using var host = new EngineHost();
            commands.Renderer = backend.Renderer;
            var opened = false;
            backend.Renderer.FramePresenting += () =>
            {
                opened = opened || OpenLobby();
                if (!commands.Frame())
                    Application.Quit();
            };
            SceneManager.LoadScene(MenuSceneBuilder.Name);
            host.Run(backend);
            return 0;
        }

        using (var host = new HeadlessHost(frameRate: 60))
        {
            SceneManager.LoadScene(MenuSceneBuilder.Name);
            host.Step();
            OpenLobby();
            var clock = Stopwatch.StartNew();
            var last = clock.Elapsed;
            var frame = TimeSpan.FromSeconds(1.0 / 60);
            while (true)
            {
                var now = clock.Elapsed;
                host.Tick((float)Math.Max((now - last).TotalSeconds, 1e-4));
                last = now;
                if (!commands.Frame())
                    break;
                var spare = frame - (clock.Elapsed - now);
                if (spare > TimeSpan.Zero)
                    Thread.Sleep(spare);
            }
        }
        return 0;
    }

    // As a player would: the menu's draw-and-guess entry opens the lobby, which connects.
    private static bool OpenLobby()
    {
        if (Sketchwise.Engine.Object.FindObjectOfType<MenuLobbyScreen>() is not { } screen)
            return false;
        screen.Open();
        return true;
    }

    private static string? Option(string[] args, string name)
    {
        var i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length ? args[i + 1] : null;
    }
}
