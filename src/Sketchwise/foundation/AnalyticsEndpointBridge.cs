using Sketchwise.Engine.SceneManagement;
using Sketchwise.Platform.Analytics;

namespace Sketchwise.Foundation;

/// <summary>Level start and end events for analytics.</summary>
public static class AnalyticsEndpointBridge
{
    /// <summary>The scene in which the last level end was logged; null until the first.</summary>
    public static string? sceneName;

    public static void ReportStartLevel() =>
        AnalyticsService.LogEvent("level_start", new AnalyticsParameter("level_name", SceneManager.GetActiveScene().name));

    public static void ReportEndLevel(float sessionTime, bool isReplayBtnClicked)
    {
        sceneName = SceneManager.GetActiveScene().name;
        AnalyticsService.LogEvent("level_end",
            new AnalyticsParameter("level_name", sceneName),
            new AnalyticsParameter("session_in_minutes", (double)sessionTime),
            new AnalyticsParameter("reply_btn_clicked", isReplayBtnClicked ? "True" : "False"));
    }
}
