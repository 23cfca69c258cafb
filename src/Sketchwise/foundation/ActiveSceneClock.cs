using Sketchwise.Engine;
using Sketchwise.Engine.SceneManagement;

namespace Sketchwise.Foundation;

/// <summary>The clock bound in the active scene's container (a manual one in tests), else the system clock.</summary>
public sealed class ActiveSceneClock : IUtcClock
{
    public DateTime UtcNow =>
        SceneManager.GetActiveScene().Container.TryResolve<IUtcClock>()?.UtcNow ?? DateTime.UtcNow;
}
