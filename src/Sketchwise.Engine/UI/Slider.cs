/*
 * Maps a pointer position on the track to a value and moves the fill and knob anchors to match. A
 * left press or drag goes through PickAt to normalizedValue and from there to Set, where property
 * changes and SetValueWithoutNotify also end up. Set clamps, stores, redraws and then notifies, so
 * an override of it affects each of these routes.
 */
using Sketchwise.Engine.EventSystems;

namespace Sketchwise.Engine.UI;

/// <summary>
/// A value between a minimum and a maximum picked along a horizontal track; <see cref="onValueChanged"/> is raised
/// only when the value really changes.
/// </summary>
public class Slider : Selectable, IDragHandler, IInitializePotentialDragHandler
{
    private float _value;
    private float _minValue;
    private float _maxValue = 1f;
    private bool _wholeNumbers;

    /// <summary>The filled part of the track; its right anchor follows the value.</summary>
    public RectTransform? fillRect;
    /// <summary>The knob; its anchors follow the value.</summary>
    public RectTransform? handleRect;

    public UIEvent<float> onValueChanged { get; } = new();

    public float minValue
    {
        get => _minValue;
        set
        {
            _minValue = value;
            // A new bound can move the value and notify at once. From the defaults, setting the
            // minimum to 5 clamps 0 into 1..5 and reports 1; setting the maximum to 10 then
            // reports 5.
            Set(_value, true);
        }
    }

    public float maxValue
    {
        get => _maxValue;
        set
        {
            _maxValue = value;
            Set(_value, true);
        }
    }

    public bool wholeNumbers
    {
        get => _wholeNumbers;
        set
        {
            _wholeNumbers = value;
            Set(_value, true);
        }
    }

    public float value
    {
        get => _value;
        set => Set(value, true);
    }

    public float normalizedValue
    {
        // Equal bounds leave no span to divide by, so the position counts as 0.
        get => Mathf.Approximately(_minValue, _maxValue) ? 0f : Mathf.InverseLerp(_minValue, _maxValue, _value);
        set => this.value = Mathf.Lerp(_minValue, _maxValue, value);
    }

    public void SetValueWithoutNotify(float input) => Set(input, false);

    private float Clamp(float input)
    {
        // Taking the smaller and larger bound lets a reversed range work, with the minimum value
        // at the right end.
        float v = Mathf.Clamp(input, Mathf.Min(_minValue, _maxValue), Mathf.Max(_minValue, _maxValue));
        return _wholeNumbers ? Mathf.Round(v) : v;
    }

    protected virtual void Set(float input, bool notify)
    {
        float v = Clamp(input);
        if (v == _value)
        {
            // The visuals can be out of date even when the value is not: with minimum 0 and value
            // 5, raising the maximum from 10 to 20 moves the fill from 0.5 to 0.25.
            UpdateVisuals();
            return;
        }
        _value = v;
        UpdateVisuals();
        if (notify)
            onValueChanged.Invoke(v);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        UpdateVisuals();
    }

    private void UpdateVisuals()
    {
        float t = normalizedValue;
        if (fillRect is not null && fillRect != null)
        {
            fillRect.anchorMin = new Vector2(0, fillRect.anchorMin.y);
            fillRect.anchorMax = new Vector2(t, fillRect.anchorMax.y);
        }
        if (handleRect is not null && handleRect != null)
        {
            handleRect.anchorMin = new Vector2(t, handleRect.anchorMin.y);
            handleRect.anchorMax = new Vector2(t, handleRect.anchorMax.y);
        }
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (eventData.button == PointerEventData.InputButton.Left && IsInteractable())
            PickAt(eventData);
    }

    /// <summary>
    /// With no threshold, small movements of the knob count as dragging too.
    /// </summary>
    public void OnInitializePotentialDrag(PointerEventData eventData) => eventData.useDragThreshold = false;

    public void OnDrag(PointerEventData eventData)
    {
        if (eventData.button == PointerEventData.InputButton.Left && IsInteractable())
            PickAt(eventData);
    }

    private void PickAt(PointerEventData eventData)
    {
        // The fill's anchors are fractions of its parent, so measuring in that parent puts the
        // fill's edge under the pointer. Without such a parent the slider's own rect serves.
        var track = fillRect?.parent as RectTransform ?? rectTransform;
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(track, eventData.position, eventData.pressEventCamera, out var local))
            return;
        var r = track.rect;
        if (r.width <= 0)
            return;
        // Clamping lets a drag run past either end. With xMin -100 and width 200, a local x of 50
        // gives 0.75, which is the value 3 in a range of 0 to 4.
        normalizedValue = Mathf.Clamp01((local.x - r.xMin) / r.width);
    }
}
