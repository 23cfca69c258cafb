/*
 * Declares a tool group incompatible with itself and with HasViewAndCursorGroup.
 */
namespace Sketchwise.Drawing;

public class HasCursorGroup : ToolGroup
{
    public override List<ToolGroup> IncompatibleWith => [new HasCursorGroup(), new HasViewAndCursorGroup()];
}
