namespace Sketchwise.Engine;

public enum LogType
{
    Log = 0,
    Warning = 1,
    Error = 2,
    Exception = 3,
}
