using System.Globalization;
using LiteNetLib;

namespace Sketchwise.Net.Transport;

/// <summary>
/// The socket library's own messages go to the engine's log (one line each) instead of straight to the console,
/// where a busy port printed a stack trace past the game's own message.
/// </summary>
public sealed class LiteNetLogBridge : INetLogger
{
    public static void Install() => NetDebug.Logger ??= new LiteNetLogBridge();

    public void WriteNet(NetLogLevel level, string str, params object[] args)
    {
        if (level is not (NetLogLevel.Warning or NetLogLevel.Error))
            return;
        var text = args.Length == 0 ? str : string.Format(CultureInfo.InvariantCulture, str, args);
        var line = text.Split('\n', 2)[0].TrimEnd();
        NetworkLog.Warning("Socket: " + line);
    }
}
