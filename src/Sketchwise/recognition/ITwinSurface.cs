using Sketchwise.Platform.Imaging;

namespace Sketchwise.Recognition;

/// <summary>
/// Where a replayed drawing goes: pointer events in local points of the visible AI-mode canvas (origin at its
/// centre, y up), and afterwards the twin's picture with the bounds of its drawn pixels.
/// </summary>
public interface ITwinSurface
{
    void PointerDown(float localX, float localY);
    void PointerDrag(float prevX, float prevY, float localX, float localY);
    void PointerUp();

    /// <summary>False when nothing was drawn.</summary>
    bool TryGetDrawing(out RgbaImage picture, out (int XMin, int YMin, int XMax, int YMax) bounds);
}
