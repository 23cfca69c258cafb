namespace Sketchwise.Net.Transport;

/// <summary>One received packet; the span is valid only during the call.</summary>
public delegate void PacketHandler(int connectionId, ReadOnlySpan<byte> packet);
