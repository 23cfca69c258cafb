using System.Diagnostics;
using System.Reflection;

namespace Sketchwise.Engine;

/// <summary>The running application: frame-rate target, folders, version, browser and quit.</summary>
public static class Application
{
    private static string? _dataPath;

    /// <summary>Frames per second the window host aims at; -1 lets the host choose (60).</summary>
    public static int targetFrameRate { get; set; } = -1;

    /// <summary>The user data folder: $SKETCHWISE_DATA_DIR, else $XDG_DATA_HOME/sketchwise, else ~/.local/share/sketchwise.</summary>
    public static string persistentDataPath
    {
        get => _dataPath ??= DefaultDataPath();
        set => _dataPath = value;
    }

    public static string assetsPath => AssetsFolder.Path;

    public static bool isDevelopmentBuild =>
        Environment.GetEnvironmentVariable("SKETCHWISE_DEV") is "1" or "true";

    /// <summary>The game never runs inside an editor; kept for code that skips work there.</summary>
    public static bool isEditor => false;

    /// <summary>True when running without a window (tests, dedicated server).</summary>
    public static bool isBatchMode { get; internal set; }

    public static bool isPlaying => true;

    public static string version =>
        (Assembly.GetEntryAssembly() ?? typeof(Application).Assembly)
            .GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion.Split('+')[0]
        ?? "1.0.0";

    public static string productName => "Sketchwise";

    /// <summary>Set once Quit is called; the host ends its loop.</summary>
    public static bool quitRequested { get; internal set; }

    public static event Action? quitting;

    /// <summary>Opens addresses; replaced by hosts and tests. The default opens http(s) and mailto in the browser.</summary>
    public static Action<string> UrlOpener { get; set; } = OpenInSystemBrowser;

    public static void OpenURL(string url)
    {
        if (string.IsNullOrWhiteSpace(url))
            return;
        UrlOpener(url);
    }

    public static void Quit()
    {
        if (quitRequested)
            return;
        quitRequested = true;
        try
        {
            quitting?.Invoke();
        }
        catch (Exception e)
        {
            Debug.LogException(e);
        }
    }

    internal static void ResetForHost()
    {
        quitRequested = false;
        targetFrameRate = -1;
    }

    private static string DefaultDataPath()
    {
        var env = Environment.GetEnvironmentVariable("SKETCHWISE_DATA_DIR");
        if (!string.IsNullOrEmpty(env))
            return env;
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(xdg))
            return Path.Combine(xdg, "sketchwise");
        return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share", "sketchwise");
    }

    // Only web and mail addresses are handed on, as one argument and never through a shell.
    private static void OpenInSystemBrowser(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https" or "mailto"))
        {
            Debug.LogWarning($"Not opening '{url}': only http, https and mailto addresses are opened.");
            return;
        }
        try
        {
            var psi = new ProcessStartInfo(OperatingSystem.IsWindows() ? "explorer" : OperatingSystem.IsMacOS() ? "open" : "xdg-open")
            {
                UseShellExecute = false,
            };
            psi.ArgumentList.Add(uri.AbsoluteUri);
            using var _ = Process.Start(psi);
        }
        catch (Exception e)
        {
            Debug.LogWarning($"Could not open the browser: {e.Message}");
        }
    }
}
