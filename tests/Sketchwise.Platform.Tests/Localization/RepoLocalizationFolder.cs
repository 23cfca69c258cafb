/*
 * Joins the localization subfolder to the assets path once, when the type initialises.
 */
using Sketchwise.Engine;

namespace Sketchwise.Platform.Tests.Localization;

/// <summary>The checkout's assets/localization folder.</summary>
internal static class RepoLocalizationFolder
{
    public static string Path { get; } = System.IO.Path.Combine(AssetsFolder.Path, "localization");
}
