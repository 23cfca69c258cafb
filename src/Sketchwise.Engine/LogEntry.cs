namespace Sketchwise.Engine;

/// <summary>One logged message, as handed to <see cref="Debug.Captured"/> listeners.</summary>
public sealed record LogEntry(LogType Type, string Message, Exception? Exception, Object? Context);
