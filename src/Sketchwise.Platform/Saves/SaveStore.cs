using Newtonsoft.Json;
using Sketchwise.Platform.Settings;

namespace Sketchwise.Platform.Saves;

/// <summary>
/// Keyed records in named, encrypted files: save, load, file and key existence, key listing, key deletion.
/// Every operation reads the file afresh; every save rewrites it.
/// </summary>
public static class SaveStore
{
    private static readonly object NoticeLock = new();
    private static readonly Queue<string> PendingNotices = new();
    private static readonly HashSet<string> CopiedAside = new(StringComparer.Ordinal);
    private static string? _dataFolder;
    private static string? _password;

    /// <summary>Newtonsoft's default settings; date-times keep their exact ticks.</summary>
    internal static readonly JsonSerializer Serializer = CreateSerializer();

    private static JsonSerializer CreateSerializer()
    {
        var serializer = JsonSerializer.Create();
        serializer.Converters.Add(new TickExactDateTimeConverter());
        return serializer;
    }

    /// <summary>The folder of the save files: the user data folder unless set (tests; null restores it).</summary>
    [System.Diagnostics.CodeAnalysis.AllowNull]
    public static string DataFolder
    {
        get => _dataFolder ?? Sketchwise.Engine.Application.persistentDataPath;
        set => _dataFolder = value;
    }

    /// <summary>The save password of every file: the "SavePassword" setting unless set (tests; null restores it).</summary>
    [System.Diagnostics.CodeAnalysis.AllowNull]
    public static string DefaultPassword
    {
        get => _password ?? AppSettings.Current.Get(AppSettings.SavePassword);
        set => _password = value;
    }

    /// <summary>Where errors go; the engine's log unless replaced.</summary>
    public static Action<string> LogError { get; set; } = message => Sketchwise.Engine.Debug.LogError(message);

    /// <summary>Raised with the file name whenever a damaged save file was set aside.</summary>
    public static event Action<string>? DamagedFileFound;

    public static bool FileExists(SaveSettings settings) => File.Exists(settings.FullPath);

    public static bool KeyExists(string key, SaveSettings settings) => SaveFile.Read(settings)?.HasKey(key) ?? false;

    /// <summary>The file's keys in file order; empty when there is no file.</summary>
    public static IReadOnlyList<string> GetKeys(SaveSettings settings) => SaveFile.Read(settings)?.Keys ?? [];

    public static T Load<T>(string key, SaveSettings settings)
    {
        var file = SaveFile.Read(settings) ?? throw new FileNotFoundException($"No save file {settings.FileName}.");
        return file.Load<T>(key);
    }

    /// <summary>
    /// Stores the record under the key; the file is created when missing and its other keys stay. False when
    /// the system refused the write (logged; the previous file stays).
    /// </summary>
    public static bool Save<T>(string key, T record, SaveSettings settings)
    {
        var file = SaveFile.Read(settings) ?? SaveFile.Empty(settings);
        file.Put(key, record);
        return file.Write();
    }

    public static void DeleteKey(string key, SaveSettings settings)
    {
        var file = SaveFile.Read(settings);
        if (file != null && file.Remove(key))
            file.Write();
    }

    /// <summary>Takes the name of one damaged file that no one has shown to the player yet.</summary>
    public static bool TryTakeDamagedFileNotice(out string fileName)
    {
        lock (NoticeLock)
            return PendingNotices.TryDequeue(out fileName!);
    }

    /// <summary>
    /// Logs a file that could not be used and keeps it beside its place: moved aside when the whole file is
    /// unusable, copied when only one entry is (the entry itself stays in the file).
    /// </summary>
    internal static void ReportDamaged(SaveSettings settings, Exception error, bool moveAside)
    {
        var path = settings.FullPath;
        string? keptAs = null;
        try
        {
            lock (NoticeLock)
            {
                if (moveAside || CopiedAside.Add(path))
                {
                    keptAs = FreeDamagedName(path);
                    if (moveAside)
                        File.Move(path, keptAs);
                    else
                        File.Copy(path, keptAs);
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            LogError($"Save file {settings.FileName} could not be set aside: {e.Message}");
        }

        LogError($"Save file {settings.FileName} could not be read ({error.GetType().Name}: {error.Message}); " +
                 (keptAs != null ? $"kept as {Path.GetFileName(keptAs)}; " : "") + "defaults are used instead.");
        lock (NoticeLock)
            PendingNotices.Enqueue(settings.FileName);
        DamagedFileFound?.Invoke(settings.FileName);
    }

    internal static string FreeDamagedName(string path)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", System.Globalization.CultureInfo.InvariantCulture);
        var candidate = $"{path}.damaged-{stamp}";
        for (var n = 2; File.Exists(candidate); n++)
            candidate = $"{path}.damaged-{stamp}-{n}";
        return candidate;
    }

    /// <summary>
    /// Writes a temporary file beside the target, flushes it to disk and renames it over the target, so a
    /// reader or a crash mid-save sees either the old file or the new one, never a torn one.
    /// </summary>
    internal static void WriteAtomically(string path, byte[] bytes)
    {
        var folder = Path.GetDirectoryName(path);
        if (!string.IsNullOrEmpty(folder))
            Directory.CreateDirectory(folder);
        var temporary = path + ".tmp";
        using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
        }
        File.Move(temporary, path, overwrite: true);
    }
}
