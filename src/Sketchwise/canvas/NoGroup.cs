namespace Sketchwise.Drawing;

/// <summary>Conflicts with nothing.</summary>
public class NoGroup : ToolGroup
{
}
