/*
 * Reads a little-endian ELF64 file into memory and looks up the values of given function names in
 * its symbol tables. Read walks the section headers, and for each full symbol table follows the
 * link to its string table and compares every function's name with the wanted ones. Slice checks
 * the ranges taken from the file's own offsets, so a damaged file gives an InvalidDataException,
 * which GlfwButtonEvents.Install reports as a reason. A name that is not found is simply missing
 * from the result.
 */
using System.Buffers.Binary;
using System.Text;

namespace Sketchwise.Engine.Raylib;

/// <summary>Offsets of named functions in an ELF64 shared library's full symbol table.</summary>
internal static class ElfSymbols
{
    private const uint SymbolTable = 2;

    public static Dictionary<string, ulong> Read(string path, params string[] names)
    {
        var data = File.ReadAllBytes(path);
        var span = data.AsSpan();
        if (data.Length < 64 || span[0] != 0x7F || span[1] != (byte)'E' || span[2] != (byte)'L' || span[3] != (byte)'F' || span[4] != 2)
            throw new InvalidDataException($"{Path.GetFileName(path)} is not a 64-bit ELF file");
        // The ELF64 header holds the section table's file offset at 0x28, the size of one entry at
        // 0x3A and the number of entries at 0x3C.
        var sectionsAt = (long)U64(span, 0x28);
        int entrySize = U16(span, 0x3A), count = U16(span, 0x3C);
        var wanted = names.ToDictionary(n => n, n => Encoding.ASCII.GetBytes(n));
        var found = new Dictionary<string, ulong>();
        for (var s = 0; s < count; s++)
        {
            var header = Slice(span, sectionsAt + (long)s * entrySize, 64);
            if (U32(header, 4) != SymbolTable)
                continue;
            long symbolsAt = (long)U64(header, 24), symbolsSize = (long)U64(header, 32), symbolSize = (long)U64(header, 56);
            // The header's link field, at 40, is the index of the section that holds this table's
            // names.
            var strings = Slice(span, sectionsAt + (long)U32(header, 40) * entrySize, 64);
            long stringsAt = (long)U64(strings, 24), stringsSize = (long)U64(strings, 32);
            var table = Slice(span, stringsAt, stringsSize);
            // An entry size of 0 would never advance, so it skips the table; a partial entry at
            // the end is left out.
            for (long at = symbolsAt; symbolSize > 0 && at + symbolSize <= symbolsAt + symbolsSize; at += symbolSize)
            {
                var symbol = Slice(span, at, symbolSize);
                var name = NameAt(table, U32(symbol, 0));
                foreach (var (key, bytes) in wanted)
                {
                    // The low four bits of the info byte are the symbol's type, and 2 is a
                    // function; the value at 8 is its address relative to the load base.
                    if ((symbol[4] & 0xF) == 2 && name.SequenceEqual(bytes))
                        found[key] = U64(symbol, 8);
                }
            }
        }
        return found;
    }

    private static ReadOnlySpan<byte> NameAt(ReadOnlySpan<byte> table, uint offset)
    {
        // An offset beyond the table gives an empty name, and a name without a closing zero runs
        // to the table's end.
        if (offset >= table.Length)
            return default;
        var rest = table[(int)offset..];
        var end = rest.IndexOf((byte)0);
        return end < 0 ? rest : rest[..end];
    }

    /// <summary>
    /// Offsets are read as unsigned 64-bit values and cast to long, so a huge one arrives negative
    /// and is refused here.
    /// </summary>
    private static ReadOnlySpan<byte> Slice(ReadOnlySpan<byte> data, long at, long length) =>
        at < 0 || length < 0 || at + length > data.Length
            ? throw new InvalidDataException("the symbol table points outside the file")
            : data.Slice((int)at, (int)length);

    private static ushort U16(ReadOnlySpan<byte> b, int at) => BinaryPrimitives.ReadUInt16LittleEndian(b[at..]);

    private static uint U32(ReadOnlySpan<byte> b, int at) => BinaryPrimitives.ReadUInt32LittleEndian(b[at..]);

    private static ulong U64(ReadOnlySpan<byte> b, int at) => BinaryPrimitives.ReadUInt64LittleEndian(b[at..]);
}
