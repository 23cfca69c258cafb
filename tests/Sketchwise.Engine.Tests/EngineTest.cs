using Sketchwise.Engine.Hosting;

namespace Sketchwise.Engine.Tests;

/// <summary>Each test gets a fresh headless engine with its own data folder.</summary>
public abstract class EngineTest : IDisposable
{
    protected EngineTest()
    {
        DataPath = HeadlessHost.TempDataPath();
        Debug.WriteToConsole = false;
        Host = new HeadlessHost(DataPath);
    }

    protected HeadlessHost Host { get; }
    protected string DataPath { get; }

    public void Dispose()
    {
        Host.Dispose();
        Debug.CloseLogFile();
        try
        {
            Directory.Delete(DataPath, true);
        }
        catch (IOException)
        {
        }
        GC.SuppressFinalize(this);
    }
}
