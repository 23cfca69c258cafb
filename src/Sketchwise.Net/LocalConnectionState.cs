namespace Sketchwise.Net;

public enum LocalConnectionState
{
    Stopped,
    Starting,
    Started,
    Stopping,
}
