namespace Sketchwise.Platform.Saves;

/// <summary>Where one save file lives and how it is encrypted.</summary>
public sealed class SaveSettings
{
    public SaveSettings(string fileName, string? password = null, string? directory = null)
    {
        if (string.IsNullOrEmpty(fileName) || fileName != Path.GetFileName(fileName))
            throw new ArgumentException($"Not a plain file name: '{fileName}'.", nameof(fileName));
        FileName = fileName;
        Password = password;
        Directory = directory;
    }

    /// <summary>The file's name inside the directory, for example "AccountData.json".</summary>
    public string FileName { get; }

    /// <summary>AES password; null means the configured save password.</summary>
    public string? Password { get; }

    /// <summary>The folder of the file; null means the user data folder.</summary>
    public string? Directory { get; }

    public string FullPath => Path.Combine(Directory ?? SaveStore.DataFolder, FileName);

    internal string EffectivePassword => Password ?? SaveStore.DefaultPassword;
}
