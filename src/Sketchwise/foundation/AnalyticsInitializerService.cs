/*
 * Runs the dependency check on Awake and exposes the task that ends once its outcome has been
 * logged. InitNotify has no replay, so handlers must subscribe before the check completes.
 */
using Sketchwise.Engine;
using Sketchwise.Platform.Analytics;

namespace Sketchwise.Foundation;

/// <summary>Starts the analytics service's dependency check; its completion only logs and raises <see cref="InitNotify"/>.</summary>
public sealed class AnalyticsInitializerService : MonoBehaviour
{
    public event Action? InitNotify;

    public Task? DependencyCheck { get; private set; }

    /// <summary>
    /// The default scheduler runs the continuation on a thread-pool thread, so InitNotify handlers
    /// must not assume the thread that ran Awake.
    /// </summary>
    protected override void Awake() =>
        DependencyCheck = AnalyticsService.CheckAndFixDependenciesAsync().ContinueWith(task =>
        {
            // Tested first because reading Result of a failed or cancelled task would throw.
            if (!task.IsCompletedSuccessfully)
            {
                Debug.LogError("Analytics dependency check was not completed: " + task.Exception?.GetBaseException().Message);
                return;
            }
            if (task.Result == DependencyStatus.Available)
            {
                Debug.Log("Analytics dependencies are available.");
                InitNotify?.Invoke();
                return;
            }
            Debug.LogError("Could not resolve all analytics dependencies: " + task.Result);
        }, TaskScheduler.Default);
}
