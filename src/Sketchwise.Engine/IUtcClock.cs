namespace Sketchwise.Engine;

/// <summary>The wall clock in UTC; injected so tests can set the date.</summary>
public interface IUtcClock
{
    DateTime UtcNow { get; }
}
