using System.Runtime.CompilerServices;

namespace Sketchwise.Engine.Tests;

/// <summary>Folders of the checkout, found from this source file (tests run from a separate build tree).</summary>
public static class RepoPaths
{
    public static string Root { get; } = FindRoot();

    public static string Assets => Path.Combine(Root, "assets");

    private static string FindRoot([CallerFilePath] string here = "")
    {
        for (var dir = new DirectoryInfo(Path.GetDirectoryName(here)!); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Sketchwise.sln")))
                return dir.FullName;
        }
        throw new DirectoryNotFoundException("Checkout root not found.");
    }
}
