using System.Globalization;
using Sketchwise.Engine.UI;
using Sketchwise.Foundation;

namespace Sketchwise.Modes;

/// <summary>The ink left for the ink challenge: a bar from the allowance down to 0 and its number.</summary>
public class UIDistanceView : MonoView
{
    public sealed class SliderParams
    {
        public SliderParams(int max) => Max = max;

        public int Max { get; }
    }

    private TextLabel? _text;
    private Slider? _slider;

    public float Value => _slider?.value ?? 0f;

    public string Text => _text?.text ?? "";

    protected override void Awake()
    {
        base.Awake();
        _text = GetComponentInChildren<TextLabel>(true);
        _slider = GetComponentInChildren<Slider>(true);
    }

    public void SetupSlider(SliderParams sliderParams)
    {
        if (_slider == null)
            return;
        _slider.minValue = 0;
        _slider.maxValue = sliderParams.Max;
        _slider.value = sliderParams.Max;
        ShowValue();
    }

    /// <summary>Takes <paramref name="value"/> off the bar, which stops at 0; returns what is left.</summary>
    public float DistractFromSlider(float value)
    {
        if (_slider == null)
            return 0f;
        _slider.value -= value;
        ShowValue();
        return _slider.value;
    }

    public void RestoreSlider()
    {
        if (_slider == null)
            return;
        _slider.value = _slider.maxValue;
        ShowValue();
    }

    private void ShowValue()
    {
        if (_text != null && _slider != null)
            _text.text = string.Format(CultureInfo.InvariantCulture, "{0}", (int)_slider.value);
    }
}
