/*
 * Starts the server with port 0, so that the system picks a free port, and learns the number from
 * the line the server prints. The constructor blocks until that line has come or a minute has
 * passed, so a constructed object has its Port. Disposing ends the process before its data folder
 * is deleted.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Sketchwise.GamePeer.Harness;

/// <summary>The game's dedicated server in a process of its own on a free loopback port.</summary>
public sealed partial class ServerProcess : IDisposable
{
    private readonly RecordedProcess _process;
    private readonly TaskCompletionSource<int> _port = new(TaskCreationOptions.RunContinuationsAsynchronously);

    public ServerProcess()
    {
        DataPath = Path.Combine(Path.GetTempPath(), "sketchwise-server-" + Guid.NewGuid().ToString("N"));
        var start = RecordedProcess.Dotnet("Sketchwise.App.dll", "--server", "--port", "0", "--address", "127.0.0.1");
        start.Environment["SKETCHWISE_DATA_DIR"] = DataPath;
        _process = new RecordedProcess(start, line =>
        {
            // Runs on the output reader's thread; TrySetResult lets a second matching line pass
            // without an exception.
            if (Listening().Match(line) is { Success: true } m)
                _port.TrySetResult(int.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture));
        });
        if (!_port.Task.Wait(TimeSpan.FromSeconds(60)))
            throw new TimeoutException("the server never listened; output:\n" + Output);
        Port = _port.Task.Result;
    }

    public int Port { get; }

    public string DataPath { get; }

    public bool HasExited => _process.Process.HasExited;

    public string Output => _process.Output;

    [GeneratedRegex(@"Server listening on [^:]+:(\d+)\.")]
    private static partial Regex Listening();

    public void Dispose()
    {
        _process.Dispose();
        RecordedProcess.DeleteFolder(DataPath);
    }
}
