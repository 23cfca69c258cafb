using System.Diagnostics;
using System.Net;

namespace Sketchwise.Net.Transport;

/// <summary>
/// What each sender (address and port) may send: token buckets of socket-library packets and of bytes, refilled
/// at <see cref="NetworkLimits.DatagramsPerSecond"/> and <see cref="NetworkLimits.BytesPerSecond"/>. Checked on
/// the receive thread for every datagram before anything parses it, so it must stay cheap. The table of senders is
/// bounded; senders it has no room for share one bucket.
/// </summary>
internal sealed class ReceiveBudget
{
    public enum Verdict
    {
        Pass,
        Drop,

        /// <summary>Dropped, and the sender has gone far past its rate (reported once a second).</summary>
        Abuse,
    }

    public const int MaxSenders = 65536;
    public const double IdleSeconds = 10;

    private sealed class Sender
    {
        public double Packets;
        public double Bytes;
        public double Last;
        public double WindowStart;
        public double DroppedInWindow;
        public bool Reported;
    }

    // Keyed by address and port, not by the end point itself: the socket library's peers are end points that
    // hash differently from a plain one of the same address.
    private readonly Dictionary<(IPAddress Address, int Port), Sender> _senders = new();
    private readonly Sender _strangers;
    private readonly NetworkLimits _limits;
    private readonly Func<double> _clock;
    private double _lastPrune;
    private long _dropped;

    public ReceiveBudget(NetworkLimits limits, Func<double>? clock = null)
    {
        _limits = limits;
        _clock = clock ?? (() => Stopwatch.GetTimestamp() / (double)Stopwatch.Frequency);
        _lastPrune = _clock();
        _strangers = NewSender(_lastPrune);
    }

    /// <summary>Datagrams refused so far.</summary>
    public long Dropped => Interlocked.Read(ref _dropped);

    public int Senders
    {
        get
        {
            lock (_senders)
                return _senders.Count;
        }
    }

    private Sender NewSender(double now) => new()
    {
        Packets = _limits.DatagramBurst,
        Bytes = _limits.ByteBurst,
        Last = now,
        WindowStart = now,
    };

    /// <summary>Takes the cost of one datagram holding <paramref name="packets"/> socket-library packets.</summary>
    public Verdict Take(IPEndPoint from, int packets, int bytes)
    {
        var now = _clock();
        lock (_senders)
        {
            if (now - _lastPrune >= 1)
                Prune(now);
            var key = (from.Address, from.Port);
            if (!_senders.TryGetValue(key, out var sender))
            {
                if (_senders.Count < MaxSenders)
                    _senders[key] = sender = NewSender(now);
                else
                    sender = _strangers;
            }
            var elapsed = Math.Max(0, now - sender.Last);
            sender.Last = now;
            sender.Packets = Math.Min(_limits.DatagramBurst, sender.Packets + elapsed * _limits.DatagramsPerSecond);
            sender.Bytes = Math.Min(_limits.ByteBurst, sender.Bytes + elapsed * _limits.BytesPerSecond);
            if (sender.Packets >= packets && sender.Bytes >= bytes)
            {
                sender.Packets -= packets;
                sender.Bytes -= bytes;
                return Verdict.Pass;
            }
            _dropped++;
            if (now - sender.WindowStart >= 1)
            {
                sender.WindowStart = now;
                sender.DroppedInWindow = 0;
                sender.Reported = false;
            }
            // Refused within one second more than a whole second's allowance: sending at twice its rate or more.
            sender.DroppedInWindow += packets;
            if (sender != _strangers && !sender.Reported && sender.DroppedInWindow > _limits.DatagramsPerSecond)
            {
                sender.Reported = true;
                return Verdict.Abuse;
            }
            return Verdict.Drop;
        }
    }

    private void Prune(double now)
    {
        _lastPrune = now;
        List<(IPAddress, int)>? idle = null;
        foreach (var (key, sender) in _senders)
            if (now - sender.Last >= IdleSeconds)
                (idle ??= new List<(IPAddress, int)>()).Add(key);
        if (idle != null)
            foreach (var key in idle)
                _senders.Remove(key);
    }
}
