/*
 * Build measures and breaks text into Lines, and Place later turns those lines into glyph
 * positions. Run splits the text at newlines, BreakParagraph wraps each piece, and the totals are
 * taken once the lines are complete. The layout does not keep its font or size, so Place must be
 * given the ones used in Build for the widths and line height to match.
 */
using System.Text;
using Sketchwise.Engine.Rendering;

namespace Sketchwise.Engine.UI;

/// <summary>
/// Breaks text into lines and places its glyphs. Sizes are em sizes in pixels. Right-to-left text is shown
/// with each line's characters in reverse order.
/// </summary>
public sealed class TextLayout
{
    public readonly List<TextLine> Lines = new();
    public float Width { get; private set; }
    public float Height { get; private set; }
    public float LineHeight { get; private set; }

    public static TextLayout Build(string text, Font font, float size, float maxWidth, bool wrap, bool rightToLeft)
    {
        var layout = new TextLayout();
        layout.Run(text, font, size, wrap ? maxWidth : float.PositiveInfinity, rightToLeft);
        return layout;
    }

    public static float Measure(string text, Font font, float size)
    {
        float width = 0;
        foreach (var rune in text.EnumerateRunes())
            width += font.Advance(rune.Value, size);
        return width;
    }

    private void Run(string text, Font font, float size, float maxWidth, bool rightToLeft)
    {
        // Line height comes from the primary face alone, so characters drawn from another face do
        // not change the spacing.
        LineHeight = font.Primary.LineHeightAt(size);
        // Empty pieces still make a line: "a\n\nb" gives three lines, and an empty text gives one.
        foreach (var paragraph in text.Replace("\r", "").Split('\n'))
            BreakParagraph(paragraph, font, size, maxWidth);
        // Reversal has to follow line breaking, so that the start of the text stays on the first
        // line. The widths still hold because the same runes are summed.
        if (rightToLeft)
        {
            for (int i = 0; i < Lines.Count; i++)
                Lines[i] = Lines[i] with { Text = Reverse(Lines[i].Text) };
        }
        Width = Lines.Count == 0 ? 0 : Lines.Max(l => l.Width);
        Height = Lines.Count * LineHeight;
    }

    /// <summary>
    /// Fills lines greedily, word by word. With characters 10 wide and a limit of 50, "ab cd efg"
    /// becomes "ab cd" and "efg": the second space would reach 60 and is dropped, then "efg" does
    /// not fit and starts a new line.
    /// </summary>
    private void BreakParagraph(string paragraph, Font font, float size, float maxWidth)
    {
        if (float.IsPositiveInfinity(maxWidth) || Measure(paragraph, font, size) <= maxWidth)
        {
            Lines.Add(new TextLine(paragraph, Measure(paragraph, font, size)));
            return;
        }
        var line = new StringBuilder();
        float lineWidth = 0;
        foreach (var word in SplitKeepingSpaces(paragraph))
        {
            float wordWidth = Measure(word, font, size);
            if (lineWidth + wordWidth <= maxWidth || line.Length == 0 && wordWidth <= maxWidth)
            {
                line.Append(word);
                lineWidth += wordWidth;
                continue;
            }
            if (line.Length > 0 && !string.IsNullOrWhiteSpace(word))
            {
                Flush(line, font, size);
                lineWidth = 0;
            }
            if (string.IsNullOrWhiteSpace(word))
                continue;
            // A word longer than the box is broken between characters.
            foreach (var rune in word.EnumerateRunes())
            {
                float w = font.Advance(rune.Value, size);
                // Requiring a non-empty line puts at least one character on each line, even in a
                // box narrower than that character, and avoids adding blank lines.
                if (lineWidth + w > maxWidth && line.Length > 0)
                {
                    Flush(line, font, size);
                    lineWidth = 0;
                }
                line.Append(rune.ToString());
                lineWidth += w;
            }
        }
        Flush(line, font, size);
    }

    /// <summary>
    /// Measures again after trimming, since trailing spaces would shift centred and right-aligned
    /// lines. It clears the builder, but the caller must reset its own running width.
    /// </summary>
    private void Flush(StringBuilder line, Font font, float size)
    {
        var text = line.ToString().TrimEnd(' ');
        Lines.Add(new TextLine(text, Measure(text, font, size)));
        line.Clear();
    }

    /// <summary>
    /// Each space is a piece of its own, so "a  b" yields "a", " ", " ", "b" and runs of spaces
    /// survive inside a line.
    /// </summary>
    private static IEnumerable<string> SplitKeepingSpaces(string text)
    {
        int start = 0;
        for (int i = 0; i < text.Length; i++)
        {
            if (text[i] != ' ')
                continue;
            if (i > start)
                yield return text[start..i];
            yield return " ";
            start = i + 1;
        }
        if (start < text.Length)
            yield return text[start..];
    }

    /// <summary>
    /// Works on runes rather than chars so that surrogate pairs are not torn apart.
    /// </summary>
    private static string Reverse(string text)
    {
        var runes = text.EnumerateRunes().Reverse();
        var sb = new StringBuilder(text.Length);
        foreach (var r in runes)
            sb.Append(r.ToString());
        return sb.ToString();
    }

    /// <summary>Places the glyphs in a box of the given size (top-left origin, y down) by the alignment.</summary>
    public void Place(List<GlyphPlacement> glyphs, Font font, float size, float boxWidth, float boxHeight, TextAnchor alignment)
    {
        // The alignment number is read as row * 3 + column: 4 gives row 1 and column 1, centred
        // both ways.
        int column = (int)alignment % 3, row = (int)alignment / 3;
        // Text taller than its box gets a negative top here: when centred, a height of 100 in a
        // box of 40 starts at -30 and overflows equally at both ends.
        float top = row switch { 0 => 0, 1 => (boxHeight - Height) / 2, _ => boxHeight - Height };
        var primary = font.Primary;
        float baselineInLine = primary.AscentAt(size) + (LineHeight - primary.LineHeightAt(size)) / 2;
        for (int i = 0; i < Lines.Count; i++)
        {
            var line = Lines[i];
            float x = column switch { 0 => 0, 1 => (boxWidth - line.Width) / 2, _ => boxWidth - line.Width };
            float baseline = top + i * LineHeight + baselineInLine;
            foreach (var rune in line.Text.EnumerateRunes())
            {
                var face = font.FaceFor(rune.Value);
                // Each face has its own size and ascent, so the glyph's top is worked back from
                // the shared baseline to keep mixed faces level.
                float faceSize = font.SizeFor(face, size);
                if (rune.Value != ' ')
                    glyphs.Add(new GlyphPlacement(face, rune.Value, x, baseline - face.AscentAt(faceSize), face.PixelHeightAt(faceSize)));
                x += face.Advance(rune.Value, faceSize);
            }
        }
    }
}
