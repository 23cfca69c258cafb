using Sketchwise.Engine;
using Sketchwise.Engine.Hosting;
using Sketchwise.Engine.SceneManagement;
using Sketchwise.Platform.Saves;

namespace Sketchwise.Tests.Foundation;

/// <summary>A fresh headless engine with a manual UTC clock, its own data folder and the shipped save password.</summary>
public sealed class FoundationHost : IDisposable
{
    private readonly LogCapture _log;
    private readonly List<IDisposable> _registrations = [];

    public FoundationHost()
    {
        DataPath = HeadlessHost.TempDataPath();
        Debug.WriteToConsole = false;
        AssetsFolder.Path = RepoAssets();
        Host = new HeadlessHost(DataPath).UseManualUtcClock();
        SaveStore.DefaultPassword = "_bluntStove";
        Time.timeScale = 1f;
        _log = Debug.Capture();
    }

    private static string RepoAssets([System.Runtime.CompilerServices.CallerFilePath] string here = "") =>
        System.IO.Path.GetFullPath(System.IO.Path.Combine(System.IO.Path.GetDirectoryName(here)!, "..", "..", "..", "assets"));

    public HeadlessHost Host { get; }
    public string DataPath { get; }
    public ManualUtcClock Clock => Host.UtcClock;
    public IEnumerable<string> Errors => _log.Errors.Select(e => e.Message);
    public IEnumerable<string> Logs => _log.Entries.Select(e => e.Message);

    /// <summary>
    /// Registers a scene built by <paramref name="build"/> for this host's life, loads it and runs its first frame.
    /// The name must be free: a test scene under a game scene's name would stand in for the real one in whatever
    /// test loads it next (a menu test once found a stand-in where a mode's scene should be).
    /// </summary>
    public Scene Load(string name, Action<Scene> build)
    {
        if (SceneRegistry.IsRegistered(name))
            throw new InvalidOperationException($"'{name}' is a scene already; give the test's scene a name of its own.");
        _registrations.Add(SceneRegistry.RegisterScoped(name, build));
        var scene = SceneManager.LoadScene(name);
        Host.Step();
        return scene;
    }

    public void Dispose()
    {
        foreach (var registration in _registrations)
            registration.Dispose();
        _log.Dispose();
        Time.timeScale = 1f;
        Host.Dispose();
        SaveStore.DefaultPassword = null;
        Debug.CloseLogFile();
        try
        {
            Directory.Delete(DataPath, true);
        }
        catch (IOException)
        {
        }
    }
}
