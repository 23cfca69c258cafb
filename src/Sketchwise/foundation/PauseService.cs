/*
 * Keeps no pause flag of its own: the members read or write the engine's time scale, so other code
 * that sets that scale changes the pause state too.
 */
using Sketchwise.Engine;

namespace Sketchwise.Foundation;

/// <summary>Pause is the engine's global time scale: 0 paused, 1 running.</summary>
public static class PauseService
{
    public static bool IsGamePaused => Time.timeScale == 0f;

    public static void PauseGame() => Time.timeScale = 0f;

    public static void PauseGame(bool flag) => Time.timeScale = flag ? 0f : 1f;

    public static void ResumeGame() => Time.timeScale = 1f;

    /// <summary>
    /// A scale other than exactly 0, such as 0.5, counts as running and is paused; the next toggle
    /// gives 1, not 0.5.
    /// </summary>
    public static void ManagePauseAutomatically() => Time.timeScale = Time.timeScale == 0f ? 1f : 0f;
}
