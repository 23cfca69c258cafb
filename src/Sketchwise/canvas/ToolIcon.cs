using Sketchwise.Engine;

namespace Sketchwise.Drawing;

/// <summary>Marks a tool's icon image.</summary>
public class ToolIcon : MonoBehaviour
{
    public bool IgnoreColorChange;
}
