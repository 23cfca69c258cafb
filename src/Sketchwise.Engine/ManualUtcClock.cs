namespace Sketchwise.Engine;

/// <summary>A clock that only moves when told to.</summary>
public sealed class ManualUtcClock : IUtcClock
{
    public ManualUtcClock() : this(new DateTime(2026, 1, 1, 12, 0, 0, DateTimeKind.Utc)) { }

    public ManualUtcClock(DateTime start) => UtcNow = DateTime.SpecifyKind(start, DateTimeKind.Utc);

    public DateTime UtcNow { get; set; }

    public void Advance(TimeSpan by) => UtcNow += by;
}
