using System.Runtime.CompilerServices;

namespace Sketchwise.Tests.Recognition;

/// <summary>Finds checked-in files relative to this source file, wherever the build output lives.</summary>
internal static class RepoPaths
{
    private static string Here([CallerFilePath] string path = "") => Path.GetDirectoryName(path)!;

    public static string Fixtures => Path.Combine(Here(), "fixtures");

    public static string Root => Path.GetFullPath(Path.Combine(Here(), "..", "..", ".."));

    public static string Assets => Path.Combine(Root, "assets");
}
