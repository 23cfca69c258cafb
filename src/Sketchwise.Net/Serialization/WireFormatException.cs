namespace Sketchwise.Net.Serialization;

/// <summary>The bytes of a message do not form valid arguments; the message is dropped.</summary>
public sealed class WireFormatException(string message) : Exception(message);
