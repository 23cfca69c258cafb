using BenchmarkDotNet.Attributes;
using Sketchwise.Engine;
using Sketchwise.Modes;

namespace Sketchwise.Bench;

/// <summary>
/// BlitzScene_DragFrame: one frame of the blitz-draw scene on the headless host while the player drags, with one
/// segment at radius 4 painted on the visible canvas and mirrored on its twin; goal: median under 4 ms and under
/// 1 KB allocated per frame.
/// </summary>
[MemoryDiagnoser]
public class SceneBenchmarks
{
    private BlitzSceneRig _rig = null!;
    private Vector2 _a, _b;
    private bool _toB;

    [GlobalSetup]
    public void Setup()
    {
        _rig = new BlitzSceneRig();
        _rig.Canvas.ToolManager.ThicknessTool!.Value = 4;
        _a = AIModeCanvasSetup.ScreenPoint(-200, -150);
        _b = AIModeCanvasSetup.ScreenPoint(-160, -120);
        _rig.Host.Pointer.Down(_a);
        _rig.Host.Step();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _rig.Host.Pointer.Up();
        _rig.Dispose();
    }

    [Benchmark]
    public void BlitzScene_DragFrame()
    {
        _toB = !_toB;
        _rig.Host.Pointer.MoveTo(_toB ? _b : _a);
        _rig.Host.Step();
    }
}
