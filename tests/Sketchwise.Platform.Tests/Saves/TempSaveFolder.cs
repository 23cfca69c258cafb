/*
 * Points SaveStore's static folder, password and error log at a new temporary folder, and on
 * Dispose restores the log, clears the other two and deletes the folder. As this state is shared
 * by the process, tests that use it must not run at the same time.
 */
using Sketchwise.Platform.Saves;

namespace Sketchwise.Platform.Tests.Saves;

/// <summary>A fresh save folder and password per test; logged errors are captured.</summary>
public sealed class TempSaveFolder : IDisposable
{
    public const string Password = "_bluntStove";
    private readonly Action<string> _previousLog;

    public TempSaveFolder()
    {
        Path = Directory.CreateTempSubdirectory("sketchwise-saves-").FullName;
        SaveStore.DataFolder = Path;
        SaveStore.DefaultPassword = Password;
        _previousLog = SaveStore.LogError;
        SaveStore.LogError = Errors.Add;
        // Drains notices left by earlier tests; each call takes one.
        while (SaveStore.TryTakeDamagedFileNotice(out _)) { }
    }

    public string Path { get; }
    public List<string> Errors { get; } = [];

    public string FilePath(string name) => System.IO.Path.Combine(Path, name);

    public void Dispose()
    {
        SaveStore.LogError = _previousLog;
        SaveStore.DataFolder = null;
        SaveStore.DefaultPassword = null;
        while (SaveStore.TryTakeDamagedFileNotice(out _)) { }
        Directory.Delete(Path, recursive: true);
    }
}
