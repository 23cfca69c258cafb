using System.Buffers.Binary;
using System.Text;

namespace Sketchwise.Net.Serialization;

/// <summary>
/// Appends argument bytes for one message. Integers are zig-zag packed, floats raw little-endian,
/// strings as a packed byte count (-1 for null) followed by UTF-8.
/// </summary>
public sealed class NetworkWriter
{
    private byte[] _buffer;
    private int _length;

    public NetworkWriter(int capacity = 64) => _buffer = new byte[Math.Max(capacity, 16)];

    public int Length => _length;

    public ReadOnlySpan<byte> AsSpan() => _buffer.AsSpan(0, _length);

    public byte[] ToArray() => _buffer.AsSpan(0, _length).ToArray();

    public void Reset() => _length = 0;

    private Span<byte> Grow(int count)
    {
        if (_length + count > _buffer.Length)
            Array.Resize(ref _buffer, Math.Max(_buffer.Length * 2, _length + count));
        var span = _buffer.AsSpan(_length, count);
        _length += count;
        return span;
    }

    public void WriteByte(byte value) => Grow(1)[0] = value;

    public void WriteBytes(ReadOnlySpan<byte> bytes) => bytes.CopyTo(Grow(bytes.Length));

    public void WriteBool(bool value) => WriteByte(value ? (byte)1 : (byte)0);

    public void WriteUInt16(ushort value) => BinaryPrimitives.WriteUInt16LittleEndian(Grow(2), value);

    public void WriteInt32(int value) => WriteInt64(value);

    public void WriteInt64(long value) => WritePackedWhole((ulong)((value << 1) ^ (value >> 63)));

    /// <summary>Up to 2^32 the ordinary 7-bit form; above it the fifth byte holds bits 28-31 and the count of whole bytes that follow.</summary>
    public void WritePackedWhole(ulong value)
    {
        if (value < 1UL << 32)
        {
            while (value >= 0x80)
            {
                WriteByte((byte)(value | 0x80));
                value >>= 7;
            }
            WriteByte((byte)value);
            return;
        }
        for (var i = 0; i < 4; i++)
        {
            WriteByte((byte)(value | 0x80));
            value >>= 7;
        }
        // value now holds bits 28-63.
        var high = value >> 4;
        var count = high < 1UL << 8 ? 1 : high < 1UL << 16 ? 2 : high < 1UL << 24 ? 3 : 4;
        WriteByte((byte)((count << 4) | (int)(value & 0x0F)));
        for (var i = 0; i < count; i++)
        {
            WriteByte((byte)high);
            high >>= 8;
        }
    }

    public void WriteFloat(float value) => BinaryPrimitives.WriteSingleLittleEndian(Grow(4), value);

    public void WriteString(string? value)
    {
        if (value is null)
        {
            WriteInt32(-1);
            return;
        }
        var count = Encoding.UTF8.GetByteCount(value);
        WriteInt32(count);
        Encoding.UTF8.GetBytes(value, Grow(count));
    }

    public void WriteGuid(Guid value) => value.TryWriteBytes(Grow(16));

    /// <summary>Writes a value with the serialiser registered for its type.</summary>
    public void Write<T>(T value) => NetworkSerializers.Write(this, value);
}
