namespace Sketchwise.Engine;

public enum LogType
{
    /// <summary>Per-stroke and per-frame detail: captured, but written only when asked for.</summary>
    Verbose = -1,
    Log = 0,
    Warning = 1,
    Error = 2,
    Exception = 3,
}
