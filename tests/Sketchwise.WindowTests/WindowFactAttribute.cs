namespace Sketchwise.WindowTests;

/// <summary>A test that needs an X display (tools/test.sh runs the suite under Xvfb).</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            Skip = "needs a display: run the tests with bash tools/test.sh (Xvfb)";
    }
}
