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
    public bool Until(Func<bool> condition, double seconds, int sleepMilliseconds = 0)
    {
        var deadline = _clock.Elapsed + TimeSpan.FromSeconds(seconds);
        while (!condition())
        {
            if (_clock.Elapsed > deadline)
                return false;
            Step();
            Thread.Sleep(sleepMilliseconds);
        }
        return true;
    }

    /// <summary>Starts this benchmark program again in a child process with the given arguments, collecting its output lines.</summary>
    public static (System.Diagnostics.Process Process, List<string> Lines) StartChild(params string[] args)
    {
        var self = Environment.ProcessPath!;
        var start = new System.Diagnostics.ProcessStartInfo(self) { RedirectStandardOutput = true, RedirectStandardInput = true, UseShellExecute = false };
        // Run through the dotnet host when this process was started that way.
        if (Path.GetFileNameWithoutExtension(self) == "dotnet")
            start.ArgumentList.Add(System.Reflection.Assembly.GetEntryAssembly()!.Location);
        foreach (var arg in args)
            start.ArgumentList.Add(arg);
        var process = new System.Diagnostics.Process { StartInfo = start };
        var lines = new List<string>();
        process.OutputDataReceived += (_, e) =>
        {
            if (e.Data != null)
                lock (lines)
                    lines.Add(e.Data);
        };
        process.Start();
        process.BeginOutputReadLine();
        return (process, lines);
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
