/*
 * Hands listeners the state the server has just entered.
 */
namespace Sketchwise.Net;

public readonly record struct ServerConnectionStateArgs(LocalConnectionState ConnectionState);
