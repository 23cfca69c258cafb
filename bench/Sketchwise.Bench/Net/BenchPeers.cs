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

    /// <summary>One frame on real time.</summary>
    public void Step()
    {
        var now = _clock.Elapsed;
        Host.Tick((float)Math.Max((now - _last).TotalSeconds, 1e-4));
        _last = now;
    }

    /// <summary>Steps frames until the condition holds or the time is up.</summary>
    public bool Until(Func<bool> condition, double seconds)
    {
        var deadline = _clock.Elapsed + TimeSpan.FromSeconds(seconds);
        while (!condition())
        {
            if (_clock.Elapsed > deadline)
                return false;
            Step();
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
