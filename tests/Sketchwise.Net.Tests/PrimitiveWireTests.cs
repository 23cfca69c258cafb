/*
 * Pins the wire format of the basic types by comparing written bytes with hex text and, for most
 * types, reading the same hex back. Integers, lengths, counts and enumerations share one
 * zigzag-packed form, so a change there alters nearly every expectation here. Bad input has two
 * outcomes: most of it raises WireFormatException, while a bad string length is logged and read as
 * an empty string.
 */
using Sketchwise.Net.Serialization;

namespace Sketchwise.Net.Tests;

public class PrimitiveWireTests
{
    private static string Write(Action<NetworkWriter> write)
    {
        var writer = new NetworkWriter();
        write(writer);
        return Hex.Of(writer.ToArray());
    }

    [Theory]
    [InlineData(0, "00")]
    [InlineData(-1, "01")]
    [InlineData(1, "02")]
    [InlineData(-2, "03")]
    [InlineData(63, "7E")]
    [InlineData(-64, "7F")]
    [InlineData(64, "80 01")]
    [InlineData(-65, "81 01")]
    [InlineData(300, "D8 04")]
    [InlineData(8191, "FE 7F")]
    [InlineData(8192, "80 80 01")]
    [InlineData(int.MaxValue, "FE FF FF FF 0F")]
    [InlineData(int.MinValue, "FF FF FF FF 0F")]
    public void Int32_is_zigzag_packed(int value, string hex)
    {
        // Zigzag maps 0, -1, 1, -2 to 0, 1, 2, 3, so small negatives stay short. 64 becomes 128,
        // which no longer fits seven bits: 80 carries the low bits and the continuation mark, 01
        // the rest.
        Assert.Equal(hex, Write(w => w.WriteInt32(value)));
        Assert.Equal(value, new NetworkReader(Hex.Parse(hex)).ReadInt32());
    }

    [Theory]
    [InlineData(1L << 32)] // a version of 2^32 must not read as 0
    [InlineData(long.MinValue)] // nor a call number of -2^63
    [InlineData(int.MaxValue + 1L)]
    [InlineData(int.MinValue - 1L)]
    public void A_value_beyond_a_32_bit_field_is_refused_not_wrapped(long value)
    {
        var writer = new NetworkWriter();
        writer.WriteInt64(value);
        // The value is written as 64 bits and read through narrower types. The enumeration is
        // backed by int, so it must refuse the same values, while ReadInt64 still returns them
        // whole.
        Assert.Throws<WireFormatException>(() => new NetworkReader(writer.ToArray()).ReadInt32());
        Assert.Throws<WireFormatException>(() => new NetworkReader(writer.ToArray()).Read<Sample>());
        Assert.Equal(value, new NetworkReader(writer.ToArray()).ReadInt64());
    }

    [Theory]
    [InlineData(2147483648L, "80 80 80 80 10 01")]
    [InlineData(1L << 40, "80 80 80 80 20 00 02")]
    [InlineData(-2147483649L, "81 80 80 80 10 01")]
    [InlineData((1L << 31) - 1, "FE FF FF FF 0F")]
    [InlineData(long.MaxValue, "FE FF FF FF 4F FF FF FF FF")]
    [InlineData(long.MinValue, "FF FF FF FF 4F FF FF FF FF")]
    public void Int64_above_32_bits_uses_the_counted_form(long value, string hex)
    {
        // Four bytes carry 28 bits. The fifth holds bits 28 to 31 in its low half and, in its high
        // half, the number of bytes that follow, lowest first. 2^40 zigzags to 2^41, so 20
        // announces two bytes, 00 02.
        Assert.Equal(hex, Write(w => w.WriteInt64(value)));
        Assert.Equal(value, new NetworkReader(Hex.Parse(hex)).ReadInt64());
    }

    [Theory]
    [InlineData(null, "01")]
    [InlineData("", "00")]
    [InlineData("abc", "06 61 62 63")]
    [InlineData("é", "04 C3 A9")]
    public void Strings_distinguish_null_and_empty(string? value, string hex)
    {
        // The prefix is a zigzag-packed length in UTF-8 bytes, not characters: é takes two, hence
        // 04. Null is length -1, written 01, and so differs from the empty string's 00.
        Assert.Equal(hex, Write(w => w.WriteString(value)));
        Assert.Equal(value, new NetworkReader(Hex.Parse(hex)).ReadString());
    }

    [Theory]
    [InlineData("05 61 62")] // two bytes left, five announced
    [InlineData("7D 61")] // byte count -63
    public void A_string_length_beyond_the_message_reads_as_empty_without_consuming(string hex)
    {
        var reader = new NetworkReader(Hex.Parse(hex));
        var logged = new List<string>();
        reader.Log = logged.Add;
        Assert.Equal(string.Empty, reader.ReadString());
        // Only the one-byte length is used up: after 7D the byte 61 is still unread. The reader
        // logs once and does not throw.
        Assert.Equal(Hex.Parse(hex).Length - 1, reader.Remaining);
        Assert.Single(logged);
    }

    [Fact]
    public void Floats_flags_and_identifiers_have_fixed_layouts()
    {
        // Floats are four bytes, lowest first: 1 is 3F800000 in IEEE 754.
        Assert.Equal("00 00 80 3F", Write(w => w.WriteFloat(1f)));
        Assert.Equal("00 00 C0 BF", Write(w => w.WriteFloat(-1.5f)));
        Assert.Equal("01 00", Write(w => { w.WriteBool(true); w.WriteBool(false); }));
        var id = Guid.Parse("00112233-4455-6677-8899-aabbccddeeff");
        // The first three groups of the identifier are written lowest byte first, the last eight
        // bytes in reading order.
        Assert.Equal("33 22 11 00 55 44 77 66 88 99 AA BB CC DD EE FF", Write(w => w.WriteGuid(id)));
        Assert.Equal(id, new NetworkReader(Hex.Parse("33 22 11 00 55 44 77 66 88 99 AA BB CC DD EE FF")).ReadGuid());
        // Only the value 1 is true.
        var reader = new NetworkReader([1, 2, 0xFF]);
        Assert.True(reader.ReadBool());
        Assert.False(reader.ReadBool());
        Assert.False(reader.ReadBool());
    }

    [Fact]
    public void A_fifth_byte_with_an_unknown_count_is_followed_by_nothing()
    {
        var reader = new NetworkReader(Hex.Parse("80 80 80 80 5F 07"));
        // The four 80 bytes give 28 zero bits, and 5F adds F above them. Its high half, 5, is not
        // an accepted count, so 07 stays unread. The result is the raw value before zigzag
        // decoding.
        Assert.Equal(0xFUL << 28, reader.ReadPackedWhole());
        Assert.Equal(1, reader.Remaining);
    }

    [Theory]
    [InlineData("")]
    [InlineData("80")]
    [InlineData("80 80 80 80")]
    [InlineData("80 80 80 80 20 00")]
    public void Truncated_packed_integers_are_invalid(string hex)
    {
        // In turn: no byte at all, a continuation mark with nothing after it, a missing fifth
        // byte, and two bytes announced with one present.
        Assert.Throws<WireFormatException>(() => new NetworkReader(Hex.Parse(hex)).ReadInt64());
    }

    [Theory]
    [InlineData("03")] // -2
    [InlineData("0A 01")] // 5 elements, one byte left
    public void Counts_below_minus_one_or_beyond_the_bytes_left_are_invalid(string hex)
    {
        // The count itself is refused, before any element is read. -1 is the lowest value allowed
        // because it stands for null.
        Assert.Throws<WireFormatException>(() => new NetworkReader(Hex.Parse(hex)).ReadCount());
    }

    [Fact]
    public void Lists_and_arrays_write_null_as_minus_one()
    {
        Assert.Equal("01", Write(w => w.Write<List<int>?>(null)));
        Assert.Equal("00", Write(w => w.Write(new int[0])));
        // A list and an array share one layout: 06 is the count 3, then each element is
        // zigzag-packed.
        Assert.Equal("06 02 04 06", Write(w => w.Write(new List<int> { 1, 2, 3 })));
        Assert.Equal([1, 2, 3], new NetworkReader(Hex.Parse("06 02 04 06")).Read<int[]>());
        Assert.Null(new NetworkReader(Hex.Parse("01")).Read<List<int>?>());
    }

    [Fact]
    public void Random_bytes_either_decode_or_are_refused()
    {
        // The fixed seed repeats the same inputs in each run. Lengths run from 0 to 23, as the
        // upper bound is exclusive.
        var random = new System.Random(7);
        var readers = new Func<NetworkReader, object?>[]
        {
            r => r.ReadInt64(), r => r.ReadString(), r => r.ReadGuid(), r => r.ReadFloat(),
            r => r.Read<List<string?>>(), r => r.Read<long[]>(),
        };
        for (var i = 0; i < 5000; i++)
        {
            var bytes = new byte[random.Next(0, 24)];
            random.NextBytes(bytes);
            foreach (var read in readers)
            {
                // Only WireFormatException is tolerated; any other exception, such as an index out
                // of range, fails the test.
                try
                {
                    read(new NetworkReader(bytes) { Log = _ => { } });
                }
                catch (WireFormatException)
                {
                }
            }
        }
    }

    private enum Sample
    {
        First,
        Second = 64,
    }

    private enum Small : byte
    {
        Top = 255,
    }

    [Fact]
    public void Colours_vectors_and_enumerations()
    {
        // A colour is four plain bytes and a vector two floats, x before y; neither is packed.
        Assert.Equal("0A 14 1E FF", Write(w => w.Write(new Sketchwise.Engine.Color32(10, 20, 30, 255))));
        Assert.Equal("00 00 80 3F 00 00 00 C0", Write(w => w.Write(new Sketchwise.Engine.Vector2(1, -2))));
        Assert.Equal("80 01", Write(w => w.Write(Sample.Second)));
        Assert.Equal(Sample.Second, new NetworkReader(Hex.Parse("80 01")).Read<Sample>());
        // An enumeration's range is its underlying type's: 255 fits a byte, 256 does not.
        Assert.Equal(Small.Top, new NetworkReader(Hex.Parse("FE 03")).Read<Small>());
        // FE 03 unpacks to 510 and zigzags back to 255; 80 04 unpacks to 512, which is 256 and
        // must be refused instead of wrapping to 0.
        Assert.Throws<WireFormatException>(() => new NetworkReader(Hex.Parse("80 04")).Read<Small>());
        Assert.Equal(new Sketchwise.Engine.Vector2(1, -2), new NetworkReader(Hex.Parse("00 00 80 3F 00 00 00 C0")).Read<Sketchwise.Engine.Vector2>());
    }
}
