namespace Sketchwise.Tests.Foundation;

/// <summary>Runs the code of a test in a given local time zone (the machine's own may well be UTC), then restores it.</summary>
public sealed class TimeZoneScope : IDisposable
{
    private readonly string? _previous = Environment.GetEnvironmentVariable("TZ");

    public TimeZoneScope(string zone)
    {
        Environment.SetEnvironmentVariable("TZ", zone);
        TimeZoneInfo.ClearCachedData();
        Assert.Equal(zone, TimeZoneInfo.Local.Id);
    }

    public void Dispose()
    {
        Environment.SetEnvironmentVariable("TZ", _previous);
        TimeZoneInfo.ClearCachedData();
    }
}
