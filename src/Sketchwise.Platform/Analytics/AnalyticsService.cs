using System.Globalization;
using Newtonsoft.Json;

namespace Sketchwise.Platform.Analytics;

/// <summary>
/// Analytics events as JSON lines appended to a file in the user data folder: the UTC time, the event's
/// name and its parameters in the order given. Logging never fails visibly; a write that fails is dropped.
/// </summary>
public static class AnalyticsService
{
    public const string FileName = "analytics.jsonl";

    private static readonly object WriteLock = new();
    private static string? _logPath;

    /// <summary>The events file; the user data folder's analytics.jsonl unless set (tests; null restores it).</summary>
    [System.Diagnostics.CodeAnalysis.AllowNull]
    public static string LogPath
    {
        get => _logPath ?? Path.Combine(Sketchwise.Engine.Application.persistentDataPath, FileName);
        set => _logPath = value;
    }

    /// <summary>Time stamps of the events; tests set a fixed clock.</summary>
    public static Func<DateTime> UtcNow { get; set; } = () => DateTime.UtcNow;

    /// <summary>Where a dropped event is reported.</summary>
    public static Action<string> LogWarning { get; set; } = message => Sketchwise.Engine.Debug.LogWarning(message);

    /// <summary>Checks, off the main thread, that the events file can be written, creating its folder.</summary>
    public static Task<DependencyStatus> CheckAndFixDependenciesAsync() => Task.Run(() =>
    {
        var folder = Path.GetDirectoryName(LogPath);
        if (!string.IsNullOrEmpty(folder))
            Directory.CreateDirectory(folder);
        lock (WriteLock)
        {
            using var _ = new FileStream(LogPath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
        }
        return DependencyStatus.Available;
    });

    public static void LogEvent(string name, params AnalyticsParameter[] parameters)
    {
        var line = FormatLine(UtcNow(), name, parameters);
        try
        {
            lock (WriteLock)
            {
                var folder = Path.GetDirectoryName(LogPath);
                if (!string.IsNullOrEmpty(folder))
                    Directory.CreateDirectory(folder);
                File.AppendAllText(LogPath, line + "\n");
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            LogWarning($"Analytics event '{name}' dropped: {e.Message}");
        }
    }

    internal static string FormatLine(DateTime utc, string name, IReadOnlyList<AnalyticsParameter> parameters)
    {
        using var text = new StringWriter(CultureInfo.InvariantCulture);
        using (var json = new JsonTextWriter(text))
        {
            json.WriteStartObject();
            json.WritePropertyName("time");
            json.WriteValue(utc.ToUniversalTime().ToString("yyyy'-'MM'-'dd'T'HH':'mm':'ss'.'fffZ", CultureInfo.InvariantCulture));
            json.WritePropertyName("event");
            json.WriteValue(name);
            json.WritePropertyName("parameters");
            json.WriteStartObject();
            foreach (var parameter in parameters)
            {
                json.WritePropertyName(parameter.Name);
                json.WriteValue(parameter.Value);
            }
            json.WriteEndObject();
            json.WriteEndObject();
        }
        return text.ToString();
    }
}
