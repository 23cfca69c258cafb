using Sketchwise.Engine.Rendering;

namespace Sketchwise.Engine.UI;

/// <summary>A text in a rect: font, em size in pixels, colour, alignment, wrapping and right-to-left display.</summary>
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
    public TextLayout Layout(float width)
    {
        var key = (_text, Font, fontSize, width, enableWordWrapping, isRightToLeftText);
        if (_layout is null || key != _layoutKey)
        {
            _layout = TextLayout.Build(_text, Font, fontSize, width, enableWordWrapping, isRightToLeftText);
            _layoutKey = key;
        }
        return _layout;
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

    internal override void Populate(DrawList list, Affine2D box, float width, float height, float alpha)
    {
        if (_text.Length == 0)
            return;
        var c = list.Add(DrawKind.Text);
        c.Transform = box;
        c.Width = width;
        c.Height = height;
        c.Color = Faded(color, alpha);
        Layout(width).Place(c.Glyphs, Font, fontSize, width, height, alignment);
    }
}
