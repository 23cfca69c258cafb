/*
 * Declares a tool group incompatible with itself and with HasViewAndCursorGroup.
 */
namespace Sketchwise.Drawing;

public class HasViewGroup : ToolGroup
{
    public override List<ToolGroup> IncompatibleWith => [new HasViewAndCursorGroup(), new HasViewGroup()];
}
