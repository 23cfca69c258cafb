using System.Diagnostics;

namespace Sketchwise.GamePeer.Harness;

/// <summary>A child process whose output lines are kept (standard error marked), each also handed to a listener.</summary>
public sealed class RecordedProcess : IDisposable
{
    private readonly List<string> _lines = new();

    public RecordedProcess(ProcessStartInfo start, Action<string>? onLine = null)
    {
        Process = Process.Start(start) ?? throw new InvalidOperationException($"{start.FileName} did not start");
        Process.OutputDataReceived += (_, e) =>
        {
            if (e.Data == null)
                return;
            lock (_lines)
                _lines.Add(e.Data);
            onLine?.Invoke(e.Data);
        };
        Process.ErrorDataReceived += (_, e) =>
        {
            if (e.Data != null)
                lock (_lines)
                    _lines.Add("stderr: " + e.Data);
        };
        Process.BeginOutputReadLine();
        Process.BeginErrorReadLine();
    }

    public Process Process { get; }

    public string Output
    {
        get
        {
            lock (_lines)
                return string.Join('\n', _lines);
        }
    }

    /// <summary>The game's .NET host running one of the assemblies beside the tests, with its input open.</summary>
    public static ProcessStartInfo Dotnet(string dll, params string[] args)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = AppContext.BaseDirectory,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, dll));
        foreach (var arg in args)
            start.ArgumentList.Add(arg);
        return start;
    }

    /// <summary>Ends the process (and its children) if it still runs.</summary>
    public void Kill()
    {
        if (!Process.HasExited)
            Process.Kill(entireProcessTree: true);
        Process.WaitForExit(10_000);
    }

    public void Dispose()
    {
        Kill();
        Process.Dispose();
    }

    /// <summary>Deletes a data folder a process used; one still in use stays.</summary>
    public static void DeleteFolder(string path)
    {
        try
        {
            Directory.Delete(path, true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }
}
