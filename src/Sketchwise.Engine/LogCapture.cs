/*
 * Buffers what Debug.Captured raises between construction and Dispose, locking the list so logging
 * and reading may happen on different threads.
 */
namespace Sketchwise.Engine;

/// <summary>Collects log entries while alive (tests: <c>using var log = Debug.Capture();</c>).</summary>
public sealed class LogCapture : IDisposable
{
    private readonly List<LogEntry> _entries = new();

    internal LogCapture() => Debug.Captured += OnEntry;

    public IReadOnlyList<LogEntry> Entries
    {
        get
        {
            // Copies under the lock, so callers can enumerate while OnEntry keeps adding.
            lock (_entries)
                return _entries.ToArray();
        }
    }

    public IEnumerable<LogEntry> Errors => Entries.Where(e => e.Type >= LogType.Error);

    private void OnEntry(LogEntry e)
    {
        lock (_entries)
            _entries.Add(e);
    }

    public void Dispose() => Debug.Captured -= OnEntry;
}
