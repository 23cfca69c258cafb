/*
 * Turns pointer events into ink on one in-memory picture. PointerDown decides whether the stroke
 * counts and stamps a disc, PointerDrag converts both ends to twin pixels and hands them to
 * Segment, and TryGetDrawing reads the result. Stamp and Segment both end in Write, which clips to
 * the buffer and keeps the drawn flags and bounds in step with the pixels. Nothing clears the ink
 * between strokes, so each separate drawing needs a fresh instance.
 */
using Sketchwise.Engine;
using Sketchwise.Modes;
using Sketchwise.Platform.Imaging;

namespace Sketchwise.Recognition;

/// <summary>
/// The twin canvas's pencil reproduced on a plain buffer: the same point conversion, disc stamps,
/// capsule quads and drawn-pixel bounds, without a scene. Used where no engine host runs.
/// </summary>
public sealed class EmulatedTwin : ITwinSurface
{
    private readonly int _w = AIModeCanvasSetup.TwinWidth, _h = AIModeCanvasSetup.TwinHeight;
    private readonly RgbaImage _img;
    private readonly bool[] _modified;
    private readonly byte[] _ink;
    private readonly byte[] _ground;
    private readonly bool[,] _mask;
    private readonly int _r = AIModeCanvasSetup.TwinThickness;

    public EmulatedTwin()
    {
        _ground = ToBytes(AIModeCanvasSetup.TwinGround);
        _ink = ToBytes(AIModeCanvasSetup.TwinInk);
        _img = RgbaImage.Filled(_w, _h, _ground[0], _ground[1], _ground[2], _ground[3]);
        _modified = new bool[_w * _h];
        _mask = new bool[2 * _r + 1, 2 * _r + 1];
        // The strict comparison leaves out cells at exactly _r: with a radius of 3, offset (3, 0)
        // is out and (2, 2), at about 2.83, is in.
        for (int i = 0; i <= 2 * _r; i++)
            for (int j = 0; j <= 2 * _r; j++)
                _mask[i, j] = MathF.Sqrt((i - _r) * (i - _r) + (j - _r) * (j - _r)) < _r;
    }

    /// <summary>
    /// Inclusive, and meaningful only once _any is true; until then they are plain zeros.
    /// </summary>
    private int _xMin, _yMin, _xMax, _yMax;
    private bool _any;
    private bool _pressed;

    public bool TryGetDrawing(out RgbaImage picture, out (int XMin, int YMin, int XMax, int YMax) bounds)
    {
        // Hands out the live buffer, not a copy, so later strokes would show in it.
        picture = _img;
        bounds = (_xMin, _yMin, _xMax, _yMax);
        return _any;
    }

    public void PointerDown(float localX, float localY)
    {
        // a press lands on the canvas only inside its rect, whose right and top edges are outside it;
        // a stroke pressed outside draws nothing, even where it moves onto the canvas
        _pressed = OnCanvas(localX, localY);
        if (!_pressed)
            return;
        var p = ToTwinPixel(localX, localY);
        Down(p.X, p.Y);
    }

    public void PointerDrag(float prevX, float prevY, float localX, float localY)
    {
        // the canvas takes drags without a threshold; a frame without movement sends none
        if (!_pressed || (prevX == localX && prevY == localY))
            return;
        var a = ToTwinPixel(prevX, prevY);
        var b = ToTwinPixel(localX, localY);
        Segment(a.X, a.Y, b.X, b.Y);
    }

    public void PointerUp() => _pressed = false;

    private static bool OnCanvas(float localX, float localY)
    {
        float left = -AIModeCanvasSetup.Pivot * AIModeCanvasSetup.CanvasWidth;
        float bottom = -AIModeCanvasSetup.Pivot * AIModeCanvasSetup.CanvasHeight;
        return localX >= left && localX < left + AIModeCanvasSetup.CanvasWidth &&
               localY >= bottom && localY < bottom + AIModeCanvasSetup.CanvasHeight;
    }

    private static byte[] ToBytes(Color c)
    {
        Color32 b = c;
        return [b.r, b.g, b.b, b.a];
    }

    /// <summary>Visible-canvas local point to twin pixel space, as the synchroniser and the twin canvas do.</summary>
    private (float X, float Y) ToTwinPixel(float localX, float localY)
    {
        // Amounts to localX * _w / CanvasWidth, but dividing twice can round differently, which
        // may move a pixel once the value becomes an integer. Adding the pivot's share then moves
        // the origin to the lower-left corner.
        float tx = localX == 0f ? 0f : _w / (AIModeCanvasSetup.CanvasWidth / localX);
        float ty = localY == 0f ? 0f : _h / (AIModeCanvasSetup.CanvasHeight / localY);
        return (tx + AIModeCanvasSetup.Pivot * _w, ty + AIModeCanvasSetup.Pivot * _h);
    }

    private void Down(float px, float py)
    {
        // Rounds to the nearest pixel, while Segment truncates: a press at 10.7 is stamped at 11,
        // a drag starting there at 10.
        int x = (int)MathF.Round(px, MidpointRounding.ToEven), y = (int)MathF.Round(py, MidpointRounding.ToEven);
        Stamp(x, y);
    }

    private void Segment(float fx, float fy, float tx, float ty)
    {
        Stamp((int)fx, (int)fy);
        Stamp((int)tx, (int)ty);
        float dx, dy;
        // The vector is turned so that dy is never positive. Acos yields only 0 to 180 degrees, so
        // this makes the angle from dx alone unambiguous.
        if (ty < fy)
        {
            dx = tx - fx;
            dy = ty - fy;
        }
        else
        {
            dx = fx - tx;
            dy = fy - ty;
        }
        float len = MathF.Sqrt(dx * dx + dy * dy);
        // A near-zero length skips the division, and the clamp keeps a rounding overshoot from
        // making Acos return NaN.
        float theta = len < 1e-15f ? 0f : MathF.Acos(Math.Clamp(-dx / len, -1f, 1f)) * 57.29578f;
        float phi = theta * 0.017453292f + 1.5707964f;
        float nx = MathF.Cos(phi) * _r, ny = MathF.Sin(phi) * _r;
        // The corners follow the outline in order; swapping the last two would cross the edges and
        // break the inside test.
        Span<float> qx = [fx + nx, fx - nx, tx - nx, tx + nx];
        Span<float> qy = [fy + ny, fy - ny, ty - ny, ty + ny];
        float minX = MathF.Min(MathF.Min(qx[0], qx[1]), MathF.Min(qx[2], qx[3]));
        float maxX = MathF.Max(MathF.Max(qx[0], qx[1]), MathF.Max(qx[2], qx[3]));
        float minY = MathF.Min(MathF.Min(qy[0], qy[1]), MathF.Min(qy[2], qy[3]));
        float maxY = MathF.Max(MathF.Max(qy[0], qy[1]), MathF.Max(qy[2], qy[3]));
        for (int x = (int)MathF.Floor(minX); x <= maxX; x++)
            for (int y = (int)MathF.Floor(minY); y <= maxY; y++)
            {
                bool inside = false;
                // Even-odd test: each edge crossed to the right of the pixel flips the result. A
                // level edge never passes the first condition, so the division cannot meet zero.
                // From (10, 20) to (30, 20) with radius 3 it fills columns 10 to 29 and rows 17 to
                // 22.
                for (int i = 0, j = 3; i < 4; j = i++)
                    if ((qy[i] > y) != (qy[j] > y) && x < qx[i] + (y - qy[i]) * (qx[j] - qx[i]) / (qy[j] - qy[i]))
                        inside = !inside;
                if (inside)
                    Write(x, y);
            }
    }

    private void Stamp(int cx, int cy)
    {
        for (int dx = -_r; dx <= _r; dx++)
        {
            if (cx + dx < 0 || cx + dx >= _w)
                continue;
            for (int dy = -_r; dy <= _r; dy++)
            {
                if (cy + dy < 0 || cy + dy >= _h)
                    continue;
                if (_mask[dx + _r, dy + _r])
                    Write(cx + dx, cy + dy);
            }
        }
    }

    private void Write(int x, int y)
    {
        if (x < 0 || y < 0 || x >= _w || y >= _h)
            return;
        int i = x + y * _w;
        Buffer.BlockCopy(_ink, 0, _img.Pixels, i * 4, 4);
        // Only a pixel's first write can widen the bounds, and discs and quads overlap, so repeats
        // stop here.
        if (_modified[i])
            return;
        _modified[i] = true;
        if (!_any)
        {
            _any = true;
            _xMin = _xMax = x;
            _yMin = _yMax = y;
            return;
        }
        _xMin = Math.Min(_xMin, x);
        _xMax = Math.Max(_xMax, x);
        _yMin = Math.Min(_yMin, y);
        _yMax = Math.Max(_yMax, y);
    }
}
