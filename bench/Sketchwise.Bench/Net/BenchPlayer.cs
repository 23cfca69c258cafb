/*
 * Answers numbered pings and takes calls with nullable, structured arguments. Each method first
 * asks RemoteCall and stops when it returns true; the rest is the receiving side's work. The fuzz
 * run's seeds address CmdPing, CmdRoom and CmdStage by the numbers 0, 2 and 3, so adding or
 * reordering calls here can put them out of step.
 */
using Sketchwise.DrawAndGuess;
using Sketchwise.Lobby;
using Sketchwise.Net;
using Sketchwise.Net.Calls;

namespace Sketchwise.Bench.Net;

/// <summary>Player object behaviour of the fuzz run: calls whose arguments use the program's own readers.</summary>
public class BenchPlayer : NetworkBehaviour
{
    /// <summary>
    /// Kept in order of arrival: the fuzz run compares it with 0 to 99, and the flood's honest
    /// client reads on by index.
    /// </summary>
    public List<int> Pongs { get; } = new();

    [ServerRpc]
    public void CmdPing(int n, NetworkConnection? connection = null)
    {
        if (RemoteCall(nameof(CmdPing), n))
            return;
        if (connection != null)
            TargetPong(connection, n);
    }

    [TargetRpc]
    public void TargetPong(NetworkConnection connection, int n)
    {
        if (RemoteCall(nameof(TargetPong), connection, n))
            return;
        Pongs.Add(n);
    }

    [ServerRpc]
    public void CmdRoom(RoomDetails? room, MessageModel? message, NetworkConnection? connection = null)
    {
        if (RemoteCall(nameof(CmdRoom), room, message))
            return;
        _ = room?.MemberIds.Count + message?.Message?.Length;
    }

    [ServerRpc]
    public void CmdStage(PrepareArtistStageDTO? choice, CongratulationStageDto? winners, List<PlayerSettings?>? players, NetworkConnection? connection = null)
    {
        if (RemoteCall(nameof(CmdStage), choice, winners, players))
            return;
        _ = choice?.DrawingCodes?.Length + winners?.PlayerSettings?.Length + players?.Count;
    }
}
