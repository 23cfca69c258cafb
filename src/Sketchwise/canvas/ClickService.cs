using Sketchwise.Engine;
using Sketchwise.Engine.UI;

namespace Sketchwise.Drawing;

/// <summary>The pointer's screen position projected into world space, rounded per axis with ties to even.</summary>
public class ClickService
{
    public Vector3Int GetCurrentPlatformCursorPosition(Camera camera)
    {
        var world = camera.ScreenToWorldPoint(Input.mousePosition);
        return new Vector3Int(Round(world.x), Round(world.y), Round(world.z));
    }

    private static int Round(float v) => (int)MathF.Round(v, MidpointRounding.ToEven);
}
