using Sketchwise.Engine;
using Sketchwise.Engine.Hosting;

namespace Sketchwise.Tests.Recognition;

/// <summary>A fresh headless engine per test, its own data folder, and the repository's assets.</summary>
public abstract class HeadlessTest : IDisposable
{
    private readonly string _dataPath = HeadlessHost.TempDataPath();
    private readonly string _savedAssets = AssetsFolder.Path;

    protected HeadlessTest(int frameRate = 60)
    {
        Debug.WriteToConsole = false;
        AssetsFolder.Path = RepoPaths.Assets;
        Host = new HeadlessHost(_dataPath, frameRate);
        Time.timeScale = 1f;
    }

    protected HeadlessHost Host { get; }

    public void Dispose()
    {
        Time.timeScale = 1f;
        AssetsFolder.Path = _savedAssets;
        Host.Dispose();
        Debug.CloseLogFile();
        try
        {
            Directory.Delete(_dataPath, true);
        }
        catch (IOException)
        {
        }
        GC.SuppressFinalize(this);
    }
}
