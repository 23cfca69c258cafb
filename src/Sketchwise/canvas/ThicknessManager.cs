using Sketchwise.Engine;

namespace Sketchwise.Drawing;

/// <summary>Holds a float brush value (the scene tag of the same name marks its object).</summary>
public class ThicknessManager : MonoBehaviour
{
    public float value;

    public void OnValueUpdated(float newValue) => value = newValue;
}
