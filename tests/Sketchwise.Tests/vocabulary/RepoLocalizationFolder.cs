/*
 * Finds the real localization assets for the tests by climbing from this source file's folder to
 * the first ancestor that holds them.
 */
using System.Runtime.CompilerServices;

namespace Sketchwise.Tests.Vocabulary;

/// <summary>The checkout's assets/localization folder, found from this source file's place.</summary>
internal static class RepoLocalizationFolder
{
    public static string Path { get; } = Find();

    private static string Find([CallerFilePath] string source = "")
    {
        // The compiler fills in source, so the search works from any working directory but needs
        // the checkout at its build-time place.
        for (var dir = new DirectoryInfo(System.IO.Path.GetDirectoryName(source)!); dir != null; dir = dir.Parent)
        {
            var candidate = System.IO.Path.Combine(dir.FullName, "assets", "localization");
            if (File.Exists(System.IO.Path.Combine(candidate, "manifest.json")))
                return candidate;
        }
        throw new DirectoryNotFoundException("assets/localization not found above " + source);
    }
}
