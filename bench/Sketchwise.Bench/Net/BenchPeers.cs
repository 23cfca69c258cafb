using Stopwatch = System.Diagnostics.Stopwatch;
using System.Globalization;
using Sketchwise.Engine;
using Sketchwise.Engine.Hosting;
using Sketchwise.Net;

namespace Sketchwise.Bench.Net;

/// <summary>Shared set-up of the network benchmarks: one engine host, managers, a real-time frame step.</summary>
internal sealed class BenchPeers : IDisposable
{
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private TimeSpan _last;

    public BenchPeers()
    {
        Host = new HeadlessHost(HeadlessHost.TempDataPath());
        Debug.WriteToFile = false;
    }

    public HeadlessHost Host { get; }

    public List<NetworkManager> Managers { get; } = new();

    public NetworkManager NewManager(string name)
    {
        var go = new GameObject(name, typeof(NetworkManager));
        Sketchwise.Engine.Object.DontDestroyOnLoad(go);
        var manager = go.GetComponent<NetworkManager>()!;
        Managers.Add(manager);
        return manager;
    }

    /// <summary>Frames a second to keep to, as a dedicated server does; 0: as fast as the machine goes.</summary>
    public double FrameRate { get; set; }

    /// <summary>How often a paced loop handles the network between frames.</summary>
    public TimeSpan PumpSlice { get; set; } = NetworkPump.DefaultSlice;

    /// <summary>After each frame, with the time the frame took.</summary>
    public event Action<TimeSpan>? Stepped;

    /// <summary>One frame on real time.</summary>
    public void Step()
    {
        var now = _clock.Elapsed;
        Host.Tick((float)Math.Max((now - _last).TotalSeconds, 1e-4));
        _last = now;
        var took = _clock.Elapsed - now;
        Stepped?.Invoke(took);
        // A paced loop waits as the dedicated server does, handling what arrives meanwhile.
        var spare = FrameRate > 0 ? TimeSpan.FromSeconds(1 / FrameRate) - took : TimeSpan.Zero;
        if (spare > TimeSpan.Zero)
            NetworkPump.Wait(spare, null, PumpSlice);
    }

    /// <summary>Steps frames for the time given.</summary>
    public void For(double seconds) => Until(() => false, seconds);

    /// <summary>Steps frames until the condition holds or the time is up.</summary>
    public bool Until(Func<bool> condition, double seconds)
    {
        var deadline = _clock.Elapsed + TimeSpan.FromSeconds(seconds);
        while (!condition())
        {
            if (_clock.Elapsed > deadline)
                return false;
            Step();
            if (FrameRate <= 0)
                Thread.Sleep(0);
        }
        return true;
    }

    public static double Option(string[] args, string name, double fallback)
    {
        var i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length && double.TryParse(args[i + 1], NumberStyles.Float, CultureInfo.InvariantCulture, out var v) ? v : fallback;
    }

    public void Dispose()
    {
        foreach (var manager in Managers)
            manager.ClientManager.StopConnection();
        foreach (var manager in Managers)
            manager.ServerManager.StopConnection();
        Host.Dispose();
    }
}
