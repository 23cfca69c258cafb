/*
 * Maps a tool to a group by testing two interfaces. Groups compare by class, so the new instance
 * returned by each call still matches earlier ones.
 */
using Sketchwise.Engine;

namespace Sketchwise.Drawing;

/// <summary>Derives a tool's group from the interfaces it implements.</summary>
public static class ToolGroupManager
{
    public enum Group
    {
        HasView = 0,
        HasCursor = 1,
        HasViewAndCursor = 2,
        None = 3,
    }

    public static ToolGroup DetermineGroup(Tool tool)
    {
        var cursor = tool is ICursorableTool;
        var view = tool is IViewableTool;
        // Tested first, or a tool with both would stop at the cursor-only case.
        if (cursor && view)
            return new HasViewAndCursorGroup();
        if (cursor)
            return new HasCursorGroup();
        if (view)
            return new HasViewGroup();
        Debug.LogError("For " + tool.Id + " group is none, please check");
        return new NoGroup();
    }
}
