using BenchmarkDotNet.Running;

namespace Sketchwise.Bench;

public static class Program
{
    public static int Main(string[] args)
    {
        // Named console benchmarks run on their own; everything else goes to BenchmarkDotNet.
        if (args.Length > 0 && ConsoleBenchmarks.TryRun(args[0], args[1..], out var code))
            return code;
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
    }
}
