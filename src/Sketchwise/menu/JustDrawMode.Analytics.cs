using Sketchwise.Engine;
using Sketchwise.Foundation;
using Stopwatch = Sketchwise.Modes.Stopwatch;

namespace Sketchwise.Menu;

/// <summary>Components of the free-drawing scene.</summary>
public static partial class JustDrawMode
{
    /// <summary>Reports the start of free drawing and, when the scene is left, its end with the minutes spent.</summary>
    public sealed class Analytics : MonoBehaviour
    {
        private Stopwatch _stopwatch = null!;

        protected override void Start()
        {
            _stopwatch = gameObject.AddComponent<Stopwatch>();
            _stopwatch.StartTimer();
            AnalyticsEndpointBridge.ReportStartLevel();
        }

        protected override void OnDestroy()
        {
            if (_stopwatch is not null)
                AnalyticsEndpointBridge.ReportEndLevel(_stopwatch.GetPassedTimeInMinutes(), false);
        }
    }
}
