/*
 * Reads the big-endian tables of a TrueType file once and keeps the character-to-glyph map, the
 * advance widths and the vertical metrics. Load is the entry point: it reads the bytes, runs the
 * private constructor and turns parsing failures into InvalidDataException. The constructor finds
 * the tables through the directory, then reads metrics, advances and character map, and last the
 * cap height, whose fallback needs that map. Afterwards the face does not change, and the size
 * methods scale font units by size / UnitsPerEm.
 */
using System.Buffers.Binary;

namespace Sketchwise.Engine.Rendering;

/// <summary>
/// The metrics of one TrueType face, read from its file: which characters it has and how far each advances.
/// Text is laid out with these figures both headless and in the window, so both agree on every size.
/// </summary>
public sealed class FontFace
{
    /// <summary>
    /// Characters that map to glyph 0, the missing-glyph slot, are left out, so a key here means
    /// the face really has the character.
    /// </summary>
    private readonly Dictionary<int, ushort> _glyphOfCodepoint = new();
    /// <summary>
    /// Indexed by glyph, in font units.
    /// </summary>
    private readonly ushort[] _advances;

    public string Path { get; }
    public int UnitsPerEm { get; }
    public int Ascender { get; }
    public int Descender { get; }
    public int LineGap { get; }

    /// <summary>Height of capital letters in font units (from the OS/2 table, else the outline of "H").</summary>
    public int CapHeight { get; }

    private FontFace(string path, byte[] data)
    {
        Path = path;
        var tables = ReadTableDirectory(data);
        var head = Table(tables, "head");
        UnitsPerEm = BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(head + 18));
        var hhea = Table(tables, "hhea");
        Ascender = BinaryPrimitives.ReadInt16BigEndian(data.AsSpan(hhea + 4));
        Descender = BinaryPrimitives.ReadInt16BigEndian(data.AsSpan(hhea + 6));
        LineGap = BinaryPrimitives.ReadInt16BigEndian(data.AsSpan(hhea + 8));
        // Number of full hmtx records (advance and side bearing, 4 bytes each); it may be smaller
        // than the glyph count.
        int metricCount = BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(hhea + 34));
        var maxp = Table(tables, "maxp");
        int glyphCount = BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(maxp + 4));
        var hmtx = Table(tables, "hmtx");
        _advances = new ushort[Math.Max(glyphCount, metricCount)];
        for (int g = 0; g < _advances.Length; g++)
        {
            // Glyphs past the last full record share its advance, so a fixed-width face can store
            // a single record for all its glyphs.
            int m = Math.Min(g, metricCount - 1);
            _advances[g] = BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(hmtx + m * 4));
        }
        // Must come before ReadCapHeight, which looks up "H" in the map filled here.
        ReadCharacterMap(data, Table(tables, "cmap"));
        CapHeight = ReadCapHeight(data, tables, head);
    }

    private int ReadCapHeight(byte[] data, Dictionary<string, int> tables, int head)
    {
        // The cap height field exists only from version 2 of the OS/2 table; in older ones offset
        // 88 lies outside the fields.
        if (tables.TryGetValue("OS/2", out var os2) && BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(os2)) >= 2)
        {
            int cap = BinaryPrimitives.ReadInt16BigEndian(data.AsSpan(os2 + 88));
            if (cap > 0)
                return cap;
        }
        if (tables.TryGetValue("loca", out var loca) && tables.TryGetValue("glyf", out var glyf) && _glyphOfCodepoint.TryGetValue('H', out var h))
        {
            // Long loca entries are byte offsets; short ones hold half the offset, so a stored 300
            // means byte 600.
            bool longOffsets = BinaryPrimitives.ReadInt16BigEndian(data.AsSpan(head + 50)) == 1;
            int offset = longOffsets
                ? (int)BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(loca + h * 4))
                : BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(loca + h * 2)) * 2;
            // The glyph header is five 16-bit values: contour count, xMin, yMin, xMax and yMax,
            // the last at byte 8.
            int yMax = BinaryPrimitives.ReadInt16BigEndian(data.AsSpan(glyf + offset + 8));
            if (yMax > 0)
                return yMax;
        }
        // Estimate for faces with neither source: 70 % of the ascender.
        return (int)(Ascender * 0.7f);
    }

    /// <summary>Loads a face; throws <see cref="InvalidDataException"/> for a file that is not TrueType.</summary>
    public static FontFace Load(string path)
    {
        // Outside the try, so a missing or unreadable file keeps its own exception type.
        var data = File.ReadAllBytes(path);
        try
        {
            return new FontFace(path, data);
        }
        catch (Exception e) when (e is ArgumentOutOfRangeException or IndexOutOfRangeException or KeyNotFoundException)
        {
            // Offsets from the file are used unchecked, so truncated data shows up as a range
            // exception and a missing table as KeyNotFoundException. A new parsing step must fail
            // with one of the caught types to be reported this way.
            throw new InvalidDataException($"{path} is not a TrueType font: {e.Message}", e);
        }
    }

    public bool HasGlyph(int codepoint) => _glyphOfCodepoint.ContainsKey(codepoint);

    public IEnumerable<int> Codepoints => _glyphOfCodepoint.Keys;

    /// <summary>Horizontal advance of a character at an em size of <paramref name="size"/> pixels.</summary>
    public float Advance(int codepoint, float size)
    {
        // A failed lookup leaves glyph at 0, so an unknown character takes the missing glyph's
        // width. For a known one, an advance of 1024 at 2048 units per em and size 32 gives 16
        // pixels.
        _glyphOfCodepoint.TryGetValue(codepoint, out var glyph);
        return _advances[Math.Min(glyph, _advances.Length - 1)] * size / UnitsPerEm;
    }

    /// <summary>Distance from the top of the line box to the baseline at em size <paramref name="size"/>.</summary>
    public float AscentAt(float size) => Ascender * size / UnitsPerEm;

    /// <summary>Height of ascent plus descent at em size <paramref name="size"/>: the rasteriser's pixel height.</summary>
    public float PixelHeightAt(float size) => (Ascender - Descender) * size / UnitsPerEm;

    /// <summary>
    /// The descender is normally negative, so subtracting it adds height: (1900 + 500 + 100) × 20 /
    /// 2000 = 25 pixels.
    /// </summary>
    public float LineHeightAt(float size) => (Ascender - Descender + LineGap) * size / UnitsPerEm;

    /// <summary>
    /// Maps each table's tag to its offset from the start of the file. Records are 16 bytes after a
    /// 12-byte header: tag, checksum, offset, length; checksum and length are not read.
    /// </summary>
    private static Dictionary<string, int> ReadTableDirectory(byte[] data)
    {
        uint version = BinaryPrimitives.ReadUInt32BigEndian(data);
        // Other signatures, such as those of CFF-based fonts or font collections, are refused with
        // an exception type that Load converts.
        if (version != 0x00010000 && version != 0x74727565)
            throw new KeyNotFoundException("no TrueType outlines");
        int count = BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(4));
        var tables = new Dictionary<string, int>();
        for (int i = 0; i < count; i++)
        {
            int record = 12 + i * 16;
            var tag = System.Text.Encoding.ASCII.GetString(data, record, 4);
            tables[tag] = (int)BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(record + 8));
        }
        return tables;
    }

    /// <summary>
    /// For tables the face cannot do without; optional ones are looked up with TryGetValue instead.
    /// </summary>
    private static int Table(Dictionary<string, int> tables, string tag) =>
        tables.TryGetValue(tag, out var offset) ? offset : throw new KeyNotFoundException($"missing table {tag}");

    private void ReadCharacterMap(byte[] data, int cmap)
    {
        int count = BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(cmap + 2));
        int best = -1, bestRank = 0;
        for (int i = 0; i < count; i++)
        {
            int record = cmap + 4 + i * 8;
            int platform = BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(record));
            int encoding = BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(record + 2));
            int offset = cmap + (int)BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(record + 4));
            int format = BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(offset));
            // Format 12 is preferred because it reaches characters above 0xFFFF, which format 4
            // cannot. Rank 0 never beats the starting rank, so other subtables are ignored, and a
            // font with only those is rejected below.
            int rank = (format, platform, encoding) switch
            {
                (12, 3, 10) or (12, 0, _) => 3,
                (4, 3, 1) => 2,
                (4, 0, _) => 1,
                _ => 0,
            };
            // The strict comparison keeps the first of several subtables of equal rank.
            if (rank > bestRank)
            {
                best = offset;
                bestRank = rank;
            }
        }
        if (best < 0)
            throw new KeyNotFoundException("no Unicode character map");
        if (BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(best)) == 12)
            ReadFormat12(data, best);
        else
            ReadFormat4(data, best);
    }

    private void ReadFormat4(byte[] data, int table)
    {
        int segments = BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(table + 6)) / 2;
        // Four parallel arrays of 16-bit values, with 2 padding bytes after the first. Three
        // segments put them at 14, 22, 28 and 34 bytes from the table's start.
        int ends = table + 14, starts = ends + segments * 2 + 2, deltas = starts + segments * 2, ranges = deltas + segments * 2;
        for (int s = 0; s < segments; s++)
        {
            int end = BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(ends + s * 2));
            int start = BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(starts + s * 2));
            int delta = BinaryPrimitives.ReadInt16BigEndian(data.AsSpan(deltas + s * 2));
            int rangeOffset = BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(ranges + s * 2));
            // 0xFFFF closes the segment list and is not a real character.
            for (int c = start; c <= end && c != 0xFFFF; c++)
            {
                int glyph;
                // Sums wrap at 16 bits: character 65 with delta -29 is glyph 36.
                if (rangeOffset == 0)
                    glyph = (c + delta) & 0xFFFF;
                else
                {
                    // The range offset counts from its own position in the array, so that address
                    // is the base, plus 2 bytes per character into the segment.
                    int at = ranges + s * 2 + rangeOffset + (c - start) * 2;
                    glyph = BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(at));
                    // Zero means no glyph here and must stay zero; adding the delta would turn it
                    // into some other glyph.
                    if (glyph != 0)
                        glyph = (glyph + delta) & 0xFFFF;
                }
                if (glyph != 0)
                    _glyphOfCodepoint[c] = (ushort)glyph;
            }
        }
    }

    private void ReadFormat12(byte[] data, int table)
    {
        uint groups = BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(table + 12));
        for (int g = 0; g < groups; g++)
        {
            int at = table + 16 + g * 12;
            uint start = BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(at));
            uint end = BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(at + 4));
            uint glyph = BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(at + 8));
            // The upper limit stops a damaged end value from running past the last Unicode
            // character. The glyph number advances even when an entry is skipped, which keeps
            // later characters paired with the right glyph.
            for (uint c = start; c <= end && c < 0x110000; c++, glyph++)
                if (glyph != 0 && glyph < 0x10000)
                    _glyphOfCodepoint[(int)c] = (ushort)glyph;
        }
    }
}
