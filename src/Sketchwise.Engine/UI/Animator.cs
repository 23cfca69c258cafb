namespace Sketchwise.Engine.UI;

/// <summary>
/// Boolean parameters that start what the scene set up for them: setting a parameter to a new value runs the
/// actions registered for that value (typically tweens), in the order they were added.
/// </summary>
public class Animator : MonoBehaviour
{
    private readonly Dictionary<string, bool> _parameters = new();
    private readonly List<(string parameter, bool value, Action action)> _transitions = new();

    /// <summary>Runs <paramref name="action"/> each time <paramref name="parameter"/> becomes <paramref name="value"/>.</summary>
    public Animator When(string parameter, bool value, Action action)
    {
        _transitions.Add((parameter, value, action));
        return this;
    }

    public bool GetBool(string name) => _parameters.TryGetValue(name, out var v) && v;

    public void SetBool(string name, bool value)
    {
        if (_parameters.TryGetValue(name, out var old) && old == value)
            return;
        if (!_parameters.ContainsKey(name) && !value)
        {
            _parameters[name] = false;
            return;
        }
        _parameters[name] = value;
        foreach (var (parameter, v, action) in _transitions.ToArray())
        {
            if (parameter != name || v != value)
                continue;
            try
            {
                action();
            }
            catch (Exception e)
            {
                Debug.LogException(e, this);
            }
        }
    }
}
