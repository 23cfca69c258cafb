using System.Buffers.Binary;
using System.Net;
using LiteNetLib.Layers;

namespace Sketchwise.Net.Transport;

/// <summary>
/// The first thing every received datagram meets, on the socket library's receive thread, before the library
/// parses its header: datagrams of unknown kinds, fragments of packets larger than a client may send, datagrams
/// past their sender's <see cref="ReceiveBudget"/> and datagrams of a connection whose received data already fills
/// its queue are dropped here (to the library they look lost, so reliable ones come again later). Nothing is
/// allocated and nothing is logged per datagram.
/// </summary>
internal sealed class ReceiveGuard : PacketLayerBase
{
    // The socket library's packet layout: the kind in the low five bits of the first byte, bit 7 marks a
    // fragment; a merged packet is a list of (16-bit length, packet); a fragment's header holds the total.
    private const int KindCount = 19;
    private const int Merged = 13;
    private const int FragmentsTotalAt = 8;

    private readonly Func<IPEndPoint, bool> _backlogged;
    private readonly Action<IPEndPoint> _abusive;
    private long _dropped;

    /// <param name="backlogged">Whether the sender's connection may not queue more for now.</param>
    /// <param name="abusive">Told (on the receive thread) about a sender far past its rate.</param>
    public ReceiveGuard(Func<IPEndPoint, bool> backlogged, Action<IPEndPoint> abusive)
        : base(0)
    {
        _backlogged = backlogged;
        _abusive = abusive;
    }

    /// <summary>What each sender may send; none lets everything through (before the server starts).</summary>
    public ReceiveBudget? Budget { get; set; }

    /// <summary>Largest fragment count accepted in a fragment's header.</summary>
    public int MaxFragments { get; set; } = ushort.MaxValue;

    /// <summary>Datagrams dropped here for their kind or size, the budget or the queue.</summary>
    public long Dropped => Interlocked.Read(ref _dropped);

    public override void ProcessInboundPacket(ref IPEndPoint endPoint, ref byte[] data, ref int length)
    {
        if (length == 0)
            return;
        if (!Admit(endPoint, data, length))
        {
            length = 0;
            Interlocked.Increment(ref _dropped);
        }
    }

    private bool Admit(IPEndPoint endPoint, byte[] data, int length)
    {
        var kind = data[0] & 0x1F;
        if (kind >= KindCount)
            return false;
        if ((data[0] & 0x80) != 0 && length >= FragmentsTotalAt + 2
            && BinaryPrimitives.ReadUInt16LittleEndian(data.AsSpan(FragmentsTotalAt)) > MaxFragments)
            return false;
        if (_backlogged(endPoint))
            return false;
        if (Budget is not { } budget)
            return true;
        switch (budget.Take(endPoint, kind == Merged ? CountMerged(data, length) : 1, length))
        {
            case ReceiveBudget.Verdict.Pass:
                return true;
            case ReceiveBudget.Verdict.Abuse:
                _abusive(endPoint);
                return false;
            default:
                return false;
        }
    }

    /// <summary>How many packets a merged datagram holds (at least one), as the library will split it.</summary>
    internal static int CountMerged(byte[] data, int length)
    {
        var count = 0;
        for (var at = 1; at + 2 <= length;)
        {
            var size = BinaryPrimitives.ReadUInt16LittleEndian(data.AsSpan(at));
            if (size == 0 || length - (at + 2) < size)
                break;
            at += 2 + size;
            count++;
        }
        return Math.Max(count, 1);
    }

    public override void ProcessOutBoundPacket(ref IPEndPoint endPoint, ref byte[] data, ref int offset, ref int length)
    {
    }
}
