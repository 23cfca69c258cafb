/*
 * Runs the app as a child `dotnet` process and drives it through text: commands go to its standard
 * input, and its output is collected line by line for tests to search. `Server` and `Client`
 * return only once the process has printed that it is ready, and the server's port must be passed
 * to each client. `State` and `WaitFor` then query the running peer, and `Dispose` ends it and
 * removes its data folder.
 */
using System.Diagnostics;
using Newtonsoft.Json.Linq;

namespace Sketchwise.MultiplayerTests;

/// <summary>One peer in a process of its own: the app as the dedicated server or as a scripted lobby client.</summary>
public sealed class Peer : IDisposable
{
    private readonly Process _process;
    private readonly List<string> _lines = new();
    /// <summary>
    /// Unique to each peer, so peers on one machine don't share stored data; set before the
    /// constructor body hands it to the process.
    /// </summary>
    private readonly string _dataFolder = Path.Combine(Path.GetTempPath(), "sketchwise-mp-" + Guid.NewGuid().ToString("N")[..12]);

    private Peer(params string[] args)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Sketchwise.App.dll"));
        foreach (var a in args)
            start.ArgumentList.Add(a);
        start.Environment["SKETCHWISE_DATA_DIR"] = _dataFolder;
        // The peers read the lobby's texts in English, whatever the machine's language.
        start.Environment["LC_ALL"] = "en_US.UTF-8";
        _process = Process.Start(start) ?? throw new InvalidOperationException("the app did not start");
        // These handlers run on other threads, so each access to `_lines` takes the lock. Null
        // data marks the end of a stream and is dropped.
        _process.OutputDataReceived += (_, e) => { if (e.Data != null) lock (_lines) _lines.Add(e.Data); };
        _process.ErrorDataReceived += (_, e) => { if (e.Data != null) lock (_lines) _lines.Add("stderr: " + e.Data); };
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
    }

    public static Peer Server(out int port)
    {
        var server = new Peer("--server", "--address", "127.0.0.1", "--port", "0");
        var line = server.WaitForLine(l => l.StartsWith("Server listening on ", StringComparison.Ordinal), TimeSpan.FromSeconds(60));
        port = int.Parse(line.Split(':')[1].Split('.')[0]);
        return server;
    }

    public static Peer Client(int port)
    {
        var client = new Peer("--lobby-client", "--address", "127.0.0.1", "--port", port.ToString(), "--timeout", "150");
        client.WaitForLine(l => l == "connected", TimeSpan.FromSeconds(60));
        return client;
    }

    public bool HasExited => _process.HasExited;

    public string Output
    {
        get
        {
            lock (_lines)
                return string.Join("\n", _lines);
        }
    }

    public void Send(string command)
    {
        _process.StandardInput.WriteLine(command);
        _process.StandardInput.Flush();
    }

    /// <summary>
    /// Lines are searched, not consumed, so an earlier line can match again unless `after` skips
    /// it. An exited process also ends the wait with a `TimeoutException`.
    /// </summary>
    public string WaitForLine(Func<string, bool> match, TimeSpan timeout, int after = 0)
    {
        var until = DateTime.UtcNow + timeout;
        while (true)
        {
            lock (_lines)
            {
                var found = _lines.Skip(after).FirstOrDefault(match);
                if (found != null)
                    return found;
            }
            if (_process.HasExited || DateTime.UtcNow > until)
                throw new TimeoutException($"no matching line; output:\n{Output}");
            Thread.Sleep(20);
        }
    }

    public JObject State()
    {
        // Counted before the command is sent, so an older state line can't be taken for the
        // answer: with 12 lines stored, the search starts at index 12.
        int count;
        lock (_lines)
            count = _lines.Count;
        Send("state");
        var line = WaitForLine(l => l.StartsWith("state ", StringComparison.Ordinal), TimeSpan.FromSeconds(20), count);
        return JObject.Parse(line["state ".Length..]);
    }

    /// <summary>Asks for the state until it matches, and gives it.</summary>
    public JObject WaitFor(Func<JObject, bool> condition, string what, double seconds = 30)
    {
        // Checked only between queries, and one `State` call may itself wait 20 seconds, so the
        // total can exceed `seconds`.
        var until = DateTime.UtcNow + TimeSpan.FromSeconds(seconds);
        JObject state;
        while (!condition(state = State()))
        {
            if (DateTime.UtcNow > until)
                throw new TimeoutException($"waited for {what}; last state {state}\noutput:\n{Output}");
            Thread.Sleep(100);
        }
        return state;
    }

    public void Kill()
    {
        if (!_process.HasExited)
            _process.Kill(entireProcessTree: true);
        _process.WaitForExit(10000);
    }

    public void Dispose()
    {
        if (!_process.HasExited)
        {
            // The process may exit after the check above, which breaks the pipe; the wait below
            // still applies, and `Kill` follows after 5 seconds.
            try
            {
                Send("quit");
            }
            catch (IOException)
            {
            }
            if (!_process.WaitForExit(5000))
                Kill();
        }
        _process.Dispose();
        // A folder that was never created or is still in use must not fail the test.
        try
        {
            Directory.Delete(_dataFolder, true);
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
    }
}
