/*
 * Holds an on/off flag and reports real changes to Lifecycle for MonoBehaviours; setting the same
 * value again does nothing.
 */
namespace Sketchwise.Engine;

/// <summary>A component that can be switched on and off.</summary>
public abstract class Behaviour : Component
{
    private bool _enabled = true;

    public bool enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
                return;
            _enabled = value;
            if (this is MonoBehaviour mb)
                Lifecycle.EnabledChanged(mb);
        }
    }

    /// <summary>
    /// Changes the flag without the Lifecycle call the property would make.
    /// </summary>
    internal void SetEnabledWithoutNotify(bool value) => _enabled = value;

    public bool isActiveAndEnabled => _enabled && !destroyed && gameObject.activeInHierarchy;
}
