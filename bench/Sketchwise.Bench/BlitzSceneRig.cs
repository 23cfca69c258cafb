using System.Runtime.CompilerServices;
using Sketchwise.Drawing;
using Sketchwise.Engine;
using Sketchwise.Engine.Hosting;
using Sketchwise.Engine.SceneManagement;
using Sketchwise.Modes;
using Sketchwise.Recognition;
using Sketchwise.Scenes.AIModes;

namespace Sketchwise.Bench;

/// <summary>
/// The blitz-draw scene on the headless host, started, its curtain up and a doodle on the canvas: what the scene
/// benchmarks measure against. The round never ends on its own: the predictor's test always says no.
/// </summary>
public sealed class BlitzSceneRig : IDisposable
{
    private readonly string _dataPath = HeadlessHost.TempDataPath();

    public BlitzSceneRig(string doodle = "house")
    {
        Debug.WriteToConsole = false;
        AssetsFolder.Path = Assets();
        Host = new HeadlessHost(_dataPath);
        AIModeSceneBuilder.Register();
        SceneManager.LoadScene(nameof(Foundation.Constants.SceneName.AIBlitzDrawModeScene));
        Host.Step();
        Cycle = GameObject.Find("Main")!.GetComponent<AIModeMainCycle>()!;
        Predictor = Sketchwise.Engine.Object.FindObjectOfType<Predictor>()!;
        Predictor.CustomPredictResolveBehavior = _ => false;
        Canvas = Sketchwise.Engine.Object.FindObjectsOfType<DrawingContext>().Single(c => !c.syncContext);
        Host.Advance(1f);
        Host.Click("FrontCanvas/Curtain/Card/StartBtn");
        Host.Advance(1f);
        // the word's countdown would end the round in the middle of a long run
        ((DrawWithTimerMain)Cycle).Timer.SetIsTimerStarted(false);
        Draw(doodle);
        Host.Advance(1.1f);
    }

    public HeadlessHost Host { get; }

    public AIModeMainCycle Cycle { get; }

    public Predictor Predictor { get; }

    public DrawingContext Canvas { get; }

    /// <summary>A sample drawing replayed with the pointer, one position a frame.</summary>
    public void Draw(string key)
    {
        var drawing = DrawingFile.Parse(File.ReadAllText(Path.Combine(Assets(), "samples", key + ".json")))[0];
        var mapping = new DrawingAreaMapping(500, 400);
        foreach (var stroke in drawing)
        {
            // the sample files are mirrored for the gallery's turn: x back to the player's side
            Host.Pointer.Drag([.. stroke.Select(p => mapping.ToCanvasLocal(500 - p.X, p.Y)).Select(p => AIModeCanvasSetup.ScreenPoint(p.X, p.Y))]);
        }
    }

    private static string Assets([CallerFilePath] string here = "") =>
        Environment.GetEnvironmentVariable("SKETCHWISE_ASSETS") ?? Path.GetFullPath(Path.Combine(Path.GetDirectoryName(here)!, "..", "..", "assets"));

    public void Dispose()
    {
        Host.Dispose();
        try
        {
            Directory.Delete(_dataPath, true);
        }
        catch (IOException)
        {
        }
    }
}
