/*
 * Exercises the two checks a datagram meets on arrival. ReceiveBudget gives each sender endpoint
 * an allowance of packets and bytes and answers each Take with a verdict, while ReceiveGuard looks
 * at the raw bytes, charges the budget and sets the length to zero when it refuses. The budget
 * reads its time from a Clock that the tests advance by hand, so refills are exact and nothing
 * sleeps. Merged and Fragment build the raw datagrams that the guard tests feed in.
 */
using System.Buffers.Binary;
using System.Net;
using Sketchwise.Net.Transport;

namespace Sketchwise.Net.Tests;

/// <summary>The receive path's first checks, fed bursts on a simulated clock.</summary>
public class ReceiveGuardTests
{
    private static readonly IPEndPoint Flooder = new(IPAddress.Parse("10.0.0.1"), 4000);
    private static readonly IPEndPoint Other = new(IPAddress.Parse("10.0.0.1"), 4001);

    /// <summary>
    /// A class, not a struct, so that the budget's time delegate and the test share one instance
    /// and a change to Now is seen by both.
    /// </summary>
    private sealed class Clock
    {
        public double Now = 100;
    }

    /// <summary>
    /// The byte limits default to 1e9, out of reach of these tests, so that only the packet
    /// allowance decides unless a test lowers them.
    /// </summary>
    private static (ReceiveBudget Budget, Clock Clock) Budget(double perSecond = 100, double burst = 100, double bytesPerSecond = 1e9, double byteBurst = 1e9)
    {
        var clock = new Clock();
        var limits = new NetworkLimits { DatagramsPerSecond = perSecond, DatagramBurst = burst, BytesPerSecond = bytesPerSecond, ByteBurst = byteBurst };
        return (new ReceiveBudget(limits, () => clock.Now), clock);
    }

    /// <summary>
    /// Calls Take exactly once per datagram without moving the clock, so the result is what one
    /// instant's allowance lets through.
    /// </summary>
    private static int Passed(ReceiveBudget budget, IPEndPoint from, int datagrams, int packets = 1, int bytes = 1000) =>
        Enumerable.Range(0, datagrams).Count(_ => budget.Take(from, packets, bytes) == ReceiveBudget.Verdict.Pass);

    [Fact]
    public void A_burst_passes_up_to_the_allowance_then_the_rate_refills_it()
    {
        var (budget, clock) = Budget();
        Assert.Equal(100, Passed(budget, Flooder, 10_000));
        Assert.Equal(9_900, budget.Dropped);
        // Half a second at 100 per second refills 50.
        clock.Now += 0.5;
        Assert.Equal(50, Passed(budget, Flooder, 10_000));
        // A quiet sender gets back to its burst, never beyond it.
        clock.Now += 60;
        Assert.Equal(100, Passed(budget, Flooder, 1_000));
        // Another port of the same address has its own allowance.
        Assert.Equal(100, Passed(budget, Other, 1_000));
    }

    [Fact]
    public void Bytes_and_merged_packets_count_against_the_allowance()
    {
        // The first sender runs out of bytes: 10 datagrams of 1000 use up 10,000. The second runs
        // out of packets: at 20 each, 5 datagrams use up 100 while spending only 50 bytes.
        var (budget, _) = Budget(perSecond: 100, burst: 100, bytesPerSecond: 10_000, byteBurst: 10_000);
        Assert.Equal(10, Passed(budget, Flooder, 100, bytes: 1000));
        Assert.Equal(5, Passed(budget, Other, 100, packets: 20, bytes: 10));
    }

    [Fact]
    public void Going_far_past_the_rate_is_reported_once_a_second()
    {
        var (budget, clock) = Budget();
        // ToList matters: a lazy sequence would call Take again for each of the assertions below
        // and spend the allowance anew.
        var verdicts = Enumerable.Range(0, 1_000).Select(_ => budget.Take(Flooder, 1, 10)).ToList();
        // 100 pass; the report comes once more than a second's allowance has been refused.
        Assert.Equal(100, verdicts.Count(v => v == ReceiveBudget.Verdict.Pass));
        // Indexes 0 to 99 pass and 100 to 199 are the 100 refusals that equal a second's
        // allowance, so index 200 is the first to exceed it.
        Assert.Equal(200, verdicts.IndexOf(ReceiveBudget.Verdict.Abuse));
        Assert.Single(verdicts, ReceiveBudget.Verdict.Abuse);
        clock.Now += 1;
        Assert.Contains(ReceiveBudget.Verdict.Abuse, Enumerable.Range(0, 1_000).Select(_ => budget.Take(Flooder, 1, 10)));
        // Just over the rate is dropped but not reported.
        var (steady, steadyClock) = Budget();
        // Spends the burst first, so that each second below starts from nothing but its own
        // refill.
        Passed(steady, Other, 100);
        for (var second = 0; second < 5; second++)
        {
            // Each second refills 100 of the 150 offered, leaving 50 refused. Five seconds refuse
            // 250 in total, so the test also shows that refusals do not simply add up from one
            // second to the next.
            steadyClock.Now += 1;
            Assert.DoesNotContain(ReceiveBudget.Verdict.Abuse, Enumerable.Range(0, 150).Select(_ => steady.Take(Other, 1, 10)));
        }
    }

    [Fact]
    public void The_table_of_senders_is_bounded_and_forgets_quiet_ones()
    {
        var (budget, clock) = Budget(perSecond: 10, burst: 10);
        // Each pass is a new address on the same port. The last 500 find the table full and, with
        // the clock standing still, use up the shared burst of 10, which is why none of the
        // strangers below passes.
        for (var i = 0; i < ReceiveBudget.MaxSenders + 500; i++)
            budget.Take(new IPEndPoint(new IPAddress(0x0A000000 + i), 9), 1, 1);
        Assert.Equal(ReceiveBudget.MaxSenders, budget.Senders);
        // Senders beyond the table share one allowance.
        var strangers = Enumerable.Range(0, 100).Count(i => budget.Take(new IPEndPoint(new IPAddress(0x0B000000 + i), 9), 1, 1) == ReceiveBudget.Verdict.Pass);
        Assert.Equal(0, strangers);
        clock.Now += ReceiveBudget.IdleSeconds + 1;
        // Quiet senders are forgotten during a Take, not by a timer, so one call is needed after
        // the clock has moved. The one sender left is the caller itself.
        budget.Take(Flooder, 1, 1);
        Assert.Equal(1, budget.Senders);
    }

    /// <summary>
    /// One leading byte, then five bytes per ping: a two-byte little-endian length of 3 and three
    /// bytes of body. 40 pings make 201 bytes.
    /// </summary>
    private static byte[] Merged(int pings)
    {
        var data = new byte[1 + pings * 5];
        data[0] = 13;
        for (var i = 0; i < pings; i++)
        {
            BinaryPrimitives.WriteUInt16LittleEndian(data.AsSpan(1 + i * 5), 3);
            data[3 + i * 5] = 4;
        }
        return data;
    }

    /// <summary>
    /// The number of parts is a little-endian 16-bit value at offset 8; the guard compares it with
    /// MaxFragments.
    /// </summary>
    private static byte[] Fragment(ushort total)
    {
        var data = new byte[40];
        data[0] = 1 | 0x80;
        data[3] = 2;
        BinaryPrimitives.WriteUInt16LittleEndian(data.AsSpan(8), total);
        return data;
    }

    [Theory]
    [InlineData("unknown kind", false)]
    [InlineData("fragment of too many parts", false)]
    [InlineData("fragment of an allowed size", true)]
    [InlineData("unreliable", true)]
    [InlineData("connection backlogged", false)]
    public void The_guard_drops_what_no_client_of_ours_sends_before_the_library_reads_it(string datagram, bool admitted)
    {
        var (budget, _) = Budget();
        // The backlogged case sends the same bytes as the unreliable one, so only the predicate
        // can make the difference. With MaxFragments at 200, the cases of 200 and 201 parts pin
        // the limit as inclusive.
        var guard = new ReceiveGuard(_ => datagram == "connection backlogged", _ => { }) { Budget = budget, MaxFragments = 200 };
        var data = datagram switch
        {
            "unknown kind" => [0x1F, 1, 2, 3],
            "fragment of too many parts" => Fragment(201),
            "fragment of an allowed size" => Fragment(200),
            _ => new byte[] { 0, 1, 2, 3 },
        };
        var length = data.Length;
        var endPoint = Flooder;
        guard.ProcessInboundPacket(ref endPoint, ref data, ref length);
        // Refusal is signalled through the length alone: zero means there is nothing left to read.
        Assert.Equal(admitted ? data.Length : 0, length);
        Assert.Equal(admitted ? 0 : 1, guard.Dropped);
    }

    [Fact]
    public void The_guard_charges_each_packet_of_a_merged_datagram_and_reports_a_flooder()
    {
        var (budget, _) = Budget();
        var reported = new List<IPEndPoint>();
        var guard = new ReceiveGuard(_ => false, reported.Add) { Budget = budget };
        Assert.Equal(200, ReceiveGuard.CountMerged(Merged(200), Merged(200).Length));
        // A merged datagram with no usable packet in it still counts as one, so it is not free of
        // charge.
        Assert.Equal(1, ReceiveGuard.CountMerged([13, 0, 0], 3));
        var admitted = 0;
        for (var i = 0; i < 20; i++)
        {
            // Built anew each time, because the guard takes the array and length by reference and
            // zeroes the length on refusal.
            var data = Merged(40);
            var length = data.Length;
            var endPoint = Flooder;
            guard.ProcessInboundPacket(ref endPoint, ref data, ref length);
            if (length > 0)
                admitted++;
        }
        // An allowance of 100 packets lets two datagrams of 40 through; three refused ones are past a second's allowance.
        Assert.Equal(2, admitted);
        // Refused packets add up to 40, 80 and then 120, so the fifth datagram passes the 100
        // mark. The other fifteen add no report, as the clock stands still.
        Assert.Equal([Flooder], reported);
    }
}
