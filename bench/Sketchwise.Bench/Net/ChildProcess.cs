using System.Diagnostics;
using System.Reflection;

namespace Sketchwise.Bench.Net;

/// <summary>
/// This benchmark program started again as a child with another command (a client machine, an attacker),
/// its output lines collected and its input open for orders.
/// </summary>
internal sealed class ChildProcess : IDisposable
{
    private readonly List<string> _lines = new();

    private ChildProcess(Process process) => Process = process;

    public Process Process { get; }

    public static ChildProcess Start(params string[] args) => Start(new Dictionary<string, string>(), args);

    /// <summary>The child with these environment variables set as well.</summary>
    public static ChildProcess Start(IReadOnlyDictionary<string, string> environment, params string[] args)
    {
        var self = Environment.ProcessPath!;
        var start = new ProcessStartInfo(self) { RedirectStandardOutput = true, RedirectStandardInput = true, UseShellExecute = false };
        foreach (var (name, value) in environment)
            start.Environment[name] = value;
        // Run through the dotnet host when this process was started that way.
        if (Path.GetFileNameWithoutExtension(self) == "dotnet")
            start.ArgumentList.Add(Assembly.GetEntryAssembly()!.Location);
        foreach (var arg in args)
            start.ArgumentList.Add(arg);
        var child = new ChildProcess(new Process { StartInfo = start });
        child.Process.OutputDataReceived += (_, e) =>
        {
            if (e.Data != null)
                lock (child._lines)
                    child._lines.Add(e.Data);
        };
        child.Process.Start();
        child.Process.BeginOutputReadLine();
        return child;
    }

    public List<string> Lines
    {
        get
        {
            lock (_lines)
                return _lines.ToList();
        }
    }

    /// <summary>The first line so far that starts with the word, without it; null when there is none yet.</summary>
    public string? Line(string word) =>
        Lines.FirstOrDefault(l => l == word || l.StartsWith(word + " ", StringComparison.Ordinal)) is { } line
            ? line[word.Length..].TrimStart()
            : null;

    public void Tell(string order)
    {
        Process.StandardInput.WriteLine(order);
        Process.StandardInput.Flush();
    }

    /// <summary>The order to every child still listening; one that has exited is passed over.</summary>
    public static void TellAll(IEnumerable<ChildProcess> children, string order)
    {
        foreach (var child in children)
        {
            try
            {
                child.Tell(order);
            }
            catch (IOException)
            {
            }
        }
    }

    public void Dispose()
    {
        if (!Process.HasExited)
            Process.Kill(true);
        Process.Dispose();
    }
}
