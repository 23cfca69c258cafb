using Stopwatch = System.Diagnostics.Stopwatch;

namespace Sketchwise.Net;

/// <summary>
/// The wait between two frames of a paced loop (the dedicated server runs 60 frames a second): every manager
/// receives what arrived and sends what that produced as soon as a transport's socket thread hands something over
/// (at the latest every slice, a millisecond by default), so a relayed call waits for neither the next frame nor a
/// sleeping loop. Everything still runs on the loop's thread.
/// </summary>
public static class NetworkPump
{
    public static readonly TimeSpan DefaultSlice = TimeSpan.FromMilliseconds(1);

    // Set by transports whose socket threads queue what arrives (the server's); polling transports never set it.
    private static readonly AutoResetEvent Arrived = new(false);

    /// <summary>Wakes a waiting pump: something was queued for the main thread.</summary>
    internal static void Signal() => Arrived.Set();

    /// <summary>
    /// Waits for <paramref name="time"/>, pumping the network whenever something arrives and at least every
    /// <paramref name="slice"/>; returns early once <paramref name="stop"/> is set.
    /// </summary>
    public static void Wait(TimeSpan time, ManualResetEventSlim? stop = null, TimeSpan? slice = null)
    {
        var every = slice ?? DefaultSlice;
        WaitHandle[]? handles = stop != null ? [stop.WaitHandle, Arrived] : null;
        var clock = Stopwatch.StartNew();
        while (true)
        {
            var left = time - clock.Elapsed;
            if (left <= TimeSpan.Zero)
                return;
            var step = left < every ? left : every;
            if (handles != null ? WaitHandle.WaitAny(handles, step) == 0 : WaitForArrival(step))
                return;
            foreach (var manager in NetworkManager.Snapshot)
            {
                manager.Poll();
                manager.Flush();
            }
        }
    }

    private static bool WaitForArrival(TimeSpan time)
    {
        Arrived.WaitOne(time);
        return false;
    }
}
