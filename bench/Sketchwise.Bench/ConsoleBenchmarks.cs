/*
 * Looks up a whole program by command name, compared case-sensitively, and hands back its exit
 * code; registering a name again replaces the earlier entry.
 */
namespace Sketchwise.Bench;

/// <summary>Benchmarks that are whole programs (servers, loops) rather than BenchmarkDotNet methods.</summary>
public static class ConsoleBenchmarks
{
    private static readonly Dictionary<string, Func<string[], int>> Commands = new(StringComparer.Ordinal)
    {
    };

    public static void Register(string name, Func<string[], int> run) => Commands[name] = run;

    public static bool TryRun(string name, string[] args, out int exitCode)
    {
        exitCode = 0;
        // An unknown name leaves the exit code 0, so only the return value tells.
        if (!Commands.TryGetValue(name, out var run))
            return false;
        exitCode = run(args);
        return true;
    }
}
