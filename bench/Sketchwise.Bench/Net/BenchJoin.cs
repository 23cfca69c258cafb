using Sketchwise.Net;
using Sketchwise.Net.Calls;

namespace Sketchwise.Bench.Net;

/// <summary>The bench lobby's object: a client asks to be put into a room; the server starts a room when it is full.</summary>
public class BenchJoin : NetworkBehaviour
{
    public static Action<int, NetworkConnection>? Joined { get; set; }

    [ServerRpc]
    public void Join(int room, NetworkConnection? connection = null)
    {
        if (RemoteCall(nameof(Join), room))
            return;
        if (connection != null)
            Joined?.Invoke(room, connection);
    }
}
