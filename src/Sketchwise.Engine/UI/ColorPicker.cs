/*
 * Keeps the chosen colour as hue, saturation, value and alpha, and converts it to RGB when color
 * is read. Awake builds two child areas with their handles: a pick in the square sets saturation
 * and value, a pick on the bar sets hue, and assigning color sets all four. Each route ends in
 * Changed, which updates the visuals before listeners are told.
 */
namespace Sketchwise.Engine.UI;

/// <summary>
/// A hue, saturation and value picker: a saturation-value square and a hue bar. Setting <see cref="color"/>
/// moves the picker and raises <see cref="onColorChanged"/> just as a pick by the player does.
/// </summary>
public class ColorPicker : MonoBehaviour
{
    private const int SquareSize = 64;
    private float _h, _s, _v = 1f;
    private float _alpha = 1f;
    /// <summary>
    /// The hue the square was last painted for; -1 matches no real hue, so the first UpdateVisuals
    /// paints it.
    /// </summary>
    private float _squareHue = -1f;
    private RawImage? _square;
    private RectTransform? _squareHandle;
    private RectTransform? _hueHandle;
    private Texture2D? _squareTexture;

    public UIEvent<Color> onColorChanged { get; } = new();

    public RectTransform rectTransform => (RectTransform)transform;

    public Color color
    {
        get
        {
            var c = HsvToRgb(_h, _s, _v);
            c.a = _alpha;
            return c;
        }
        set
        {
            (_h, _s, _v) = RgbToHsv(value);
            _alpha = value.a;
            Changed();
        }
    }

    public float hue => _h;
    public float saturation => _s;
    public float brightness => _v;

    protected override void Awake() => Build();

    private void Build()
    {
        if (_square is not null)
            return;
        var root = (RectTransform)transform;
        _square = UiFactory.Child<RawImage>(root, "SaturationValue", new Vector2(0, 0), new Vector2(0.8f, 1f));
        _squareTexture = new Texture2D(SquareSize, SquareSize);
        _square.texture = _squareTexture;
        _square.gameObject.AddComponent<ColorPickerArea>().picked = p =>
        {
            _s = p.x;
            _v = p.y;
            Changed();
        };
        _squareHandle = Handle(_square.rectTransform, new Vector2(28, 28));

        var hueBar = UiFactory.Child<RawImage>(root, "Hue", new Vector2(0.86f, 0), new Vector2(1f, 1f));
        var hueTexture = new Texture2D(1, 128);
        for (int y = 0; y < 128; y++)
            hueTexture.SetPixel(0, y, HsvToRgb(y / 127f, 1, 1));
        hueTexture.Apply();
        hueBar.texture = hueTexture;
        hueBar.gameObject.AddComponent<ColorPickerArea>().picked = p =>
        {
            // A press at the very top gives p.y = 1, which is the same red as 0; the cap keeps the
            // stored hue just below that wrap.
            _h = Mathf.Min(p.y, 0.9999f);
            Changed();
        };
        _hueHandle = Handle(hueBar.rectTransform, new Vector2(0, 12));
        // The anchors span the bar's width, so sizeDelta.x is added to that width while
        // sizeDelta.y is the handle's whole height. UpdateVisuals later moves only the anchors' y.
        _hueHandle.anchorMin = new Vector2(0, 0);
        _hueHandle.anchorMax = new Vector2(1, 0);
        _hueHandle.sizeDelta = new Vector2(12, 12);
        UpdateVisuals();
    }

    private static RectTransform Handle(RectTransform parent, Vector2 size)
    {
        var ring = UiFactory.Child<Image>(parent, "Handle", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f));
        ring.rectTransform.sizeDelta = size;
        ring.color = Color.clear;
        ring.cornerRadius = size.y / 2;
        ring.outlineWidth = 4;
        ring.outlineColor = Color.white;
        ring.shadowColor = Theme.Shadow;
        ring.shadowOffset = new Vector2(0, -2);
        // The ring lies over the area it marks, so it must not take the pointer hits meant for
        // that area.
        ring.raycastTarget = false;
        return ring.rectTransform;
    }

    private void Changed()
    {
        UpdateVisuals();
        onColorChanged.Invoke(color);
    }

    private void UpdateVisuals()
    {
        // Before Build has run there is nothing to move; a colour assigned that early is kept,
        // still raises the event, and is shown by the call that ends Build.
        if (_squareTexture is null || _squareHandle is null || _hueHandle is null)
            return;
        // Repainting sets 64 × 64 pixels, so it is done only when the hue changes; dragging inside
        // the square just moves its handle.
        if (_squareHue != _h)
        {
            _squareHue = _h;
            // Dividing by 63 makes the first pixel exactly 0 and the last exactly 1 on both axes.
            for (int y = 0; y < SquareSize; y++)
            for (int x = 0; x < SquareSize; x++)
                _squareTexture.SetPixel(x, y, HsvToRgb(_h, x / (SquareSize - 1f), y / (SquareSize - 1f)));
            _squareTexture.Apply();
        }
        _squareHandle.anchorMin = _squareHandle.anchorMax = new Vector2(_s, _v);
        _hueHandle.anchorMin = new Vector2(0, _h);
        _hueHandle.anchorMax = new Vector2(1, _h);
    }

    private static Color HsvToRgb(float h, float s, float v) => Color.HSVToRGB(h, s, v);

    private static (float h, float s, float v) RgbToHsv(Color c)
    {
        // Channels are cut to 0..1 first, so a red of 1.12 reads back as 1; alpha bypasses this
        // and is stored as given.
        Color.RGBToHSV(new Color(Mathf.Clamp01(c.r), Mathf.Clamp01(c.g), Mathf.Clamp01(c.b)), out var h, out var sat, out var v);
        return (h, sat, v);
    }
}
