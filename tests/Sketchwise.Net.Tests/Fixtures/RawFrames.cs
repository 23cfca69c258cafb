/*
 * Builds message bytes by hand and sends them through a client's transport, past the checks of the
 * normal call path. SceneLoaded and ServerCall give a bare message; Frame puts its length in
 * front, which Send does itself, while SendPacket takes bytes that are already framed or
 * deliberately broken, such as those from Random and Mutate.
 */
using Sketchwise.Net.Serialization;
using Sketchwise.Net.Transport;

namespace Sketchwise.Net.Tests.Fixtures;

/// <summary>Hand-made frames, as a misbehaving client would send them.</summary>
internal static class RawFrames
{
    public static byte[] SceneLoaded(int handle)
    {
        var writer = new NetworkWriter();
        writer.WriteByte((byte)MessageType.SceneLoaded);
        writer.WriteInt32(handle);
        return writer.ToArray();
    }

    /// <summary>
    /// The fields are written in a fixed order: type, object id, component, call number, then the
    /// arguments as raw bytes with no count or type check.
    /// </summary>
    public static byte[] ServerCall(ushort objectId, byte component, int number, params byte[] args)
    {
        var writer = new NetworkWriter();
        writer.WriteByte((byte)MessageType.ServerCall);
        writer.WriteUInt16(objectId);
        writer.WriteByte(component);
        writer.WriteInt32(number);
        writer.WriteBytes(args);
        return writer.ToArray();
    }

    public static byte[] Frame(byte[] message)
    {
        var writer = new NetworkWriter();
        writer.WritePackedWhole((ulong)message.Length);
        writer.WriteBytes(message);
        return writer.ToArray();
    }

    /// <summary>
    /// The upper bound is exclusive, so the result has 1 to 63 bytes.
    /// </summary>
    public static byte[] Random(System.Random random)
    {
        var bytes = new byte[random.Next(1, 64)];
        random.NextBytes(bytes);
        return bytes;
    }

    public static byte[] Mutate(byte[] message, System.Random random)
    {
        var frame = Frame(message);
        switch (random.Next(4))
        {
            case 0:
                // Flips exactly one bit, so this case always changes the frame.
                frame[random.Next(frame.Length)] ^= (byte)(1 << random.Next(8));
                return frame;
            case 1:
                // Cuts the end off; the length kept runs from 0 to one less than the whole.
                return frame[..random.Next(frame.Length)];
            case 2:
                return [.. frame, .. Random(random)];
            default:
                // Starts at index 1, so the first byte of the length prefix stays. The new value
                // may equal the old one.
                frame[random.Next(1, frame.Length)] = (byte)random.Next(256);
                return frame;
        }
    }

    public static void Send(NetworkManager client, byte[] message) => SendPacket(client, Frame(message));

    public static void SendPacket(NetworkManager client, byte[] packet) => client.ClientManager.Transport!.Send(packet);
}
