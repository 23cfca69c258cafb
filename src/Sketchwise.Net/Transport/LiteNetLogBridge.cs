using System.Globalization;
using LiteNetLib;

namespace Sketchwise.Net.Transport;

/// <summary>
/// The socket library's own messages go to the engine's log (one line each) instead of straight to the console,
/// where a busy port printed a stack trace past the game's own message. The library writes some of them once per
/// bad datagram, on its receive thread, so at most a few lines a second get through; the rest are counted and the
/// count is told with the next line that does.
/// </summary>
public sealed class LiteNetLogBridge : INetLogger
{
    public const int LinesPerSecond = 5;

    private readonly object _lock = new();
    private long _second = -1;
    private int _lines;
    private long _suppressed;

    public static void Install() => NetDebug.Logger ??= new LiteNetLogBridge();

    public void WriteNet(NetLogLevel level, string str, params object[] args)
    {
        if (level is not (NetLogLevel.Warning or NetLogLevel.Error))
            return;
        long suppressed;
        lock (_lock)
        {
            var second = Environment.TickCount64 / 1000;
            if (second != _second)
            {
                _second = second;
                _lines = 0;
            }
            if (_lines >= LinesPerSecond)
            {
                _suppressed++;
                return;
            }
            _lines++;
            suppressed = _suppressed;
            _suppressed = 0;
        }
        var text = args.Length == 0 ? str : string.Format(CultureInfo.InvariantCulture, str, args);
        var line = text.Split('\n', 2)[0].TrimEnd();
        NetworkLog.Warning(suppressed > 0 ? $"Socket: {line} ({suppressed} more socket messages were not logged)" : "Socket: " + line);
    }
}
