/*
 * Checks how PauseService drives the global Time.timeScale, where 0 means paused and 1 means
 * normal speed.
 */
using Sketchwise.Engine;
using Sketchwise.Foundation;

namespace Sketchwise.Tests.Foundation;

public sealed class PauseServiceTests : IDisposable
{
    private readonly FoundationHost _engine = new();

    public void Dispose() => _engine.Dispose();

    /// <summary>
    /// The toggle resumes only from exactly 0; a slowed 0.5 still counts as running, so it goes to
    /// 0 and not to 1.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(1f, 0f)]
    [InlineData(0.5f, 0f)]
    public void ManagedPauseResumesOnlyFromExactlyZero(float before, float after)
    {
        Time.timeScale = before;
        PauseService.ManagePauseAutomatically();
        Assert.Equal(after, Time.timeScale);
    }

    [Fact]
    public void PauseOperationsSetTheTimeScale()
    {
        PauseService.PauseGame();
        Assert.True(PauseService.IsGamePaused);
        PauseService.ResumeGame();
        Assert.False(PauseService.IsGamePaused);
        // The bool chooses the direction: true pauses, false resumes.
        PauseService.PauseGame(true);
        Assert.Equal(0f, Time.timeScale);
        PauseService.PauseGame(false);
        Assert.Equal(1f, Time.timeScale);
    }
}
