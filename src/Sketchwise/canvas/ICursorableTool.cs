using Sketchwise.Engine;

namespace Sketchwise.Drawing;

/// <summary>A togglable tool that shows its own icon as the overlay cursor.</summary>
public interface ICursorableTool : ITogglableTool
{
    float Rotation { get; }

    CursorManager? CursorManager { get; }

    Sprite? CursorSprite { get; }

    void SetCursor();
}
