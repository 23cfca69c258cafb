/*
 * Builds the path afresh from the environment on each read and creates nothing on disk, so callers
 * must make the folder before writing into it.
 */
namespace Sketchwise.Platform;

/// <summary>The user data folder: $SKETCHWISE_DATA_DIR, else $XDG_DATA_HOME/sketchwise, else ~/.local/share/sketchwise.</summary>
internal static class UserDataFolder
{
    public static string Path
    {
        get
        {
            // Taken exactly as given, without a sketchwise subfolder; an empty value counts as
            // unset.
            var own = Environment.GetEnvironmentVariable("SKETCHWISE_DATA_DIR");
            if (!string.IsNullOrEmpty(own))
                return own;
            var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
            if (string.IsNullOrEmpty(xdg))
                xdg = System.IO.Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
            return System.IO.Path.Combine(xdg, "sketchwise");
        }
    }
}
