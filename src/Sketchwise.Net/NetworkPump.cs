using Stopwatch = System.Diagnostics.Stopwatch;

namespace Sketchwise.Net;

/// <summary>
/// The wait between two frames of a paced loop (the dedicated server runs 60 frames a second): in slices of a
/// millisecond every manager receives what arrived and sends what that produced, so a relayed call does not
/// wait for the next frame. Everything still runs on the loop's thread.
/// </summary>
public static class NetworkPump
{
    public static readonly TimeSpan DefaultSlice = TimeSpan.FromMilliseconds(1);

    /// <summary>
    /// Waits for <paramref name="time"/>, pumping the network every <paramref name="slice"/> (a millisecond by
    /// default); returns early once <paramref name="stop"/> is set.
    /// </summary>
    public static void Wait(TimeSpan time, ManualResetEventSlim? stop = null, TimeSpan? slice = null)
    {
        var every = slice ?? DefaultSlice;
        var clock = Stopwatch.StartNew();
        while (true)
        {
            var left = time - clock.Elapsed;
            if (left <= TimeSpan.Zero)
                return;
            var step = left < every ? left : every;
            if (stop != null ? stop.Wait(step) : Sleep(step))
                return;
            foreach (var manager in NetworkManager.Instances.ToArray())
            {
                manager.Poll();
                manager.Flush();
            }
        }
    }

    private static bool Sleep(TimeSpan time)
    {
        Thread.Sleep(time);
        return false;
    }
}
