using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Sketchwise.GamePeer.Harness;

/// <summary>The game's dedicated server in a process of its own on a free loopback port.</summary>
public sealed partial class ServerProcess : IDisposable
{
    private readonly Process _process;
    private readonly List<string> _output = new();
    private readonly TaskCompletionSource<int> _port = new(TaskCreationOptions.RunContinuationsAsynchronously);

    public ServerProcess()
    {
        DataPath = Path.Combine(Path.GetTempPath(), "sketchwise-server-" + Guid.NewGuid().ToString("N"));
        var start = PeerProcess.Dotnet(Path.Combine(AppContext.BaseDirectory, "Sketchwise.App.dll"));
        foreach (var arg in new[] { "--server", "--port", "0", "--address", "127.0.0.1" })
            start.ArgumentList.Add(arg);
        start.Environment["SKETCHWISE_DATA_DIR"] = DataPath;
        _process = Process.Start(start) ?? throw new InvalidOperationException("the server did not start");
        _process.OutputDataReceived += (_, e) =>
        {
            if (e.Data == null)
                return;
            lock (_output)
                _output.Add(e.Data);
            if (Listening().Match(e.Data) is { Success: true } m)
                _port.TrySetResult(int.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture));
        };
        _process.ErrorDataReceived += (_, e) =>
        {
            if (e.Data != null)
                lock (_output)
                    _output.Add("stderr: " + e.Data);
        };
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
        if (!_port.Task.Wait(TimeSpan.FromSeconds(60)))
            throw new TimeoutException("the server never listened; output:\n" + Output);
        Port = _port.Task.Result;
    }

    public int Port { get; }

    public string DataPath { get; }

    public bool HasExited => _process.HasExited;

    public string Output
    {
        get
        {
            lock (_output)
                return string.Join('\n', _output);
        }
    }

    [GeneratedRegex(@"Server listening on [^:]+:(\d+)\.")]
    private static partial Regex Listening();

    public void Dispose()
    {
        if (!_process.HasExited)
        {
            _process.Kill(entireProcessTree: true);
            _process.WaitForExit(10_000);
        }
        _process.Dispose();
        try
        {
            Directory.Delete(DataPath, true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }
}
