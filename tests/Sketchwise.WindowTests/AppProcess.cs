using System.Diagnostics;
using System.Runtime.CompilerServices;

namespace Sketchwise.WindowTests;

/// <summary>The game app started in a process of its own from the build beside the tests, in the checkout's root.</summary>
public sealed class AppProcess : IDisposable
{
    private readonly Process _process;
    private readonly System.Text.StringBuilder _output = new();

    public AppProcess(params string[] args) : this(null, args)
    {
    }

    private AppProcess(string? dataFolder, string[] args)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            WorkingDirectory = RepoRoot(),
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Sketchwise.App.dll"));
        foreach (var a in args)
            start.ArgumentList.Add(a);
        DataFolder = dataFolder ?? Path.Combine(Path.GetTempPath(), "sketchwise-window-tests-" + Guid.NewGuid().ToString("N"));
        start.Environment["SKETCHWISE_DATA_DIR"] = DataFolder;
        // The game under test speaks English, whatever the machine's language.
        start.Environment["LC_ALL"] = "en_US.UTF-8";
        _process = Process.Start(start) ?? throw new InvalidOperationException("the app did not start");
        _process.OutputDataReceived += (_, e) => { lock (_output) _output.AppendLine(e.Data); };
        _process.ErrorDataReceived += (_, e) => { lock (_output) _output.AppendLine(e.Data); };
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
    }

    /// <summary>The app on a data folder the caller owns, for runs that continue where another left off.</summary>
    public static AppProcess WithData(string dataFolder, params string[] args) => new(dataFolder, args);

    /// <summary>The user data folder the app runs on.</summary>
    public string DataFolder { get; }

    public string Output
    {
        get
        {
            lock (_output)
                return _output.ToString();
        }
    }

    /// <summary>Waits until the app has printed a line containing <paramref name="text"/> (its frames are running).</summary>
    public void WaitForOutput(string text, TimeSpan timeout)
    {
        var until = DateTime.UtcNow + timeout;
        while (!Output.Contains(text, StringComparison.Ordinal))
        {
            if (_process.HasExited || DateTime.UtcNow > until)
                throw new TimeoutException($"the app never printed '{text}'; output:\n{Output}");
            Thread.Sleep(50);
        }
    }

    /// <summary>Waits for the app to end and returns its exit code.</summary>
    public int WaitForExit(TimeSpan timeout)
    {
        if (!_process.WaitForExit(timeout))
        {
            _process.Kill(entireProcessTree: true);
            throw new TimeoutException($"the app did not exit within {timeout.TotalSeconds} s; output:\n{Output}");
        }
        _process.WaitForExit();
        return _process.ExitCode;
    }

    public void Dispose()
    {
        if (!_process.HasExited)
            _process.Kill(entireProcessTree: true);
        _process.Dispose();
    }

    public static string RepoRoot([CallerFilePath] string here = "")
    {
        for (var dir = new DirectoryInfo(Path.GetDirectoryName(here)!); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Sketchwise.sln")))
                return dir.FullName;
        }
        throw new DirectoryNotFoundException("checkout root not found");
    }

    /// <summary>Runs a command (xdotool) and returns its standard output.</summary>
    public static string Run(string command, params string[] args)
    {
        var start = new ProcessStartInfo(command) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args)
            start.ArgumentList.Add(a);
        using var p = Process.Start(start)!;
        var output = p.StandardOutput.ReadToEnd();
        var error = p.StandardError.ReadToEnd();
        if (!p.WaitForExit(30_000))
        {
            p.Kill(true);
            throw new TimeoutException($"{command} {string.Join(' ', args)} did not finish");
        }
        if (p.ExitCode != 0)
            throw new InvalidOperationException($"{command} {string.Join(' ', args)} failed ({p.ExitCode}): {error}");
        return output;
    }
}
