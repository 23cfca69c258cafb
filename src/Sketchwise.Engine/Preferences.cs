/*
 * Keeps settings in one JSON object, loaded on first use and held in memory. Getters read that
 * object and return the caller's default when a key is missing or holds another JSON type. Setters
 * and deletions change it and rewrite the whole file before returning. The public methods take
 * Gate, which guards both the values and the path they came from; the private helpers rely on the
 * caller holding it.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Sketchwise.Engine;

/// <summary>A key-value store in preferences.json in the user data folder; every change is written at once.</summary>
public static class Preferences
{
    private const string FileName = "preferences.json";
    private static readonly object Gate = new();
    private static JObject? _values;
    private static string? _loadedFrom;

    private static string FilePath => Path.Combine(Application.persistentDataPath, FileName);

    private static JObject Values
    {
        get
        {
            var path = FilePath;
            // Comparing paths makes a changed persistentDataPath load its own file instead of
            // reusing values from the previous folder.
            if (_values is null || _loadedFrom != path)
            {
                _values = Load(path);
                _loadedFrom = path;
            }
            return _values;
        }
    }

    private static JObject Load(string path)
    {
        try
        {
            if (File.Exists(path))
                return JObject.Parse(File.ReadAllText(path));
        }
        catch (Exception e) when (e is IOException or JsonException or UnauthorizedAccessException)
        {
            // A damaged file is kept aside rather than lost, and the game starts with defaults.
            Debug.LogWarning($"Preferences could not be read ({e.Message}); starting with defaults.");
            // Must happen before returning, because the next save replaces the file at this path.
            TryKeepAside(path);
        }
        return new JObject();
    }

    private static void TryKeepAside(string path)
    {
        try
        {
            // Overwrites an earlier .bad copy, so just the latest unreadable file is kept; an
            // IOException here is ignored and loading goes on with empty values.
            File.Copy(path, path + ".bad", true);
        }
        catch (IOException)
        {
        }
    }

    public static string GetString(string key, string defaultValue = "")
    {
        lock (Gate)
            return Values.TryGetValue(key, out var t) && t.Type == JTokenType.String ? (string)t! : defaultValue;
    }

    public static int GetInt(string key, int defaultValue = 0)
    {
        lock (Gate)
            return Values.TryGetValue(key, out var t) && t.Type == JTokenType.Integer ? (int)t : defaultValue;
    }

    public static float GetFloat(string key, float defaultValue = 0f)
    {
        // Integers are accepted too, so a value stored by SetInt(key, 2) reads as 2f; the reverse
        // does not hold, as GetInt returns its default for a stored float.
        lock (Gate)
            return Values.TryGetValue(key, out var t) && t.Type is JTokenType.Float or JTokenType.Integer ? (float)t : defaultValue;
    }

    public static void SetString(string key, string value) => Set(key, new JValue(value));
    public static void SetInt(string key, int value) => Set(key, new JValue(value));
    public static void SetFloat(string key, float value) => Set(key, new JValue(value));

    public static bool HasKey(string key)
    {
        lock (Gate)
            return Values.ContainsKey(key);
    }

    public static void DeleteKey(string key)
    {
        lock (Gate)
        {
            // Deleting an absent key leaves the file untouched.
            if (Values.Remove(key))
                SaveLocked();
        }
    }

    public static void DeleteAll()
    {
        lock (Gate)
        {
            Values.RemoveAll();
            SaveLocked();
        }
    }

    public static void Save()
    {
        lock (Gate)
            SaveLocked();
    }

    /// <summary>Forgets the values in memory; the next read loads the file again.</summary>
    public static void Reload()
    {
        // Null alone forces the load, even though the remembered path still matches.
        lock (Gate)
            _values = null;
    }

    private static void Set(string key, JValue value)
    {
        lock (Gate)
        {
            Values[key] = value;
            SaveLocked();
        }
    }

    private static void SaveLocked()
    {
        var path = FilePath;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            // The text goes to a neighbouring file first and then replaces the real one, so a
            // write that fails halfway leaves the previous preferences intact.
            var temp = path + ".tmp";
            File.WriteAllText(temp, Values.ToString(Formatting.Indented));
            File.Move(temp, path, true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The change stays in memory after a failed save, and the next successful save writes
            // it.
            Debug.LogError($"Preferences could not be saved: {e.Message}");
        }
    }
}
