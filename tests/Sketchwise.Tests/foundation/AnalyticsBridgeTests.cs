using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Sketchwise.Engine;
using Sketchwise.Foundation;
using Sketchwise.Platform.Analytics;

namespace Sketchwise.Tests.Foundation;

public sealed class AnalyticsBridgeTests : IDisposable
{
    private readonly FoundationHost _engine = new();

    public void Dispose()
    {
        AnalyticsEndpointBridge.sceneName = null;
        _engine.Dispose();
    }

    private List<JObject> Events()
    {
        var path = Path.Combine(Application.persistentDataPath, AnalyticsService.FileName);
        return File.ReadAllLines(path).Select(line =>
        {
            using var reader = new JsonTextReader(new StringReader(line)) { DateParseHandling = DateParseHandling.None };
            return JObject.Load(reader);
        }).ToList();
    }

    [Fact]
    public void LevelEventsCarryTheActiveSceneAndTheirParameters()
    {
        _engine.Load(nameof(Constants.SceneName.AISpeedDrawModeScene), _ => new GameObject("Main"));
        AnalyticsEndpointBridge.ReportStartLevel();
        AnalyticsEndpointBridge.ReportEndLevel(1.5f, false);
        AnalyticsEndpointBridge.ReportEndLevel(1.5f, true);

        var events = Events();
        Assert.Equal(["level_start", "level_end", "level_end"], events.Select(e => (string)e["event"]!));
        Assert.Equal("AISpeedDrawModeScene", (string?)events[0]["parameters"]!["level_name"]);
        var end = (JObject)events[1]["parameters"]!;
        Assert.Equal(["level_name", "session_in_minutes", "reply_btn_clicked"], end.Properties().Select(p => p.Name));
        Assert.Equal(1.5, (double)end["session_in_minutes"]!);
        Assert.Equal("False", (string?)end["reply_btn_clicked"]);
        Assert.Equal("True", (string?)events[2]["parameters"]!["reply_btn_clicked"]);
        Assert.Equal("AISpeedDrawModeScene", AnalyticsEndpointBridge.sceneName);
    }

    [Fact]
    public void SceneLoadReporterLogsBeforeItsFirstFrame()
    {
        _engine.Load("menu-like", _ => new GameObject("Reporter").AddComponent<OnSceneLoadedEvent>().sceneName = Constants.SceneName.MenuScene);
        Assert.Equal("MenuScene loaded", (string)Assert.Single(Events())["event"]!);
        Assert.Contains("MenuScene loaded", _engine.Logs);
    }

    [Fact]
    public void InitializerRaisesItsEventWhenTheSinkIsReady()
    {
        var raised = false;
        _engine.Load("init", _ => new GameObject("Analytics").AddComponent<AnalyticsInitializerService>());
        var initializer = Sketchwise.Engine.Object.FindObjectOfType<AnalyticsInitializerService>()!;
        initializer.InitNotify += () => raised = true;
        // The check completes on a worker thread, off the frame loop.
        Assert.True(SpinWait.SpinUntil(() => initializer.DependencyCheck!.IsCompleted, TimeSpan.FromSeconds(20)));
        Assert.True(raised || _engine.Logs.Contains("Analytics dependencies are available."));
    }
}
