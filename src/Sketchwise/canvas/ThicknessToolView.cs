/*
 * Ties a slider to the brush size held by the surface's thickness tool. Awake finds the tool and
 * the child controls and subscribes to the slider; Start then copies the tool's value back into
 * the slider, label and dot. After that a slider change goes to the tool and redraws the label and
 * dot, while LateUpdate refreshes the dot's colour.
 */
using System.Globalization;
using Sketchwise.Engine;
using Sketchwise.Engine.UI;
using Sketchwise.Foundation;

namespace Sketchwise.Drawing;

/// <summary>The thickness slider with its value label and a preview dot of the brush in the current colour.</summary>
public class ThicknessToolView : MonoView
{
    private IThicknessTool? _thicknessTool;
    private ColorPickTool? _colorTool;

    /// <summary>This view's own preview image.</summary>
    public Image? Image { get; private set; }

    public TextLabel? Text { get; private set; }

    public Slider? Slider { get; private set; }

    protected override void Awake()
    {
        base.Awake();
        var context = GetComponentInParent<DrawingContext>(true);
        // Searches the children when the context has no manager set at this point.
        var manager = context?.ToolManager ?? context?.GetComponentInChildren<ToolManager>(true);
        _thicknessTool = manager?.Tools.OfType<IThicknessTool>().FirstOrDefault();
        _colorTool = manager?.ColorPickTool;
        Image = GetComponentInChildren<ThicknessImage>(true)?.GetComponent<Image>();
        Text = GetComponentInChildren<TextLabel>(true);
        Slider = GetComponentInChildren<Slider>(true);
        if (Slider == null)
            return;
        // The cast drops the fraction: 7.8 reaches the tool as 7.
        Slider.onValueChanged.AddListener(v => _thicknessTool?.OnValueUpdated((int)v));
        Slider.onValueChanged.AddListener(OnSliderValueChanged);
        _thicknessTool?.OnValueUpdated((int)Slider.value);
        CalcImageSize(Slider.value);
    }

    protected override void Start()
    {
        if (Slider == null || _thicknessTool == null)
            return;
        Slider.value = _thicknessTool.Value;
        // Called directly so that label and dot are filled even if the assignment leaves the
        // slider's value unchanged and raises nothing.
        OnSliderValueChanged(_thicknessTool.Value);
    }

    // The preview dot is the brush: its size and the colour it paints.
    protected override void LateUpdate()
    {
        if (Image != null && _colorTool != null && _colorTool.DrawingContext != null)
        {
            var c = _colorTool.Color;
            Image.color = new Color(c.r, c.g, c.b, 1f);
        }
    }

    public void OnSliderValueChanged(float value)
    {
        CalcImageSize(value);
        if (Text != null)
            Text.text = value.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// The value is a radius, so the side is doubled: 4 gives an 8 by 8 dot.
    /// </summary>
    public void CalcImageSize(float value)
    {
        if (Image != null)
            Image.rectTransform.sizeDelta = new Vector2(2 * value, 2 * value);
    }

    public void CalcImageSize()
    {
        if (Slider != null)
            CalcImageSize((int)Slider.value);
    }
}
