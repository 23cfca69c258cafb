using System.Diagnostics;
using Sketchwise.Drawing;
using Sketchwise.Net;
using Sketchwise.Net.Calls;

namespace Sketchwise.Bench.Net;

/// <summary>
/// The room's relay object: a stroke segment sent to the server goes to every other member of the room, as the
/// game's stroke relay does. The bench puts the sender's index and sequence number into the segment's start
/// point, so a receiver can look up when it was sent.
/// </summary>
public class BenchRelay : NetworkBehaviour
{
    public static readonly Dictionary<NetworkConnection, List<NetworkConnection>> Rooms = new();

    /// <summary>Send time (stopwatch ticks) of each sender's segments by sequence number.</summary>
    public static long[][] SentAt { get; set; } = [];

    public static LatencyHistogram? Latency { get; set; }

    private static double Since(DrawPencilMethod segment) =>
        Stopwatch.GetElapsedTime(SentAt[(int)segment.From.x][(int)segment.From.y]).TotalMilliseconds;

    [ServerRpc]
    public void SendDrawPencilMethodToServer(DrawPencilMethod segment, NetworkConnection? connection = null)
    {
        if (RemoteCall(nameof(SendDrawPencilMethodToServer), segment))
            return;
        if (connection == null || !Rooms.TryGetValue(connection, out var members))
            return;
        foreach (var member in members)
            if (member != connection)
                T_ApplyDrawPencilMethod(member, segment);
    }

    [TargetRpc]
    public void T_ApplyDrawPencilMethod(NetworkConnection connection, DrawPencilMethod segment)
    {
        if (RemoteCall(nameof(T_ApplyDrawPencilMethod), connection, segment))
            return;
        Latency?.Add(Since(segment));
    }
}
