using Sketchwise.Engine;
using Newtonsoft.Json.Linq;

namespace Sketchwise.Platform.Settings;

/// <summary>
/// The game's settings: defaults from assets/settings.json, each overridable by an environment variable
/// SKETCHWISE_ followed by the key in upper case (for example SKETCHWISE_SERVERPORT).
/// Values are never logged: some of them are secrets.
/// </summary>
public sealed class AppSettings
{
    private readonly Dictionary<string, string> _values;
    private readonly Func<string, string?> _environment;

    public const string SavePassword = "SavePassword";
    public const string AccountServerBaseAddress = "AccountServerBaseAddress";
    public const string ServerAddress = "ServerAddress";
    public const string ServerPort = "ServerPort";
    public const string ServerConnectionsPerAddress = "ServerConnectionsPerAddress";
    public const string ReviewStoreUrl = "ReviewStoreUrl";
    public const string PrivacyPolicyUrl = "PrivacyPolicyUrl";

    private static AppSettings? _current;

    /// <summary>The process-wide settings, read from the assets folder on first use.</summary>
    public static AppSettings Current
    {
        get => _current ??= Load(Path.Combine(AssetsFolder.Path, "settings.json"));
        set => _current = value;
    }

    public AppSettings(IDictionary<string, string> values, Func<string, string?>? environment = null)
    {
        _values = new Dictionary<string, string>(values, StringComparer.Ordinal);
        _environment = environment ?? Environment.GetEnvironmentVariable;
    }

    public static AppSettings Load(string path)
    {
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        if (File.Exists(path))
        {
            foreach (var property in JObject.Parse(File.ReadAllText(path)).Properties())
                values[property.Name] = property.Value.ToString();
        }
        return new AppSettings(values);
    }

    public string Get(string key)
    {
        var overridden = _environment("SKETCHWISE_" + key.ToUpperInvariant());
        if (!string.IsNullOrEmpty(overridden))
            return overridden;
        return _values.TryGetValue(key, out var value)
            ? value
            : throw new KeyNotFoundException($"Setting '{key}' is not defined in settings.json.");
    }

    public int GetInt(string key) =>
        int.TryParse(Get(key), out var value)
            ? value
            : throw new FormatException($"Setting '{key}' is not a whole number.");
}
