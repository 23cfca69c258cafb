/*
 * Hands listeners the connection state just entered, compared by value.
 */
namespace Sketchwise.Net;

public readonly record struct ClientConnectionStateArgs(LocalConnectionState ConnectionState);
