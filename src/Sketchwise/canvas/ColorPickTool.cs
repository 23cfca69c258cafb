using Newtonsoft.Json;
using Sketchwise.Engine;
using Sketchwise.Engine.UI;

namespace Sketchwise.Drawing;

/// <summary>
/// The picked colour of a surface, held by the colour picker of the tool canvas's colour view; tints its swatch and
/// keeps the last colour under "SAVED_COLOR". On a twin surface the colour is the scene's fixed pen colour: the
/// player's picks and the eyedropper never reach it, and it neither reads nor writes the saved colour.
/// </summary>
public class ColorPickTool : Tool, ITogglableTool, IViewableTool, IClickableTool, IColorPickTool
{
    /// <summary>The stored record: the three colour channels, alpha dropped.</summary>
    public sealed class ColorInfo(float r, float g, float b)
    {
        public float R { get; } = r;

        public float G { get; } = g;

        public float B { get; } = b;

        public static ColorInfo FromColor(Color color) => new(color.r, color.g, color.b);

        public Color ToColor() => new(R, G, B, 1f);
    }

    public const string SAVE_KEY = "SAVED_COLOR";

    public List<ToolButton> _toolButtons = [];
    public Image? _colorImage;
    public bool _preloadSavedColor = true;

    /// <summary>The colour when no picker is present (and the twin's fixed pen colour).</summary>
    public Color _color = Color.black;

    private ColorPicker? _fcp;

    public List<ToolButton> ToolButtons => _toolButtons;

    public ColorPicker? Picker => _fcp;

    private bool IsTwin => _drawingContext != null && _drawingContext.syncContext;

    public Color Color
    {
        get => _fcp != null && !IsTwin ? _fcp.color : _color;
        set
        {
            if (IsTwin)
                return;
            if (_fcp != null)
                _fcp.color = value; // raises the picker's change event, which tints and stores
            else
            {
                _color = value;
                OnChangeColor(value);
            }
        }
    }

    public override void Init()
    {
        base.Init();
        if (IsTwin)
            return;
        _fcp = _drawingContext.ToolCanvas != null ? _drawingContext.ToolCanvas.GetComponentInChildren<ColorPicker>(true) : null;
        _fcp?.onColorChanged.AddListener(OnChangeColor);
        if (_preloadSavedColor && DeseriliazeColor() is { } saved)
            Color = saved.ToColor();
    }

    public void SetViewActive(bool active) => _drawingContext.ToolCanvas?.ShowColorPickView(active);

    public void OnChangeColor(Color co)
    {
        SetColorToImage(co);
        SeriliazeSavedAIColor(co);
    }

    public void SetColorToImage(Color co)
    {
        if (_colorImage != null)
            _colorImage.color = co;
    }

    public void SeriliazeSavedAIColor(Color co)
    {
        if (IsTwin)
            return;
        Preferences.SetString(SAVE_KEY, JsonConvert.SerializeObject(ColorInfo.FromColor(co)));
    }

    public ColorInfo? DeseriliazeColor()
    {
        var text = Preferences.GetString(SAVE_KEY, "");
        if (string.IsNullOrWhiteSpace(text))
            return null;
        try
        {
            return JsonConvert.DeserializeObject<ColorInfo>(text);
        }
        catch (JsonException e)
        {
            Debug.LogWarning($"Ignoring the saved colour \"{text}\": {e.Message}");
            return null;
        }
    }
}
