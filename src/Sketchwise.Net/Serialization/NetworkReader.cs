using System.Buffers.Binary;
using System.Text;

namespace Sketchwise.Net.Serialization;

/// <summary>
/// Reads argument bytes of one message. Any read past the end or an impossible count throws
/// <see cref="WireFormatException"/>, which the receiving side turns into "message dropped".
/// </summary>
public sealed class NetworkReader
{
    private readonly byte[] _data;
    private readonly int _end;
    private int _position;

    public NetworkReader(byte[] data) : this(data, 0, data.Length) { }

    public NetworkReader(byte[] data, int offset, int count)
    {
        if (offset < 0 || count < 0 || offset + count > data.Length)
            throw new ArgumentOutOfRangeException(nameof(count));
        _data = data;
        _position = offset;
        _end = offset + count;
    }

    public int Remaining => _end - _position;

    public int Position => _position;

    /// <summary>The peer whose message is being read (object references resolve against its objects).</summary>
    public INetworkObjectResolver? Resolver { get; set; }

    /// <summary>Logs problems that do not invalidate the message (unknown objects, bad string lengths).</summary>
    public Action<string>? Log { get; set; }

    private ReadOnlySpan<byte> Take(int count)
    {
        if (count > Remaining)
            throw new WireFormatException($"Read of {count} bytes past the end of the message ({Remaining} left).");
        var span = _data.AsSpan(_position, count);
        _position += count;
        return span;
    }

    public byte ReadByte()
    {
        if (_position >= _end)
            throw new WireFormatException("Read of 1 byte past the end of the message (0 left).");
        return _data[_position++];
    }

    public ReadOnlySpan<byte> ReadBytes(int count) => Take(count);

    /// <summary>Only the value 1 is true.</summary>
    public bool ReadBool() => ReadByte() == 1;

    public ushort ReadUInt16() => BinaryPrimitives.ReadUInt16LittleEndian(Take(2));

    public ulong ReadPackedWhole()
    {
        ulong value = 0;
        for (var i = 0; i < 4; i++)
        {
            var b = ReadByte();
            value |= (ulong)(b & 0x7F) << (7 * i);
            if ((b & 0x80) == 0)
                return value;
        }
        var fifth = ReadByte();
        value |= (ulong)(fifth & 0x0F) << 28;
        var count = fifth >> 4;
        if (count is >= 1 and <= 4)
        {
            for (var i = 0; i < count; i++)
                value |= (ulong)ReadByte() << (32 + 8 * i);
        }
        return value;
    }

    public long ReadInt64()
    {
        var v = ReadPackedWhole();
        return (long)(v >> 1) ^ -(long)(v & 1);
    }

    /// <summary>A value beyond 32 bits cannot come from a 32-bit field: it is refused rather than cut to its low bits.</summary>
    public int ReadInt32() => (int)ReadInt64(int.MinValue, int.MaxValue, "32-bit");

    /// <summary>A packed integer that must lie within [min, max]; anything else makes the message invalid.</summary>
    public long ReadInt64(long min, long max, string field)
    {
        var value = ReadInt64();
        if (value < min || value > max)
            throw new WireFormatException($"{value} is outside the range of a {field} field.");
        return value;
    }

    /// <summary>A collection count: -1 is null, anything below or beyond the bytes left is invalid.</summary>
    public int ReadCount()
    {
        var count = ReadInt64();
        if (count < -1)
            throw new WireFormatException($"Negative count {count}.");
        // Every element takes at least one byte, so a count beyond the bytes left cannot be honest.
        if (count > Remaining)
            throw new WireFormatException($"Count {count} exceeds the {Remaining} bytes left.");
        return (int)count;
    }

    public float ReadFloat() => BinaryPrimitives.ReadSingleLittleEndian(Take(4));

    public string? ReadString()
    {
        var count = ReadInt64();
        if (count == -1)
            return null;
        if (count == 0)
            return string.Empty;
        if (count < -1 || count > Remaining)
        {
            Log?.Invoke($"String length {count} is invalid with {Remaining} bytes left; read as empty.");
            return string.Empty;
        }
        return Encoding.UTF8.GetString(Take((int)count));
    }

    public Guid ReadGuid() => new(Take(16));

    /// <summary>Reads a value with the serialiser registered for its type.</summary>
    public T Read<T>() => NetworkSerializers.Read<T>(this);
}
