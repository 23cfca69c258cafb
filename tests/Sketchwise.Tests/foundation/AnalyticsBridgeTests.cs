/*
 * Checks the analytics events by reading back the file they are written to, one JSON object per
 * line. Level reports go through AnalyticsEndpointBridge, which adds the name of the active scene,
 * while OnSceneLoadedEvent logs by itself when its scene starts. The initializer test covers the
 * start-up check, which runs on a worker thread and depends on whether the events file can be
 * written. Scene name and log path are static, so they are reset after use.
 */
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
        // The bridge keeps the scene name of its last report in a static field, which would
        // otherwise carry over into the next test.
        AnalyticsEndpointBridge.sceneName = null;
        _engine.Dispose();
    }

    private List<JObject> Events()
    {
        var path = Path.Combine(Application.persistentDataPath, AnalyticsService.FileName);
        return File.ReadAllLines(path).Select(line =>
        {
            // Date parsing is turned off because the reader would otherwise turn strings that look
            // like dates into date values, and the test would not see the text as written.
            using var reader = new JsonTextReader(new StringReader(line)) { DateParseHandling = DateParseHandling.None };
            return JObject.Load(reader);
        }).ToList();
    }

    [Fact]
    public void LevelEventsCarryTheActiveSceneAndTheirParameters()
    {
        _engine.Load("analytics-level", _ => new GameObject("Main"));
        AnalyticsEndpointBridge.ReportStartLevel();
        AnalyticsEndpointBridge.ReportEndLevel(1.5f, false);
        AnalyticsEndpointBridge.ReportEndLevel(1.5f, true);

        var events = Events();
        Assert.Equal(["level_start", "level_end", "level_end"], events.Select(e => (string)e["event"]!));
        Assert.Equal("analytics-level", (string?)events[0]["parameters"]!["level_name"]);
        var end = (JObject)events[1]["parameters"]!;
        // Comparing the property names as a sequence fixes their order in the file too, not just
        // their presence.
        Assert.Equal(["level_name", "session_in_minutes", "reply_btn_clicked"], end.Properties().Select(p => p.Name));
        Assert.Equal(1.5, (double)end["session_in_minutes"]!);
        // The flag is written as the text False or True, not as a JSON boolean, so a reader of the
        // file has to compare strings.
        Assert.Equal("False", (string?)end["reply_btn_clicked"]);
        Assert.Equal("True", (string?)events[2]["parameters"]!["reply_btn_clicked"]);
        Assert.Equal("analytics-level", AnalyticsEndpointBridge.sceneName);
    }

    [Fact]
    public void SceneLoadReporterLogsBeforeItsFirstFrame()
    {
        // The scene name is assigned after AddComponent returns, so the reporter can log it
        // correctly only from a later step of its start-up. Load runs one frame, which is enough
        // for exactly one event.
        _engine.Load("menu-like", _ => new GameObject("Reporter").AddComponent<OnSceneLoadedEvent>().sceneName = Constants.SceneName.MenuScene);
        Assert.Equal("MenuScene loaded", (string)Assert.Single(Events())["event"]!);
        Assert.Contains("MenuScene loaded", _engine.Logs);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void InitializerRaisesItsEventOnlyWhenTheEventsFileCanBeWritten(bool writable)
    {
        // The unwritable case needs no change of file permissions: a path that leads through an
        // ordinary file fails whatever rights the test runs with.
        if (!writable)
        {
            // A file where the events file's folder should be: the folder cannot be made.
            var blocker = Path.Combine(_engine.DataPath, "not-a-folder");
            File.WriteAllText(blocker, "");
            AnalyticsService.LogPath = Path.Combine(blocker, AnalyticsService.FileName);
        }
        try
        {
            var raised = 0;
            AnalyticsInitializerService? initializer = null;
            // Listening before the check starts (at Awake), so its outcome cannot slip past the test.
            _engine.Load("init", _ =>
            {
                initializer = new GameObject("Analytics").AddComponent<AnalyticsInitializerService>();
                // The event may be raised on a worker thread, so the counter is increased
                // atomically.
                initializer.InitNotify += () => Interlocked.Increment(ref raised);
            });
            // The check and its continuation complete on a worker thread, off the frame loop.
            var check = initializer!.DependencyCheck!;
            // Waiting on the task replaces stepping frames, as the check does not advance with
            // them. The limit of 20 seconds turns a check that hangs into a failed test.
            Assert.True(SpinWait.SpinUntil(() => check.IsCompleted, TimeSpan.FromSeconds(20)));
            Assert.Equal(writable ? 1 : 0, raised);
            Assert.Equal(writable, _engine.Logs.Contains("Analytics dependencies are available."));
            // The two outcomes exclude each other: a writable file gives one event and the success
            // message, a blocked one gives no event and an error.
            Assert.Equal(!writable, _engine.Errors.Any(e => e.StartsWith("Analytics dependency check was not completed", StringComparison.Ordinal)));
        }
        finally
        {
            // The path override is static and is cleared even when an assertion fails, so later
            // tests write to their own data folder again.
            AnalyticsService.LogPath = null;
        }
    }
}
