using System.Diagnostics;
using Sketchwise.Net;
using Sketchwise.Net.Calls;

namespace Sketchwise.Bench.Net;

/// <summary>The room's relay object: a stroke sent to the server goes to every other member of the room.</summary>
public class BenchRelay : NetworkBehaviour
{
    public static readonly Dictionary<NetworkConnection, List<NetworkConnection>> Rooms = new();

    public static LatencyHistogram? Latency { get; set; }

    [ServerRpc]
    public void SendStroke(BenchStroke stroke, NetworkConnection? connection = null)
    {
        if (RemoteCall(nameof(SendStroke), stroke))
            return;
        if (connection == null || !Rooms.TryGetValue(connection, out var members))
            return;
        foreach (var member in members)
            if (member != connection)
                ApplyStroke(member, stroke);
    }

    [TargetRpc]
    public void ApplyStroke(NetworkConnection connection, BenchStroke stroke)
    {
        if (RemoteCall(nameof(ApplyStroke), connection, stroke))
            return;
        Latency?.Add(Stopwatch.GetElapsedTime(stroke.SentAt).TotalMilliseconds);
    }
}
