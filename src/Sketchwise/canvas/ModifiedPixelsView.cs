/*
 * Exposes a TextureInfo's modified pixels as a dictionary without copying them, so later writes to
 * that TextureInfo show through a view already held.
 */
using System.Collections;

namespace Sketchwise.Drawing;

/// <summary>Read-only map view over the dense modified-pixel slots of a <see cref="TextureInfo"/>.</summary>
internal sealed class ModifiedPixelsView(TextureInfo info) : IReadOnlyDictionary<int, TextureInfo.ModifiedPixelInfo>
{
    public TextureInfo.ModifiedPixelInfo this[int key] =>
        info.TryGetModifiedPixel(key, out var value) ? value : throw new KeyNotFoundException($"No modified pixel {key}.");

    /// <summary>
    /// Walks the pages anew on each enumeration, in index order; slot 5 of page 1 gives key 1 *
    /// 1024 + 5 = 1029.
    /// </summary>
    public IEnumerable<int> Keys => info.Enumerate().Select(p => p.Key);

    public IEnumerable<TextureInfo.ModifiedPixelInfo> Values => info.Enumerate().Select(p => p.Value);

    /// <summary>
    /// Reads a running counter, so it costs no scan.
    /// </summary>
    public int Count => info.ModifiedPixelCount;

    public bool ContainsKey(int key) => info.TryGetModifiedPixel(key, out _);

    public bool TryGetValue(int key, out TextureInfo.ModifiedPixelInfo value) => info.TryGetModifiedPixel(key, out value);

    public IEnumerator<KeyValuePair<int, TextureInfo.ModifiedPixelInfo>> GetEnumerator() => info.Enumerate().GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
