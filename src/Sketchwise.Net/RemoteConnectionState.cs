/*
 * Tells whether a remote connection is stopped, the default value, or started.
 */
namespace Sketchwise.Net;

public enum RemoteConnectionState
{
    Stopped,
    Started,
}
