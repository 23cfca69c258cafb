using Sketchwise.Engine.Rendering;

namespace Sketchwise.Engine.UI;

/// <summary>A typeface for labels: a primary face and fallbacks for the characters it lacks.</summary>
public sealed class Font
{
    private readonly FontFace[] _faces;
    private readonly Dictionary<int, FontFace> _faceOfCodepoint = new();

    public string name { get; }

    public IReadOnlyList<FontFace> Faces => _faces;

    public Font(string name, params FontFace[] faces)
    {
        if (faces.Length == 0)
            throw new ArgumentException("A font needs at least one face.", nameof(faces));
        this.name = name;
        _faces = faces;
    }

    /// <summary>Loads faces from files, the first being the primary one.</summary>
    public static Font Load(string name, params string[] paths) => new(name, paths.Select(FontFace.Load).ToArray());

    public FontFace Primary => _faces[0];

    /// <summary>
    /// The em size a face is set at for text of em size <paramref name="size"/>: fallbacks are scaled so their
    /// capitals stand as tall as the primary face's, and mixed lines look like one typeface.
    /// </summary>
    public float SizeFor(FontFace face, float size)
    {
        if (ReferenceEquals(face, _faces[0]) || face.CapHeight <= 0)
            return size;
        float primary = (float)_faces[0].CapHeight / _faces[0].UnitsPerEm, own = (float)face.CapHeight / face.UnitsPerEm;
        return size * Math.Clamp(primary / own, 0.7f, 1.3f);
    }

    /// <summary>How far a character advances at em size <paramref name="size"/>, in its face.</summary>
    public float Advance(int codepoint, float size)
    {
        var face = FaceFor(codepoint);
        return face.Advance(codepoint, SizeFor(face, size));
    }

    /// <summary>The first face that has the character, else the primary face (which draws its missing-glyph box).</summary>
    public FontFace FaceFor(int codepoint)
    {
        if (_faceOfCodepoint.TryGetValue(codepoint, out var face))
            return face;
        face = _faces.FirstOrDefault(f => f.HasGlyph(codepoint)) ?? _faces[0];
        _faceOfCodepoint[codepoint] = face;
        return face;
    }

    public override string ToString() => name;
}
