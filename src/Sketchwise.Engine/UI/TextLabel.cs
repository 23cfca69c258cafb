using Sketchwise.Engine.Rendering;

namespace Sketchwise.Engine.UI;

/// <summary>
/// A text in a rect: font, em size in pixels, colour, alignment, wrapping and right-to-left display. With
/// auto-sizing the text shrinks (down to <see cref="fontSizeMin"/>) until it fits its rect, so a longer
/// translation stays inside its button.
/// </summary>
public class TextLabel : Graphic
{
    private string _text = "";
    private TextLayout? _layout;
    private (string text, Font font, float size, float width, bool wrap, bool rtl) _layoutKey;

    public Font? font;
    public float fontSize = 36f;
    public TextAnchor alignment = TextAnchor.MiddleCenter;
    public bool isRightToLeftText;
    public bool enableWordWrapping = true;
    public bool enableAutoSizing;
    public float fontSizeMin = 18f;

    /// <summary>One-line text still too wide at its drawn size ends in "…" at the rect's edge (names, titles).</summary>
    public bool overflowEllipsis;

    public TextLabel()
    {
        color = new Color(43 / 255f, 45 / 255f, 66 / 255f, 1f);
        raycastTarget = false;
    }

    public string text
    {
        get => _text;
        set => _text = value ?? "";
    }

    public Font Font => font ?? Theme.Font;

    /// <summary>The lines as laid out in the label's current width.</summary>
    public TextLayout Layout(float width) => LayoutAt(_text, fontSize, width);

    private TextLayout LayoutAt(string text, float size, float width)
    {
        var key = (text, Font, size, width, enableWordWrapping, isRightToLeftText);
        if (_layout is null || key != _layoutKey)
        {
            _layout = TextLayout.Build(text, Font, size, width, enableWordWrapping, isRightToLeftText);
            _layoutKey = key;
        }
        return _layout;
    }

    /// <summary>The text as drawn in a box of this width at this size: cut and ended with "…" when it overflows and may.</summary>
    public string ShownText(float size, float width)
    {
        if (!overflowEllipsis || enableWordWrapping)
            return _text;
        var key = (_text, Font, size, width);
        if (_shown is not null && key == _shownKey)
            return _shown;
        _shownKey = key;
        return _shown = Elide(size, width);
    }

    private (string text, Font font, float size, float width) _shownKey;
    private string? _shown;

    private string Elide(float size, float width)
    {
        if (TextLayout.Measure(_text, Font, size) <= width)
            return _text;
        var runes = _text.EnumerateRunes().ToArray();
        for (var n = runes.Length - 1; n > 0; n--)
        {
            var cut = string.Concat(runes.Take(n).Select(r => r.ToString())).TrimEnd() + "\u2026";
            if (TextLayout.Measure(cut, Font, size) <= width)
                return cut;
        }
        return "\u2026";
    }

    private (string text, Font font, float size) _widthKey;
    private float _width = -1;

    /// <summary>The width of the text on one line (cached: layout asks several times a frame).</summary>
    public override float PreferredWidth
    {
        get
        {
            var key = (_text, Font, fontSize);
            if (_width < 0 || key != _widthKey)
            {
                _widthKey = key;
                _width = TextLayout.Build(_text, Font, fontSize, float.PositiveInfinity, false, false).Width;
            }
            return _width;
        }
    }

    public override float PreferredHeight => Layout(rectTransform.rect.width).Height;

    public float preferredWidth => PreferredWidth;

    public float preferredHeight => PreferredHeight;

    private (string text, Font font, float size, float min, float width, float height, bool wrap) _fitKey;
    private float _fitted = -1;

    /// <summary>
    /// The em size the text is drawn at in a box of this size: <see cref="fontSize"/>, or with auto-sizing the
    /// largest whole size from there down to <see cref="fontSizeMin"/> at which every line (and, when wrapping,
    /// every word) fits the box.
    /// </summary>
    public float FittedFontSize(float width, float height)
    {
        if (!enableAutoSizing || _text.Length == 0)
            return fontSize;
        var key = (_text, Font, fontSize, fontSizeMin, width, height, enableWordWrapping);
        if (_fitted >= 0 && key == _fitKey)
            return _fitted;
        _fitKey = key;
        var size = fontSize;
        while (size > fontSizeMin && !Fits(size, width, height))
            size = MathF.Max(fontSizeMin, MathF.Ceiling(size) - 1);
        return _fitted = size;
    }

    /// <summary>The fitted size in the label's own rect.</summary>
    public float FittedFontSize() => FittedFontSize(rectTransform.rect.width, rectTransform.rect.height);

    /// <summary>Whether the text at the drawn size stays inside the label's rect.</summary>
    public bool FitsItsRect()
    {
        var r = rectTransform.rect;
        if (_text.Length == 0)
            return true;
        var size = FittedFontSize(r.width, r.height);
        return Fits(ShownText(size, r.width), size, r.width, r.height);
    }

    private bool Fits(float size, float width, float height) => Fits(_text, size, width, height);

    private bool Fits(string text, float size, float width, float height)
    {
        const float slack = 0.5f;
        var layout = TextLayout.Build(text, Font, size, width, enableWordWrapping, false);
        if (layout.Height > height + slack || layout.Width > width + slack)
            return false;
        if (!enableWordWrapping)
            return true;
        // A word broken between characters reads as two words: count it as not fitting.
        foreach (var word in text.Split([' ', '\n'], StringSplitOptions.RemoveEmptyEntries))
        {
            if (TextLayout.Measure(word, Font, size) > width + slack)
                return false;
        }
        return true;
    }

    internal override void Populate(DrawList list, Affine2D box, float width, float height, float alpha)
    {
        if (_text.Length == 0)
            return;
        var c = list.Add(DrawKind.Text);
        c.Transform = box;
        c.Width = width;
        c.Height = height;
        c.Color = Faded(color, alpha);
        var size = FittedFontSize(width, height);
        LayoutAt(ShownText(size, width), size, width).Place(c.Glyphs, Font, size, width, height, alignment);
    }
}
