using System.Collections.Concurrent;
using System.Globalization;
using System.Text.Json;

namespace Sketchwise.GamePeer.Harness;

/// <summary>
/// A scripted player in a process of its own, for the tests: commands go to its standard input, each waits for
/// its answer. The process gets a data folder of its own and the server's port.
/// </summary>
public sealed class PeerProcess : IDisposable
{
    private readonly RecordedProcess _process;
    private readonly BlockingCollection<string> _answers = new();
    private int _nextId;

    public PeerProcess(string name, int port, bool window = false, string? size = null)
    {
        Name = name;
        DataPath = Path.Combine(Path.GetTempPath(), "sketchwise-peer-" + Guid.NewGuid().ToString("N"));
        var start = RecordedProcess.Dotnet("Sketchwise.GamePeer.dll", "--port", port.ToString(CultureInfo.InvariantCulture));
        if (window)
            foreach (var arg in new[] { "--window", "--title", "Sketchwise " + name, "--size", size ?? "960x540" })
                start.ArgumentList.Add(arg);
        start.Environment["SKETCHWISE_DATA_DIR"] = DataPath;
        _process = new RecordedProcess(start, _answers.Add);
    }

    public string Name { get; }

    public string DataPath { get; }

    public int Id => _process.Process.Id;

    public bool HasExited => _process.Process.HasExited;

    public string Output => _process.Output;

    /// <summary>Runs one command and returns what follows "ok" in its answer.</summary>
    public string Send(string command, double seconds = 30)
    {
        var id = (++_nextId).ToString(CultureInfo.InvariantCulture);
        _process.Process.StandardInput.WriteLine(id + " " + command);
        _process.Process.StandardInput.Flush();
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
    public void Kill() => _process.Kill();

    public void Dispose()
    {
        try
        {
            if (!HasExited)
            {
                _process.Process.StandardInput.WriteLine("0 quit");
                _process.Process.StandardInput.Flush();
                _process.Process.WaitForExit(5000);
            }
        }
        catch (Exception e) when (e is IOException or InvalidOperationException)
        {
        }
        _process.Dispose();
        RecordedProcess.DeleteFolder(DataPath);
    }
}
