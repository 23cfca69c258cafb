using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using System.Text.Json;

namespace Sketchwise.GamePeer.Harness;

/// <summary>
/// A scripted player in a process of its own, for the tests: commands go to its standard input, each waits for
/// its answer. The process gets a data folder of its own and the server's port.
/// </summary>
public sealed class PeerProcess : IDisposable
{
    private readonly Process _process;
    private readonly BlockingCollection<string> _answers = new();
    private readonly List<string> _output = new();
    private int _nextId;

    public PeerProcess(string name, int port, bool window = false, string? size = null)
    {
        Name = name;
        DataPath = Path.Combine(Path.GetTempPath(), "sketchwise-peer-" + Guid.NewGuid().ToString("N"));
        var start = Dotnet(Path.Combine(AppContext.BaseDirectory, "Sketchwise.GamePeer.dll"));
        start.ArgumentList.Add("--port");
        start.ArgumentList.Add(port.ToString(CultureInfo.InvariantCulture));
        if (window)
        {
            start.ArgumentList.Add("--window");
            start.ArgumentList.Add("--title");
            start.ArgumentList.Add("Sketchwise " + name);
            start.ArgumentList.Add("--size");
            start.ArgumentList.Add(size ?? "960x540");
        }
        start.Environment["SKETCHWISE_DATA_DIR"] = DataPath;
        _process = Process.Start(start) ?? throw new InvalidOperationException("the peer did not start");
        _process.OutputDataReceived += (_, e) =>
        {
            if (e.Data == null)
                return;
            lock (_output)
                _output.Add(e.Data);
            _answers.Add(e.Data);
        };
        _process.ErrorDataReceived += (_, e) =>
        {
            if (e.Data != null)
                lock (_output)
                    _output.Add("stderr: " + e.Data);
        };
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
    }

    public string Name { get; }

    public string DataPath { get; }

    public int Id => _process.Id;

    public bool HasExited => _process.HasExited;

    public string Output
    {
        get
        {
            lock (_output)
                return string.Join('\n', _output);
        }
    }

    /// <summary>Runs one command and returns what follows "ok" in its answer.</summary>
    public string Send(string command, double seconds = 30)
    {
        var id = (++_nextId).ToString(CultureInfo.InvariantCulture);
        _process.StandardInput.WriteLine(id + " " + command);
        _process.StandardInput.Flush();
        var until = DateTime.UtcNow.AddSeconds(seconds);
        while (true)
        {
            var left = until - DateTime.UtcNow;
            if (left <= TimeSpan.Zero || !_answers.TryTake(out var line, left))
                throw new TimeoutException($"{Name}: no answer to '{command}' in {seconds} s; output:\n{Output}");
            if (!line.StartsWith(id + " ", StringComparison.Ordinal))
                continue;
            var answer = line[(id.Length + 1)..];
            if (answer.StartsWith("error", StringComparison.Ordinal))
                throw new InvalidOperationException($"{Name}: '{command}' failed: {answer}");
            return answer.Length > 3 ? answer[3..] : string.Empty;
        }
    }

    public PeerState State() => new(JsonDocument.Parse(Send("state")).RootElement.Clone());

    /// <summary>The player's machine goes away: the process ends without a word to the server.</summary>
    public void Kill()
    {
        if (!_process.HasExited)
            _process.Kill(entireProcessTree: true);
        _process.WaitForExit(10_000);
    }

    public void Dispose()
    {
        try
        {
            if (!_process.HasExited)
            {
                _process.StandardInput.WriteLine("0 quit");
                _process.StandardInput.Flush();
                if (!_process.WaitForExit(5000))
                    _process.Kill(entireProcessTree: true);
            }
        }
        catch (Exception e) when (e is IOException or InvalidOperationException)
        {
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

    internal static ProcessStartInfo Dotnet(string dll)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = AppContext.BaseDirectory,
        };
        start.ArgumentList.Add(dll);
        return start;
    }
}
