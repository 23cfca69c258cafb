using Sketchwise.Modes;

namespace Sketchwise.Recognition;

/// <summary>
/// Maps a drawing area (pointer pixels, x right, y down, origin top-left) onto the visible AI-mode canvas,
/// scaled uniformly and centred, as local points of the canvas rect (origin at its centre, y up).
/// </summary>
public readonly struct DrawingAreaMapping
{
    private readonly float _scale, _areaW, _areaH;

    public DrawingAreaMapping(int areaWidth, int areaHeight)
    {
        if (areaWidth < 1 || areaHeight < 1)
            throw new ArgumentOutOfRangeException(nameof(areaWidth), "the drawing area must be at least 1x1");
        _areaW = areaWidth;
        _areaH = areaHeight;
        _scale = MathF.Min(AIModeCanvasSetup.CanvasWidth / _areaW, AIModeCanvasSetup.CanvasHeight / _areaH);
    }

    public (float X, float Y) ToCanvasLocal(float x, float y) =>
        ((x - _areaW / 2f) * _scale, (_areaH / 2f - y) * _scale);
}
