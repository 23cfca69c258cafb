/*
 * Points the static SaveStore at a new temporary folder while one test runs and captures the log
 * meanwhile. Dispose clears the folder and password settings and deletes the folder. Because
 * SaveStore's settings are static, two scopes must not be alive at once.
 */
using Sketchwise.Engine;
using Sketchwise.Platform.Saves;

namespace Sketchwise.Tests.Foundation;

/// <summary>An empty save folder with the shipped password for one test, and the log it produced.</summary>
public sealed class SaveFolderScope : IDisposable
{
    private readonly LogCapture _log = Debug.Capture();

    public SaveFolderScope()
    {
        Path = Directory.CreateTempSubdirectory("sketchwise-foundation-").FullName;
        SaveStore.DataFolder = Path;
        SaveStore.DefaultPassword = "_bluntStove";
        SaveStore.LogError = message => Debug.LogError(message);
        // Empties the queue of notices left from earlier work, so that a test meets only its own.
        while (SaveStore.TryTakeDamagedFileNotice(out _)) { }
    }

    public string Path { get; }

    public IReadOnlyList<LogEntry> Log => _log.Entries;

    public IEnumerable<string> Errors => _log.Errors.Select(e => e.Message);

    public IEnumerable<string> Warnings => _log.Entries.Where(e => e.Type == LogType.Warning).Select(e => e.Message);

    public string File(string name) => System.IO.Path.Combine(Path, name);

    public void Dispose()
    {
        _log.Dispose();
        SaveStore.DataFolder = null;
        SaveStore.DefaultPassword = null;
        while (SaveStore.TryTakeDamagedFileNotice(out _)) { }
        Directory.Delete(Path, recursive: true);
    }
}
