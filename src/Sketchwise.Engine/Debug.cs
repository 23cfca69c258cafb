using System.Globalization;

namespace Sketchwise.Engine;

/// <summary>Logging with levels to the console and to sketchwise.log in the user data folder.</summary>
public static class Debug
{
    private static readonly object Gate = new();
    private static StreamWriter? _file;
    private static string? _filePath;

    /// <summary>Raised for every entry (any thread).</summary>
    public static event Action<LogEntry>? Captured;

    public static bool WriteToConsole { get; set; } = true;
    public static bool WriteToFile { get; set; } = true;

    /// <summary>
    /// Entries below this level are not written (they still reach <see cref="Captured"/>); verbose entries stay out
    /// of the console and the log file unless it is lowered.
    /// </summary>
    public static LogType MinimumLevel { get; set; } = LogType.Log;

    public static LogCapture Capture() => new();

    public static void Log(object? message, Object? context = null) => Write(LogType.Log, message, null, context);
    public static void LogVerbose(object? message, Object? context = null) => Write(LogType.Verbose, message, null, context);
    public static void LogWarning(object? message, Object? context = null) => Write(LogType.Warning, message, null, context);
    public static void LogError(object? message, Object? context = null) => Write(LogType.Error, message, null, context);

    public static void LogException(Exception exception, Object? context = null) =>
        Write(LogType.Exception, exception.Message, exception, context);

    public static void LogFormat(string format, params object?[] args) =>
        Write(LogType.Log, string.Format(CultureInfo.InvariantCulture, format, args), null, null);

    public static void LogWarningFormat(string format, params object?[] args) =>
        Write(LogType.Warning, string.Format(CultureInfo.InvariantCulture, format, args), null, null);

    public static void LogErrorFormat(string format, params object?[] args) =>
        Write(LogType.Error, string.Format(CultureInfo.InvariantCulture, format, args), null, null);

    public static void Assert(bool condition, string? message = null)
    {
        if (!condition)
            Write(LogType.Error, message ?? "Assertion failed", null, null);
    }

    private static void Write(LogType type, object? message, Exception? exception, Object? context)
    {
        var text = message?.ToString() ?? "Null";
        var entry = new LogEntry(type, text, exception, context);
        try
        {
            Captured?.Invoke(entry);
        }
        catch
        {
            // A faulty listener must not break logging.
        }
        if (type < MinimumLevel)
            return;
        var where = context is null || context.destroyed ? "" : $" [{SafeName(context)}]";
        var line = $"{DateTime.UtcNow:yyyy-MM-dd HH:mm:ss.fff} {Label(type)}{where} {text}";
        if (exception is not null)
            line += Environment.NewLine + exception;
        lock (Gate)
        {
            if (WriteToConsole)
            {
                var w = type >= LogType.Warning ? Console.Error : Console.Out;
                w.WriteLine(line);
            }
            if (WriteToFile)
                AppendToFile(line);
        }
    }

    private static string SafeName(Object o)
    {
        try
        {
            return o.name;
        }
        catch
        {
            return o.GetType().Name;
        }
    }

    private static string Label(LogType t) => t switch
    {
        LogType.Warning => "WARN ",
        LogType.Error => "ERROR",
        LogType.Exception => "EXCPT",
        LogType.Verbose => "DEBUG",
        _ => "INFO ",
    };

    private static void AppendToFile(string line)
    {
        try
        {
            var path = Path.Combine(Application.persistentDataPath, "sketchwise.log");
            if (_file is null || _filePath != path)
            {
                _file?.Dispose();
                Directory.CreateDirectory(Path.GetDirectoryName(path)!);
                KeepLogSmall(path);
                _file = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
                _filePath = path;
            }
            _file.WriteLine(line);
        }
        catch (IOException)
        {
            // Logging never takes the game down; the console still has the line.
            WriteToFile = false;
        }
        catch (UnauthorizedAccessException)
        {
            WriteToFile = false;
        }
    }

    private const long MaxLogBytes = 4 * 1024 * 1024;

    // One earlier log is kept beside the current one, so the file never grows without bound.
    private static void KeepLogSmall(string path)
    {
        var info = new FileInfo(path);
        if (info.Exists && info.Length > MaxLogBytes)
            File.Move(path, path + ".1", true);
    }

    /// <summary>Closes the log file (the next entry reopens it, possibly in a new data folder).</summary>
    public static void CloseLogFile()
    {
        lock (Gate)
        {
            _file?.Dispose();
            _file = null;
            _filePath = null;
        }
    }
}
