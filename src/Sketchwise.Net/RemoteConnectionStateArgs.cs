/*
 * Pairs a connection id with its state, compared by value.
 */
namespace Sketchwise.Net;

public readonly record struct RemoteConnectionStateArgs(RemoteConnectionState ConnectionState, int ConnectionId);
