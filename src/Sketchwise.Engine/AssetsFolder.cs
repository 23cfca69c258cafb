using System.Reflection;

namespace Sketchwise.Engine;

/// <summary>
/// Finds the assets folder: $SKETCHWISE_ASSETS, else the nearest "assets" folder above the program or the
/// working folder, else the one in the checkout the engine was built from.
/// </summary>
public static class AssetsFolder
{
    private static string? _path;

    public static string Path
    {
        get => _path ??= Find();
        set => _path = value;
    }

    private static string Find()
    {
        var configured = Environment.GetEnvironmentVariable("SKETCHWISE_ASSETS");
        if (!string.IsNullOrEmpty(configured))
            return configured;
        var sourceRoot = typeof(AssetsFolder).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .FirstOrDefault(a => a.Key == "SourceRoot")?.Value;
        var starts = new[] { AppContext.BaseDirectory, Directory.GetCurrentDirectory(), sourceRoot }
            .Where(s => !string.IsNullOrEmpty(s)).Cast<string>();
        foreach (var start in starts)
        {
            for (var dir = new DirectoryInfo(start); dir != null; dir = dir.Parent)
            {
                var candidate = System.IO.Path.Combine(dir.FullName, "assets");
                if (File.Exists(System.IO.Path.Combine(candidate, "settings.json")))
                    return candidate;
            }
        }
        return System.IO.Path.Combine(AppContext.BaseDirectory, "assets");
    }
}
