using BenchmarkDotNet.Attributes;
using Sketchwise.Engine.Hosting;
using Sketchwise.Engine.Rendering;
using Sketchwise.Engine.SceneManagement;
using Sketchwise.Engine.UI;
using Sketchwise.Scenes;

namespace Sketchwise.Bench;

/// <summary>The UI's share of a frame on the widget gallery: layout and input routing, and the draw list.</summary>
[MemoryDiagnoser]
public class UiBenchmarks
{
    private HeadlessHost? _host;
    private readonly DrawList _list = new();

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost(HeadlessHost.TempDataPath());
        DemoSceneBuilder.EnsureRegistered();
        SceneManager.LoadScene(DemoSceneBuilder.SceneName);
        _host.Step(3);
    }

    [GlobalCleanup]
    public void Cleanup() => _host?.Dispose();

    /// <summary>One headless frame: lifecycle, UI layout and events.</summary>
    [Benchmark]
    public void Frame() => _host!.Step();

    /// <summary>Building the frame's draw list (what a window draws).</summary>
    [Benchmark]
    public int DrawList()
    {
        UiSystem.Draw(_list);
        return _list.Count;
    }
}
