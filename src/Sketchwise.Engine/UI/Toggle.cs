/*
 * Routes clicks and both ways of setting the state through Set, which updates the graphic, has the
 * group switch its other toggles off and then notifies. The group calls back into those toggles
 * with false, and that path does not call the group again, so the exchange ends there.
 */
using Sketchwise.Engine.EventSystems;

namespace Sketchwise.Engine.UI;

/// <summary>An on/off switch; in a group, switching one on switches the others off.</summary>
public class Toggle : Selectable, IPointerClickHandler
{
    private bool _isOn;
    private ToggleGroup? _group;

    /// <summary>Shown while on (a check mark or a knob).</summary>
    public Graphic? graphic;

    public UIEvent<bool> onValueChanged { get; } = new();

    public ToggleGroup? group
    {
        get => _group;
        set
        {
            _group?.UnregisterToggle(this);
            _group = value;
            _group?.RegisterToggle(this);
            // A toggle that joins while on takes over: the others in the new group go off, with
            // their events raised.
            if (_isOn)
                _group?.NotifyToggleOn(this);
        }
    }

    public bool isOn
    {
        get => _isOn;
        set => Set(value, true);
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, false);

    private void Set(bool value, bool notify)
    {
        if (_isOn == value)
        {
            UpdateGraphic();
            return;
        }
        _isOn = value;
        UpdateGraphic();
        // The others go off before this toggle's listeners run.
        if (value)
            _group?.NotifyToggleOn(this, notify);
        if (notify)
            onValueChanged.Invoke(value);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        UpdateGraphic();
    }

    private void UpdateGraphic()
    {
        if (graphic is not null && graphic != null)
            graphic.enabled = _isOn;
    }

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.button != PointerEventData.InputButton.Left || !IsInteractable())
            return;
        // The toggle that is on ignores clicks unless its group allows switching off; setting isOn
        // from code skips this check.
        if (_isOn && _group is { allowSwitchOff: false })
            return;
        isOn = !_isOn;
    }
}
