using Sketchwise.Engine.Hosting;

namespace Sketchwise.Engine.Tests;

/// <summary>Each test gets a fresh headless engine with its own data folder.</summary>
public abstract class EngineTest : IDisposable
{
    protected HeadlessHost Host { get; } = HeadlessHost.ForTest();
    protected string DataPath => Host.OwnedDataPath!;

    public void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }
}
