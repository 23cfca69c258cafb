using Sketchwise.Engine;
using Sketchwise.Engine.Hosting;

namespace Sketchwise.Tests.Recognition;

/// <summary>A fresh headless engine per test, its own data folder, and the repository's assets.</summary>
public abstract class HeadlessTest : IDisposable
{
    private readonly string _savedAssets = AssetsFolder.Path;

    protected HeadlessTest(int frameRate = 60)
    {
        AssetsFolder.Path = RepoPaths.Assets;
        Host = HeadlessHost.ForTest(frameRate);
        Time.timeScale = 1f;
    }

    protected HeadlessHost Host { get; }

    /// <summary>What a test class adds to the clean-up, before the engine goes.</summary>
    protected virtual void DisposeMore()
    {
    }

    public void Dispose()
    {
        DisposeMore();
        Time.timeScale = 1f;
        AssetsFolder.Path = _savedAssets;
        Host.Dispose();
        GC.SuppressFinalize(this);
    }
}
