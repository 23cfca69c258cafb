/*
 * Declares a tool group incompatible with itself and with HasViewGroup.
 */
namespace Sketchwise.Drawing;

public class HasViewAndCursorGroup : ToolGroup
{
    public override List<ToolGroup> IncompatibleWith => [new HasViewGroup(), new HasViewAndCursorGroup()];
}
