/*
 * Implements IUtcClock by reading the system's UTC time afresh on every access.
 */
namespace Sketchwise.Engine;

public sealed class SystemUtcClock : IUtcClock
{
    public DateTime UtcNow => DateTime.UtcNow;
}
