using Sketchwise.Engine;
using Sketchwise.Engine.UI;

namespace Sketchwise.Drawing;

/// <summary>Marks an engine button that belongs to a tool.</summary>
public class ToolButton : MonoBehaviour
{
    public Button? Button => GetComponent<Button>();
}
