using Sketchwise.Engine.Rendering;
using Raylib_cs;
using RlFont = Raylib_cs.Font;

namespace Sketchwise.Engine.Raylib;

/// <summary>
/// One rasterised atlas per font face, loaded on first use with the characters of the scripts the game offers
/// (Latin, Greek, Cyrillic, Hebrew, Arabic and common punctuation) that the face has.
/// </summary>
internal sealed class RaylibFonts : IDisposable
{
    private const int AtlasPixelHeight = 72;
    private static readonly (int from, int to)[] Ranges =
    [
        (0x20, 0x24F), (0x370, 0x3FF), (0x400, 0x52F), (0x590, 0x5FF), (0x600, 0x6FF),
        (0x2000, 0x206F), (0x20A0, 0x20BF), (0x2190, 0x21FF), (0x2500, 0x25FF), (0x2600, 0x26FF), (0xFB50, 0xFDFF), (0xFE70, 0xFEFF),
    ];

    private readonly Dictionary<FontFace, RlFont> _fonts = new();

    public RlFont For(FontFace face)
    {
        if (_fonts.TryGetValue(face, out var font))
            return font;
        var codepoints = face.Codepoints.Where(c => Ranges.Any(r => c >= r.from && c <= r.to)).Order().ToArray();
        font = Raylib_cs.Raylib.LoadFontEx(face.Path, AtlasPixelHeight, codepoints, codepoints.Length);
        Raylib_cs.Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        _fonts[face] = font;
        return font;
    }

    public void Dispose()
    {
        foreach (var font in _fonts.Values)
            Raylib_cs.Raylib.UnloadFont(font);
        _fonts.Clear();
    }
}
