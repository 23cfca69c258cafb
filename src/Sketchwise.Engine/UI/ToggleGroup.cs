/*
 * Tracks the toggles that join through their group property and switches the rest off when one
 * reports that it is on. The allowSwitchOff flag is not checked here, so SetAllTogglesOff works
 * whatever its value.
 */
namespace Sketchwise.Engine.UI;

/// <summary>Keeps at most one of its toggles on.</summary>
public class ToggleGroup : MonoBehaviour
{
    private readonly List<Toggle> _toggles = new();

    public bool allowSwitchOff;

    internal void RegisterToggle(Toggle toggle)
    {
        if (!_toggles.Contains(toggle))
            _toggles.Add(toggle);
    }

    internal void UnregisterToggle(Toggle toggle) => _toggles.Remove(toggle);

    public void NotifyToggleOn(Toggle toggle, bool sendCallback = true)
    {
        // Loops over a copy because a listener may move a toggle to another group and change the
        // list.
        foreach (var other in _toggles.ToArray())
        {
            if (other == toggle)
                continue;
            if (sendCallback)
                other.isOn = false;
            else
                other.SetIsOnWithoutNotify(false);
        }
    }

    public bool AnyTogglesOn() => _toggles.Any(t => t.isOn);

    public IEnumerable<Toggle> ActiveToggles() => _toggles.Where(t => t.isOn);

    public void SetAllTogglesOff()
    {
        foreach (var t in _toggles.ToArray())
            t.isOn = false;
    }
}
