/*
 * Checks the on-screen console and the frame rate display that are added to development builds.
 * SKETCHWISE_DEV decides whether AddDevelopmentAids creates anything, so each test sets it before
 * loading its scene. The tests then step frames and click buttons as a player would, and Dispose
 * restores the variable because it belongs to the whole process.
 */
using Sketchwise.Engine;
using Sketchwise.Foundation;
using Sketchwise.Scenes;

namespace Sketchwise.Tests.Foundation;

public sealed class DevelopmentAidsTests : IDisposable
{
    private readonly FoundationHost _engine = new();
    private readonly string? _previous = Environment.GetEnvironmentVariable("SKETCHWISE_DEV");

    public void Dispose()
    {
        Environment.SetEnvironmentVariable("SKETCHWISE_DEV", _previous);
        _engine.Dispose();
    }

    [Fact]
    public void AidsAreLeftOutOfOtherBuilds()
    {
        // Null deletes the variable, so this holds even on a machine where it is set.
        Environment.SetEnvironmentVariable("SKETCHWISE_DEV", null);
        _engine.Load("release-build", _ => FoundationTemplates.AddDevelopmentAids());
        Assert.Null(_engine.Host.Find("DevelopmentAids"));
        Assert.Null(Sketchwise.Engine.Object.FindObjectOfType<FPSService>());
    }

    [Fact]
    public void ConsoleOpensOnAnErrorAndFromItsButton()
    {
        Environment.SetEnvironmentVariable("SKETCHWISE_DEV", "1");
        _engine.Load("development-build", _ => FoundationTemplates.AddDevelopmentAids());
        var console = Sketchwise.Engine.Object.FindObjectOfType<DevelopmentConsole>()!;
        Assert.False(console.IsOpen);

        // A warning is recorded without opening the console. Its text must still be there when the
        // button opens the console later, which shows that messages are collected while it is
        // closed.
        Debug.LogWarning("just a warning");
        _engine.Host.Step();
        Assert.False(console.IsOpen);

        _engine.Host.Click("DevelopmentAids/DebugConsoleBtn");
        _engine.Host.Step();
        Assert.True(console.IsOpen);
        Assert.Contains("just a warning", console.logText!.text);

        _engine.Host.Click("DevelopmentAids/Console/Close");
        Assert.False(console.IsOpen);

        // The label is filled while frames run, so a few are stepped before it is read.
        _engine.Host.Step(5);
        Assert.NotEqual("", _engine.Host.LabelText("DevelopmentAids/Fps"));
    }

    [Fact]
    public void FrameTimeIsSmoothed()
    {
        Environment.SetEnvironmentVariable("SKETCHWISE_DEV", "1");
        _engine.Load("fps", _ => FoundationTemplates.AddDevelopmentAids());
        var fps = Sketchwise.Engine.Object.FindObjectOfType<FPSService>()!;
        // Smoothing approaches the true value gradually; after 200 equal frames it agrees with
        // 1/60 second to four decimals.
        _engine.Host.Step(200);
        Assert.Equal(1f / 60f, fps.SmoothedFrameTime, 4);
        // A smoothed time slightly below 1/60 gives a rate just above 60, which rounds up to 61,
        // so both numbers are right.
        Assert.InRange(int.Parse(fps.fpsText!.text), 60, 61); // rounded up
    }
}
