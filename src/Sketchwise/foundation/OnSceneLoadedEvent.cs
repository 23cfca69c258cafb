/*
 * Joins the scene name set on the component with " loaded" at start, then sends that text to
 * analytics and the log.
 */
using Sketchwise.Engine;
using Sketchwise.Platform.Analytics;

namespace Sketchwise.Foundation;

/// <summary>Reports that its scene was loaded.</summary>
public sealed class OnSceneLoadedEvent : MonoBehaviour
{
    public Constants.SceneName sceneName;

    protected override void Start()
    {
        var text = sceneName + " loaded";
        AnalyticsService.LogEvent(text);
        Debug.LogWarning(text);
    }
}
