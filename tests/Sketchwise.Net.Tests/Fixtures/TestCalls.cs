/*
 * Gives tests one remote call of each kind on the player object and keeps what arrives in lists
 * they can read. Each call starts with RemoteCall, which returns true when the call was sent on,
 * so the recording below it runs only on the receiving side. Calls that read Score show which
 * value had arrived by then.
 */
using Sketchwise.Lobby;
using Sketchwise.Net.Calls;

namespace Sketchwise.Net.Tests.Fixtures;

/// <summary>A behaviour of the test player object with one call of each kind and a synchronised value.</summary>
public class TestCalls : NetworkBehaviour
{
    public readonly SyncVar<int> Score = new(0);

    public List<(NetworkConnection? Sender, int N, string? Text)> ServerReceived { get; } = new();

    public List<string> ClientReceived { get; } = new();

    public List<(int Previous, int Next, bool AsServer)> ScoreChanges { get; } = new();

    public RoomDetails? LastRoom { get; private set; }

    public PlayerSettings? LastPlayer { get; private set; }

    /// <summary>
    /// Subscribes in the constructor, so changes are recorded from the start of the object's life.
    /// </summary>
    public TestCalls() => Score.OnChange += (p, n, s) => ScoreChanges.Add((p, n, s));

    /// <summary>
    /// The connection is left out of the data given to RemoteCall; the sender is not something the
    /// caller writes into the message.
    /// </summary>
    [ServerRpc]
    public void CmdSay(int n, string? text, NetworkConnection? connection = null)
    {
        if (RemoteCall(nameof(CmdSay), n, text))
            return;
        ServerReceived.Add((connection, n, text));
    }

    [TargetRpc]
    public void TargetEcho(NetworkConnection connection, int n)
    {
        if (RemoteCall(nameof(TargetEcho), connection, n))
            return;
        ClientReceived.Add($"target {n}");
    }

    /// <summary>The same target call to several connections, written once.</summary>
    public void TargetEchoTo(IEnumerable<NetworkConnection> connections, int n) => RemoteCallTo(connections, nameof(TargetEcho), n);

    [ObserversRpc]
    public void ObserversScore()
    {
        if (RemoteCall(nameof(ObserversScore)))
            return;
        // Reads Score when the call runs, not when it was sent.
        ClientReceived.Add($"observers score {Score.Value}");
    }

    /// <summary>
    /// Differs from ObserversScore only in AfterSyncValues, so comparing the two texts shows the
    /// effect of that flag on order.
    /// </summary>
    [ObserversRpc(AfterSyncValues = true)]
    public void LateScore()
    {
        if (RemoteCall(nameof(LateScore)))
            return;
        ClientReceived.Add($"late score {Score.Value}");
    }

    [TargetRpc]
    public void TargetRoom(NetworkConnection connection, RoomDetails? room, PlayerSettings? player)
    {
        if (RemoteCall(nameof(TargetRoom), connection, room, player))
            return;
        LastRoom = room;
        LastPlayer = player;
        ClientReceived.Add("room");
    }
}
