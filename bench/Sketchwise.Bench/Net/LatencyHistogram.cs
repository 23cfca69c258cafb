/*
 * Counts latencies per bucket instead of keeping samples, so histograms from several processes can
 * be added up through Serialize and Merge before Percentile is read.
 */
namespace Sketchwise.Bench.Net;

/// <summary>Latencies in 0.05 ms buckets up to 5 s.</summary>
public sealed class LatencyHistogram
{
    private const double Bucket = 0.05;
    private readonly long[] _counts = new long[100_000];

    public long Count { get; private set; }

    public void Add(double milliseconds)
    {
        // Truncates to the bucket below, so 0.12 ms lands in bucket 2; negative values go to the
        // first bucket and anything past the range to the last.
        var i = (int)Math.Clamp(milliseconds / Bucket, 0, _counts.Length - 1);
        _counts[i]++;
        Count++;
    }

    /// <summary>The non-empty buckets as "index:count" words, for handing results between processes.</summary>
    public string Serialize() =>
        string.Join(' ', _counts.Select((c, i) => (c, i)).Where(x => x.c > 0).Select(x => $"{x.i}:{x.c}"));

    public void Merge(string serialized)
    {
        foreach (var word in serialized.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = word.Split(':');
            var count = long.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture);
            _counts[int.Parse(parts[0], System.Globalization.CultureInfo.InvariantCulture)] += count;
            Count += count;
        }
    }

    public double Percentile(double p)
    {
        // The rank of the wanted sample: with 5 samples, p = 0.5 looks for the third. The result
        // is its bucket's upper edge, or 0 when empty.
        var target = (long)Math.Ceiling(Count * p);
        long seen = 0;
        for (var i = 0; i < _counts.Length; i++)
        {
            seen += _counts[i];
            if (seen >= target && seen > 0)
                return (i + 1) * Bucket;
        }
        return 0;
    }
}
