/*
 * Checks that analytics events end up in a log file as one JSON object per line. The service is
 * static, so the constructor points its path and clock at test values and Dispose restores them;
 * each test then logs through the service and reads the file back.
 */
using Newtonsoft.Json.Linq;
using Sketchwise.Platform.Analytics;

namespace Sketchwise.Platform.Tests.Analytics;

public sealed class AnalyticsServiceTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("sketchwise-analytics-").FullName;

    public AnalyticsServiceTests()
    {
        // The "sub" folder is deliberately not created here, so the service has to make it before
        // it can write.
        AnalyticsService.LogPath = Path.Combine(_folder, "sub", AnalyticsService.FileName);
        AnalyticsService.UtcNow = () => new DateTime(2026, 12, 27, 10, 0, 0, DateTimeKind.Utc);
    }

    public void Dispose()
    {
        AnalyticsService.UtcNow = () => DateTime.UtcNow;
        AnalyticsService.LogPath = null;
        Directory.Delete(_folder, true);
    }

    /// <summary>
    /// Json.NET would turn the time into a date value by default. Switching that off keeps the
    /// exact text, so its format can be compared.
    /// </summary>
    private static JObject Parse(string line)
    {
        using var reader = new Newtonsoft.Json.JsonTextReader(new StringReader(line))
            { DateParseHandling = Newtonsoft.Json.DateParseHandling.None };
        return JObject.Load(reader);
    }

    [Fact]
    public void EventsAreAppendedAsJsonLinesWithTheirParametersInOrder()
    {
        AnalyticsService.LogEvent("MenuScene loaded");
        AnalyticsService.LogEvent("level_end",
            new AnalyticsParameter("level_name", "AISpeedDrawModeScene"),
            new AnalyticsParameter("session_in_minutes", 1.25),
            new AnalyticsParameter("reply_btn_clicked", "True"));

        var lines = File.ReadAllLines(AnalyticsService.LogPath);
        Assert.Equal(2, lines.Length);
        var first = Parse(lines[0]);
        Assert.Equal("MenuScene loaded", (string?)first["event"]);
        Assert.Empty((JObject)first["parameters"]!);
        Assert.Equal("2026-12-27T10:00:00.000Z", (string?)first["time"]);

        var end = (JObject)Parse(lines[1])["parameters"]!;
        // Compares names as a sequence, so the order of the arguments counts, not just their
        // presence.
        Assert.Equal(["level_name", "session_in_minutes", "reply_btn_clicked"], end.Properties().Select(p => p.Name));
        Assert.Equal(JTokenType.Float, end["session_in_minutes"]!.Type);
        Assert.Equal(1.25, (double)end["session_in_minutes"]!);
        Assert.Equal("True", (string?)end["reply_btn_clicked"]);
    }

    [Fact]
    public async Task DependencyCheckCreatesTheFile()
    {
        Assert.Equal(DependencyStatus.Available, await AnalyticsService.CheckAndFixDependenciesAsync());
        Assert.True(File.Exists(AnalyticsService.LogPath));
    }
}
